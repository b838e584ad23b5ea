namespace KittenNap.App.Tests.Window;

/// <summary>
/// Keeps a window test's pictures for a person to look at: copied into the folder named by KITTEN_NAP_TEST_ARTIFACTS,
/// when it is set (the README's screenshots are taken this way).
/// </summary>
internal static class ArtifactFolder
{
    public const string Variable = "KITTEN_NAP_TEST_ARTIFACTS";

    public static void Keep(string file, string name)
    {
        var folder = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(folder)) return;
        Directory.CreateDirectory(folder);
        File.Copy(file, Path.Combine(folder, name), overwrite: true);
    }
}
