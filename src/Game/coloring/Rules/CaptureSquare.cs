using Nurie.Engine.Graphics;

namespace Nurie.Game.Coloring.Rules;

/// <summary>A square of screen pixels, its lower-left corner counted from the screen's lower-left corner.</summary>
/// <param name="X">Left column.</param>
/// <param name="Y">Bottom row, counted upwards.</param>
/// <param name="Side">Width and height in pixels.</param>
public readonly record struct CaptureSquare(int X, int Y, int Side)
{
    /// <summary>The same pixels as a top-left-origin rectangle of a screen <paramref name="screenHeight"/> pixels high.</summary>
    public PixelRect ToPixelRect(int screenHeight) => new(X, screenHeight - Y - Side, Side, Side);
}
