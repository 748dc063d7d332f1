using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>Overrides the sizes that layout reads for its object; a negative value leaves that size to the other components.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>When true, layout groups leave the object out.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The minimum width, or negative for none.</summary>
    public float MinWidth { get; set; } = -1f;

    /// <summary>The minimum height, or negative for none.</summary>
    public float MinHeight { get; set; } = -1f;

    /// <summary>The preferred width, or negative to use the other components'.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>The preferred height, or negative to use the other components'.</summary>
    public float PreferredHeight { get; set; } = -1f;
}
