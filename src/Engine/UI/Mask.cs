using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>
/// Clips the object's children to its rectangle (its screen bounds: rectangles are not rotated) when drawn and
/// when hit. The object's own graphic is shown unless <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the object's own graphic is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
