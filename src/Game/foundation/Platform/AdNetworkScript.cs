namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The outcomes still to come of one local ad network: queued ones first, in order, then the settings' last
/// outcome for every later load or show. Tests queue more as they go.
/// </summary>
public sealed class AdNetworkScript
{
    private readonly Queue<AdLoadOutcome> _loads;
    private readonly Queue<AdShowOutcome> _shows;
    private readonly AdLoadOutcome _lastLoad;
    private readonly AdShowOutcome _lastShow;

    /// <summary>The script that <paramref name="settings"/> describe.</summary>
    public AdNetworkScript(AdNetworkSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Loads.Count == 0 || settings.Shows.Count == 0)
            throw new ArgumentException("an ad network needs at least one load and one show outcome", nameof(settings));
        Start = settings.Start;
        _loads = new Queue<AdLoadOutcome>(settings.Loads.Take(settings.Loads.Count - 1));
        _shows = new Queue<AdShowOutcome>(settings.Shows.Take(settings.Shows.Count - 1));
        _lastLoad = settings.Loads[^1];
        _lastShow = settings.Shows[^1];
    }

    /// <summary>How the network's start-up answers.</summary>
    public AdStartOutcome Start { get; set; }

    /// <summary>Queues the outcome of a later load, after those already queued.</summary>
    public void Enqueue(AdLoadOutcome load) => _loads.Enqueue(load);

    /// <summary>Queues the outcome of a later show, after those already queued.</summary>
    public void Enqueue(AdShowOutcome show) => _shows.Enqueue(show);

    /// <summary>The outcome of the next load.</summary>
    public AdLoadOutcome NextLoad() => _loads.TryDequeue(out var load) ? load : _lastLoad;

    /// <summary>The outcome of the next show.</summary>
    public AdShowOutcome NextShow() => _shows.TryDequeue(out var show) ? show : _lastShow;
}
