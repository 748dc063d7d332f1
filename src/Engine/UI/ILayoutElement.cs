namespace Nurie.Engine.UI;

/// <summary>Something with a preferred size that layout groups and content size fitters read, in canvas units.</summary>
public interface ILayoutElement
{
    /// <summary>The width it would like.</summary>
    float PreferredWidth { get; }

    /// <summary>The height it would like at its current width.</summary>
    float PreferredHeight { get; }
}
