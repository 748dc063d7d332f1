using System.Globalization;
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Rewards;

/// <summary>
/// The bonus sheet's video button: offered while the server time can be read, the day's three views are not used
/// up and a video is ready. A view counts only when the video actually opened; the button sets itself up again a
/// second after the show ends.
/// </summary>
public sealed class DailyBonusBtnAdMovie : Component
{
    /// <summary>How long the time request may take, in seconds.</summary>
    public const float TimeRequestLimitSeconds = 5f;

    /// <summary>How long the button waits for a video to be ready, in seconds.</summary>
    public const float VideoWaitSeconds = 50f;

    /// <summary>How long after a show the button sets itself up again, in real seconds.</summary>
    public const float RestartDelaySeconds = 1f;

    private UiImage? _image;
    private Routine? _setUp;
    private DateTime _nowTime;
    private Text? _debugText;

    /// <summary>The button; set on the layout.</summary>
    public Button? BtnAdMovie { get; set; }

    /// <summary>The explanation shown with the button; set on the layout.</summary>
    public GameObject? GoTextExplain { get; set; }

    /// <summary>True while the video is offered.</summary>
    public bool IsOffered => BtnAdMovie is { Interactable: true } && _image is { Enabled: true };

    /// <summary>The view rule: true when a view is allowed at <paramref name="nowTime"/>; a used-up count of an earlier day is saved as 0.</summary>
    public static bool CanAdMovieElapseTimeFunc(DateTime nowTime)
    {
        var data = DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");
        var last = SavedReads.OrDefault(data.GetLastInkShowAdMovieDateFunc, DateTime.MinValue, "lastInkShowAdMovieDateTime");
        int count = SavedReads.OrDefault(data.GetCntViewDayAdMovieFunc, 0, "cntViewDayAdMovieFunc");
        if (!DailyBonusVideoRule.CanView(count, last, nowTime, out bool resetCount)) return false;
        if (resetCount) data.SetCntViewDayAdMovieFunc(0);
        return true;
    }

    /// <summary>The tap: plays a video when one is ready and counts the view once it has opened.</summary>
    public void ShowRewardedAd()
    {
        Hide();
        if (AdManager.CanShowAdMovie && AdMovieManager.Instance is { } movies)
        {
            var viewTime = _nowTime;
            movies.ShowAdMovieNurieFunc(result =>
            {
                if (result is AdMovieResult.Rewarded or AdMovieResult.ClosedEarly or AdMovieResult.Skipped)
                    CountView(viewTime);
                RestartLater();
            });
            return;
        }
        RestartLater();
    }

    /// <summary>Hides the button, then offers it when the day's views allow and a video becomes ready.</summary>
    public async Task SetAdMovieBtnFunc(CancellationToken ct)
    {
        Hide();
        _nowTime = DateTime.Now;
        bool dev = StatusManager.IsDebug || GameObject.Find(StatusManager.DebugRootAltName) is not null;
        AddDebugLine("servertime check Start");
        var reply = await LimitedHttpText.GetAsync(StatusManager.Urls.TimeUrl(dev), TimeRequestLimitSeconds, TimeKind.Scaled, ct);
        if (reply.Outcome == Engine.Net.HttpOutcome.TimedOut) AddDebugLine("servertime check progress");
        // Japan's clock whatever the language: the view count's day is the server day of every other rule.
        if (!reply.IsSuccess || !ServerTime.TryParse(reply.Text, out var now))
        {
            Log.Warning("the bonus video cannot read the server time: " + (reply.Error ?? reply.Text));
            return;
        }
        AddDebugLine("servertime check end");
        _nowTime = now;
        Log.Info("nowTime : " + now.ToString("o", CultureInfo.InvariantCulture));
        if (!CanAdMovieElapseTimeFunc(_nowTime))
        {
            AddDebugLine("1日 再生回数3回以上のため処理終了");
            return;
        }
        AddDebugLine("wait for a video");
        if (!await Frames.Until(() => AdManager.CanShowAdMovie, ct).WithTimeout(VideoWaitSeconds, TimeKind.Scaled, ct))
        {
            AddDebugLine("no video within 50 s");
            return;
        }
        if (_image is not null) _image.Enabled = true;
        if (BtnAdMovie is not null) BtnAdMovie.Interactable = true;
        GoTextExplain?.SetActive(true);
        AddDebugLine("映像ボタン表示");
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (StatusManager.IsDebug)
        {
            var go = new GameObject("DebugText", isUi: true);
            go.SetParent(GameObject, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
            go.RectTransform!.SizeDelta = new Vector2(640f, 640f);
            _debugText = go.AddComponent<Text>(t =>
            {
                t.FontSize = 24;
                t.RaycastTarget = false;
            });
        }
        _image = GameObject.GetComponent<UiImage>();
        BtnAdMovie ??= GameObject.GetComponent<Button>();
        BtnAdMovie?.OnClick.RemoveAllListeners();
        BtnAdMovie?.OnClick.AddListener(ShowRewardedAd);
        Restart();
    }

    private static void CountView(DateTime viewTime)
    {
        var data = DataManager.Instance;
        if (data is null) return;
        data.SetCntViewDayAdMovieFunc(SavedReads.OrDefault(data.GetCntViewDayAdMovieFunc, 0, "cntViewDayAdMovieFunc") + 1);
        data.SetLastInkShowAdMovieDateFunc(viewTime);
    }

    private void RestartLater()
    {
        StopRoutine(_setUp);
        Tween.DelayedCall(RestartDelaySeconds, () =>
        {
            if (IsAlive(this) && IsActiveAndEnabled) Restart();
        }).SetLink(this);
    }

    private void Restart()
    {
        StopRoutine(_setUp);
        _setUp = StartRoutine(SetAdMovieBtnFunc);
    }

    private void Hide()
    {
        // The button's object holds this component, so it stays active; the image and the tap go.
        if (_image is not null) _image.Enabled = false;
        if (BtnAdMovie is not null) BtnAdMovie.Interactable = false;
        GoTextExplain?.SetActive(false);
    }

    private void AddDebugLine(string line)
    {
        if (_debugText is not null) _debugText.Value += line + "\n";
        Log.Info(line);
    }
}
