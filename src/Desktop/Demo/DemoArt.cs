/*
 * Holds the demo's fixed colours and makes its sprites in code. The plain shapes come from UiArt
 * in white, so that the image showing them can tint them with its own colour. The gradient and the
 * tick are painted here pixel by pixel into an image, which becomes a texture and then a sprite
 * covering the whole of it. Background and Check build a new texture on every call, so callers
 * should keep the sprite.
 */
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using GfxImage = Nurie.Engine.Graphics.Image;

namespace Nurie.Desktop.Demo;

/// <summary>The demo's colours and its generated art.</summary>
internal static class DemoArt
{
    /// <summary>
    /// The colours must stay above Palette: static initialisers run from top to bottom, and Palette
    /// would otherwise copy values not yet set.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(74, 52, 84);
    public static readonly Color SoftInk = Color.FromBytes(120, 100, 128);
    public static readonly Color Paper = Color.FromBytes(255, 252, 247);
    public static readonly Color Coral = Color.FromBytes(244, 121, 107);
    public static readonly Color Sunflower = Color.FromBytes(247, 197, 72);
    public static readonly Color Mint = Color.FromBytes(108, 203, 156);
    public static readonly Color Sky = Color.FromBytes(91, 168, 230);
    public static readonly Color Gold = Color.FromBytes(242, 169, 59);
    public static readonly Color Locked = Color.FromBytes(196, 188, 200);

    /// <summary>The four palette colours of a picture.</summary>
    public static readonly Color[] Palette = [Coral, Sunflower, Mint, Sky];

    /// <summary>A white rounded rectangle to be tinted; radius and size in pixels.</summary>
    public static Sprite Rounded(int width, int height, float radius) => UiArt.RoundedRect(width, height, radius, Color32.White);

    /// <summary>A white panel with a soft grey rim.</summary>
    public static Sprite Card(int width, int height) =>
        UiArt.Panel(width, height, 28f, Color32.White, new Color32(236, 226, 240, 255), 3f, "card");

    public static Sprite Dot(int diameter) => UiArt.Circle(diameter, Color32.White);

    /// <summary>A tall gradient from warm peach at the top to lavender at the bottom.</summary>
    public static Sprite Background()
    {
        const int height = 256;
        var top = new Color32(255, 226, 206, 255);
        var bottom = new Color32(214, 208, 246, 255);
        var image = new GfxImage(4, height);
        for (int y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes the last row reach the bottom colour exactly: row 0
            // gives t = 0 and row 255 gives t = 1.
            float t = y / (height - 1f);
            var c = new Color32(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t), 255);
            // The colour depends on the row alone, so four columns are enough for a sprite that is
            // stretched sideways.
            for (int x = 0; x < 4; x++) image.SetPixel(x, y, c);
        }
        return Sprite.Whole(new Texture(image, "demoBackground"));
    }

    /// <summary>A tick mark in white on a transparent square, drawn as two thick strokes.</summary>
    public static Sprite Check(int size)
    {
        var image = new GfxImage(size, size);
        (float X, float Y)[] stroke = [(0.2f, 0.52f), (0.42f, 0.74f), (0.8f, 0.28f)];
        // This is the reach on either side of the centre line, so at size 40 it is 3.6 and the
        // stroke is about 7.2 pixels wide.
        float thickness = size * 0.09f;
        for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            // The nearer of the two segments decides, which joins the strokes with a round corner.
            float d = float.MaxValue;
            for (int i = 0; i < stroke.Length - 1; i++)
                d = MathF.Min(d, DistanceToSegment(px + 0.5f, py + 0.5f, stroke[i].X * size, stroke[i].Y * size, stroke[i + 1].X * size, stroke[i + 1].Y * size));
            // Fades the edge over one pixel. At size 40 a distance of 3.1 or less is opaque, 3.6
            // gives one half and 4.1 or more gives nothing.
            float alpha = Math.Clamp(thickness - d + 0.5f, 0f, 1f);
            if (alpha > 0f) image.SetPixel(px, py, new Color32(255, 255, 255, (byte)MathF.Round(alpha * 255f)));
        }
        return Sprite.Whole(new Texture(image, "check"));
    }

    /// <summary>
    /// Projects the point on the line from a to b and clamps to the ends, which rounds them. The
    /// ends must differ, as the squared length is the divisor.
    /// </summary>
    private static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float cx = ax + t * dx - px, cy = ay + t * dy - py;
        return MathF.Sqrt(cx * cx + cy * cy);
    }

    /// <summary>
    /// The subtraction is done in int, so b may be less than a: 255 to 214 at t = 1 gives 214.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
