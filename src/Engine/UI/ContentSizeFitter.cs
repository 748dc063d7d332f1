using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// Sizes its rectangle to its content in the layout pass (after LateUpdate, before drawing): to the preferred size
/// of its layout group, text or image. Switched off, it leaves the size as it is, so code can size the rectangle itself.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>How the width is fitted.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>How the height is fitted.</summary>
    public FitMode VerticalFit { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderPipeline.Current.LayoutComponents.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderPipeline.Current.LayoutComponents.Remove(this);

    internal void Fit()
    {
        var rect = GameObject.RectTransform;
        if (rect is null) return;
        if (HorizontalFit != FitMode.Unconstrained)
            LayoutUtility.SetSizeWithCurrentAnchors(rect, 0, HorizontalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, 0) : LayoutUtility.GetPreferredSize(rect, 0));
        if (VerticalFit != FitMode.Unconstrained)
            LayoutUtility.SetSizeWithCurrentAnchors(rect, 1, VerticalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, 1) : LayoutUtility.GetPreferredSize(rect, 1));
    }
}
