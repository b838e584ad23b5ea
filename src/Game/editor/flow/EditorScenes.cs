namespace Mavrin.Game;

/// <summary>The level editor's two scenes: the one that edits a level and the one that plays it.</summary>
public static class EditorScenes
{
    public const string Creator = "EditorLevel";
    public const string Tester = "EditorLevelTester";
}
