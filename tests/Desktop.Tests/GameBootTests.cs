/*
 * Runs the program's own entry point headless inside the test process and judges it by its exit
 * code, its log and the files it leaves. RunHeadless builds the options for a run in the test's
 * temporary folder, and LogText reads the log back from there. The forwarding test has two runs
 * alive at once on one data folder, and the last tests only parse options without starting a game.
 */
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;

namespace Nurie.Desktop.Tests;

[Collection(InProcessGameCollection.Name)]
public sealed class GameBootTests : IDisposable
{
    /// <summary>
    /// Answers null for every variable, so the options depend on the arguments alone and not on the
    /// machine running the tests.
    /// </summary>
    private static Func<string, string?> NoEnvironment => _ => null;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder name of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "nurie-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The option tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private int RunHeadless(params string[] extra)
    {
        // A caller's own --frames replaces the default rather than joining it: passing only
        // --content-dir runs 120 frames, while --frames 4000 is passed on unchanged.
        var (options, error) = DesktopOptions.Parse(["--headless", "--debug", "--data-dir", Path.Combine(_folder, "data"), .. extra.Contains("--frames") ? extra : ["--frames", "120", .. extra]], NoEnvironment);
        Assert.Null(error);
        return Program.Run(options!);
    }

    private string LogText => File.ReadAllText(Path.Combine(_folder, "data", "nurie.log"));

    [Fact]
    public void TheGameBootsAgainstTheEmbeddedServerToTheTitle()
    {
        string content = Path.Combine(_folder, "content");
        StudioTree.Write(content, seed: 1, StudioPictures.Generator);

        Assert.Equal(0, RunHeadless("--content-dir", content));

        Assert.Contains("nurie starting", LogText, StringComparison.Ordinal);
        Assert.Contains("content server embedded at http://127.0.0.1:", LogText, StringComparison.Ordinal);
        Assert.Contains("ChangeScene sceneName : TitleV2", LogText, StringComparison.Ordinal);
        Assert.Contains("after 120 frames, exit code 0", LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingContentTreeEndsTheRunWithItsReason()
    {
        string content = Path.Combine(_folder, "no-content");
        Directory.CreateDirectory(content);

        Assert.Equal(1, RunHeadless("--content-dir", content));

        Assert.Contains($"no content in '{content}'", LogText, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ASecondStartWithALinkHandsItToTheRunningGameOfItsDataFolderAndEnds()
    {
        string content = Path.Combine(_folder, "content");
        StudioTree.Write(content, seed: 1, StudioPictures.Generator);
        string data = Path.Combine(_folder, "data");
        // Runs in the background with enough frames to be still going when the second start
        // arrives.
        var running = Task.Run(() => RunHeadless("--content-dir", content, "--fast", "--frames", "4000"));
        // The socket file shows that the first game can be reached. The loop also stops if that
        // game ends early or after 60 seconds, leaving the assertions below to fail instead of
        // hanging.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(UrlForwarding.SocketPath(data)) && !running.IsCompleted && DateTime.UtcNow < deadline) Thread.Sleep(20);

        // Another data folder has no game listening, so the link is not taken, although a game is
        // running.
        Assert.False(UrlForwarding.TryForward(Path.Combine(_folder, "other"), "tobblehalvrine://wendlark"));
        // The link is given percent-encoded, %3A for the colon and %2F for each slash, so decoding
        // is covered as well.
        var (second, error) = DesktopOptions.Parse(["--headless", "--data-dir", data, "--open-url", "tobblehalvrine%3A%2F%2Fwendlark"], NoEnvironment);
        Assert.Null(error);
        Assert.Equal(0, Program.Run(second!));

        // The first game must have ended before the files are checked, as the socket is expected
        // to be gone only then.
        Assert.Equal(0, await running);
        Assert.True(File.Exists(Path.Combine(data, "campaignWendlarkUnlockGallery.es")));
        Assert.False(File.Exists(UrlForwarding.SocketPath(data)));
    }

    [Theory]
    [InlineData(new[] { "--time-offset-seconds", "86400" }, 86400L)]
    [InlineData(new[] { "--time-offset-seconds", "-60" }, -60L)]
    [InlineData(new string[0], 0L)]
    public void TheServerClockOffsetIsRead(string[] args, long expected)
    {
        var (options, error) = DesktopOptions.Parse(args, NoEnvironment);
        Assert.Null(error);
        Assert.Equal(expected, options!.TimeOffsetSeconds);
    }

    /// <summary>
    /// A fraction and a word are both refused: no options come back, and the error names the
    /// argument at fault.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("tomorrow")]
    public void ABadServerClockOffsetIsRefused(string value)
    {
        var (options, error) = DesktopOptions.Parse(["--time-offset-seconds", value], NoEnvironment);
        Assert.Null(options);
        Assert.Contains("--time-offset-seconds", error, StringComparison.Ordinal);
    }
}
