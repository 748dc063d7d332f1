using Nurie.Engine.Core;
using Nurie.Engine.Tweens;

namespace Nurie.Engine.UI;

/// <summary>
/// Settings for an object and everything below it: an alpha multiplied into every graphic, whether its
/// buttons and toggles can be used, and whether its graphics can be hit (false lets taps through to what lies below).
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    /// <summary>Opacity multiplied into the graphics below, 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false the selectables below take no clicks and show their disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the graphics below are not hit, so pointer events pass to what lies under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true the groups above do not apply below this one.</summary>
    public bool IgnoreParentGroups { get; set; }
}
