using Nurie.Engine.Graphics;

namespace Nurie.Engine.Rendering;

/// <summary>
/// Captures of the screen as drawn. A capture asked for before a frame's drawing is taken from that frame, one
/// asked for later (at the end of the frame, say) from the next; the task completes on the frame loop afterwards.
/// The image is top row first, as every <see cref="Image"/>.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The whole screen of the next drawn frame.</summary>
    public static Task<Image> CaptureAsync(CancellationToken ct = default) =>
        RenderPipeline.Current.RequestCapture(null, ct);

    /// <summary>
    /// A rectangle of the next drawn frame, given in screen pixels with its corner at the lower left. The rectangle
    /// is clamped to the screen; with <paramref name="keepSquare"/> the clamped area is then cut to a square of its
    /// shorter side, centred on it.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The rectangle lies wholly outside the screen.</exception>
    public static Task<Image> CaptureAsync(float x, float y, float width, float height, bool keepSquare = false, CancellationToken ct = default)
    {
        var pipeline = RenderPipeline.Current;
        var area = ToPixelArea(x, y, width, height, keepSquare, pipeline.ScreenWidth, pipeline.ScreenHeight);
        return pipeline.RequestCapture(area, ct);
    }

    /// <summary>The draw-list pixels (top-left origin) a lower-left screen rectangle captures, clamped and squared as <see cref="CaptureAsync(float, float, float, float, bool, CancellationToken)"/> says.</summary>
    public static PixelRect ToPixelArea(float x, float y, float width, float height, bool keepSquare, int screenWidth, int screenHeight)
    {
        int left = Math.Max(0, (int)MathF.Floor(x));
        int bottom = Math.Max(0, (int)MathF.Floor(y));
        int right = Math.Min(screenWidth, (int)MathF.Ceiling(x + width));
        int top = Math.Min(screenHeight, (int)MathF.Ceiling(y + height));
        int w = right - left, h = top - bottom;
        if (w <= 0 || h <= 0)
            throw new ArgumentOutOfRangeException(nameof(x), $"The capture ({x}, {y}, {width}, {height}) lies outside the {screenWidth}x{screenHeight} screen.");
        if (keepSquare && w != h)
        {
            int side = Math.Min(w, h);
            left += (w - side) / 2;
            bottom += (h - side) / 2;
            w = h = side;
        }
        return ScreenCoordinates.ToDrawList(left, bottom, w, h, screenHeight);
    }
}
