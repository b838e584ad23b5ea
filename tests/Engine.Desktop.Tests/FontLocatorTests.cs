/*
 * Compares the font lookup with what the machine shows: fc-match on the PATH and .ttf files under
 * /usr/share/fonts decide whether a path, null or either one is accepted.
 */
using KittenNap.Engine.Desktop;

namespace KittenNap.Engine.Desktop.Tests;

public class FontLocatorTests
{
    [Fact]
    public void The_font_lookup_answers_an_installed_font_file_or_nothing_and_never_fails()
    {
        var path = FontLocator.Locate(TimeSpan.FromSeconds(5));
        var hasFontconfig = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "fc-match")));
        var hasFonts = Directory.Exists("/usr/share/fonts") && Directory.EnumerateFiles("/usr/share/fonts", "*.ttf", SearchOption.AllDirectories).Any();
        if (hasFontconfig && hasFonts) Assert.NotNull(path);
        if (!hasFontconfig) Assert.Null(path);
        // With fc-match present but no .ttf file there, both answers pass.
        if (path is null) return;
        Assert.True(File.Exists(path));
        Assert.Matches(@"\.(ttf|otf)$", path.ToLowerInvariant());
    }
}
