using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Drawing;

/// <summary>Where a sketch lands in an image of a given size: the frame band around it and the scale of design units.</summary>
internal sealed record FrameGeometry(int SizePixels, float BorderPixels, float StrokePixels, float InnerCornerPixels)
{
    /// <summary>The frame of play: every picture's frame image has this size.</summary>
    public static FrameGeometry Play { get; } = new(600, 10f, 4f, 18f);

    /// <summary>The stage-select tile.</summary>
    public static FrameGeometry Tile { get; } = new(200, 6f, 1.6f, 10f);

    /// <summary>The inside edge of the frame band.</summary>
    public SKRect Inner => new(BorderPixels, BorderPixels, SizePixels - BorderPixels, SizePixels - BorderPixels);

    /// <summary>Maps design units onto the inside of the frame band.</summary>
    public SKMatrix DesignToPixels
    {
        get
        {
            var scale = (SizePixels - 2 * BorderPixels) / Sketch.DesignSize;
            return SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(BorderPixels, BorderPixels));
        }
    }

    /// <summary>The frame band: everything outside the rounded inner edge.</summary>
    public SKPath BandPath()
    {
        using var band = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        band.AddRect(new SKRect(0, 0, SizePixels, SizePixels));
        band.AddRoundRect(Inner, InnerCornerPixels, InnerCornerPixels);
        return band.Detach();
    }
}
