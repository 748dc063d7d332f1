using System.Globalization;
using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>
/// The stage-select scene's controller: settles the gallery shown for the selected stage type, loads its
/// catalog of tile images, opens the special pictures the daily bonus gave, skins premium galleries and
/// has the tile row built; later it switches the shown gallery. What fails on the way is told to the player
/// in the common dialog, and the overlay goes so that the back button to the title can be reached.
/// </summary>
public sealed class SelectStageManagerV2 : Component, IStageSelectReady
{
    /// <summary>The resource of the one-time notice of the first visit to the special galleries.</summary>
    public const string SpecialGalleryFirstTransitionPath = "Prefabs/CanvasDialogSpecialGalleryFirstTransition";

    /// <summary>The resource of the campaign gallery's opening dialog.</summary>
    public const string OpenCampaignPath = "Prefabs/CanvasDialogOpenCampaign";

    /// <summary>Where the premium skin's sprites live.</summary>
    public const string PremiumSpriteFolder = "Tobble/selectStage/common/";

    private readonly HashSet<string> _reportedThisBuild = new(StringComparer.Ordinal);
    private GalleryManagerV2? _galleryManagerV2;
    private SelectStageNurieManagerV2? _selectStageNurieManagerV2;
    private DailyBonusManagerV2? _dailyBonusManagerV2;
    private CatalogLoadResult? _aasSelectStageCatalog;
    private bool _isLoadCatalog;
    private bool _isHandingOver;
    private Routine? _changeGallery;

    /// <summary>True once the set-up has finished; never reset.</summary>
    public bool IsInit { get; private set; }

    /// <summary>Open special pictures, picture 10001 once.</summary>
    public int CanPlaySpNurieMaxCnt { get; private set; }

    /// <summary>Special-type galleries the gallery bar shows.</summary>
    public int CanPlaySpGalleryMaxNum { get; private set; }

    /// <summary>True while the shown gallery's catalog is loaded; each tile waits for it.</summary>
    public bool IsLoadCatalog => _isLoadCatalog;

    /// <summary>The last catalog load's result; null while one is under way.</summary>
    public CatalogLoadResult? AasSelectStageCatalog => _aasSelectStageCatalog;

    /// <summary>What stopped the last set-up or gallery change, as told to the player; null while nothing has.</summary>
    public string? FailureMessage { get; private set; }

    /// <summary>The screen canvas's scaler; set by the layout.</summary>
    public CanvasScaler? CanvasScaler { get; set; }

    /// <summary>Parent of the background images, each child with an image; set by the layout.</summary>
    public Transform? TrImageBGRoot { get; set; }

    /// <summary>Background of the gallery bar; set by the layout.</summary>
    public UiImage? ImageGalleryBtnBG { get; set; }

    /// <summary>The loading overlay; set by the layout.</summary>
    public GameObject? GoNowLoading { get; set; }

    /// <summary>Header background and the two separator lines; set by the layout.</summary>
    public UiImage? ImageHeaderBG { get; set; }

    /// <inheritdoc cref="ImageHeaderBG"/>
    public UiImage? ImageLine { get; set; }

    /// <inheritdoc cref="ImageHeaderBG"/>
    public UiImage? ImageBottomLine { get; set; }

    /// <summary>The four cloud decorations; set by the layout.</summary>
    public UiImage? ImageCloud1 { get; set; }

    /// <inheritdoc cref="ImageCloud1"/>
    public UiImage? ImageCloud2 { get; set; }

    /// <inheritdoc cref="ImageCloud1"/>
    public UiImage? ImageCloud3 { get; set; }

    /// <inheritdoc cref="ImageCloud1"/>
    public UiImage? ImageCloud4 { get; set; }

