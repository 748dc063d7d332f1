using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;

namespace Nurie.Engine.Rendering;

/// <summary>
/// What a drawable needs to add its commands: the frame's draw list, the camera it is drawn with (null for an
/// overlay canvas), the opacity its canvas groups give it, and the mapping from world space to draw-list pixels.
/// Objects are flat in their xy plane: rotations about x and y are not projected, and z only orders cameras' canvases.
/// </summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list) => List = list;

    /// <summary>The frame's draw list.</summary>
    public DrawList List { get; }

    /// <summary>The camera drawing, or null for an overlay canvas.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The product of the canvas-group alphas above the drawable, 0..1.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Screen pixels per unit of the canvas drawing (1 outside canvases).</summary>
    public float CanvasScale { get; internal set; } = 1f;

    /// <summary>The screen width in pixels.</summary>
    public int ScreenWidth { get; private set; }

    /// <summary>The screen height in pixels.</summary>
    public int ScreenHeight { get; private set; }

    /// <summary>Maps world points (z ignored) to draw-list pixels.</summary>
    public Matrix3x2 WorldToDraw { get; private set; } = Matrix3x2.Identity;

    internal void Begin(Camera? camera, int screenWidth, int screenHeight)
    {
        Camera = camera;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Alpha = 1f;
        CanvasScale = 1f;
        WorldToDraw = WorldToScreen(camera) * ScreenToDraw(screenHeight);
    }

    /// <summary>World to lower-left screen pixels: through the camera, or as they stand for an overlay.</summary>
    internal static Matrix3x2 WorldToScreen(Camera? camera) => camera?.WorldToScreenMatrix() ?? Matrix3x2.Identity;

    // The one place where the game's lower-left screen pixels become the draw list's top-left ones.
    internal static Matrix3x2 ScreenToDraw(int screenHeight) =>
        Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, screenHeight);

    /// <summary>Maps the transform's local points to draw-list pixels.</summary>
    public Matrix3x2 LocalToDraw(Transform transform) => Flatten(transform.LocalToWorldMatrix) * WorldToDraw;

    /// <summary>The xy part of a transform matrix.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The corners of a local rectangle (lower-left origin, y up) in draw-list pixels, named as the picture shows them.</summary>
    public static Quad ToQuad(Rect rect, in Matrix3x2 localToDraw) => new(
        Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), localToDraw),
        Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), localToDraw),
        Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), localToDraw),
        Vector2.Transform(new Vector2(rect.X, rect.Y), localToDraw));

    /// <summary>The whole pixels covering a local rectangle once mapped, for clipping.</summary>
    public static PixelRect ToPixelBounds(Rect rect, in Matrix3x2 localToDraw)
    {
        var q = ToQuad(rect, localToDraw);
        float minX = MathF.Min(MathF.Min(q.TopLeft.X, q.TopRight.X), MathF.Min(q.BottomLeft.X, q.BottomRight.X));
        float maxX = MathF.Max(MathF.Max(q.TopLeft.X, q.TopRight.X), MathF.Max(q.BottomLeft.X, q.BottomRight.X));
        float minY = MathF.Min(MathF.Min(q.TopLeft.Y, q.TopRight.Y), MathF.Min(q.BottomLeft.Y, q.BottomRight.Y));
        float maxY = MathF.Max(MathF.Max(q.TopLeft.Y, q.TopRight.Y), MathF.Max(q.BottomLeft.Y, q.BottomRight.Y));
        if (!(maxX > minX) || !(maxY > minY)) return new PixelRect((int)minX, (int)minY, 0, 0);
        // Rounded to the nearest pixel edge, so a clip and the image it frames cover the same pixel centres.
        int left = (int)MathF.Round(minX), top = (int)MathF.Round(minY);
        return new PixelRect(left, top, (int)MathF.Round(maxX) - left, (int)MathF.Round(maxY) - top);
    }
}
