/*
 * Opens links through the static Url.Open under a fresh headless host and judges the result from
 * two sides: the recording opener and the captured warnings. An accepted link is recorded
 * unchanged without a warning; a refused one leaves no record and exactly one warning.
 */
namespace KittenNap.Engine.Tests.Platform;

public sealed class UrlTests
{
    /// <summary>
    /// Looked up on each use because every test starts its own host; the type check fails the test
    /// if another opener is in place.
    /// </summary>
    private static RecordingUrlOpener Recorder => Assert.IsType<RecordingUrlOpener>(Url.Opener);

    [Theory]
    [InlineData("https://example.com")]
    [InlineData("http://example.com/levels?id=3&mode=hard#top")]
    [InlineData("HTTPS://Example.com/a_(b)")]
    [InlineData("mailto:support@example.com?subject=Bug%20Report&body=Please%20describe%0A%23%23")]
    public void Well_formed_links_are_handed_over_unchanged(string url)
    {
        using var host = new HeadlessHost();

        Assert.True(Url.Open(url));

        Assert.Equal([url], Recorder.Opened);
        Assert.Empty(host.Capture.Warnings);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("https://")]
    [InlineData("http:example.com")]
    [InlineData("mailto:")]
    [InlineData("--help")]
    [InlineData("-https://example.com")]
    [InlineData(" https://example.com")]
    [InlineData("https://exämple.com")]
    [InlineData("https://example.com/%zz")]
    public void Anything_but_a_well_formed_web_or_mail_link_is_refused(string? url)
    {
        using var host = new HeadlessHost();

        Assert.False(Url.Open(url));

        Assert.Empty(Recorder.Opened);
        Assert.Single(host.Capture.Warnings);
    }

    /// <summary>
    /// These all start with an accepted scheme, so a check of the scheme alone would let them
    /// through. Parentheses by themselves are accepted in the first test, so the $( cases hang on
    /// the dollar sign.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/$(touch /tmp/pwned)")]
    [InlineData("https://example.com/$(id)")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/;rm${IFS}-rf")]
    [InlineData("https://example.com/a|sh")]
    [InlineData("https://example.com/'quoted'")]
    [InlineData("https://example.com/\"quoted\"")]
    [InlineData("https://example.com/a>out")]
    [InlineData("https://example.com/\nid")]
    [InlineData("mailto:a@example.com?body=x\r\nBcc: b@example.com")]
    public void A_value_that_smuggles_shell_syntax_or_line_breaks_is_refused_and_logged_on_one_line(string url)
    {
        using var host = new HeadlessHost();

        Assert.False(Url.Open(url));

        Assert.Empty(Recorder.Opened);
        var warning = Assert.Single(host.Capture.Warnings);
        Assert.StartsWith("Url: refused to open", warning);
        // A raw break copied from the link would split the warning into two log lines. The last
        // case carries both \r and \n.
        Assert.DoesNotContain('\n', warning);
        Assert.DoesNotContain('\r', warning);
    }
}
