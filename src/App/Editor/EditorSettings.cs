namespace KittenNap.App.Editor;

/// <summary>Settings of the editor that are ours to choose.</summary>
internal static class EditorSettings
{
    /// <summary>Where the editor's bug reports are mailed.</summary>
    public const string SupportMailAddress = "levels@kittennap.example";
}
