using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The local stand-in of the second rewarded-video network. Its start-up, loads and shows answer as its script
/// says; a video plays on the overlay, with "Skip", for the settings' length.
/// </summary>
public sealed class LocalSecondAdNetwork : ISecondAdNetwork
{
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

    /// <summary>A network that plays <paramref name="settings"/>, its videos <paramref name="videoSeconds"/> long.</summary>
    public LocalSecondAdNetwork(AdNetworkSettings settings, float videoSeconds)
    {
        Script = new AdNetworkScript(settings);
        VideoSeconds = videoSeconds;
    }

    /// <summary>The outcomes still to come.</summary>
    public AdNetworkScript Script { get; }

    /// <summary>How long a video lasts, in real seconds.</summary>
    public float VideoSeconds { get; }

    /// <summary>Whether the network was started in test mode; null before it was started.</summary>
    public bool? TestMode { get; private set; }

    /// <summary>How many loads were asked for.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>How many shows were asked for.</summary>
    public int ShowRequests { get; private set; }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void Initialize(string gameId, bool testMode, ISecondAdInitializationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        TestMode = testMode;
        switch (Script.Start)
        {
            case AdStartOutcome.Ok:
                PlatformCallbacks.NextFrame(() =>
                {
                    IsInitialized = true;
                    listener.OnInitializationComplete();
                });
                break;
            case AdStartOutcome.Fails:
                PlatformCallbacks.NextFrame(() => listener.OnInitializationFailed("INTERNAL_ERROR", "the network could not start for the game " + gameId));
                break;
        }
    }

    /// <inheritdoc/>
    public void Load(string placementId, ISecondAdLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        LoadRequests++;
        if (!IsInitialized)
        {
            PlatformCallbacks.NextFrame(() => listener.OnAdFailedToLoad(placementId, "NOT_INITIALIZED", "the network has not started"));
            return;
        }
        var outcome = Script.NextLoad();
        PlatformCallbacks.NextFrame(() =>
        {
            switch (outcome)
            {
                case AdLoadOutcome.Fill:
                    _loaded.Add(placementId);
                    listener.OnAdLoaded(placementId);
                    break;
                case AdLoadOutcome.NoFill: listener.OnAdFailedToLoad(placementId, "NO_FILL", "no video to show"); break;
                default: listener.OnAdFailedToLoad(placementId, "INTERNAL_ERROR", "the load failed"); break;
            }
        });
    }

    /// <inheritdoc/>
    public void Show(string placementId, ISecondAdShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ShowRequests++;
        if (!_loaded.Remove(placementId))
        {
            PlatformCallbacks.NextFrame(() => listener.OnShowFailure(placementId, "NOT_READY", "no video of the placement is loaded"));
            return;
        }
        var outcome = Script.NextShow();
        PlatformCallbacks.NextFrame(() =>
        {
            if (outcome == AdShowOutcome.OpenFails)
            {
                listener.OnShowFailure(placementId, "VIDEO_PLAYER_ERROR", "the video could not be played");
                return;
            }
            listener.OnShowStart(placementId);
            RewardedVideoOverlay.Play(new RewardedVideoPlay(VideoSeconds, CanSkip: true, outcome), end =>
                listener.OnShowComplete(placementId, end switch
                {
                    RewardedVideoEnd.Completed => SecondAdShowState.Completed,
                    RewardedVideoEnd.Skipped => SecondAdShowState.Skipped,
                    _ => SecondAdShowState.Unknown,
                }));
        });
    }
}
