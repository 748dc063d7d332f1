using System.Numerics;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(1080, 2400, 0f, 640f, 1422.222f)]   // tall phone, fit to width
    [InlineData(1536, 2048, 1f, 852f, 1136f)]       // tablet, fit to height
    [InlineData(640, 960, 1f, 757.333f, 1136f)]     // H/W exactly 1.5: the game fits the height
    [InlineData(640, 960, 0f, 640f, 960f)]
    [InlineData(576, 1024, 0f, 640f, 1137.778f)]    // the desktop window
    [InlineData(1280, 1136, 0.5f, 905.097f, 803.273f)] // halfway on the log scale: sqrt(2) x sqrt(1)
    public void CanvasIsTheScreenInReferenceUnits(int width, int height, float match, float expectedWidth, float expectedHeight)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var canvas = UiBuilder.OverlayCanvas("canvas", match: match);
        host.Step();

        var size = canvas.RectTransform.Rect.Size;
        Assert.Equal(expectedWidth, size.X, 0.01f);
        Assert.Equal(expectedHeight, size.Y, 0.01f);
        Assert.Equal(width / expectedWidth, canvas.ScaleFactor, 0.0001f);
    }

    [Fact]
    public void ResizingTheWindowRescalesInTheSameFrame()
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 2400);
        var canvas = UiBuilder.OverlayCanvas("canvas", match: 0f);
        host.Step();
        Assert.Equal(1422.22f, canvas.RectTransform.Rect.Height, 0.01f);

        host.Backend.Resize(1536, 2048);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        host.Step();

        Assert.Equal(new Vector2(852f, 1136f), canvas.RectTransform.Rect.Size);
        // An overlay canvas's world space is screen pixels: its centre sits at the screen's centre.
        Assert.Equal(new Vector3(768f, 1024f, 0f), canvas.RectTransform.Position);
    }
}
