namespace Nurie.Engine.Graphics;

/// <summary>A rectangle in fractional pixels, origin at the top-left, y growing downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>The whole of an image or texture of the given size.</summary>
    public static RectF OfSize(int width, int height) => new(0, 0, width, height);
}
