namespace Nurie.Engine.Tweens;

/// <summary>Easing curves; the back curves overshoot with Penner's constant s = 1.70158 (times 1.525 for InOutBack).</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow: t².</summary>
    InQuad,
    /// <summary>Ends slow: 1 − (1 − t)².</summary>
    OutQuad,
    /// <summary>Slow at both ends, quadratic.</summary>
    InOutQuad,
    /// <summary>Starts slow: t³.</summary>
    InCubic,
    /// <summary>Ends slow: 1 − (1 − t)³.</summary>
    OutCubic,
    /// <summary>Slow at both ends, cubic.</summary>
    InOutCubic,
    /// <summary>Pulls back below 0 before going.</summary>
    InBack,
    /// <summary>Overshoots past 1 before settling.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
}
