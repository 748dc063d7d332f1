namespace Nurie.Engine.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Every round runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Rounds go back and forth: odd rounds run from the end value back to the start value.</summary>
    Yoyo,
}
