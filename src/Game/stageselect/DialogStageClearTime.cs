using System.Globalization;
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>
/// The in-scene dialog that shows a clear's time beside the best time held before it, with the new-record
/// caption when it is faster and the try-again caption otherwise. Its close may lead to the colour-edit announcement.
/// </summary>
public sealed class DialogStageClearTime : Component
{
    /// <summary>How long the panel waits at scale 0 before it grows, in seconds.</summary>
    public const float PopInDelaySeconds = 1f;

    /// <summary>How long the panel grows, in seconds.</summary>
    public const float PopInSeconds = 0.75f;

    private DataManager? _dataManager;

    /// <summary>The close button; set on the layout.</summary>
    public Button? BtnClose { get; set; }

    /// <summary>This clear's time; set on the layout.</summary>
    public Text? TxtClearTime { get; set; }

    /// <summary>The best time before this clear; set on the layout.</summary>
    public Text? TxtBestTime { get; set; }

    /// <summary>The dialog's panel, which scales in; set on the layout.</summary>
    public GameObject? DialogGO { get; set; }

    /// <summary>The try-again caption; set on the layout.</summary>
    public UiImage? TxtImgLetsChallenge { get; set; }

    /// <summary>The new-record caption; set on the layout.</summary>
    public UiImage? TxtImgNewRecord { get; set; }

    /// <summary>Shows the dialog with <paramref name="clearTime"/> and <paramref name="bestTime"/> (0 or less: none), in seconds.</summary>
    public void SetDialogClearTimeFunc(float clearTime, float bestTime)
    {
        Log.Info("SetDialogClearTimeFunc");
        GameObject.SetActive(true);
        _dataManager = FindDataManager();
        if (TxtClearTime is { } clear) clear.Value = ClearTimeDialogText.ClearTimeText(clearTime);
        Log.Info("bestTime : " + bestTime.ToString(CultureInfo.InvariantCulture));
        Log.Info("(bestTime < 0f) : " + (bestTime < 0f).ToString(CultureInfo.InvariantCulture));
        if (TxtBestTime is { } best) best.Value = ClearTimeRule.BestTimeText(bestTime);
        if (DialogGO is { } panel)
        {
            panel.Transform.KillTweens();
            panel.Transform.LocalScale = Vector3.Zero;
            panel.Transform.ScaleTo(1f, PopInSeconds).SetDelay(PopInDelaySeconds).SetEase(Ease.OutBack).SetLink(panel);
        }
        bool isNewRecord = ClearTimeDialogText.IsNewRecord(clearTime, bestTime);
        TxtImgLetsChallenge?.GameObject.SetActive(!isNewRecord);
        TxtImgNewRecord?.GameObject.SetActive(isNewRecord);
    }

    /// <summary>
    /// Hides the dialog; after the first three clears that set the announcement flag, the colour-edit
    /// announcement follows; then the click sound.
    /// </summary>
    public void OnClickCloseFunc()
    {
        GameObject.SetActive(false);
        _dataManager = FindDataManager();
        if (_dataManager is { } data)
        {
            int announceCnt = data.GetDspColorEditModeAnnounceCntFunc();
            if (StageSelectHubRules.ShowsColorEditAnnounce(announceCnt, StatusManager.IsShowDialogColorEditAnnounce))
            {
                data.SetDspColorEditModeAnnounceCntFunc(announceCnt + 1);
                StatusManager.IsShowDialogColorEditAnnounce = false;
                GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>()?.ShowDialogUnLockColorEditAnnounceFunc();
            }
            // Otherwise the push opt-in would be asked for here; it never shows, and comes with the settings.
        }
        FindObjectOfType<SoundManager>()?.PlayClickSEFunc(GameObject);
    }

    /// <inheritdoc/>
    protected override void Start() => BtnClose?.OnClick.AddListener(OnClickCloseFunc);

    private static DataManager? FindDataManager() => GameObject.Find("DataManager")?.GetComponent<DataManager>();
}
