/*
 * Drives the common dialog as a player would: it is opened through CommonDialogs on a DialogStage,
 * left to finish its pop-in, then tapped by screen position. The stage lays a full-screen button
 * under the dialog and counts its clicks, which shows whether a tap leaks through. Normal mode
 * offers a button that closes the dialog, error mode one that quits the game. Open and Part serve
 * the tests by returning the newest dialog and finding objects under its canvas.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Tests.Foundation.Dialogs;

public sealed class CommonDialogTests : IDisposable
{
    // Past the pop-in's delay and growth, with a frame to spare.
    const double ShownSeconds = TarvelleDialog.PopInDelaySeconds + TarvelleDialog.PopInSeconds + 0.05;

    readonly DialogStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Waits out the pop-in before returning, because until then the panel is still scaled down and
    /// taps or pixel checks would miss its parts. The dialog returned is the last of the open ones,
    /// which relies on OpenDialogs listing them in order of opening.
    /// </summary>
    CanvasDialogCommon Open(string msg, bool isError)
    {
        _stage.Host.Invoke(() => CommonDialogs.Open(msg, isError));
        _stage.Host.Step();
        _stage.RunFor(ShownSeconds);
        return _stage.OpenDialogs.Last();
    }

    static GameObject Part(CanvasDialogCommon dialog, string path) => dialog.GameObject.FindChild("Canvas/" + path)!;

    [Fact]
    public void TheDialogShowsTheCallersMessageAndItsCloseButtonClosesItWithAClick()
    {
        var dialog = Open("ファイルがありません。\nもう一度お試しください。", isError: false);
        var text = Part(dialog, "AnimeRootGo/Text").GetComponent<Text>()!;

        Assert.Equal("ファイルがありません。\nもう一度お試しください。", text.Value);
        Assert.True(_stage.Host.Invoke(() => Part(dialog, "AnimeRootGo/btnClose").ActiveInHierarchy));
        Assert.False(_stage.Host.Invoke(() => Part(dialog, "AnimeRootGo/btnOK").ActiveInHierarchy));
        // Plays are compared with this starting count, so sounds made earlier on the stage do not
        // matter.
        int clicks = _stage.ClickPlays;

        _stage.TapOn(Part(dialog, "AnimeRootGo/btnClose"));
        _stage.Host.Step();

        Assert.Empty(_stage.OpenDialogs);
        Assert.True(dialog.Request!.IsClosed);
        Assert.Equal(clicks + 1, _stage.ClickPlays);
        Assert.False(_stage.Host.QuitRequested);
        Assert.Equal(0, _stage.BehindClicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TapsBesideTheButtonsReachNothingBelowTheDialog(bool isError)
    {
        var dialog = Open("通信エラー", isError);
        var panel = Part(dialog, "AnimeRootGo/Panel");
        // The three taps cover different places: well away from the panel's centre, on the panel
        // but off its buttons, and near the corner of the screen. Each must be swallowed without
        // closing the dialog, quitting or reaching the button behind.
        var corner = _stage.Host.Invoke(() => ScreenPoints.Centre(panel)) + new System.Numerics.Vector2(0, 380);
        var panelCentre = _stage.Host.Invoke(() => ScreenPoints.Centre(panel)) + new System.Numerics.Vector2(0, 100);

        _stage.Tap(corner);
        _stage.Tap(panelCentre);
        _stage.Tap(new System.Numerics.Vector2(5, 5));
        _stage.Host.Step();

        Assert.Equal(0, _stage.BehindClicks);
        Assert.Single(_stage.OpenDialogs);
        Assert.False(_stage.Host.QuitRequested);
    }

    [Fact]
    public void InErrorModeTheOnlyButtonQuitsTheGameWithExitCodeZero()
    {
        var dialog = Open(StatusManager.CommunicationErrorMessage, isError: true);

        Assert.Equal(StatusManager.CommunicationErrorMessage, Part(dialog, "AnimeRootGo/Text").GetComponent<Text>()!.Value);
        Assert.False(_stage.Host.Invoke(() => Part(dialog, "AnimeRootGo/btnClose").ActiveInHierarchy));

        _stage.TapOn(Part(dialog, "AnimeRootGo/btnOK"));

        Assert.True(_stage.Host.QuitRequested);
        Assert.Equal(0, _stage.Host.ExitCode);
    }

    /// <summary>
    /// The cut starts above 160 characters but leaves 159, so 160 are shown whole while 161 lose
    /// two. Outside error mode nothing is cut, as the 400-character row shows.
    /// </summary>
    [Theory]
    [InlineData(159, true, 159)]
    [InlineData(160, true, 160)]
    [InlineData(161, true, 159)]
    [InlineData(400, true, 159)]
    [InlineData(400, false, 400)]
    public void ErrorModeCutsALongMessageToItsFirst159Characters(int length, bool isError, int shown)
    {
        // Counting modulo 80 keeps the characters within hiragana, from U+3042 to U+3091, so a
        // message of any length is ordinary text.
        string msg = string.Concat(Enumerable.Range(0, length).Select(i => (char)('あ' + i % 80)));

        var dialog = Open(msg, isError);

        Assert.Equal(msg[..shown], Part(dialog, "AnimeRootGo/Text").GetComponent<Text>()!.Value);
    }

    [JapaneseFontFact]
    public async Task TheDialogDimsTheScreenBelowItsPanelAndDrawsTheMessageOnThePanel()
    {
        var dialog = Open("お知らせ", isError: false);
        var message = _stage.Host.Invoke(() => ScreenPoints.Centre(Part(dialog, "AnimeRootGo/Text")));
        // A point far enough left of the short message to show bare panel colour instead of a
        // glyph.
        var panelEdge = message + new System.Numerics.Vector2(-230, 0);

        var capture = _stage.Host.Invoke(() => Nurie.Engine.Rendering.ScreenCapture.CaptureAsync());
        // The frame must be stepped between the request and the await: the capture is filled by a
        // drawn frame, and nothing else here would draw one.
        _stage.Host.Step();
        var frame = await capture;

        var dimmed = frame.GetPixelLowerLeft(5, 5);
        Assert.InRange((int)dimmed.R, 90, 150);   // the white screen below, behind the blocker
        Assert.Equal(new Nurie.Engine.Graphics.Color32(255, 252, 247, 255), frame.GetPixelLowerLeft((int)panelEdge.X, (int)panelEdge.Y));
        // Takes the darkest of 120 pixels along the middle row of the text, since any single pixel
        // may fall between strokes. The bare panel sums to 255 + 252 + 247 = 754, so a value below
        // 400 can only come from ink.
        var ink = Enumerable.Range(-60, 120).Select(dx => frame.GetPixelLowerLeft((int)message.X + dx, (int)message.Y)).Min(c => c.R + c.G + c.B);
        Assert.True(ink < 400, "the message draws dark glyphs on the panel");
    }

    /// <summary>
    /// Dialogs stack instead of replacing one another. Both close buttons share the same place on
    /// the screen, so the tap also proves that the upper dialog takes it and the lower request
    /// stays open.
    /// </summary>
    [Fact]
    public void EachCallOpensOneMoreDialogAndTheNewestTakesTheTap()
    {
        var first = Open("一つ目", isError: false);
        var second = Open("二つ目", isError: false);

        Assert.Equal([first, second], _stage.OpenDialogs);

        _stage.TapOn(Part(second, "AnimeRootGo/btnClose"));
        _stage.Host.Step();

        Assert.Equal([first], _stage.OpenDialogs);
        Assert.False(first.Request!.IsClosed);
    }
}
