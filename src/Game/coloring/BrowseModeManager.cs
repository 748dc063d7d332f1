using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>Browse mode's save and share buttons, wired to the clear screen's operations, and their reward badges.</summary>
public sealed class BrowseModeManager : Component
{
    private NurieManager? _nurieManager;

    /// <summary>The clear screen's operations; set by the layout.</summary>
    public GameClearManager? GameClearManager { get; set; }

    /// <summary>The buttons: save, post-sharing (always hidden) and share; set by the layout.</summary>
    public Button? BtnCamRoll { get; set; }

    /// <inheritdoc cref="BtnCamRoll"/>
    public Button? BtnShare { get; set; }

    /// <inheritdoc cref="BtnCamRoll"/>
    public Button? BtnInsta { get; set; }

    /// <summary>The badges and their amounts; set by the layout.</summary>
    public GameObject? ImageTwitterRewardGo { get; set; }

    /// <inheritdoc cref="ImageTwitterRewardGo"/>
    public Text? TextTwitterReward { get; set; }

    /// <inheritdoc cref="ImageTwitterRewardGo"/>
    public GameObject? ImageInstagramRewardGo { get; set; }

    /// <inheritdoc cref="ImageTwitterRewardGo"/>
    public Text? TextInstagramReward { get; set; }

    /// <summary>Browse mode's badges for the picture shown.</summary>
    public void UpdateShareBtnFunc()
    {
        _nurieManager ??= FindObjectOfType<NurieManager>();
        ShareBadges.Show(ImageTwitterRewardGo, TextTwitterReward, ImageInstagramRewardGo, TextInstagramReward, _nurieManager?.NurieNum ?? 0);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        BtnCamRoll?.OnClick.AddListener(() => GameClearManager?.OnClickCameraRollFunc().Forget());
        BtnShare?.GameObject.SetActive(false);
        BtnInsta?.GameObject.SetActive(true);
        BtnInsta?.OnClick.AddListener(() => GameClearManager?.OnClickBtnShareFunc("btnInsta").Forget());
        if (!StatusManager.IsCampaignGallery && GameObject.Find("CampaignRootGO") is { } campaign) Destroy(campaign);
        ImageTwitterRewardGo?.SetActive(false);
        ImageInstagramRewardGo?.SetActive(false);
        _nurieManager = FindObjectOfType<NurieManager>();
        UpdateShareBtnFunc();
    }
}
