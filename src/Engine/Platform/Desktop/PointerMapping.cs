using System.Numerics;

namespace Nurie.Engine.Platform.Desktop;

/// <summary>
/// The one conversion from the window system's mouse position (logical units, origin at the upper left, y down)
/// to the game's screen point (render pixels, origin at the lower left, y up).
/// </summary>
public static class PointerMapping
{
    /// <summary>
    /// Maps <paramref name="mouse"/> in a window of <paramref name="logicalSize"/> units drawn at
    /// <paramref name="renderSize"/> pixels (larger on a high-density display).
    /// </summary>
    public static Vector2 ToGameScreen(Vector2 mouse, Vector2 logicalSize, Vector2 renderSize)
    {
        var scale = new Vector2(
            logicalSize.X > 0 ? renderSize.X / logicalSize.X : 1f,
            logicalSize.Y > 0 ? renderSize.Y / logicalSize.Y : 1f);
        var pixels = mouse * scale;
        return new Vector2(pixels.X, renderSize.Y - pixels.Y);
    }
}
