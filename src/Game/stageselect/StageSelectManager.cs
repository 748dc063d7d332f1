using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;
using Nurie.Game.Rewards;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>
/// The first-generation hub of the stage-select scene, on the object "StageSelectManager": it holds the scene's
/// in-scene dialogs, starts the music, plays the clear effect and shows the clear-time dialog after a clear, and
/// marks the whole screen ready (<see cref="IsInit"/>) once the controller is.
/// </summary>
public sealed class StageSelectManager : Component, IGalleryClearCount, IScreenReady
{
    /// <summary>The hub's object.</summary>
    public const string ObjectName = "StageSelectManager";

    /// <summary>How far the gallery bar moves down on screens whose canvas matches the height, in canvas units.</summary>
    public const float BottomGalleryHeightFitOffset = 70f;

    private int _galleryLevel;
    private BtnAdMovieToPresent? _btnAdMovieToPresent;
    private string _galleryName = StageSelectHubRules.GalleryNameFor(StageType.Normal);

    /// <summary>The picture whose colour-edit button was tapped last, or the picture just tapped outside the premium type.</summary>
    public int SelectNurieNum { get; set; }

    /// <summary>True once the set-up has finished.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The colour-edit button of a locked picture; set on the layout.</summary>
    public Sprite? BtnColorEditGray { get; set; }

    /// <summary>The colour-edit button of an unlocked picture; set on the layout.</summary>
    public Sprite? BtnColorEditNormal { get; set; }

    /// <summary>The camera of the screen canvas; set on the layout.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The screen canvas; set on the layout.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The old review dialog; set on the layout.</summary>
    public GameObject? DialogReview { get; set; }

    /// <summary>A scroll view whose drift stops when the gallery level changes; set on the layout.</summary>
    public GameObject? ScrollViewGO { get; set; }

    /// <summary>The gallery bar's scroll view; set on the layout.</summary>
    public GameObject? GoScrollViewBottomGallery { get; set; }

    /// <summary>A loading image, hidden at set-up; set on the layout.</summary>
    public GameObject? NowLoadingGO { get; set; }

    /// <summary>The scene's particle switch; set on the layout.</summary>
    public ParticleManager? ParticleManager { get; set; }

    /// <summary>The clear-time dialog; set on the layout.</summary>
    public DialogStageClearTime? DialogStageClearTime { get; set; }

    /// <summary>A network-error notice, hidden at set-up; set on the layout.</summary>
    public GameObject? DialogNetworkErrorGO { get; set; }

    /// <summary>The ink-shortage notice; set on the layout.</summary>
    public GameObject? DialogShortageInkNumGO { get; set; }

    /// <summary>The colour-edit unlock dialog; set on the layout.</summary>
    public GameObject? DialogUnlcokColorEditGO { get; set; }

    /// <summary>The follow-up of the colour-edit unlock; set on the layout.</summary>
    public GameObject? DialogUnlcokColorEditEndGO { get; set; }

    /// <summary>The colour-edit announcement; set on the layout.</summary>
    public GameObject? DialogUnlcokColorEditAnnounceGO { get; set; }

    /// <summary>The first-generation gallery level, saved under "lastPlayGalleryNum_" plus the gallery name.</summary>
    public int GalleryLevel => _galleryLevel;

    /// <summary>"normalGallery", "specialGallery" or "premiumGallery", as the set-up chose for the selected stage type.</summary>
    public string GalleryName => _galleryName;

