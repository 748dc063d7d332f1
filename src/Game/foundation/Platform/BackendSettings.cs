namespace Nurie.Game.Foundation.Platform;

/// <summary>The outcomes the local mobile backend plays.</summary>
/// <param name="Dependencies">How its dependency check answers.</param>
/// <param name="Fetch">How its remote-configuration fetch ends.</param>
public sealed record BackendSettings(BackendDependencies Dependencies = BackendDependencies.Available,
                                     BackendFetchOutcome Fetch = BackendFetchOutcome.Success);
