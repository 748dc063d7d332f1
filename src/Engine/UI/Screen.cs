using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>The drawable area of the current game, in pixels.</summary>
public static class Screen
{
    /// <summary>The width in pixels.</summary>
    public static int Width => RenderPipeline.Current.ScreenWidth;

    /// <summary>The height in pixels.</summary>
    public static int Height => RenderPipeline.Current.ScreenHeight;
}
