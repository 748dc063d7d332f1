using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using GfxImage = Nurie.Engine.Graphics.Image;

namespace Nurie.Engine.UI;

/// <summary>
/// The game's own UI art, drawn in code: rounded rectangles, circles and bordered panels with smooth edges.
/// Made in white they can be tinted by an image's colour. Sprites have their pivot at the centre.
/// </summary>
public static class UiArt
{
    /// <summary>A filled rectangle of <paramref name="width"/> x <paramref name="height"/> pixels with corners of <paramref name="radius"/> pixels.</summary>
    public static Sprite RoundedRect(int width, int height, float radius, Color32 fill, string name = "roundedRect") =>
        Panel(width, height, radius, fill, fill, 0f, name);

    /// <summary>A filled circle <paramref name="diameter"/> pixels across.</summary>
    public static Sprite Circle(int diameter, Color32 fill, string name = "circle") =>
        Panel(diameter, diameter, diameter / 2f, fill, fill, 0f, name);

    /// <summary>A rounded rectangle filled with <paramref name="fill"/> inside a <paramref name="borderWidth"/>-pixel border of <paramref name="border"/>.</summary>
    public static Sprite Panel(int width, int height, float radius, Color32 fill, Color32 border, float borderWidth, string name = "panel")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        radius = Math.Clamp(radius, 0f, Math.Min(width, height) / 2f);
        var image = new GfxImage(width, height);
        var half = new Vector2(width / 2f, height / 2f);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float d = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f) - half, half, radius);
            float outer = Math.Clamp(0.5f - d, 0f, 1f);
            if (outer <= 0f) continue;
            float inner = borderWidth > 0f ? Math.Clamp(0.5f - (d + borderWidth), 0f, 1f) : 1f;
            var c = Mix(border, fill, inner);
            image.SetPixel(x, y, c.WithAlpha((byte)MathF.Round(c.A * outer)));
        }
        return Sprite.Whole(new Texture(image, name), name);
    }

    /// <summary>Registers a sprite made on first load under a resource path, for layouts to load with <c>Resources.Load&lt;Sprite&gt;</c>.</summary>
    public static void Register(string path, Func<Sprite> make) => Resources.Register(path, make);

    // Signed distance from p (relative to the centre) to the edge of a box of half-size `half` with rounded corners.
    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
