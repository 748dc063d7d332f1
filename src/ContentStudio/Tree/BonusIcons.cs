using SkiaSharp;

namespace Nurie.ContentStudio.Tree;

/// <summary>
/// Draws the daily-bonus icons. Numbers are drawn as seven-segment strokes rather than with a font, so the
/// bytes do not depend on the fonts of the machine that runs the studio.
/// </summary>
public static class BonusIcons
{
    /// <summary>Width and height of every icon, in pixels.</summary>
    public const int IconSizePixels = 128;

    static readonly SKColor InkBlue = new(70, 150, 235);
    static readonly SKColor IllustPink = new(245, 140, 170);
    static readonly SKColor Outline = new(70, 60, 80);

    /// <summary>The stamp box of an ink reward: a pale blue box with a drop.</summary>
    public static byte[] InkBox() => Paint(canvas =>
    {
        DrawBox(canvas, new SKColor(215, 235, 255));
        using var drop = DropPath(scale: 0.55f, centreY: 70);
        Fill(canvas, drop, InkBlue);
        Stroke(canvas, drop, Outline, 4);
    });

    /// <summary>The stamp box of a special-picture reward: a pale pink box with a small framed landscape.</summary>
    public static byte[] IllustBox() => Paint(canvas =>
    {
        DrawBox(canvas, new SKColor(255, 225, 235));
        var frame = new SKRect(30, 36, 98, 92);
        Fill(canvas, frame, SKColors.White);
        using (var builder = new SKPathBuilder())
        {
            builder.AddPoly([new(frame.Left, frame.Bottom), new(54, 62), new(70, 76), new(80, 68), new(frame.Right, frame.Bottom)], close: true);
            using var hill = builder.Detach();
            Fill(canvas, hill, new SKColor(120, 200, 120));
        }
        using var sun = new SKPaint { Color = new SKColor(255, 200, 60), IsAntialias = true };
        canvas.DrawCircle(82, 50, 7, sun);
        Stroke(canvas, frame, IllustPink, 5);
    });

    /// <summary>The icon of an ink reward of <paramref name="amount"/> (1 to 99): a drop with the number on it.</summary>
    public static byte[] Ink(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(amount, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(amount, 99);
        return Paint(canvas =>
        {
            using var drop = DropPath(scale: 1f, centreY: 64);
            Fill(canvas, drop, InkBlue);
            Stroke(canvas, drop, Outline, 5);
            SevenSegment.Draw(canvas, amount, centreX: 64, centreY: 82, digitHeight: 34, SKColors.White, strokeWidth: 7);
        });
    }

    /// <summary>The icon of a special-picture reward: the picture's preview on a card.</summary>
    public static byte[] SpecialPicture(byte[] previewPng) => Paint(canvas =>
    {
        var card = new SKRect(8, 8, IconSizePixels - 8, IconSizePixels - 8);
        using var cardPath = RoundRect(card, 14);
        Fill(canvas, cardPath, SKColors.White);
        using var preview = SKBitmap.Decode(previewPng)
            ?? throw new InvalidOperationException("a picture preview is not a readable PNG");
        var inner = SKRect.Inflate(card, -8, -8);
        var scale = Math.Min(inner.Width / preview.Width, inner.Height / preview.Height);
        var size = new SKSize(preview.Width * scale, preview.Height * scale);
        var dest = SKRect.Create(inner.MidX - size.Width / 2, inner.MidY - size.Height / 2, size.Width, size.Height);
        using var image = SKImage.FromBitmap(preview);
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        Stroke(canvas, cardPath, IllustPink, 5);
    });

    static byte[] Paint(Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(IconSizePixels, IconSizePixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("cannot make a drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static void DrawBox(SKCanvas canvas, SKColor fill)
    {
        using var box = RoundRect(new SKRect(6, 6, IconSizePixels - 6, IconSizePixels - 6), 20);
        Fill(canvas, box, fill);
        Stroke(canvas, box, Outline, 4);
    }

    static SKPath DropPath(float scale, float centreY)
    {
        // Drawn for a 128-pixel icon around (64, 64), then scaled about that point.
        using var builder = new SKPathBuilder();
        builder.MoveTo(64, 10);
        builder.CubicTo(82, 40, 106, 62, 106, 86);
        builder.CubicTo(106, 108, 88, 122, 64, 122);
        builder.CubicTo(40, 122, 22, 108, 22, 86);
        builder.CubicTo(22, 62, 46, 40, 64, 10);
        builder.Close();
        var path = builder.Detach();
        var matrix = SKMatrix.CreateScale(scale, scale, 64, 66);
        matrix = matrix.PostConcat(SKMatrix.CreateTranslation(0, centreY - 64));
        path.Transform(matrix);
        return path;
    }

    static SKPath RoundRect(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    static void Fill(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawRect(rect, paint);
    }

    static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, paint);
    }

    static void Stroke(SKCanvas canvas, SKRect rect, SKColor color, float width)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        canvas.DrawRect(rect, paint);
    }
}