    /// <summary>
    /// Shows another gallery (not awaited by a gallery button). A change to the gallery already shown does
    /// nothing; a change while another is under way stops that one first, so their tiles never interleave.
    /// </summary>
    public Task ChangeGallery(StageType stageType, int galleryNum)
    {
        var gallery = _galleryManagerV2 ?? GalleryManagerV2.Instance;
        if (gallery is null || (stageType == GalleryManagerV2.SelectStageType && gallery.SelectGalleryNum == galleryNum))
            return Task.CompletedTask;
        StopRoutine(_changeGallery);
        _changeGallery = StartRoutine(ct => ChangeGalleryFunc(gallery, stageType, galleryNum, ct));
        return _changeGallery.Completion;
    }

    /// <summary>
    /// Claims the one hand-over of this visit to the game scene: true for the first tap on a tile, false for
    /// every later one, so a second tap while the scene changes does nothing.
    /// </summary>
    public bool TryBeginHandOverFunc()
    {
        if (_isHandingOver) return false;
        _isHandingOver = true;
        return true;
    }

    /// <summary>Tells the player once per build of the row that a tile met <paramref name="msg"/>; the tile goes on.</summary>
    public void ReportTileFailureFunc(string msg)
    {
        if (_reportedThisBuild.Add(msg)) ShowDialog(msg);
    }

    /// <summary>
    /// Loads the shown gallery's catalog of tile images. False (after telling the player) when the gallery is
    /// missing or empty or the catalog cannot be loaded; <see cref="IsLoadCatalog"/> then stays false.
    /// </summary>
    public async Task<bool> SetAssetBundleCatalog(CancellationToken ct)
    {
        var manager = RequireGalleryManager();
        var gallery = GallerySelection.FindGallery(manager.SelectStageClass, manager.SelectGalleryNum);
        if (gallery is null || GallerySelection.CatalogFirstNurieNum(gallery) is not { } first)
        {
            Fail(StageSelectTexts.NoGallery, "gallery " + Num(manager.SelectGalleryNum) + " is missing or has no pictures");
            return false;
        }
        if (gallery.GalleryType == StageTypeNames.Campaign)
            Log.Info("galleryClass.NurieInfoList[0].NurieNum : " + Num(gallery.NurieInfoList![0].NurieNum));
        var url = StatusManager.Instance?.GetAddressableSelectStageNurieDataCatalogURL(first) ?? StatusManager.Urls.SelectStageNurieCatalog(first);
        Log.Info("catalogUrl : " + url);
        _aasSelectStageCatalog = null;
        var result = await NurieContentCatalogs.Current.LoadCatalogAsync(url, ct);
        ct.ThrowIfCancellationRequested();
        if (!result.Success)
        {
            Fail(StageSelectTexts.CatalogFailed, "the catalog " + url + " cannot be loaded: " + result.Error);
            return false;
        }
        _aasSelectStageCatalog = result;
        _isLoadCatalog = true;
        return true;
    }

    /// <summary>
    /// The special-picture rule (special type) and the premium skin (premium type). False (after telling the
    /// player) when the special galleries cannot be decided because the daily-bonus table is missing.
    /// </summary>
    public bool SetGallery()
    {
        var manager = RequireGalleryManager();
        if (GalleryManagerV2.SelectStageType == StageType.Special) return SetSpecialGallery(manager);
        if (GalleryManagerV2.SelectStageType == StageType.Premium) SetSkinPremium();
        return true;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Log.Info("SelectStageManagerV2");
        StartRoutine(Init);
    }

