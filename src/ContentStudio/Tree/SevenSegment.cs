using System.Globalization;
using SkiaSharp;

namespace Nurie.ContentStudio.Tree;

/// <summary>Draws whole numbers as seven-segment strokes, with no font involved.</summary>
public static class SevenSegment
{
    // Segments a-g as bits 0-6: a top, b upper right, c lower right, d bottom, e lower left, f upper left, g middle.
    static readonly int[] DigitSegments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>Draws <paramref name="value"/> centred on the point, each digit <paramref name="digitHeight"/> pixels high.</summary>
    public static void Draw(SKCanvas canvas, int value, float centreX, float centreY, float digitHeight, SKColor color, float strokeWidth)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        var digits = value.ToString(CultureInfo.InvariantCulture);
        var digitWidth = digitHeight * 0.55f;
        var gap = digitHeight * 0.3f;
        var totalWidth = digits.Length * digitWidth + (digits.Length - 1) * gap;
        using var paint = new SKPaint
        {
            Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = strokeWidth, StrokeCap = SKStrokeCap.Round,
        };
        var left = centreX - totalWidth / 2;
        var top = centreY - digitHeight / 2;
        foreach (var digit in digits)
        {
            DrawDigit(canvas, DigitSegments[digit - '0'], left, top, digitWidth, digitHeight, paint);
            left += digitWidth + gap;
        }
    }

    static void DrawDigit(SKCanvas canvas, int segments, float x, float y, float w, float h, SKPaint paint)
    {
        var mid = y + h / 2;
        var bottom = y + h;
        var right = x + w;
        (SKPoint From, SKPoint To)[] lines =
        [
            (new(x, y), new(right, y)),
            (new(right, y), new(right, mid)),
            (new(right, mid), new(right, bottom)),
            (new(x, bottom), new(right, bottom)),
            (new(x, mid), new(x, bottom)),
            (new(x, y), new(x, mid)),
            (new(x, mid), new(right, mid)),
        ];
        for (var i = 0; i < lines.Length; i++)
        {
            if ((segments & (1 << i)) != 0)
                canvas.DrawLine(lines[i].From, lines[i].To, paint);
        }
    }
}
