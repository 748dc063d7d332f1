using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>How a screen canvas's scaler fits the screen.</summary>
public static class CanvasFit
{
    /// <summary>The height-to-width ratio above which canvases fit the width.</summary>
    public const float TallScreenRatio = 1.5f;

    /// <summary>
    /// The scaler's match value for a screen of the given size: 0 (fit the width) when height divided by
    /// width is above 1.5, else 1 (fit the height); exactly 1.5 fits the height.
    /// </summary>
    public static float MatchWidthOrHeight(int screenWidth, int screenHeight) =>
        (float)screenHeight / screenWidth > TallScreenRatio ? 0f : 1f;

    /// <summary>The scaler's match value for the current screen.</summary>
    public static float MatchForScreen() => MatchWidthOrHeight(Nurie.Engine.Core.Screen.Width, Nurie.Engine.Core.Screen.Height);
}
