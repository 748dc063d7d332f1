/*
 * Renders text and button faces to sprites with UiArt and judges them by their pixels or their
 * native size. No host or scene is needed, because each test calls UiArt directly and reads the
 * result back. The checks use bounds instead of exact images wherever the outcome depends on glyph
 * shapes.
 */
using Nurie.Engine.Graphics;
using Nurie.Engine.Tests.Graphics;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.UI;

public sealed class TextImageTests
{
    [JapaneseFontFact]
    public void TheTextIsDrawnInItsColourInsideThePadding()
    {
        var sprite = UiArt.TextImage("Close", 32, new Color32(200, 40, 40, 255), "btnClose", padding: 6);
        var pixels = sprite.Texture.ReadablePixelsOrCpu();

        Assert.Equal("btnClose", sprite.Name);
        Assert.True(pixels.Width > pixels.Height, "one short line is wider than tall");
        int inked = 0;
        for (int y = 0; y < pixels.Height; y++)
        for (int x = 0; x < pixels.Width; x++)
        {
            var c = pixels.GetPixel(x, y);
            // Fully transparent pixels carry no ink and are skipped. The others must have the
            // exact text colour even at soft glyph edges, so smoothing may change alpha only.
            if (c.A == 0) continue;
            inked++;
            Assert.Equal((200, 40, 40), (c.R, c.G, c.B));
            // A padding of 6 leaves columns 0 to 5 and the last 6 free, so the last column that
            // may hold ink is Width - 7.
            Assert.InRange(x, 6, pixels.Width - 7);
        }
        // Without this count an empty image would pass, since the loop would have checked nothing.
        Assert.True(inked > 50, "the glyphs left ink");
    }

    [JapaneseFontFact]
    public void LinesStackAndLongerTextIsWider()
    {
        var one = UiArt.TextImage("Best Time", 30, Color32.White).NativeSize;
        var two = UiArt.TextImage("Best Time\nBest Time", 30, Color32.White).NativeSize;
        var longer = UiArt.TextImage("Best Time of all", 30, Color32.White).NativeSize;

        // The width comes from the widest line, so repeating the same line must not change it.
        Assert.Equal(one.X, two.X);
        Assert.True(two.Y >= one.Y + 25, $"two lines ({two.Y}) are about one line taller than one ({one.Y})");
        Assert.True(longer.X > one.X);
    }

    [JapaneseFontFact]
    public void AButtonFaceKeepsItsSizeAndShowsTheTextOverTheFill()
    {
        var fill = new Color32(238, 128, 152, 255);
        var pixels = UiArt.TextButton(200, 60, 20, fill, "Start", 30, Color32.White).Texture.ReadablePixelsOrCpu();

        Assert.Equal((200, 60), (pixels.Width, pixels.Height));
        Assert.Equal(0, pixels.GetPixel(0, 0).A);
        Assert.Equal(fill, pixels.GetPixel(20, 30));
        int white = 0;
        // Row 30 is the middle of the 60 pixel height. The fill (238, 128, 152) fails the limit of
        // 250 in each channel, so only pixels that are nearly pure text colour are counted.
        for (int x = 0; x < 200; x++) if (pixels.GetPixel(x, 30) is { R: > 250, G: > 250, B: > 250, A: 255 }) white++;
        Assert.True(white > 3, "the text shows white on the fill along the middle row");
    }
}
