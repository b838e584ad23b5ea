namespace Mavrin.Velkor.LevelManagement;

/// <summary>A level that is a scene, referred to by the scene's path.</summary>
public sealed class SceneLevel : ILevel
{
    /// <summary>The scene's path, as the scene manager registers it ("Levels/Level_3").</summary>
    public string sceneReference = "";

    public LevelType levelType;

    public SceneLevel() { }

    public SceneLevel(string sceneReference, LevelType levelType = LevelType.Normal)
    {
        this.sceneReference = sceneReference;
        this.levelType = levelType;
    }

    public string SceneReference => sceneReference;

    public LevelType LevelType => levelType;

    /// <summary>The scene file's name without directory and extension: "a/b/Level 3.scene" gives "Level 3".</summary>
    public string Name => Path.GetFileNameWithoutExtension(sceneReference ?? "");
}