    private async Task Init(CancellationToken ct)
    {
        Log.Info("1 SelectStageManagerV2 Init");
        GoNowLoading?.SetActive(true);
        IsInit = false;
        _galleryManagerV2 = FindObjectOfType<GalleryManagerV2>();
        _selectStageNurieManagerV2 = FindObjectOfType<SelectStageNurieManagerV2>();
        _dailyBonusManagerV2 = FindObjectOfType<DailyBonusManagerV2>();
        // The gallery bar, the hub and the present buttons come with their own parts of the screen.
        FitScreen();

        await Frames.Until(() => GalleryManagerV2.IsInit, ct);
        Log.Info("2 SelectStageManagerV2 Init");
        var manager = _galleryManagerV2 ??= GalleryManagerV2.Instance!;
        var typeStr = GalleryManagerV2.SelectStageType.ToString().ToLowerInvariant();
        Log.Info("selectStageTypeStr : " + typeStr);
        manager.SelectStageClass = manager.StageClassList.FirstOrDefault(stage => stage.StageType == typeStr);
        if (manager.SelectStageClass is null)
        {
            Fail(StageSelectTexts.NoGallery, "no gallery list for the stage type " + typeStr);
            return;
        }

        // Decided before the gallery is settled: which special galleries are open limits the choice.
        if (GalleryManagerV2.SelectStageType == StageType.Special)
            await Frames.Until(() => (_dailyBonusManagerV2 ??= DailyBonusManagerV2.Instance) is null or { IsInit: true }, ct);
        if (!SetGallery()) return;
        if (!SettleGallery(manager)) return;

        _isLoadCatalog = false;
        BeginBuild();
        if (!await SetAssetBundleCatalog(ct)) return;

        Log.Info("_galleryManagerV2.SelectGalleryNum : " + Num(manager.SelectGalleryNum));
        if (_selectStageNurieManagerV2 is { } row) await row.Init(ct);

        if (StatusManager.IsCampaignGallery && StatusManager.Instance is { } status
            && !status.OldSceneName.ToString().Contains("Game", StringComparison.Ordinal))
            OpenDialog(OpenCampaignPath, "CanvasDialogOpenCampaign");

        GoNowLoading?.SetActive(false);
        IsInit = true;
        Log.Info("3 SelectStageManagerV2 Init");
    }

    private async Task ChangeGalleryFunc(GalleryManagerV2 manager, StageType stageType, int galleryNum, CancellationToken ct)
    {
        GoNowLoading?.SetActive(true);
        _isLoadCatalog = false;
        GalleryManagerV2.SelectStageType = stageType;
        manager.SelectGalleryNum = galleryNum;
        var typeStr = stageType.ToString().ToLowerInvariant();
        manager.SelectStageClass = manager.StageClassList.FirstOrDefault(stage => stage.StageType == typeStr);
        BeginBuild();
        if (!await SetAssetBundleCatalog(ct)) return;
        if (_selectStageNurieManagerV2 is { } row) await row.Init(ct);
        // The present buttons' cleared counts follow the shown gallery once the present button is built.
        GoNowLoading?.SetActive(false);
    }

    // A saved number that names no open gallery (removed by the release filter, empty, or a special gallery
    // the stamps have not opened) falls back to the first open one.
    private bool SettleGallery(GalleryManagerV2 manager)
    {
        int saved = manager.SelectGalleryNum;
        int? shownMax = GalleryManagerV2.SelectStageType == StageType.Special ? CanPlaySpGalleryMaxNum : null;
        if (GallerySelection.ChooseGalleryNum(manager.SelectStageClass, saved, shownMax) is not { } chosen)
        {
            Fail(StageSelectTexts.NoGallery, "no gallery of " + manager.SelectStageClass?.StageType + " has pictures");
            return false;
        }
        if (chosen != saved) manager.SelectGalleryNum = chosen;
        return true;
    }

