/*
 * Checks the software renderer pixel by pixel: a test records commands in a DrawList, renders it
 * over a clear colour and compares the image with values worked out by hand. Coordinates start at
 * the top left with y pointing down, and pixel (x, y) has its centre at (x + 0.5, y + 0.5). The
 * tests cover blending, tint, clips, mirrored and turned quads, text, screen capture and the edge
 * rule that GPU output is later compared against.
 */
using System.Numerics;
using Nurie.Engine.Graphics;

namespace Nurie.Engine.Tests.Graphics;

public sealed class CpuRendererTests
{
    static readonly Color32 Blue = new(0, 0, 255, 255);
    static readonly Color32 Red = new(255, 0, 0, 255);
    static readonly Color32 Green = new(0, 255, 0, 255);

    /// <summary>2x2 checker: white, green / green, white.</summary>
    static Texture Checker()
    {
        var image = new Image(2, 2);
        image.SetPixel(0, 0, Color32.White);
        image.SetPixel(1, 0, Green);
        image.SetPixel(0, 1, Green);
        image.SetPixel(1, 1, Color32.White);
        return new Texture(image, "checker");
    }

    [Fact]
    public void HalfAlphaTintedQuadBlendsOverTheBackground()
    {
        var list = new DrawList();
        list.DrawTexture(Checker(), new RectF(2, 2, 4, 4), new Color32(255, 255, 255, 128));
        var image = new CpuRenderer().Render(list, 8, 8, Blue);

        // Alpha 128 over blue: white gives 128 in red and green while blue stays 128 + 127 = 255;
        // green gives 128 in green and leaves 127 of the blue.
        var overWhite = new Color32(128, 128, 255, 255);
        var overGreen = new Color32(0, 128, 127, 255);
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
        {
            bool inside = x is >= 2 and < 6 && y is >= 2 and < 6;
            // Each texel covers 2x2 pixels, so equal texel column and row means a white one.
            // Outside the quad the value is not used.
            bool white = (x - 2) / 2 == (y - 2) / 2;
            var expected = !inside ? Blue : white ? overWhite : overGreen;
            Assert.True(expected == image.GetPixel(x, y), $"pixel ({x}, {y}) is {image.GetPixel(x, y)}, expected {expected}");
        }
    }

