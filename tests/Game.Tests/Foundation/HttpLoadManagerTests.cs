/*
 * Runs HttpLoadManager inside a headless game against a local fixture server and checks what
 * reaches its text callback, its texture callback and the error dialog. StartLoader installs the
 * game and creates the loader in it. Each test then starts a download through Host.Invoke and
 * steps the game with RunUntil until the task has completed. The texture test installs its own
 * game against the shared test content instead, because it needs a real picture file.
 */
using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class HttpLoadManagerTests : IDisposable
{
    const string GalleryPath = "/nurie/release/selectStage/json/normal_gallery.txt";

    // A stall lasts the whole request limit; a short one keeps the test fast.
    const float StallLimitSeconds = 3f;

    readonly FixtureServer _server = FixtureServer.Start();
    /// <summary>
    /// Null until a test installs a game, so Dispose has to allow for a test that failed before
    /// that.
    /// </summary>
    HeadlessGame? _game;

    public void Dispose()
    {
        // The game closes before the server it talks to.
        _game?.Dispose();
        _server.Dispose();
    }

    (HeadlessGame Game, HttpLoadManager Loader) StartLoader(float limitSeconds = LimitedHttpText.DefaultLimitSeconds)
    {
        _game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl) with { TextRequestLimitSeconds = limitSeconds });
        // The component is made through Host.Invoke so that it belongs to the game just installed.
        return (_game, _game.Host.Invoke(() => new GameObject("HttpLoadManager").AddComponent<HttpLoadManager>()));
    }

    /// <summary>
    /// A null text means the callback is not called at all, while the empty body must still call it
    /// once with an empty text. With show errors on, only the 404 opens a dialog; the 500, the
    /// stall and the dead server stay quiet.
    /// </summary>
    public static TheoryData<string, Reply?, bool, string?, string?> Outcomes => new()
    {
        // case, reply (null: nothing listens), show errors, text handed over, dialog text
        { "success", Reply.Ok("[{\"GalleryNum\":1}]"), true, "[{\"GalleryNum\":1}]", null },
        { "empty body", Reply.Ok(""), true, "", null },
        { "404 shown", Reply.Status404, true, null, "Error normal_gallery.txt ファイルがありません。" },
        { "404 quiet", Reply.Status404, false, null, null },
        { "500", Reply.Status500, true, null, null },
        { "stall past the limit", Reply.Stall, true, null, null },
        { "server down", null, true, null, null },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ADownloadHandsOverTheTextOnlyOnSuccessAndNamesAMissingFile(string what, Reply? reply, bool isShowError, string? text, string? dialog)
    {
        var root = _server.BaseUrl;
        // A free port has no listener, so the connection itself fails and no status ever arrives.
        if (reply is null) root = "http://127.0.0.1:" + FixtureServer.FreePort();
        else _server.Set(GalleryPath, reply);

        var (game, loader) = StartLoader(reply is { Stalls: true } ? StallLimitSeconds : LimitedHttpText.DefaultLimitSeconds);
        var received = new List<string>();
        // The address carries doubled and trailing slashes on purpose. The request must still be
        // counted under the plain GalleryPath.
        var download = game.Host.Invoke(() =>
            loader.DataDownload(root + "//nurie/release//selectStage/json/normal_gallery.txt//", "normal stage class data load error.", received.Add, null, isShowError));
        if (reply is { Stalls: true })
        {
            // While the request is in flight game time runs no faster than the clock, so the limit takes its real time.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            game.RunUntil(() => download.IsCompleted, StallLimitSeconds + 20);
            Assert.InRange(clock.Elapsed.TotalSeconds, StallLimitSeconds - 0.5, StallLimitSeconds + 20);
        }
        // For a stall this condition already holds; the other cases do their waiting here, under
        // the default time allowance.
        game.RunUntil(() => download.IsCompleted);

        // A failed download does not fault its task: all rows, the dead server included, must
        // complete successfully.
        Assert.True(download.IsCompletedSuccessfully, what);
        Assert.Equal(text is null ? [] : [text], received);
        var dialogs = game.Dialogs;
        Assert.Equal(dialog is null ? [] : [new CommonDialogRequest(dialog, IsError: true)], dialogs);
        // Exactly one request, so a failure is not followed by a retry.
        if (reply is not null) Assert.Equal(1, _server.RequestsFor(GalleryPath));
    }

    [Fact]
    public void SeveralDownloadsRunAtOnceAndEachGetsItsOwnText()
    {
        _server.Set("/a.txt", Reply.Ok("A"));
        _server.Set("/b.txt", Reply.Ok("B"));
        var (game, loader) = StartLoader();
        string? a = null, b = null;
        // Both downloads start in one call, before either is awaited, so they overlap.
        var both = game.Host.Invoke(() => Task.WhenAll(
            loader.DataDownload(_server.BaseUrl + "/a.txt", "a", t => a = t, null, true),
            loader.DataDownload(_server.BaseUrl + "/b.txt", "b", t => b = t, null, true)));
        game.RunUntil(() => both.IsCompleted);
        Assert.True(both.IsCompletedSuccessfully, both.Exception?.ToString());
        Assert.Equal(("A", "B"), (a, b));
    }

    [Theory]
    [InlineData("/nurie/release/dailyBonus/aas/Android/No10002.png", true)]
    [InlineData("/nurie/release/dailyBonus/json/dailyBonus.txt", false)]
    public void TheTextureCallbackGetsTheBodyDecodedAsAnImageAndNothingForABodyThatIsNone(string path, bool isImage)
    {
        _game = HeadlessGame.Install(HeadlessGame.SettingsFor(TestContent.Shared.BaseUrl));
        var loader = _game.Host.Invoke(() => new GameObject("HttpLoadManager").AddComponent<HttpLoadManager>());
        // The expected picture is decoded straight from the served file; the JSON path expects no
        // texture.
        var expected = isImage ? Nurie.Engine.Graphics.Image.DecodeFile(Path.Combine(TestContent.Shared.Root, "www" + path)) : null;
        string? text = null;
        Nurie.Engine.Graphics.Texture? texture = null;
        var download = _game.Host.Invoke(() => loader.DataDownload(TestContent.Shared.BaseUrl + path, "icon", t => text = t, t => texture = t, true));
        _game.RunUntil(() => download.IsCompleted);

        Assert.NotNull(text);
        // Pictures are compared by size, for example as width "x" height, and "none" stands for no
        // texture on either side.
        Assert.Equal(expected is null ? "none" : expected.Width + "x" + expected.Height, texture is null ? "none" : texture.Width + "x" + texture.Height);
    }
}
