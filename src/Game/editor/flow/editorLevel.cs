namespace Mavrin.Game;

/// <summary>Which of the editor's two scenes a <see cref="LevelEditorTester"/> stands in.</summary>
public enum editorLevel
{
    Creator = 0,
    Tester = 1,
}
