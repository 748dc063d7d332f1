namespace Nurie.Game.Foundation.Platform;

/// <summary>How the local mobile backend answers its dependency check.</summary>
public enum BackendDependencies
{
    /// <summary>Everything it needs is there.</summary>
    Available,

    /// <summary>Something it needs is missing.</summary>
    Missing,

    /// <summary>The check never answers.</summary>
    NeverAnswers,
}
