using Nurie.ContentStudio.Pictures.Coloring;
using Nurie.ContentStudio.Pictures.Drawing;
using Nurie.ContentStudio.Pictures.Segmentation;
using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Imaging;

/// <summary>The images drawn over or around the regions: frame of play, clear frame, stage-select tile and preview.</summary>
internal static class FrameImages
{
    /// <summary>The colour of every line.</summary>
    public static readonly Rgb Ink = new(34, 32, 36);

    /// <summary>
    /// The frame of play: the line art over transparent paper. Every non-region pixel is fully opaque so
    /// nothing shows through where no region lies; towards the regions the line edge stays smooth,
    /// doubling coverage so that it reaches full opacity exactly at the cut threshold.
    /// </summary>
    public static byte[] FrameRgba(ReadOnlySpan<byte> coverage, RegionMap map)
    {
        var rgba = new byte[map.Width * map.Height * 4];
        for (var i = 0; i < map.Labels.Length; i++)
        {
            var alpha = map.Labels[i] == 0 ? 255 : Math.Min(255, coverage[i] * 2);
            if (alpha == 0) continue;
            rgba[i * 4] = Ink.R;
            rgba[i * 4 + 1] = Ink.G;
            rgba[i * 4 + 2] = Ink.B;
            rgba[i * 4 + 3] = (byte)alpha;
        }
        return rgba;
    }

    /// <summary>The frame shown once the picture is cleared: the same lines, with a golden band and corner stars.</summary>
    public static byte[] ClearFramePng(byte[] frameRgba, FrameGeometry frame)
    {
        var size = frame.SizePixels;
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var lines = SKImage.FromPixelCopy(info, frameRgba, size * 4)
            ?? throw new InvalidOperationException("could not wrap the frame pixels");
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(lines, 0, 0, SKSamplingOptions.Default, null);
            using var band = frame.BandPath();
            using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = new SKColor(214, 168, 54) };
            canvas.DrawPath(band, gold);
            using var edge = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = new SKColor(150, 104, 20),
            };
            var inner = frame.Inner;
            canvas.DrawRoundRect(inner, frame.InnerCornerPixels, frame.InnerCornerPixels, edge);
            canvas.DrawRect(new SKRect(1, 1, size - 1, size - 1), edge);
            using var dot = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = new SKColor(255, 244, 200) };
            var mid = frame.BorderPixels / 2f;
            for (var t = 40f; t < size - 40f; t += 24f)
            {
                canvas.DrawCircle(t, mid, 1.8f, dot);
                canvas.DrawCircle(t, size - mid, 1.8f, dot);
                canvas.DrawCircle(mid, t, 1.8f, dot);
                canvas.DrawCircle(size - mid, t, 1.8f, dot);
            }
            using var star = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = new SKColor(246, 206, 80) };
            using var starEdge = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeJoin = SKStrokeJoin.Round,
                Color = new SKColor(150, 104, 20),
            };
            var c = frame.BorderPixels + 20f;
            foreach (var (x, y) in new[] { (c, c), (size - c, c), (c, size - c), (size - c, size - c) })
            {
                using var path = Shapes.Star(x, y, 22f, 9f, 5);
                canvas.DrawPath(path, star);
                canvas.DrawPath(path, starEdge);
            }
        }
        return Png.FromBitmap(bitmap);
    }

    /// <summary>The cleared look: every region in its solution's palette colour, the frame over it, on white.</summary>
    public static byte[] PreviewPng(byte[] frameRgba, RegionMap map, IReadOnlyList<Rgb> palette, IReadOnlyList<int> solution)
    {
        var rgba = new byte[frameRgba.Length];
        for (var i = 0; i < map.Labels.Length; i++)
        {
            var label = map.Labels[i];
            var paint = label == 0 ? new Rgb(255, 255, 255) : palette[solution[label - 1]];
            var a = frameRgba[i * 4 + 3] / 255f;
            var shown = paint.MixWith(Ink, a);
            rgba[i * 4] = shown.R;
            rgba[i * 4 + 1] = shown.G;
            rgba[i * 4 + 2] = shown.B;
            rgba[i * 4 + 3] = 255;
        }
        return Png.FromRgba(rgba, map.Width, map.Height);
    }

    /// <summary>The stage-select tile: the line art, small, on white paper inside a rounded tile frame.</summary>
    public static byte[] TilePng(Sketch sketch, FrameGeometry tile)
    {
        var size = tile.SizePixels;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var corner = tile.InnerCornerPixels + tile.BorderPixels;
            using var outer = Shapes.Rect(0, 0, size, size, corner);
            canvas.ClipPath(outer, SKClipOperation.Intersect, antialias: true);
            canvas.Clear(SKColors.White);
            LineArtRenderer.Draw(canvas, sketch, tile, new SKColor(Ink.R, Ink.G, Ink.B), SKColors.White);
        }
        return Png.FromBitmap(bitmap);
    }
}
