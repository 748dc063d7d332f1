using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>Holds the game scene's dialogs and opens them.</summary>
public sealed class DialogManager : Component
{
    /// <summary>The name of the object that only a campaign gallery keeps.</summary>
    public const string CampaignRootName = "CampaignRootGO";

    private NurieManager? _nurieManager;

    /// <summary>The reset offer of a cleared picture; set by the layout.</summary>
    public GameObject? DialogResetDialogInStageClear { get; set; }

    /// <summary>The reset offer's text "clearTimeText" that shows the best time; set by the layout.</summary>
    public Text? ClearTimeText { get; set; }

    /// <summary>The settings dialog; set by the layout.</summary>
    public GameObject? DialogSetting { get; set; }

    /// <summary>True while the reset offer shows.</summary>
    public bool IsResetDialogShown => DialogResetDialogInStageClear is { ActiveSelf: true };

    /// <summary>Opens the settings dialog: taps and the play timer off.</summary>
    public void ShowSettingDialogFunc()
    {
        NurieManager.IsCanTouchBlockParts = false;
        if (Manager is { } manager) manager.IsCountPlayTime = false;
        DialogSetting?.SetActive(true);
    }

    /// <summary>Opens the dialog that ends a regeneration of the clear image: the pinch explanation hidden, taps off.</summary>
    public void ShowDialogNurieClearImageGenFunc(GameClearManager clear)
    {
        GameObject.Find("DialogPinch")?.SetActive(false);
        NurieManager.IsCanTouchBlockParts = false;
        FindObjectOfType<NurieClearImageGenDialog>()?.Show(clear);
    }

    /// <summary>Offers browse or reset for a cleared picture, with its best time; taps off.</summary>
    public void ShowResetDialogInStageClearFunc()
    {
        var data = DataManager.Instance;
        NurieManager.IsCanTouchBlockParts = false;
        DialogResetDialogInStageClear?.SetActive(true);
        if (data is not null && Manager is { } manager && ClearTimeText is { } text)
        {
            int n = manager.NurieNum;
            text.Value = ClearTimeRule.FormatClearTime(SavedReads.OrDefault(() => data.GetStageClearBestTimeFunc(n), 0f, "GetStageClearBestTimeFunc"));
        }
        if (!StatusManager.IsCampaignGallery && GameObject.Find(CampaignRootName) is { } campaign) Destroy(campaign);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _nurieManager = GameObject.Find("NurieManager")?.GetComponent<NurieManager>();
        DialogResetDialogInStageClear?.SetActive(false);
        DialogSetting?.SetActive(false);
    }

    // Looked up again when asked before this started: the controller's start-up may open a dialog first.
    private NurieManager? Manager => _nurieManager ??= GameObject.Find("NurieManager")?.GetComponent<NurieManager>();
}
