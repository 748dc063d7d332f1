/*
 * Paints a sketch with Skia at the scale of a given frame. Draw replays the sketch's operations in
 * list order on any canvas and finishes with the frame band. Coverage runs Draw on an alpha-only
 * bitmap of its own and returns the alpha as a tightly packed array, so both outputs share the
 * same geometry.
 */
using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Drawing;

/// <summary>Rasterizes a sketch and its frame band.</summary>
internal static class LineArtRenderer
{
    /// <summary>
    /// The line coverage of the sketch and the frame band, one byte per pixel (0 paper, 255 ink),
    /// rows from the top, anti-aliased.
    /// </summary>
    public static byte[] Coverage(Sketch sketch, FrameGeometry frame)
    {
        var info = new SKImageInfo(frame.SizePixels, frame.SizePixels, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Only alpha is stored, so black counts as full coverage and transparent paper as
            // none.
            Draw(canvas, sketch, frame, SKColors.Black, SKColors.Transparent);
        }
        var bytes = new byte[frame.SizePixels * frame.SizePixels];
        var pixels = bitmap.GetPixelSpan();
        // Rows are copied one by one because RowBytes may be larger than the row's pixels; pixel
        // (x, y) lands at y * SizePixels + x.
        for (var y = 0; y < frame.SizePixels; y++)
            pixels.Slice(y * bitmap.RowBytes, frame.SizePixels).CopyTo(bytes.AsSpan(y * frame.SizePixels));
        return bytes;
    }

    /// <summary>
    /// Draws the sketch in order in <paramref name="ink"/>, clearing opaque shapes to
    /// <paramref name="paper"/> first, then the frame band.
    /// </summary>
    public static void Draw(SKCanvas canvas, Sketch sketch, FrameGeometry frame, SKColor ink, SKColor paper)
    {
        var toPixels = frame.DesignToPixels;
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = frame.StrokePixels,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = ink,
        };
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ink };
        // Src replaces what lies beneath; with the default blending, transparent paper would leave
        // the earlier lines visible.
        using var clear = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = paper, BlendMode = SKBlendMode.Src };
        foreach (var op in sketch.Ops)
        {
            // Transform changes a path in place, so a copy is scaled and the sketch stays in
            // design units for drawing at other sizes. Scaling the path, not the canvas, keeps
            // StrokeWidth in pixels.
            using var placed = new SKPath(op.Path);
            placed.Transform(toPixels);
            // Save and Restore confine the clip to this operation.
            canvas.Save();
            if (op.Clip is not null)
            {
                using var clip = new SKPath(op.Clip);
                clip.Transform(toPixels);
                canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
            }
            switch (op.Kind)
            {
                case SketchOpKind.Ink:
                    canvas.DrawPath(placed, fill);
                    break;
                case SketchOpKind.OpaqueShape:
                    // Clearing must precede stroking, or it would erase the inner half of the
                    // shape's own outline.
                    canvas.DrawPath(placed, clear);
                    canvas.DrawPath(placed, stroke);
                    break;
                default:
                    canvas.DrawPath(placed, stroke);
                    break;
            }
            canvas.Restore();
        }
        // Drawn last and unclipped, so no opaque shape can cut into the band.
        using var band = frame.BandPath();
        canvas.DrawPath(band, fill);
    }
}
