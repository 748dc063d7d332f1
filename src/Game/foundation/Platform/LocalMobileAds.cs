namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The local stand-in of the mobile-ads network. Its start-up, loads and shows answer as its script says; a
/// video plays on the overlay for the settings' length. A network that "fails" to start still reports that it has
/// started, as the real one does, but then never fills.
/// </summary>
public sealed class LocalMobileAds : IMobileAds
{
    private readonly List<(string AdUnitId, Action<IRewardedAd?, string?> OnLoaded)> _waitingLoads = [];
    private bool _isInitialized;

    /// <summary>A network that plays <paramref name="settings"/>, its videos <paramref name="videoSeconds"/> long.</summary>
    public LocalMobileAds(AdNetworkSettings settings, float videoSeconds)
    {
        Script = new AdNetworkScript(settings);
        VideoSeconds = videoSeconds;
    }

    /// <summary>The outcomes still to come.</summary>
    public AdNetworkScript Script { get; }

    /// <summary>How long a video lasts, in real seconds.</summary>
    public float VideoSeconds { get; }

    /// <summary>The test devices last given.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; private set; } = [];

    /// <summary>How many videos were asked for.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>How many shows of its videos were asked for.</summary>
    public int ShowRequests { get; internal set; }

    /// <inheritdoc/>
    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        if (Script.Start == AdStartOutcome.NeverAnswers) return;
        PlatformCallbacks.NextFrame(() =>
        {
            _isInitialized = true;
            onInitialized();
            var waiting = _waitingLoads.ToArray();
            _waitingLoads.Clear();
            foreach (var (adUnitId, onLoaded) in waiting) Load(adUnitId, onLoaded);
        });
    }

    /// <inheritdoc/>
    public void SetTestDeviceIds(IReadOnlyList<string> deviceIds)
    {
        ArgumentNullException.ThrowIfNull(deviceIds);
        TestDeviceIds = [.. deviceIds];
    }

    /// <inheritdoc/>
    public void LoadRewardedAd(string adUnitId, Action<IRewardedAd?, string?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        LoadRequests++;
        if (_isInitialized) Load(adUnitId, onLoaded);
        else _waitingLoads.Add((adUnitId, onLoaded));
    }

    private void Load(string adUnitId, Action<IRewardedAd?, string?> onLoaded)
    {
        var outcome = Script.Start == AdStartOutcome.Fails ? AdLoadOutcome.Fails : Script.NextLoad();
        PlatformCallbacks.NextFrame(() =>
        {
            switch (outcome)
            {
                case AdLoadOutcome.Fill: onLoaded(new LocalRewardedAd(this), null); break;
                case AdLoadOutcome.NoFill: onLoaded(null, "No fill for the ad unit " + adUnitId); break;
                default: onLoaded(null, "Internal error loading the ad unit " + adUnitId); break;
            }
        });
    }
}