    [Fact]
    public void TintMultipliesEveryChannel()
    {
        var list = new DrawList();
        list.DrawTexture(Checker(), new RectF(0, 0, 2, 2), new Color32(255, 128, 0, 255));
        var image = new CpuRenderer().Render(list, 2, 2, Color32.Black);
        // The white texel takes the tint itself; the green one keeps 255 * 128 / 255 = 128 in
        // green and 0 elsewhere.
        Assert.Equal(new Color32(255, 128, 0, 255), image.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 128, 0, 255), image.GetPixel(1, 0));
    }

    [Fact]
    public void ClipsNestAndPopRestoresTheOuterClip()
    {
        var list = new DrawList();
        list.PushClip(new PixelRect(1, 1, 6, 6));
        // Nested clips intersect: the outer one spans x 1..6 and y 1..6, this one x 4..13 and y
        // 0..2, which leaves x 4..6 and y 1..2.
        list.PushClip(new PixelRect(4, 0, 10, 3));
        list.FillRect(new RectF(0, 0, 8, 8), Red);     // only x 4..6, y 1..2
        list.PopClip();
        list.FillRect(new RectF(0, 7, 8, 1), Green);   // the outer clip hides row 7
        list.FillRect(new RectF(0, 6, 2, 1), Green);   // x 1, y 6
        list.PopClip();
        var image = new CpuRenderer().Render(list, 8, 8, Blue);

        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
        {
            var expected = x is >= 4 and < 7 && y is >= 1 and < 3 ? Red : x == 1 && y == 6 ? Green : Blue;
            Assert.True(expected == image.GetPixel(x, y), $"pixel ({x}, {y}) is {image.GetPixel(x, y)}, expected {expected}");
        }
        // Both clips are popped by now, so one more pop has nothing to remove and must throw.
        Assert.Throws<InvalidOperationException>(list.PopClip);
    }

    [Fact]
    public void CornersMirrorAndRotateTheSource()
    {
        var strip = new Image(2, 1);
        strip.SetPixel(0, 0, Red);
        strip.SetPixel(1, 0, Green);
        var texture = new Texture(strip);
        var source = RectF.OfSize(2, 1);
        var list = new DrawList();
        // Mirrored: the source's left edge lands on the right.
        list.DrawTexture(texture, source, new Quad(new(4, 0), new(0, 0), new(0, 2), new(4, 2)), Color32.White);
        // Rotated 90 degrees clockwise about (4, 4): the source runs down the column x 3..4.
        var rotate = Matrix3x2.CreateRotation(MathF.PI / 2, new Vector2(4, 4));
        // With y pointing down, an offset (dx, dy) from the centre turns into (-dy, dx). The 2x1
        // rectangle at (4, 4) therefore lands on x 3..4, y 4..6, red above green.
        list.DrawTexture(texture, source, Quad.FromRect(new RectF(4, 4, 2, 1)).Transform(rotate), Color32.White);
        var image = new CpuRenderer().Render(list, 8, 8, Blue);

        Assert.Equal(Green, image.GetPixel(0, 0));
        Assert.Equal(Green, image.GetPixel(1, 1));
        Assert.Equal(Red, image.GetPixel(3, 1));
        Assert.Equal(Red, image.GetPixel(3, 4));
        Assert.Equal(Green, image.GetPixel(3, 5));
        // Where the rectangle would lie without the turn, so it must show the background.
        Assert.Equal(Blue, image.GetPixel(4, 4));
    }

    [Fact]
    public void PartialSourceRectAndUnloadedTexturesDrawAsExpected()
    {
        var checker = Checker();
        // The source is the checker's right column: green on top, white below. Stretched over 2x2
        // pixels, it gives a green row and a white row.
        var sprite = new Sprite(checker, new RectF(1, 0, 1, 2), new Vector2(0.5f, 0.5f), "right_on");
        var gone = Checker();
        gone.Unload();
        var list = new DrawList();
        list.DrawSprite(sprite, Quad.FromRect(new RectF(0, 0, 2, 2)), Color32.White);
        // Covers the same pixels as the sprite and comes later, so the sprite's colours survive
        // only if an unloaded texture draws nothing.
        list.DrawTexture(gone, new RectF(0, 0, 2, 2), Color32.White);
        var image = new CpuRenderer().Render(list, 2, 2, Blue);
        Assert.Equal([Green, Green, Color32.White, Color32.White],
                     new[] { image.GetPixel(0, 0), image.GetPixel(1, 0), image.GetPixel(0, 1), image.GetPixel(1, 1) });
    }

    [JapaneseFontFact]
    public void TextDrawsInkInsideItsBoxOnly()
    {
        var layout = Nurie.Engine.Graphics.Text.TextLayout.Create(TestFonts.Face(20), "ぬり");
        var list = new DrawList();
        list.DrawText(layout, new Vector2(10, 5), Red);
        var image = new CpuRenderer().Render(list, 64, 32, Color32.Black);
        int inked = 0;
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 64; x++)
        {
            var p = image.GetPixel(x, y);
            // The background is black and the text red, so any red at all marks ink, including the
            // soft edges of a glyph.
            if (p.R == 0) continue;
            inked++;
            // Two full-width characters at 20 pixels make a box 40 wide and 20 high, starting at
            // (10, 5).
            Assert.InRange(x, 10, 10 + 40 - 1);
            Assert.InRange(y, 5, 5 + 20 - 1);
            Assert.Equal(0, p.G);
        }
        Assert.InRange(inked, 40, 40 * 20);
    }

    [Fact]
    public void HeadlessScreenCapturesTheFrameDrawnSoFar()
    {
        var screen = new CpuScreenRenderer(6, 4);
        // Before the first frame there is nothing to capture, and that is an error rather than an
        // empty image.
        Assert.Throws<InvalidOperationException>(() => screen.CaptureScreen());
        var list = new DrawList();
        list.FillRect(new RectF(0, 0, 3, 4), Red);
        screen.BeginFrame(Blue);
        screen.Draw(list);
        var whole = screen.CaptureScreen();
        // The rectangle is cut to the screen: from x 2 only 4 of the 10 columns exist. Its pixel
        // (0, 0) is screen pixel (2, 1), the last red column.
        var part = screen.CaptureScreen(new PixelRect(2, 1, 10, 2));
        screen.EndFrame();
        Assert.Equal(Red, whole.GetPixel(2, 3));
        Assert.Equal(Blue, whole.GetPixel(3, 0));
        Assert.Equal((4, 2), (part.Width, part.Height));
        Assert.Equal([Red, Blue], new[] { part.GetPixel(0, 0), part.GetPixel(1, 0) });
    }

    /// <summary>
    /// The same square from 0.5 to 2.5 with its corners listed from different starting points, so
    /// the edge rule has to follow the position on screen and not the corner order.
    /// </summary>
    public static TheoryData<string, Quad> HalfPixelSquares => new()
    {
        { "axis-aligned", Quad.FromRect(new RectF(0.5f, 0.5f, 2, 2)) },
        { "turned a quarter", new Quad(new(2.5f, 0.5f), new(2.5f, 2.5f), new(0.5f, 2.5f), new(0.5f, 0.5f)) },
        { "turned half", new Quad(new(2.5f, 2.5f), new(0.5f, 2.5f), new(0.5f, 0.5f), new(2.5f, 0.5f)) },
    };

    // Edges through pixel centres cover on the left and at the bottom, as OpenGL draws them.
    [Theory]
    [MemberData(nameof(HalfPixelSquares))]
    public void EdgesThroughPixelCentresCoverLeftAndBottom(string name, Quad square)
    {
        var list = new DrawList();
        list.FillQuad(square, Red);
        var image = new CpuRenderer().Render(list, 4, 4, Blue);
        var covered = new List<(int, int)>();
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            if (image.GetPixel(x, y) == Red) covered.Add((x, y));
        // Centres at 0.5, 1.5 and 2.5 touch the square. The left edge counts and the right does
        // not, giving x 0 and 1; the bottom counts and the top does not, giving y 1 and 2. The
        // loops collect row by row, in the order listed here.
        Assert.True(new[] { (0, 1), (1, 1), (0, 2), (1, 2) }.SequenceEqual(covered), $"{name}: {string.Join(" ", covered)}");
    }
}
