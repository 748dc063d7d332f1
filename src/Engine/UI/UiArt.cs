using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.Text;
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
    public static Sprite Panel(int width, int height, float radius, Color32 fill, Color32 border, float borderWidth, string name = "panel") =>
        Sprite.Whole(new Texture(PanelImage(width, height, radius, fill, border, borderWidth), name), name);

    private static GfxImage PanelImage(int width, int height, float radius, Color32 fill, Color32 border, float borderWidth)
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
        return image;
    }

    /// <summary>
    /// A sprite of text drawn in <paramref name="color"/> with the default font, centred on one or more lines
    /// ("\n" breaks), sized to the text plus <paramref name="padding"/> pixels each side. Stands in for
    /// images of words (captions, titles); blank, but sized, where the system has no font.
    /// </summary>
    public static Sprite TextImage(string text, int fontSize, Color32 color, string name = "textImage", int padding = 4)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfLessThan(fontSize, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        var face = UiFonts.Default?.GetFace(fontSize);
        var size = face is null
            ? new Vector2(text.Length * fontSize / 2f, text.Split('\n').Length * fontSize)
            : MeasureText(face, text);
        var image = new GfxImage(Math.Max(1, (int)MathF.Ceiling(size.X) + 2 * padding), Math.Max(1, (int)MathF.Ceiling(size.Y) + 2 * padding));
        if (face is not null) DrawText(image, face, text, color);
        return Sprite.Whole(new Texture(image, name), name);
    }

    /// <summary>
    /// A button face: a rounded rectangle of <paramref name="fill"/> with <paramref name="text"/> centred on it,
    /// so a layout can swap a whole button image for another language's.
    /// </summary>
    public static Sprite TextButton(int width, int height, float radius, Color32 fill, string text, int fontSize, Color32 textColor, string name = "textButton")
    {
        ArgumentNullException.ThrowIfNull(text);
        var image = PanelImage(width, height, radius, fill, fill, 0f);
        if (UiFonts.Default?.GetFace(fontSize) is { } face) DrawText(image, face, text, textColor);
        return Sprite.Whole(new Texture(image, name), name);
    }

    private static Vector2 MeasureText(FontFace face, string text)
    {
        var measured = TextLayout.Create(face, text, new TextLayoutOptions { Wrap = false });
        return new Vector2(measured.PreferredWidth, measured.PreferredHeight);
    }

    // Blends the glyph coverage over the image, centred in both directions.
    private static void DrawText(GfxImage image, FontFace face, string text, Color32 color)
    {
        var layout = TextLayout.Create(face, text, new TextLayoutOptions
        {
            Wrap = false, Width = image.Width, Height = image.Height,
            Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle,
        });
        foreach (var glyph in layout.Glyphs)
        {
            var page = glyph.Page.ReadablePixels;
            int sx = (int)glyph.Source.X, sy = (int)glyph.Source.Y;
            int dx = (int)MathF.Round(glyph.Destination.X), dy = (int)MathF.Round(glyph.Destination.Y);
            for (int y = 0; y < (int)glyph.Source.Height; y++)
            for (int x = 0; x < (int)glyph.Source.Width; x++)
            {
                int tx = dx + x, ty = dy + y;
                if (tx < 0 || ty < 0 || tx >= image.Width || ty >= image.Height) continue;
                float a = color.A / 255f * page.GetPixel(sx + x, sy + y).A / 255f;
                if (a <= 0f) continue;
                var under = image.GetPixel(tx, ty);
                float outA = a + under.A / 255f * (1f - a);
                float Blend(byte top, byte bottom) => (top * a + bottom * (under.A / 255f) * (1f - a)) / outA;
                image.SetPixel(tx, ty, new Color32((byte)MathF.Round(Blend(color.R, under.R)), (byte)MathF.Round(Blend(color.G, under.G)),
                    (byte)MathF.Round(Blend(color.B, under.B)), (byte)MathF.Round(outA * 255f)));
            }
        }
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