    /// <summary>
    /// The set-up: waits for the start-up, binds the canvas, waits for the gallery lists and the controller, then
    /// starts the music, hides the notices, restores the gallery level, plays a pending clear effect and sets <see cref="IsInit"/>.
    /// </summary>
    public async Task Init(CancellationToken ct)
    {
        IsInit = false;
        await Frames.Until(() => StatusManager.IsInit, ct);
        if (Canvas is { } canvas)
        {
            StatusManager.SetCanvasAcceptValFunc(canvas, Camera);
            if (canvas.GameObject.GetComponent<CanvasScaler>() is { MatchWidthOrHeight: 1f } && GoScrollViewBottomGallery is { } bar)
            {
                var position = bar.Transform.LocalPosition;
                bar.Transform.LocalPosition = new System.Numerics.Vector3(0f, position.Y - BottomGalleryHeightFitOffset, 0f);
            }
        }
        await Frames.Until(() => GalleryManagerV2.IsInit, ct);
        await Frames.Until(() => FindController() is { IsInit: true }, ct);

        SoundManager.Instance?.ChangeBGMFunc();
        DialogNetworkErrorGO?.SetActive(false);
        DialogShortageInkNumGO?.SetActive(false);
        if (DialogReview?.GetComponent<IDialogReview>() is { } review)
        {
            review.Init();
            review.OfferReviewFunc();
        }
        var data = RequireData();
        _galleryName = StageSelectHubRules.GalleryNameFor(GalleryManagerV2.SelectStageType);
        _galleryLevel = SavedReads.OrDefault(() => data.GetLastPlayGalleryNum(_galleryName), 0, "GetLastPlayGalleryNum");
        NowLoadingGO?.SetActive(false);
        DialogStageClearTime?.GameObject.SetActive(false);
        // The last played picture's number stands in for the level; only this hub's key reads it back.
        ChangeGameLevelFunc(ReadLastPlayStageNum(data));
        StageClearEffectFunc();
        IsInit = true;
    }

    /// <summary>Changes the first-generation gallery level: stops the scroll view's drift, saves the level and frees memory.</summary>
    public void ChangeGameLevelFunc(int gameLevel)
    {
        if (gameLevel == _galleryLevel) return;
        Log.Warning("_galleryLevel : " + _galleryLevel.ToString(CultureInfo.InvariantCulture) + " , gameLevel : " + gameLevel.ToString(CultureInfo.InvariantCulture));
        ScrollViewGO?.GetComponent<ScrollRect>()?.StopMovement();
        _galleryLevel = gameLevel;
        RequireData().SetLastPlayGalleryNum(_galleryName, gameLevel);
        UnLoadFunc();
        SetGameClearStatusFunc();
    }

    /// <summary>
    /// The cleared count of the shown gallery, found by its number: "cleared/size".
    /// </summary>
    /// <exception cref="InvalidOperationException">No stage record is selected, or it has no gallery of the selected number.</exception>
    public string GetClearNurieNumInGalleryFunc()
    {
        var galleries = GalleryManagerV2.Instance ?? throw new InvalidOperationException("GalleryManagerV2 does not exist yet.");
        int galleryNum = galleries.SelectGalleryNum;
        var gallery = GallerySelection.FindGallery(galleries.SelectStageClass, galleryNum)
            ?? throw new InvalidOperationException("The selected stage type has no gallery numbered " + galleryNum.ToString(CultureInfo.InvariantCulture) + ".");
        var data = RequireData();
        return StageSelectHubRules.ClearNurieNumText(gallery, data.GetIsStageClearFunc);
    }

    /// <summary>Shows the colour-edit unlock dialog for the tapped button's image.</summary>
    public void ShowDialogUnLockColorEditFunc(UiImage imageBtnEditColor)
    {
        if (DialogUnlcokColorEditGO?.GetComponent<DialogUnlockColorEdit>() is { } dialog) dialog.ImageBtnEditColor = imageBtnEditColor;
        DialogUnlcokColorEditGO?.SetActive(true);
    }

    /// <summary>Shows the ink-shortage notice.</summary>
    public void ShowDialogShortageInkFunc() => DialogShortageInkNumGO?.SetActive(true);

