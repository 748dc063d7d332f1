using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>The colour-edit unlock: Yes spends 1 ink on the tapped picture's colour edit, No closes.</summary>
public sealed class DialogUnlockColorEdit : Component
{
    /// <summary>The ink the unlock costs.</summary>
    public const int UnlockInkCost = 1;

    /// <summary>The image of the tapped colour-edit button; set by the hub before it shows the dialog.</summary>
    public UiImage? ImageBtnEditColor { get; set; }

    /// <summary>The hub; set by the layout.</summary>
    public StageSelectManager? StageSelectManager { get; set; }

    /// <summary>The dialog's buttons; set by the layout.</summary>
    public Button? BtnYes { get; set; }

    /// <inheritdoc cref="BtnYes"/>
    public Button? BtnNo { get; set; }

    /// <summary>
    /// Unlocks the picture for 1 ink, in one step: a picture already unlocked or an account without ink is not
    /// charged, and the dialog closes whatever happens to the tile, so it is never left open to charge again.
    /// </summary>
    public void ClickYesFunc()
    {
        GameObject.SetActive(false);
        if (StageSelectManager is not { } hub) return;
        var data = DataManager.Instance!;
        int n = hub.SelectNurieNum;
        if (data.GetUnLockColorEditNurieNum(n)) return;
        var ink = FindObjectOfType<InkManager>();
        if ((ink?.GetInkNumFunc() ?? data.GetTotalInkNumFunc()) < UnlockInkCost)
        {
            hub.ShowDialogShortageInkFunc();
            return;
        }
        data.SetUnLockColorEditNurieNum(n, 1);
        if (ink is not null) ink.ConsumeInkFunc(UnlockInkCost);
        else data.SetTotalInkNumFunc(data.GetTotalInkNumFunc() - UnlockInkCost);
        if (GameObject.Find("nurie" + n + "/btnColorEdit")?.GetComponent<UiImage>() is { } tileImage) tileImage.Sprite = hub.BtnColorEditNormal;
        else Log.Warning("the colour-edit button of picture " + n + " was not found");
        if (ImageBtnEditColor is { } image)
        {
            image.Sprite = hub.BtnColorEditNormal;
            if (image.GameObject.GetComponent<Button>() is { } button) hub.ShowDialogUnLockColorEditEndFunc(button);
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        BtnYes?.OnClick.AddListener(ClickYesFunc);
        BtnNo?.OnClick.AddListener(() => GameObject.SetActive(false));
    }
}

/// <summary>After the unlock: reset the picture and play it again at once, or close.</summary>
public sealed class DialogUnLockColorEditEnd : Component
{
    private StageSelectManager? _stageSelectManager;

    /// <summary>The tapped colour-edit button; set by the hub.</summary>
    public Button? BtnEditColor { get; set; }

    /// <summary>The dialog's buttons; set by the layout.</summary>
    public Button? BtnResetStart { get; set; }

    /// <inheritdoc cref="BtnResetStart"/>
    public Button? BtnClose { get; set; }

    /// <summary>Clears the picture and opens it in the game scene, which resets it as it starts.</summary>
    public void ClickResetStartFunc()
    {
        var hub = _stageSelectManager ??= FindHub();
        if (hub is null || StatusManager.Instance is not { } status) return;
        int n = hub.SelectNurieNum;
        var data = DataManager.Instance!;
        status.IsGameResetStart = true;
        data.SetIsStageClearFunc(n, 0);
        data.SetLastPlayStageNum(n);
        status.ChangeScene(SceneName.GameRe2);
    }

    /// <summary>Closes; the tile's colour-edit image stays, but takes no more taps.</summary>
    public void ClickCloseFunc()
    {
        if (BtnEditColor is { } button)
        {
            button.OnClick.RemoveAllListeners();
            Destroy(button);
            BtnEditColor = null;
        }
        GameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _stageSelectManager = FindHub();
        BtnResetStart?.OnClick.AddListener(ClickResetStartFunc);
        BtnClose?.OnClick.AddListener(ClickCloseFunc);
    }

    private static StageSelectManager? FindHub() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>();
}

/// <summary>The announcement that colour-edit mode exists; its close only closes.</summary>
public sealed class DialogUnlcokColorEditAnnounce : Component
{
    /// <summary>The close button; set by the layout.</summary>
    public Button? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start() => BtnClose?.OnClick.AddListener(() => GameObject.SetActive(false));
}
