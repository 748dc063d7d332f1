namespace Nurie.Engine.UI;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks them: at spaces in English, between any two Japanese characters.</summary>
    Wrap,
    /// <summary>Lets them run past the rectangle's edges.</summary>
    Overflow,
}
