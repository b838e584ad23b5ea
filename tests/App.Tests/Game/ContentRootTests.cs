/*
 * Builds throwaway folder layouts under the temp directory and checks which content folder
 * GameContent.FindRoot picks for an executable in each. xUnit makes a new instance per data row,
 * so a row works under its own root, which Dispose deletes.
 */
using KittenNap.App.Content;

namespace KittenNap.App.Tests.Game;

/// <summary>Where each layout of the game keeps the content it reads: a release folder, a macOS bundle, a build inside a checkout.</summary>
public sealed class ContentRootTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kitten-nap-roots-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// In the fourth row "MacOS-not" is no bundle folder, so the neighbouring content is ignored.
    /// The last row creates no content and still expects the path beside the executable.
    /// </summary>
    [Theory]
    [InlineData("KittenNap", "KittenNap/content", "KittenNap/content")]
    [InlineData("Kitten Nap.app/Contents/MacOS", "Kitten Nap.app/Contents/Resources/content", "Kitten Nap.app/Contents/Resources/content")]
    [InlineData("repo/src/App/bin/Debug/net10.0", "repo/content,repo/KittenNap.slnx", "repo/content")]
    [InlineData("elsewhere/bin/Resources/MacOS-not", "elsewhere/bin/Resources/content", "elsewhere/bin/Resources/MacOS-not/content")]
    [InlineData("loose", "", "loose/content")]
    public void The_content_is_found_beside_the_executable_then_in_its_bundle_then_in_the_checkout(string executableFolder, string made, string expected)
    {
        foreach (var path in made.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(_root, path);
            // WriteAllText makes no parent folders, so a row must list "repo/content" before
            // "repo/KittenNap.slnx".
            if (path.EndsWith(".slnx", StringComparison.Ordinal)) File.WriteAllText(full, "");
            else Directory.CreateDirectory(full);
        }
        var folder = Path.Combine(_root, executableFolder);
        Directory.CreateDirectory(folder);

        Assert.Equal(Path.GetFullPath(Path.Combine(_root, expected)), Path.GetFullPath(GameContent.FindRoot(folder + Path.DirectorySeparatorChar)));
    }
}
