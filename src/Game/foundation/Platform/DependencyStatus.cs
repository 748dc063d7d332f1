namespace Nurie.Game.Foundation.Platform;

/// <summary>The answer of the mobile backend's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>The backend can start.</summary>
    Available,

    /// <summary>Something the backend needs is missing; it cannot start.</summary>
    Missing,
}
