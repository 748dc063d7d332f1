using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation.Platform;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Foundation;

/// <summary>
/// The rewarded-video service the game calls: it owns the mobile-ads network's video, picks the network that shows
/// a requested video (the mobile-ads one whenever its video is ready), and delivers the reward of every watched
/// video: 3 ink, an empty present stock and the ink-received notice. Every show ends with one report to its caller.
/// </summary>
public sealed class AdMovieManager : Component
{
    /// <summary>How many new requests the mobile-ads video gets in a row without a successful open.</summary>
    public const int RetryLimit = 3;

    /// <summary>The ink a watched video grants.</summary>
    public const int RewardInkNum = 3;

    /// <summary>How long after a close, or a failed open, a new mobile-ads video is asked for, in real seconds.</summary>
    public const float ReloadDelaySeconds = 8f;

    /// <summary>How long after a close the service decides on a new request, in real seconds.</summary>
    public const float CloseSettleSeconds = 0.5f;

    /// <summary>The name of the present button's stock, which every reward empties.</summary>
    public const string PresentStockName = "CanAdMovieCnt";

    /// <summary>The resource of the ink-received notice.</summary>
    public const string InkNoticeResourcePath = "dailyBonus/CanvasDialogGetInkFromAdMovieSp";

    private static readonly WorldLocal<ManagerSlot<AdMovieManager>> s_slot = new(() => new ManagerSlot<AdMovieManager>());

    private readonly RetryBudget _retryCnt = new(RetryLimit);
    private ShowReport? _show;
    private bool _isRewardEarned;

    /// <summary>The surviving instance.</summary>
    public static AdMovieManager? Instance => s_slot.Value.Instance;

    /// <summary>The mobile-ads video held, or null.</summary>
    public IRewardedAd? RewardedAd { get; private set; }

    /// <summary>The manager's per-game statics.</summary>
    internal static ManagerSlot<AdMovieManager> Slot => s_slot.Value;

    /// <summary>Waits, within the start-up's limit, for the save store and the ad start-up, then asks for the first mobile-ads video.</summary>
    public async Task Init(CancellationToken ct)
    {
        bool ready = await Frames.Until(() => DataManager.Instance is not null && AdManager.Instance is not null && AdManager.IsInit, ct)
                                 .WithTimeout(GameSettings.Current.StartupServiceWaitSeconds, TimeKind.Scaled, ct);
        if (!ready) Log.Warning("the ad start-up is not ready: the first video is asked for without it");
        RequestRewardedAd();
    }

    /// <summary>
    /// Shows a rewarded video now: the mobile-ads one when it is ready, else the second network's, else none.
    /// <paramref name="onEnd"/> hears once how the show ended, whatever the outcome; a watched video's report comes
    /// when its ink notice is closed. A caller that turned the picture's taps off gives them back there.
    /// </summary>
    public void ShowAdMovieFunc(Action<AdMovieResult>? onEnd = null)
    {
        if (_show is not null)
        {
            Log.Warning("a rewarded video is already showing: the request is refused");
            onEnd?.Invoke(AdMovieResult.NoneAvailable);
            return;
        }
        if (RewardedAd is { } ad && ad.CanShowAd())
        {
            _show = new ShowReport(onEnd);
            _isRewardEarned = false;
            ad.Show(OnRewardEarned);
            return;
        }
        if (AdManager.Instance is { IsLoadSecondAd: true } ads)
        {
            _show = new ShowReport(onEnd);
            PhonePlatform.Current.SecondAds.Show(GameSettings.Current.SecondAdsPlacementId, ads);
            return;
        }
        Log.Info("no rewarded video is ready");
        onEnd?.Invoke(AdMovieResult.NoneAvailable);
    }

    /// <summary>The same request from the bonus sheet; its reward is the same ink reward.</summary>
    public void ShowAdMovieNurieFunc(Action<AdMovieResult>? onEnd = null) => ShowAdMovieFunc(onEnd);

    /// <summary>
    /// Delivers the reward of a watched video, from either network: turns the screen upright, empties the present
    /// stock, adds 3 ink and opens the ink-received notice.
    /// </summary>
    public void ResultAdMovieFunc()
    {
        // The caller hears of the reward once the notice is gone.
        var show = _show;
        _show = null;
        StartRoutine(ct => DeliverRewardAsync(show, ct));
    }

    /// <summary>
    /// The close of the ink-received notice: the stage-select reward effect, every ink counter, and the one-time ink
    /// explanation, recorded as shown only when it opened. The picture's taps are left to the show's caller.
    /// </summary>
    public void CloseInkNoticeFunc()
    {
        var sceneName = StatusManager.Instance?.CurrentSceneName.ToString() ?? "";
        if (sceneName.Contains("Stage", StringComparison.Ordinal)) FindObjectOfType<ParticleManager>()?.ShowAdMovieEndFunc();
        InkCounters.UpdateAll();
        var data = DataManager.Instance;
        if (data is null || data.GetIsFirstDialogInkExplainFunc()) return;
        if (GameObject.Find(InkCounters.ObjectName)?.GetComponent<IInkExplainOpener>() is { } opener && opener.ShowDialogInkExplainFunc())
            data.SetIsFirstDialogInkExplainFunc(true);
    }

