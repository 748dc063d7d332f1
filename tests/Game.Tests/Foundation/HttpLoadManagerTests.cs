using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class HttpLoadManagerTests : IDisposable
{
    const string GalleryPath = "/nurie/release/selectStage/json/normal_gallery.txt";

    readonly FixtureServer _server = FixtureServer.Start();
    readonly HeadlessGame _game;
    readonly HttpLoadManager _loader;

    public HttpLoadManagerTests()
    {
        _game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        _loader = _game.Host.Invoke(() => new GameObject("HttpLoadManager").AddComponent<HttpLoadManager>());
    }

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    public static TheoryData<string, Reply?, bool, string?, string?> Outcomes => new()
    {
        // case, reply (null: nothing listens), show errors, text handed over, dialog text
        { "success", Reply.Ok("[{\"GalleryNum\":1}]"), true, "[{\"GalleryNum\":1}]", null },
        { "empty body", Reply.Ok(""), true, "", null },
        { "404 shown", Reply.Status404, true, null, "Error normal_gallery.txt ファイルがありません。" },
        { "404 quiet", Reply.Status404, false, null, null },
        { "500", Reply.Status500, true, null, null },
        { "stall past 10 s", Reply.Stall, true, null, null },
        { "server down", null, true, null, null },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ADownloadHandsOverTheTextOnlyOnSuccessAndNamesAMissingFile(string what, Reply? reply, bool isShowError, string? text, string? dialog)
    {
        var root = _server.BaseUrl;
        if (reply is null) root = "http://127.0.0.1:" + FixtureServer.FreePort();
        else _server.Set(GalleryPath, reply);

        var received = new List<string>();
        var download = _game.Host.Invoke(() =>
            _loader.DataDownload(root + "//nurie/release//selectStage/json/normal_gallery.txt//", "normal stage class data load error.", received.Add, isShowError));
        if (reply is { Stalls: true })
        {
            // While the request is in flight game time runs no faster than the clock, so the limit takes its real 10 s.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            _game.RunUntil(() => download.IsCompleted, LimitedHttpText.DefaultLimitSeconds + 20);
            Assert.InRange(clock.Elapsed.TotalSeconds, LimitedHttpText.DefaultLimitSeconds - 0.5, LimitedHttpText.DefaultLimitSeconds + 20);
        }
        _game.RunUntil(() => download.IsCompleted);

        Assert.True(download.IsCompletedSuccessfully, what);
        Assert.Equal(text is null ? [] : [text], received);
        var dialogs = _game.Dialogs;
        Assert.Equal(dialog is null ? [] : [new CommonDialogRequest(dialog, IsError: true)], dialogs);
        if (reply is not null) Assert.Equal(1, _server.RequestsFor(GalleryPath));
    }

    [Fact]
    public void SeveralDownloadsRunAtOnceAndEachGetsItsOwnText()
    {
        _server.Set("/a.txt", Reply.Ok("A"));
        _server.Set("/b.txt", Reply.Ok("B"));
        string? a = null, b = null;
        var both = _game.Host.Invoke(() => Task.WhenAll(
            _loader.DataDownload(_server.BaseUrl + "/a.txt", "a", t => a = t, true),
            _loader.DataDownload(_server.BaseUrl + "/b.txt", "b", t => b = t, true)));
        _game.RunUntil(() => both.IsCompleted);
        Assert.True(both.IsCompletedSuccessfully, both.Exception?.ToString());
        Assert.Equal(("A", "B"), (a, b));
    }
}
