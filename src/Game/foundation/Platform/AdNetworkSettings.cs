namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The outcomes a local ad network plays: its start-up, then its loads and its shows in order, the last of each
/// list repeating for ever.
/// </summary>
/// <param name="Start">How the start-up answers.</param>
/// <param name="Loads">The outcomes of the loads, in order; not empty.</param>
/// <param name="Shows">The outcomes of the shows, in order; not empty.</param>
public sealed record AdNetworkSettings(AdStartOutcome Start, IReadOnlyList<AdLoadOutcome> Loads, IReadOnlyList<AdShowOutcome> Shows)
{
    /// <summary>A network that starts, always fills and whose videos play to their end.</summary>
    public static AdNetworkSettings Serving { get; } = new(AdStartOutcome.Ok, [AdLoadOutcome.Fill], [AdShowOutcome.Complete]);
}
