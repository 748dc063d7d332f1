namespace Nurie.Game.Foundation.Platform;

/// <summary>How a local ad network answers its start-up.</summary>
public enum AdStartOutcome
{
    /// <summary>It starts.</summary>
    Ok,

    /// <summary>It reports a failure (the first network, which has no failure report, starts but never fills).</summary>
    Fails,

    /// <summary>It never answers.</summary>
    NeverAnswers,
}
