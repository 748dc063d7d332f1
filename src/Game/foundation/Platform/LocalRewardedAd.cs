using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Foundation.Platform;

/// <summary>One video of the local mobile-ads network, shown once on the overlay (without "Skip").</summary>
public sealed class LocalRewardedAd : IRewardedAd
{
    /// <summary>The value a shown video reports earning, in millionths of the currency.</summary>
    public const long PaidValueMicros = 1000;

    private readonly LocalMobileAds _network;
    private bool _isShown;
    private bool _isDestroyed;

    internal LocalRewardedAd(LocalMobileAds network) => _network = network;

    /// <inheritdoc/>
    public event Action? Opened;

    /// <inheritdoc/>
    public event Action? Closed;

    /// <inheritdoc/>
    public event Action<string>? FailedToOpen;

    /// <inheritdoc/>
    public event Action<long, string>? Paid;

    /// <inheritdoc/>
    public event Action? ImpressionRecorded;

    /// <inheritdoc/>
    public event Action? Clicked;

    /// <inheritdoc/>
    public bool CanShowAd() => !_isShown && !_isDestroyed;

    /// <inheritdoc/>
    public void Show(Action<AdReward> onRewardEarned)
    {
        ArgumentNullException.ThrowIfNull(onRewardEarned);
        _network.ShowRequests++;
        if (!CanShowAd())
        {
            PlatformCallbacks.NextFrame(() => FailedToOpen?.Invoke("the video was shown already or let go"));
            return;
        }
        _isShown = true;
        var outcome = _network.Script.NextShow();
        PlatformCallbacks.NextFrame(() =>
        {
            if (outcome == AdShowOutcome.OpenFails)
            {
                FailedToOpen?.Invoke("the video could not be opened");
                return;
            }
            Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(PaidValueMicros, "USD");
            RewardedVideoOverlay.Play(new RewardedVideoPlay(_network.VideoSeconds, CanSkip: false, outcome), end =>
            {
                if (end == RewardedVideoEnd.Completed) onRewardEarned(new AdReward(1, "Reward"));
                Closed?.Invoke();
            });
        });
    }

    /// <inheritdoc/>
    public void Destroy() => _isDestroyed = true;

    /// <summary>Reports a tap on the video, as a player's tap on an ad would.</summary>
    public void Click() => Clicked?.Invoke();
}
