/*
 * Checks that a screen capture returns the pixels of a drawn frame and that its rectangle is
 * turned into the right pixel area. A capture is asked for first and completes when a later step
 * draws, so the tests ask, step the host and then await. Canvas positions and capture rectangles
 * count from the lower left, while images and draw lists count rows from the top; most numbers
 * here come from that flip on a screen 48 pixels high.
 */
using System.Numerics;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.Text;
using Nurie.Engine.Hosting;
using Nurie.Engine.Rendering;
using Nurie.Engine.Tests.Graphics;
using Nurie.Engine.Tests.UI;
using Nurie.Engine.UI;
using Color = Nurie.Engine.UI.Color;
using Text = Nurie.Engine.UI.Text;

namespace Nurie.Engine.Tests.Rendering;

/// <summary>A 64 x 48 screen: a blue camera clear, then an overlay canvas at scale 1 with a red image and a black text.</summary>
public sealed class ScreenCaptureTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 64, screenHeight: 48);
    private readonly Nurie.Engine.UI.Image _red;

    public ScreenCaptureTests()
    {
        var camera = UiBuilder.Camera("Main Camera", new Vector3(0, 0, -10), 5f);
        camera.BackgroundColor = Color.Blue;
        var canvas = UiBuilder.OverlayCanvas("canvas");
        // Centre (22, 29) from the lower left: pixels x 12..31, rows 14..23 from the top.
        _red = UiBuilder.Image(canvas.GameObject, "red", new Vector2(20, 10), new Vector2(-10, 5), Color.Red);
    }

    public void Dispose() => _host.Dispose();

    [JapaneseFontFact]
    public async Task CaptureOfAKnownFrameIsTheExpectedImage()
    {
        using var font = FontFile.Load(TestFonts.Path!);
        var canvas = _red.GameObject.Parent!;
        var textObject = UiBuilder.Image(canvas, "label", new Vector2(40, 20), new Vector2(0, -12), Color.White).GameObject;
        // The builder is used for its sized rectangle only. The image goes at once because a plain
        // Destroy would wait for the frame's end, and the text is added to the same object right
        // below.
        Nurie.Engine.Core.EngineObject.DestroyImmediate(textObject.GetComponent<Nurie.Engine.UI.Image>());
        var text = textObject.AddComponent<Text>();
        text.Font = font;
        text.FontSize = 16;
        text.Value = "Aぬ";
        text.Color = Color.Black;

        var capture = _host.Invoke(() => ScreenCapture.CaptureAsync());
        Assert.False(capture.IsCompleted);
        _host.Step();
        Assert.True(capture.IsCompletedSuccessfully);
        var actual = await capture;

        // The same picture drawn straight into draw-list pixels (top-left origin).
        var expected = new DrawList();
        expected.FillRect(new RectF(0, 0, 64, 48), Color32.FromFloats(0, 0, 1));
        expected.FillRect(new RectF(12, 14, 20, 10), Color32.FromFloats(1, 0, 0));
        var layout = TextLayout.Create(font.GetFace(16), "Aぬ", new TextLayoutOptions { Width = 40, Height = 20 });
        // The label is 40 x 20 about (32, 12) from the lower left, so its left edge is 12 and its
        // top edge is 22 above the bottom, which is row 26 from the top.
        expected.DrawText(layout, new Vector2(12, 48 - 22), Color32.Black);
        var want = new CpuRenderer().Render(expected, 64, 48, Color32.Black);

        Assert.Equal(want.Width, actual.Width);
        Assert.Equal(want.Height, actual.Height);
        Assert.True(want.Pixels.SequenceEqual(actual.Pixels), "the captured frame differs from the expected pixels");
        // The text drew something: not both images blank there.
        var blue = Color32.FromFloats(0, 0, 1);
        Assert.Contains(Enumerable.Range(0, 40 * 20), i => actual.GetPixel(12 + i % 40, 26 + i / 40) != blue);
    }

    [Fact]
    public async Task RectangleIsGivenFromTheLowerLeft()
    {
        // Exactly the red image: 24 up and 10 high on a screen of 48 is rows 14 to 23 from the
        // top. Without the flip, blue pixels would get in.
        var capture = _host.Invoke(() => ScreenCapture.CaptureAsync(12, 24, 20, 10));
        _host.Step();
        var image = await capture;
        Assert.Equal((20, 10), (image.Width, image.Height));
        Assert.All(Enumerable.Range(0, 20 * 10), i => Assert.Equal(Color32.FromFloats(1, 0, 0), image.GetPixel(i % 20, i / 20)));
    }

    [Fact]
    public async Task CaptureAskedAtTheEndOfAFrameShowsTheNextFrame()
    {
        _host.Step();
        Task<Nurie.Engine.Graphics.Image>? capture = null;
        // The hook runs at the end of each later frame too; the assignment keeps the first request
        // and makes no second one. The pixel asked for is the centre of the red image.
        _host.Loop.AddHook(FramePhase.EndOfFrame, () => capture ??= ScreenCapture.CaptureAsync(22, 29, 1, 1));
        _host.Step();
        Assert.False(capture!.IsCompleted);
        // Recolouring after the request tells the frames apart: red would mean that the frame
        // already drawn was captured.
        _red.Color = Color.Green;
        _host.Step();
        Assert.Equal(Color32.FromFloats(0, 1, 0), (await capture).GetPixel(0, 0));
    }

    /// <summary>
    /// In the last case x is cut to 0..40 and y to 30..80. The side becomes the shorter 40, centred
    /// in height at 35..75, and the top row is 80 - 75 = 5.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 40f, false, 10, 20, 30, 40)]
    [InlineData(-10f, -10f, 50f, 50f, false, 0, 40, 40, 40)]     // clamped at the lower left
    [InlineData(90f, 10f, 40f, 20f, false, 90, 50, 10, 20)]       // clamped at the right
    [InlineData(0f, 0f, 100f, 80f, true, 10, 0, 80, 80)]          // squared about the centre
    [InlineData(-20f, 30f, 60f, 60f, true, 0, 5, 40, 40)]         // clamped to 40 x 50, then squared
    public void AreaIsClampedToTheScreenAndKeptSquare(float x, float y, float w, float h, bool square, int px, int py, int pw, int ph) =>
        Assert.Equal(new PixelRect(px, py, pw, ph), ScreenCapture.ToPixelArea(x, y, w, h, square, screenWidth: 100, screenHeight: 80));

    /// <summary>
    /// The area starts at x 120 on a screen 100 wide, so clamping leaves nothing, and that is an
    /// error and not an empty rectangle.
    /// </summary>
    [Fact]
    public void AreaOutsideTheScreenIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenCapture.ToPixelArea(120, 10, 20, 20, false, 100, 80));
}
