/*
 * Builds pictures from arithmetic on the pixel coordinates, so that a given size yields the same
 * image on every run, and measures how far two images lie apart.
 */
using Nurie.Engine.Graphics;

namespace Nurie.Engine.Tests.Graphics;

/// <summary>Small deterministic images for the graphics tests.</summary>
internal static class TestImages
{
    /// <summary>Every pixel different; alpha walks through 0, 1, 128, 254 and 255.</summary>
    public static Image Gradient(int width, int height)
    {
        // Picked by (x + y) % 5, so row 0 starts 0, 1, 128 and row 1 starts 1, 128, 254. The
        // colour channels wrap at 256: x = 7 gives 259, stored as 3.
        byte[] alphas = [0, 1, 128, 254, 255];
        var image = new Image(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            image.SetPixel(x, y, new Color32((byte)(x * 37), (byte)(y * 53), (byte)(x * y + 7), alphas[(x + y) % alphas.Length]));
        return image;
    }

    /// <summary>A smooth opaque picture that JPEG keeps close.</summary>
    public static Image Smooth(int width, int height)
    {
        // Integer division keeps the ramps below 255: a width of 4 gives red 0, 63, 127, 191.
        var image = new Image(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            image.SetPixel(x, y, new Color32((byte)(x * 255 / width), (byte)(y * 255 / height), 128, 255));
        return image;
    }

    /// <summary>
    /// Returns the largest gap between values at the same index, 0 for identical images. Sizes are
    /// compared first because one index walks both pixel arrays.
    /// </summary>
    public static int MaxChannelDifference(Image a, Image b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int max = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
            max = Math.Max(max, Math.Abs(a.Pixels[i] - b.Pixels[i]));
        return max;
    }
}
