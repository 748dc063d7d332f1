using System.Numerics;

namespace Nurie.Engine.Graphics;

/// <summary>
/// Four destination corners in screen pixels (top-left origin, y down), named after the source
/// corners they show: rotation, scale and mirroring are all a matter of where the corners go.
/// </summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    /// <summary>An axis-aligned rectangle.</summary>
    public static Quad FromRect(RectF rect) => new(
        new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y),
        new Vector2(rect.Right, rect.Bottom), new Vector2(rect.X, rect.Bottom));

    /// <summary>The corners moved by an affine transform.</summary>
    public Quad Transform(Matrix3x2 matrix) => new(
        Vector2.Transform(TopLeft, matrix), Vector2.Transform(TopRight, matrix),
        Vector2.Transform(BottomRight, matrix), Vector2.Transform(BottomLeft, matrix));
}
