namespace Nurie.Engine.UI;

/// <summary>How a canvas is placed on the screen.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels: drawn after every camera.</summary>
    ScreenSpaceOverlay,
    /// <summary>In front of <see cref="Canvas.WorldCamera"/> at <see cref="Canvas.PlaneDistance"/>, drawn with that camera.</summary>
    ScreenSpaceCamera,
}
