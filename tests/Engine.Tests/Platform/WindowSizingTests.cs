using System.Numerics;
using Nurie.Engine.Platform.Desktop;

namespace Nurie.Engine.Tests.Platform;

public sealed class WindowSizingTests
{
    [Theory]
    [InlineData(1920, 1080, 547, 972)]   // 90 % of 1080 is 972: the 9:16 window shrinks to fit
    [InlineData(720, 1280, 576, 1024)]   // fits as asked
    [InlineData(2560, 1440, 576, 1024)]
    [InlineData(1366, 768, 389, 691)]
    [InlineData(600, 1200, 540, 960)]    // a narrow portrait display: the width decides
    [InlineData(0, 0, 576, 1024)]        // unknown display
    public void TheWindowKeepsItsShapeWithinNinetyPercentOfTheDisplay(int displayWidth, int displayHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Fit(576, 1024, displayWidth, displayHeight));
        if (displayHeight > 0) Assert.True(height <= displayHeight * WindowSizing.DisplayShare);
        Assert.Equal(576.0 / 1024.0, (double)width / height, 2);
    }

    [Fact]
    public void TheWindowIsCentredOnItsDisplay() =>
        Assert.Equal((1920 + 672, 54), WindowSizing.Centre(576, 972, 1920, 0, 1920, 1080));

    [Theory]
    [InlineData(0f, 0f, 576f, 1024f, 1f, 0f, 1024f)]         // top-left corner of the window is the top of the game's screen
    [InlineData(100f, 24f, 576f, 1024f, 1f, 100f, 1000f)]
    [InlineData(575f, 1023f, 576f, 1024f, 1f, 575f, 1f)]
    [InlineData(100f, 24f, 576f, 1024f, 2f, 200f, 2000f)]     // a high-density display: logical units to render pixels
    public void MousePositionsBecomeRenderPixelsFromTheLowerLeft(float mx, float my, float w, float h, float density, float gx, float gy)
    {
        var game = PointerMapping.ToGameScreen(new Vector2(mx, my), new Vector2(w, h), new Vector2(w * density, h * density));
        Assert.Equal(new Vector2(gx, gy), game);
    }
}