    private bool SetSpecialGallery(GalleryManagerV2 manager)
    {
        var data = DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");
        if (!data.GetSpecialGalleryFirstTransitionEndFunc())
        {
            data.SetSpecialGalleryFirstTransitionEndFunc(true);
            OpenDialog(SpecialGalleryFirstTransitionPath, "CanvasDialogSpecialGalleryFirstTransition");
        }
        var table = (_dailyBonusManagerV2 ?? DailyBonusManagerV2.Instance)?.DailyBonusClass;
        if (table is null)
        {
            Fail(StageSelectTexts.BonusTableMissing, "the daily-bonus table is missing: the open special pictures cannot be decided");
            return false;
        }
        int sheet = data.GetDailyBonusSheetNumFunc();
        Log.Info("SetGallery nowSheetNum : stampNum " + Num(sheet) + " , " + Num(data.GetDailyBonusStampNumFunc(sheet)));
        var specialStage = manager.StageClassList.FirstOrDefault(stage => stage.StageType == StageTypeNames.Special);
        var outcome = SpecialGalleryRule.Apply(specialStage, SpecialGalleryRule.OpenedBySavedStamps(table, data));
        CanPlaySpNurieMaxCnt = outcome.CanPlaySpNurieMaxCnt;
        CanPlaySpGalleryMaxNum = outcome.CanPlaySpGalleryMaxNum;
        Log.Info("notSpGallery.Count : " + Num(outcome.OtherKindCount));
        Log.Info("CanPlaySpNurieMaxCnt : " + Num(CanPlaySpNurieMaxCnt));
        Log.Info("CanPlaySpGalleryMaxNum : " + Num(CanPlaySpGalleryMaxNum));
        return true;
    }

    private void SetSkinPremium()
    {
        var background = Sprite("imageBGPreimum");
        Log.Info("StatusManager.IsPremiumGallery sprite : " + background);
        if (TrImageBGRoot is not null)
        {
            foreach (var child in TrImageBGRoot.GameObject.Children)
            {
                if (child.GetComponent<UiImage>() is not { } image) continue;
                Log.Info("image : " + image.Name);
                image.Sprite = background;
            }
        }
        SetSprite(ImageGalleryBtnBG, "imageBottomBGPremium");
        SetSprite(ImageHeaderBG, "imageHeaderBGPremium");
        SetSprite(ImageLine, "imageLinePremium");
        SetSprite(ImageBottomLine, "imageBottomLinePremium");
        SetSprite(ImageCloud1, "imageCloud1Premium");
        SetSprite(ImageCloud2, "imageCloud2Premium");
        SetSprite(ImageCloud3, "imageCloud3Premium");
        SetSprite(ImageCloud4, "imageCloud4Premium");
    }

    private void FitScreen()
    {
        if (CanvasScaler is not null && SelectStageScreenFit.ReferenceResolutionFor(Screen.Width, Screen.Height) is { } reference)
            CanvasScaler.ReferenceResolution = reference;
    }

    private void BeginBuild() => _reportedThisBuild.Clear();

    private void Fail(string msg, string why)
    {
        Log.Error("SelectStageManagerV2 : " + why);
        GoNowLoading?.SetActive(false);
        // The hub hides its loading image and notices only once this set-up is done; they would cover the way back.
        if (FindObjectOfType<StageSelectManager>() is { } hub)
        {
            hub.NowLoadingGO?.SetActive(false);
            hub.DialogNetworkErrorGO?.SetActive(false);
            hub.DialogShortageInkNumGO?.SetActive(false);
        }
        FailureMessage = msg;
        ShowDialog(msg);
    }

    private static void ShowDialog(string msg)
    {
        if (StatusManager.Instance is { } status) status.ShowCommonDialogFunc(msg, false);
        else CommonDialogs.Open(msg, false);
    }

    private static void OpenDialog(string path, string name)
    {
        // The dialogs come with their own screens; until one is registered there is nothing to open.
        if (!EngineResources.HasPrefab(path)) return;
        var go = EngineResources.Instantiate(path);
        go.Name = name;
        go.SetActive(true);
    }

    private static Sprite? Sprite(string name) => EngineResources.Load<Sprite>(PremiumSpriteFolder + name);

    private static void SetSprite(UiImage? image, string name)
    {
        if (image is not null && Sprite(name) is { } sprite) image.Sprite = sprite;
    }

    private GalleryManagerV2 RequireGalleryManager() =>
        _galleryManagerV2 ??= GalleryManagerV2.Instance ?? throw new InvalidOperationException("GalleryManagerV2 does not exist yet.");

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
