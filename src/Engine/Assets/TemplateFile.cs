namespace KittenNap.Engine;

/// <summary>Loads a ".template" file (the scene file format, one root) as a template object for the catalogue.</summary>
internal static class TemplateFile
{
    public static object? Load(string file, string resourcePath) =>
        SceneFile.ReadTemplate(File.ReadAllText(file), $"Template '{resourcePath}'");
}
