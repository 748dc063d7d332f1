/*
 * Checks which links may leave the program and how they are handed to the desktop. UrlPolicy
 * decides on the text of a link, and DesktopUrlOpener turns an accepted one into a
 * ProcessStartInfo for the given system. The starter is passed in as a delegate, so the tests
 * catch the start information and no program runs.
 */
using System.Diagnostics;
using Nurie.Engine.Platform;
using Nurie.Engine.Platform.Desktop;

namespace Nurie.Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// The scheme is matched in either case, yet a web scheme alone does not suffice: http:relative
    /// is refused, and so is an https link with a line break in it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("http://127.0.0.1:8080/x", true)]
    [InlineData("mailto:support@example.com?subject=%E3%81%AC%20&body=a%25PATH%25b", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("--help", false)]
    [InlineData("http:relative", false)]
    [InlineData("https://example.com/\nrm -rf /", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAndMailLinksAreAllowed(string url, bool allowed) =>
        Assert.Equal(allowed, UrlPolicy.TryParse(url, out _));

    [Theory]
    [InlineData(DesktopOs.Linux, "xdg-open")]
    [InlineData(DesktopOs.MacOS, "open")]
    public void TheOpenerGetsTheUrlAsItsOneArgumentWithoutAShell(DesktopOs os, string program)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopUrlOpener(s => { started.Add(s); return true; }, os);
        const string url = "https://example.com/a b?q=\"x\";$(reboot)&r='1'";

        Assert.True(opener.Open(url));

        var start = Assert.Single(started);
        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        var argument = Assert.Single(start.ArgumentList);
        // Uri escapes the space as %20 and the quotes as %22, so the argument stays a single word.
        Assert.Equal(new Uri(url).AbsoluteUri, argument);
        Assert.DoesNotContain(' ', argument);
        Assert.DoesNotContain('"', argument);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void OnWindowsTheUrlGoesToTheShellsUrlHandlerAndNotToACommandLine()
    {
        ProcessStartInfo? seen = null;
        var opener = new DesktopUrlOpener(s => { seen = s; return true; }, DesktopOs.Windows);
        Assert.True(opener.Open("mailto:a@example.com?body=%USERNAME%"));
        Assert.NotNull(seen);
        // With UseShellExecute set, FileName carries the link itself, which is why both argument
        // forms must stay empty.
        Assert.True(seen.UseShellExecute);
        Assert.StartsWith("mailto:", seen.FileName);
        Assert.Empty(seen.ArgumentList);
        Assert.Equal("", seen.Arguments);
    }

    [Fact]
    public void ARefusedLinkStartsNothingAndAFailedStartIsReported()
    {
        int starts = 0;
        var refusing = new DesktopUrlOpener(_ => { starts++; return true; }, DesktopOs.Linux);
        Assert.False(refusing.Open("file:///etc/passwd"));
        Assert.Equal(0, starts);

        // Process.Start throws this exception when the program cannot be found; Open has to turn
        // it into false, like a starter that returns false.
        var broken = new DesktopUrlOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file"), DesktopOs.Linux);
        Assert.False(broken.Open("https://example.com/"));
        var notStarted = new DesktopUrlOpener(_ => false, DesktopOs.Linux);
        Assert.False(notStarted.Open("https://example.com/"));
    }

    [Fact]
    public void TheRecordingOpenerRecordsEveryRequestAndAppliesThePolicy()
    {
        var opener = new RecordingUrlOpener();
        Assert.True(opener.Open("https://example.com/"));
        Assert.False(opener.Open("file:///x"));
        opener.Succeeds = false;
        Assert.False(opener.Open("https://example.com/again"));
        // Refused and failed requests are recorded too, in the order they were asked for.
        Assert.Equal(["https://example.com/", "file:///x", "https://example.com/again"], opener.Requested);
    }
}
