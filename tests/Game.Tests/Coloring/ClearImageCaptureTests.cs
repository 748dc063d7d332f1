using System.Numerics;
using Nurie.Engine.Graphics;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class ClearImageCaptureTests
{
    [Theory]
    // screen, picture centre (lower-left origin), expected square
    [InlineData(1080, 1920, 540f, 960f, 0, 420, 1080)]        // tall: the whole width
    [InlineData(1080, 1620, 540f, 810f, 84, 354, 912)]        // S = 0.8450704, half 456.338, corner rounded
    [InlineData(1920, 1080, 960f, 540f, 656, 236, 608)]       // a landscape window
    [InlineData(640, 1136, 320f, 568f, 0, 248, 640)]          // the reference screen
    [InlineData(1080, 1620, 100f, 810f, 0, 354, 912)]         // centre near the left edge: moved onto the screen
    [InlineData(1080, 1620, 1080f, 1620f, 168, 708, 912)]     // centre in the top-right corner
    [InlineData(1080, 1620, -5000f, -5000f, 0, 0, 912)]
    [InlineData(1080, 1620, float.NaN, 810f, 0, 354, 912)]
    [InlineData(1, 1000, 0.5f, 500f, 0, 500, 1)]             // a sliver of a screen: one pixel
    public void TheSquareStaysSquareAndOnTheScreen(int width, int height, float cx, float cy, int x, int y, int side) =>
        Assert.Equal(new CaptureSquare(x, y, side), ClearImageCapture.CaptureSquareFor(width, height, new Vector2(cx, cy)));

    [Theory]
    [InlineData(0, 1620)]
    [InlineData(1080, 0)]
    [InlineData(-1, 10)]
    [InlineData(1, 1)]          // floor(0.563) leaves no pixel
    public void AScreenWithoutRoomForASquareCapturesNothing(int width, int height) =>
        Assert.Null(ClearImageCapture.CaptureSquareFor(width, height, Vector2.Zero));

    [Fact]
    public void TheCaptureTakesThePixelsOfTheSquareCountedFromTheLowerLeft()
    {
        var screen = Image.Filled(12, 20, Color32.Black);
        var square = new CaptureSquare(2, 3, 6);
        var marker = new Color32(200, 10, 10, 255);
        screen.SetPixel(2, 20 - 1 - 3, marker);          // the square's lower-left pixel, addressed from the top
        screen.SetPixel(7, 20 - 3 - 6, Color32.White);   // its top-right pixel

        var captured = ClearImageCapture.CaptureFromScreen(screen, square);

        Assert.Equal((6, 6), (captured.Width, captured.Height));
        Assert.Equal(marker, captured.GetPixelLowerLeft(0, 0));
        Assert.Equal(Color32.White, captured.GetPixelLowerLeft(5, 5));
        Assert.Equal(new PixelRect(2, 11, 6, 6), square.ToPixelRect(20));
    }

    [Theory]
    [InlineData(7, 0, 6)]
    [InlineData(-1, 0, 6)]
    [InlineData(0, 15, 6)]
    [InlineData(0, 0, 0)]
    public void ASquareOffTheScreenIsRefused(int x, int y, int side) =>
        Assert.Throws<ArgumentException>(() => ClearImageCapture.CaptureFromScreen(Image.Filled(12, 20, Color32.Black), new CaptureSquare(x, y, side)));

    [Fact]
    public void TheClearImageIsResizedTo1024ByNearestNeighbour()
    {
        var captured = Image.Filled(512, 512, Color32.Black);
        captured.SetPixel(0, 511, Color32.White);          // lower-left pixel
        var image = ClearImageCapture.ScaleCapture(captured, ClearImageCapture.ClearImageSidePixels);

        Assert.Equal((1024, 1024), (image.Width, image.Height));
        // Nearest neighbour: the lower-left pixel becomes a 2 by 2 block, with no blending at its border.
        Assert.Equal(Color32.White, image.GetPixelLowerLeft(0, 0));
        Assert.Equal(Color32.White, image.GetPixelLowerLeft(1, 1));
        Assert.Equal(Color32.Black, image.GetPixelLowerLeft(2, 0));
        Assert.Equal(Color32.Black, image.GetPixelLowerLeft(0, 2));
    }

    [Fact]
    public void ScaleZeroKeepsTheCapturedSize()
    {
        var captured = Image.Filled(912, 912, Color32.White);
        Assert.Same(captured, ClearImageCapture.ScaleCapture(captured, 0));
    }

    [Fact]
    public void TheClearImageIsNamedAfterThePicture() =>
        Assert.Equal("nurieClearImg10003.png", ClearImageCapture.ClearImageFileName(10003));
}
