/*
 * Measures a name in the shared Japanese typeface, sizes a bitmap to fit it with padding, draws
 * the rim and then the letters, and encodes the result as PNG.
 */
using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Imaging;

/// <summary>Pictures' names drawn as images: dark letters with a white rim, on transparent ground.</summary>
internal static class NameImages
{
    /// <summary>The name shown in the game screen, text <paramref name="textPixels"/> high.</summary>
    public static byte[] Png(string name, float textPixels)
    {
        using var font = new SKFont(JapaneseFont.Typeface, textPixels) { Edging = SKFontEdging.Antialias, Subpixel = false, Embolden = true };
        var rim = Math.Max(2f, textPixels / 10f);
        // The rim's stroke is centred on the glyph edge, so half its width shows outside. Text 40
        // high gives rim 4, stroke 8 and padding 8, twice what the rim needs.
        var pad = (int)MathF.Ceiling(rim * 2);
        var width = (int)MathF.Ceiling(font.MeasureText(name)) + 2 * pad;
        font.GetFontMetrics(out var metrics);
        var height = (int)MathF.Ceiling(metrics.Descent - metrics.Ascent) + 2 * pad;
        // Skia's Ascent is negative, being above the baseline: with pad 8 and Ascent -35 the
        // baseline is at 43.
        var baseline = pad - metrics.Ascent;
        using var bitmap = new SKBitmap(new SKImageInfo(Math.Max(width, 1), height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var outline = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim * 2, StrokeJoin = SKStrokeJoin.Round,
                Color = SKColors.White,
            };
            using var letters = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = new SKColor(74, 52, 46) };
            canvas.DrawText(name, pad, baseline, SKTextAlign.Left, font, outline);
            // Drawn second to cover the inner half of the rim's stroke.
            canvas.DrawText(name, pad, baseline, SKTextAlign.Left, font, letters);
        }
        // Qualified because this method's own name hides the Png class.
        return Imaging.Png.FromBitmap(bitmap);
    }
}
