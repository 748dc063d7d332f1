using System.Numerics;

namespace Nurie.Engine.Graphics;

/// <summary>
/// The one conversion between game screen points (origin lower-left, y up, as game code uses them)
/// and draw-list pixels (origin top-left, y down, as the renderers and images use them).
/// </summary>
public static class ScreenCoordinates
{
    /// <summary>A game screen point as a draw-list point.</summary>
    public static Vector2 ToDrawList(Vector2 lowerLeftPoint, float screenHeight) => new(lowerLeftPoint.X, screenHeight - lowerLeftPoint.Y);

    /// <summary>A draw-list point as a game screen point; the inverse of <see cref="ToDrawList(Vector2, float)"/>.</summary>
    public static Vector2 ToGame(Vector2 drawListPoint, float screenHeight) => new(drawListPoint.X, screenHeight - drawListPoint.Y);

    /// <summary>A game screen rectangle (x, y of its lower-left corner) as draw-list pixels, rounded outwards.</summary>
    public static PixelRect ToDrawList(float x, float y, float width, float height, float screenHeight)
    {
        int left = (int)MathF.Floor(x), right = (int)MathF.Ceiling(x + width);
        int top = (int)MathF.Floor(screenHeight - (y + height)), bottom = (int)MathF.Ceiling(screenHeight - y);
        return new PixelRect(left, top, right - left, bottom - top);
    }
}
