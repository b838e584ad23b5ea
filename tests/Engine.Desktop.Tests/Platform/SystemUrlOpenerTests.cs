/*
 * Checks how a link reaches the system's opener program: as a single argument without a shell, and
 * only if it passes the opener's own check. The start information is inspected directly, then a
 * small script stands in for the opener and records the arguments it really received. Refused
 * links and a missing program both give false and one warning.
 */
namespace KittenNap.Engine.Desktop.Tests.Platform;

public sealed class SystemUrlOpenerTests
{
    [Fact]
    public void The_url_is_the_one_argument_of_the_opener_without_a_shell()
    {
        const string url = "mailto:support@example.com?subject=Bug%20Report&body=a%20b%0Ac#x";
        var info = new SystemUrlOpener().StartInfoFor(url);

        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemUrlOpener.DefaultProgram, info.FileName);
        Assert.Equal([url], info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Equal("", info.Arguments);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", info.FileName);
    }

    [Fact]
    public void A_launched_opener_receives_exactly_one_argument_equal_to_the_url()
    {
        if (OperatingSystem.IsWindows()) return;
        using var host = new HeadlessHost();
        var record = Path.Combine(host.DataDirectory, "argv.txt");
        var script = Path.Combine(host.DataDirectory, "fake-opener");
        // The script writes the argument count and then each argument to a temporary file, and
        // renames it when complete, so the polling loop below cannot read a half-written record.
        File.WriteAllText(script, $"#!/bin/sh\n{{ echo \"$#\"; for a in \"$@\"; do echo \"$a\"; done; }} > '{record}.tmp' && mv '{record}.tmp' '{record}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Url.Install(new SystemUrlOpener(script));
        const string url = "https://example.com/a?x=1&y=(2)*3#frag";

        Assert.True(Url.Open(url));

        // The script may still be running when Open returns, hence the wait; if it never writes,
        // ReadAllLines throws and the test fails.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Assert.Equal(["1", url], File.ReadAllLines(record));
    }

    [Fact]
    public void A_missing_opener_is_a_warning_and_false()
    {
        using var host = new HeadlessHost();
        var opener = new SystemUrlOpener(Path.Combine(host.DataDirectory, "no-such-opener"));

        Assert.False(opener.Open("https://example.com"));
        Assert.Single(host.Capture.Warnings);
    }

    [Theory]
    [InlineData("https://example.com/$(touch x)")]
    [InlineData("--version")]
    [InlineData("not a url")]
    public void The_opener_itself_refuses_what_is_not_a_plain_link(string url)
    {
        using var host = new HeadlessHost();
        var opener = new SystemUrlOpener(Path.Combine(host.DataDirectory, "never-started"));

        Assert.False(opener.Open(url));
        // A failed start would also give false and one warning, so the message's beginning is what
        // proves the link was refused before any start.
        Assert.StartsWith("Url: refused to open", Assert.Single(host.Capture.Warnings));
    }
}
