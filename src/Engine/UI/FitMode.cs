namespace Nurie.Engine.UI;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,
    /// <summary>The minimum size of the object's layout element (0 unless a <see cref="LayoutElement"/> gives one).</summary>
    MinSize,
    /// <summary>The preferred size of the object's layout group, text or image.</summary>
    PreferredSize,
}