    /// <summary>Plays the colour-edit particles and shows the unlock's follow-up for the tapped button.</summary>
    public void ShowDialogUnLockColorEditEndFunc(Button btnEditColor)
    {
        PlayColorEditParticles();
        if (DialogUnlcokColorEditEndGO?.GetComponent<DialogUnLockColorEditEnd>() is { } dialog) dialog.BtnEditColor = btnEditColor;
        DialogUnlcokColorEditEndGO?.SetActive(true);
    }

    /// <summary>Plays the colour-edit particles and shows the colour-edit announcement.</summary>
    public void ShowDialogUnLockColorEditAnnounceFunc()
    {
        PlayColorEditParticles();
        DialogUnlcokColorEditAnnounceGO?.SetActive(true);
    }

    /// <summary>
    /// Frees the tile textures nobody holds any more, then unloads the resources no longer referenced and
    /// collects memory, once the frame's destroys are done.
    /// </summary>
    public void UnLoadFunc()
    {
        SelectStageTextures.UnloadUnused();
        EngineResources.UnloadUnusedAssets();
    }

    /// <summary>Finds the scene's present button when it is not known yet.</summary>
    public void SetGameClearStatusFunc() => _btnAdMovieToPresent ??= FindObjectOfType<BtnAdMovieToPresent>();

    /// <summary>
    /// After a return from the game scene with the last played picture's clear effect pending: the campaign
    /// gallery's clear dialog first (when there is one), then the particles and the clear-time dialog.
    /// </summary>
    public void StageClearEffectFunc()
    {
        var data = RequireData();
        int nurieNum = ReadLastPlayStageNum(data);
        if (SavedReads.OrDefault(() => data.GetIsPlayClearEffectFunc(nurieNum), 0, "GetIsPlayClearEffectFunc") != 1) return;
        // Entered from elsewhere: the flag waits for the next return from the game.
        if (StatusManager.Instance is not { } status || !status.OldSceneName.ToString().Contains("Game", StringComparison.Ordinal)) return;

        void Effect()
        {
            if (IsDestroyed) return;
            ParticleManager?.StaegeSelectGameClearFunc();
            RequireData().SetIsPlayClearEffectFunc(nurieNum, 0);
            if (DialogStageClearTime is not { } dialog) return;
            dialog.GameObject.SetActive(true);
            dialog.SetDialogClearTimeFunc(StatusManager.TmpStageClearTime, StatusManager.TmpStageClearBestTime);
        }

        if (StatusManager.IsCampaignGallery && OpenClearCampaignDialog(Effect)) return;
        Effect();
    }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(Init);

    /// <inheritdoc/>
    protected override void OnDisable() => UnLoadFunc();

    // The campaign clear dialog runs the effect when it closes. Where the dialog does not exist yet, or cannot take
    // the effect, false lets the effect run at once rather than never.
    private static bool OpenClearCampaignDialog(Action effect)
    {
        if (!Nurie.Engine.Core.Resources.HasPrefab(IClearCampaignDialog.ResourcePath)) return false;
        var go = Nurie.Engine.Core.Resources.Instantiate(IClearCampaignDialog.ResourcePath);
        go.Name = IClearCampaignDialog.ObjectName;
        go.SetActive(true);
        if (go.GetComponentInChildren<IClearCampaignDialog>(includeInactive: true) is { } dialog)
        {
            dialog.Init(effect);
            return true;
        }
        Log.Error(IClearCampaignDialog.ResourcePath + " cannot run the clear effect when closed");
        return false;
    }

    private void PlayColorEditParticles()
    {
        ParticleManager?.OffGameClearParticleFunc();
        ParticleManager?.StaegeSelectUnLockColorEditFunc();
    }

    private static IStageSelectReady? FindController() =>
        GameObject.Find(IStageSelectReady.ObjectName)?.GetComponent<IStageSelectReady>();

    // A damaged file counts as its default, so the screen still becomes ready.
    private static int ReadLastPlayStageNum(DataManager data) => SavedReads.OrDefault(data.GetLastPlayStageNum, 1, "GetLastPlayStageNum");

    private static DataManager RequireData() =>
        DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");
}
