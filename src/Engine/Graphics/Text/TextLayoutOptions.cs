namespace Nurie.Engine.Graphics.Text;

/// <summary>How a string is laid out: the box (pixels), wrapping, alignment and line spacing.</summary>
public sealed record TextLayoutOptions
{
    /// <summary>The box width lines wrap at and align in; infinite means no wrapping and alignment about x = 0.</summary>
    public float Width { get; init; } = float.PositiveInfinity;

    /// <summary>The box height the block of lines aligns in; lines that need more overflow it (Middle and Bottom then start above 0).</summary>
    public float Height { get; init; }

    /// <summary>True to wrap lines longer than <see cref="Width"/>: at spaces in English, between any two CJK characters, mid-word when a word alone is too long.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Across the box.</summary>
    public HorizontalAlignment Horizontal { get; init; } = HorizontalAlignment.Left;

    /// <summary>Down the box.</summary>
    public VerticalAlignment Vertical { get; init; } = VerticalAlignment.Top;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;
}
