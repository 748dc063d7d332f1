using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation;

/// <summary>
/// Starts both ad networks once the mobile backend is ready and owns the second network's rewarded video: its
/// loads, its loaded state, its show callbacks, its retries and its failure alert. <see cref="IsInit"/> turns true
/// when both networks have started, or once the start-up has waited its limit for a network or the backend that
/// does not answer; no video is offered until one is loaded, and a network that starts later still serves.
/// </summary>
public sealed class AdManager : Component, ISecondAdInitializationListener, ISecondAdLoadListener, ISecondAdShowListener
{
    /// <summary>How many reloads the second network gets in a run, after load and show failures together.</summary>
    public const int RetryLimit = 3;

    /// <summary>How long after a failed load the second network loads again, in real seconds.</summary>
    public const float LoadRetryDelaySeconds = 4f;

    /// <summary>How long after a failed show the second network loads again, in real seconds.</summary>
    public const float ShowRetryDelaySeconds = 2f;

    /// <summary>How long the start-up waits after starting the second network before it waits for it, in seconds of game time.</summary>
    public const float SecondNetworkSettleSeconds = 0.25f;

    /// <summary>The failure alert's title.</summary>
    public const string AlertTitle = "動画再生";

    /// <summary>The failure alert's message.</summary>
    public const string AlertMessage = "動画再生できませんでした。\n時間をおいて再度お試しください。";

    /// <summary>The failure alert's one button.</summary>
    public const string AlertButton = "とじる";

    private static readonly WorldLocal<ManagerSlot<AdManager>> s_slot = new(() => new ManagerSlot<AdManager>());

    private readonly RetryBudget _retryCnt = new(RetryLimit);
    private bool _isMobileAdsStarted;
    private bool _isStarting;

    /// <summary>The surviving instance.</summary>
    public static AdManager? Instance => s_slot.Value.Instance;

    /// <summary>True once both networks have started, or once the start-up stopped waiting for them; it never goes back.</summary>
    public static bool IsInit => s_slot.Value.IsInit;

    /// <summary>True while a video of either network is ready to be shown.</summary>
    public static bool CanShowAdMovie =>
        Instance is { IsLoadSecondAd: true } || AdMovieManager.Instance?.RewardedAd?.CanShowAd() == true;

    /// <summary>A video of the second network is loaded and has not been started.</summary>
    public bool IsLoadSecondAd { get; private set; }

    /// <summary>The manager's per-game statics.</summary>
    internal static ManagerSlot<AdManager> Slot => s_slot.Value;

    private static string Placement => GameSettings.Current.SecondAdsPlacementId;

    private static float WaitLimitSeconds => GameSettings.Current.StartupServiceWaitSeconds;

    /// <summary>
    /// Starts the network start-up, which waits for the mobile backend and then runs on its own, and the limit of
    /// the start-up's wait; it ends at once.
    /// </summary>
    public Task Init(CancellationToken ct)
    {
        if (_isStarting) return Task.CompletedTask;
        _isStarting = true;
        StartRoutine(StartNetworksAsync);
        StartRoutine(LimitStartUpAsync);
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public void OnInitializationComplete() => LoadSecondAd();

    /// <inheritdoc/>
    public void OnInitializationFailed(string error, string message)
    {
        Log.Error($"the second ad network did not start: {error} {message}");
        IsLoadSecondAd = false;
    }

    /// <inheritdoc/>
    public void OnAdLoaded(string placementId)
    {
        if (placementId == Placement) IsLoadSecondAd = true;
    }

    /// <inheritdoc/>
    public void OnAdFailedToLoad(string placementId, string error, string message)
    {
        Log.Warning($"the second ad network's {placementId} did not load: {error} {message}");
        IsLoadSecondAd = false;
        if (placementId == Placement && _retryCnt.TryTake()) LoadSecondAdLater(LoadRetryDelaySeconds);
    }

    /// <inheritdoc/>
    public void OnShowStart(string placementId)
    {
        SoundManager.Instance?.SetVolume(0f);
        IsLoadSecondAd = false;
    }

    /// <inheritdoc/>
    public void OnShowClick(string placementId) => Log.Info("the second ad network's video was tapped: " + placementId);

    /// <inheritdoc/>
    public void OnShowComplete(string placementId, SecondAdShowState state)
    {
        SoundManager.Instance?.SetVolume(1f);
        if (state == SecondAdShowState.Completed)
        {
            AdMovieManager.Instance?.ResultAdMovieFunc();
        }
        else
        {
            Log.Info($"the second ad network's video ended {state}: no reward");
            AdMovieManager.Instance?.ReportShowEnd(state == SecondAdShowState.Skipped ? AdMovieResult.Skipped : AdMovieResult.ClosedEarly);
        }
        IsLoadSecondAd = false;
        LoadSecondAd();
    }

    /// <inheritdoc/>
    public void OnShowFailure(string placementId, string error, string message)
    {
        Log.Warning($"the second ad network's {placementId} could not be shown: {error} {message}");
        SoundManager.Instance?.SetVolume(1f);
        IsLoadSecondAd = false;
        if (placementId == Placement)
        {
            if (_retryCnt.TryTake()) LoadSecondAdLater(ShowRetryDelaySeconds);
            // Every failed show is told, also when no reload is left.
            PhonePlatform.Current.NativeAlerts.Show(new NativeAlertRequest(AlertTitle, AlertMessage, AlertButton));
        }
        AdMovieManager.Instance?.ReportShowEnd(AdMovieResult.FailedToOpen);
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);

    // The mobile-ads network's start is taken up in the frame after it is reported.
    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_isMobileAdsStarted) return;
        _isMobileAdsStarted = false;
        Slot.IsInit = true;
    }

    // No ad network starts before the backend is ready, however long that takes; the start-up's limit is apart.
    private async Task StartNetworksAsync(CancellationToken ct)
    {
        await Frames.Until(() => TarvelleFirebaseManager.IsInit, ct);
        await Frames.Until(() => DataManager.Instance is not null && AdMovieManager.Instance is not null, ct);
        var platform = PhonePlatform.Current;
        var settings = GameSettings.Current;
        platform.SecondAds.Initialize(settings.SecondAdsGameId, StatusManager.IsDebug, this);
        platform.MobileAds.SetTestDeviceIds(settings.MobileAdsTestDeviceIds);
        await Frames.Delay(SecondNetworkSettleSeconds, ct);
        if (!await Frames.Until(() => platform.SecondAds.IsInitialized, ct).WithTimeout(WaitLimitSeconds, TimeKind.Scaled, ct))
            Log.Warning("the second ad network has not started: the mobile-ads network starts without it");
        platform.MobileAds.Initialize(() => _isMobileAdsStarted = true);
    }

    private async Task LimitStartUpAsync(CancellationToken ct)
    {
        if (await Frames.Until(() => IsInit, ct).WithTimeout(WaitLimitSeconds, TimeKind.Scaled, ct)) return;
        Log.Warning("the ad networks are not ready: the start-up goes on, and no video is offered until one is loaded");
        Slot.IsInit = true;
    }

    private void LoadSecondAd() => PhonePlatform.Current.SecondAds.Load(Placement, this);

    private void LoadSecondAdLater(float delaySeconds) => StartRoutine(async ct =>
    {
        await Frames.Delay(delaySeconds, ct, TimeKind.Unscaled);
        LoadSecondAd();
    });
}
