namespace Nurie.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the canvas scale.</summary>
public enum ScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,
    /// <summary>From the screen against the reference resolution, matching width, height or a blend of the two.</summary>
    ScaleWithScreenSize,
}
