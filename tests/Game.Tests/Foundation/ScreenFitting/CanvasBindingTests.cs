/*
 * Checks how StatusManager.SetCanvasAcceptValFunc ties a canvas to a camera and picks whether it
 * scales by width or by height. Scene builds one canvas and two cameras, the test binds them and
 * steps a frame, and the assertions read the CanvasScaler and the resulting scale. The reference
 * size is 640 by 1136, and a screen taller than 1.5 times its width fits the width; others fit the
 * height.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;

namespace Nurie.Game.Tests.Foundation.ScreenFitting;

public sealed class CanvasBindingTests
{
    /// <summary>
    /// The second camera has the greater depth, which makes it the one expected as the current
    /// camera when a test passes none.
    /// </summary>
    static (Canvas Canvas, Camera Main, Camera Top) Scene(HeadlessHost host) => host.Invoke(() =>
    {
        var main = new GameObject("Main Camera").AddComponent<Camera>();
        var top = new GameObject("TopCamera").AddComponent<Camera>(c => c.Depth = 3f);
        var canvas = new GameObject("Canvas", isUi: true).AddComponent<Canvas>();
        return (canvas, main, top);
    });

    /// <summary>
    /// For 1080 by 2400 the ratio is about 2.22, so the width decides and the scale is 1080 / 640 =
    /// 1.6875. The last two rows sit on either side of the limit: 1.5 still fits the height and
    /// 1.501 fits the width.
    /// </summary>
    [Theory]
    // screen width and height in pixels, the match rule, the canvas's pixels per unit that follow from it
    [InlineData(1080, 2400, 0f, 1080f / 640f)]
    [InlineData(1536, 2048, 1f, 2048f / 1136f)]
    [InlineData(1500, 2250, 1f, 2250f / 1136f)]   // exactly 1.5 fits the height
    [InlineData(1000, 1501, 0f, 1000f / 640f)]
    public void ABoundCanvasDrawsWithItsCameraOneUnitAwayAndFitsWidthOnlyOnTallScreens(int width, int height, float match, float scale)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var (canvas, main, _) = Scene(host);

        host.Invoke(() => StatusManager.SetCanvasAcceptValFunc(canvas, main));
        // The scale factor is compared only after a frame has passed, so that the scaler has had a
        // chance to work it out.
        host.Step();

        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        Assert.Equal((RenderMode.ScreenSpaceCamera, main, 1f), (canvas.RenderMode, canvas.WorldCamera, canvas.PlaneDistance));
        Assert.Equal((new Vector2(640, 1136), match), (scaler.ReferenceResolution, scaler.MatchWidthOrHeight));
        Assert.Equal(scale, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void WithoutACameraTheCanvasTakesTheCameraRenderingAtTheMoment()
    {
        using var host = new HeadlessHost();
        var (canvas, _, top) = Scene(host);
        // A frame runs before the binding so that the cameras have rendered and there is a current
        // one to take.
        host.Step();

        host.Invoke(() => StatusManager.SetCanvasAcceptValFunc(canvas, null));

        Assert.Same(top, canvas.WorldCamera);
    }

    [Fact]
    public void AResizedWindowDecidesTheRuleAgain()
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 2400);
        var (canvas, main, _) = Scene(host);
        host.Invoke(() => StatusManager.SetCanvasAcceptValFunc(canvas, main));
        host.Step();
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;

        // The ratio drops from about 2.22 to 1.33, crossing the 1.5 limit, so the match value must
        // turn from 0 to 1 without a new binding call.
        host.Backend.Resize(1536, 2048);
        host.Step();
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        Assert.Equal(2048f / 1136f, canvas.ScaleFactor, 4);

        // A resize while the canvas is hidden is taken up when it shows again.
        host.Invoke(() => canvas.GameObject.SetActive(false));
        host.Backend.Resize(1080, 2400);
        // This frame passes with the canvas inactive, so the new size has to be noticed on
        // activation and not only at the moment of the resize.
        host.Step();
        host.Invoke(() => canvas.GameObject.SetActive(true));
        host.Step();
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        Assert.Equal(1080f / 640f, canvas.ScaleFactor, 4);
    }
}
