namespace Nurie.Engine.Tweens;

/// <summary>What a <see cref="TweenComponent"/> animates.</summary>
public enum TweenKind
{
    /// <summary>The local scale.</summary>
    Scale,
    /// <summary>The local position.</summary>
    LocalMove,
    /// <summary>The world position.</summary>
    Move,
    /// <summary>The opacity of the object's <see cref="IAlphaTarget"/> component.</summary>
    Fade,
}