    /// <summary>Tells the show's caller how a show ended without a reward.</summary>
    internal void ReportShowEnd(AdMovieResult result)
    {
        var show = _show;
        _show = null;
        show?.Report(result);
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);

    private async Task DeliverRewardAsync(ShowReport? show, CancellationToken ct)
    {
        try
        {
            PhonePlatform.Current.Orientation.SetPortrait();
            await Frames.Next(ct);
            var data = DataManager.Instance!;
            data.SetCntNumFunc(PresentStockName, 0);
            data.SetTotalInkNumFunc(data.GetTotalInkNumFunc() + RewardInkNum);
            var notice = EngineResources.Instantiate(InkNoticeResourcePath);
            notice.GetComponent<IInkRewardNotice>()?.SetCloseAction(() =>
            {
                CloseInkNoticeFunc();
                show?.Report(AdMovieResult.Rewarded);
            });
            await Frames.Until(() => notice.IsDestroyed, ct);
        }
        finally
        {
            // A notice removed without its close (a scene change) still ends the show for its caller.
            show?.Report(AdMovieResult.Rewarded);
        }
    }

    private void RequestRewardedAd()
    {
        if (RewardedAd is { } held)
        {
            Unsubscribe(held);
            held.Destroy();
            RewardedAd = null;
        }
        PhonePlatform.Current.MobileAds.LoadRewardedAd(GameSettings.Current.MobileAdsRewardedAdUnitId, (ad, error) =>
        {
            // No retry: the second network serves until the next request, which only a show makes.
            if (ad is null)
            {
                Log.Error("the rewarded video did not load: " + error);
                return;
            }
            RewardedAd = ad;
            Subscribe(ad);
        });
    }

    private void Subscribe(IRewardedAd ad)
    {
        ad.Opened += OnAdOpened;
        ad.Closed += OnAdClosed;
        ad.FailedToOpen += OnAdFailedToOpen;
        ad.Paid += OnAdPaid;
        ad.ImpressionRecorded += OnAdImpression;
        ad.Clicked += OnAdClicked;
    }

    private void Unsubscribe(IRewardedAd ad)
    {
        ad.Opened -= OnAdOpened;
        ad.Closed -= OnAdClosed;
        ad.FailedToOpen -= OnAdFailedToOpen;
        ad.Paid -= OnAdPaid;
        ad.ImpressionRecorded -= OnAdImpression;
        ad.Clicked -= OnAdClicked;
    }

    private void OnAdOpened()
    {
        _retryCnt.Reset();
        SoundManager.Instance?.SetVolume(0f);
    }

    private void OnAdClosed()
    {
        SoundManager.Instance?.SetVolume(1f);
        if (!_isRewardEarned) ReportShowEnd(AdMovieResult.ClosedEarly);
        StartRoutine(async ct =>
        {
            await Frames.Delay(CloseSettleSeconds, ct, TimeKind.Unscaled);
            if (!_retryCnt.TryTake()) return;
            await Frames.Delay(ReloadDelaySeconds, ct, TimeKind.Unscaled);
            RequestRewardedAd();
        });
    }

    private void OnAdFailedToOpen(string error)
    {
        Log.Error("the rewarded video could not be opened: " + error);
        if (_retryCnt.TryTake()) RequestRewardedAdLater();
        SoundManager.Instance?.SetVolume(1f);
        ReportShowEnd(AdMovieResult.FailedToOpen);
    }

    private static void OnAdPaid(long valueMicros, string currencyCode) =>
        Log.Info("the rewarded video earned " + valueMicros.ToString(CultureInfo.InvariantCulture) + " millionths of " + currencyCode);

    private static void OnAdImpression() => Log.Info("the rewarded video was seen");

    private static void OnAdClicked() => Log.Info("the rewarded video was tapped");

    private void OnRewardEarned(AdReward reward)
    {
        Log.Info($"the rewarded video was watched: {reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}");
        _isRewardEarned = true;
        ResultAdMovieFunc();
    }

    private void RequestRewardedAdLater() => StartRoutine(async ct =>
    {
        await Frames.Delay(ReloadDelaySeconds, ct, TimeKind.Unscaled);
        RequestRewardedAd();
    });

    // Tells its caller once how the show ended.
    private sealed class ShowReport(Action<AdMovieResult>? onEnd)
    {
        private Action<AdMovieResult>? _onEnd = onEnd;

        public void Report(AdMovieResult result)
        {
            var onEnd = _onEnd;
            _onEnd = null;
            onEnd?.Invoke(result);
        }
    }
}
