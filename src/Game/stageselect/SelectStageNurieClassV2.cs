using System.Globalization;
using System.Numerics;
using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Rewards;
using EngineResources = Nurie.Engine.Core.Resources;
using PixelImage = Nurie.Engine.Graphics.Image;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>
/// One picture's tile on the stage-select screen: its frame image, or its clear image once cleared, its name,
/// best time, in-progress badge, the hint that the clear image will be made again, and the colour-edit
/// button. A tap saves the picture as the last played one and opens the game scene.
/// </summary>
public sealed class SelectStageNurieClassV2 : Component
{
    /// <summary>The side of a shown clear image, in canvas units.</summary>
    public const float ClearImageSide = 400f;

    /// <summary>The recovery hint's opacity.</summary>
    public const float RecoveryAlpha = 1f / 3f;

    private static readonly Func<byte[], PixelImage> DecodeImage = static bytes => PixelImage.Decode(bytes);

    private GalleryManagerV2? _galleryManagerV2;
    private SelectStageManagerV2? _selectStageManagerV2;
    private StageSelectManager? _stageSelectManager;
    private int _posNum;
    private int _nurieNum;
    private string _playType = "";
    private bool _isRequest;
    private string _nurieClearImgPath = "";
    private bool _isStageClear;
    private readonly List<Texture> _textures = [];

    /// <summary>True once the set-up has run to its end; the row waits for it.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The picture's position in its gallery.</summary>
    public int PosNum => _posNum;

    /// <summary>The picture's number.</summary>
    public int NurieNum => _nurieNum;

    /// <summary>True once the clear image is shown.</summary>
    public bool IsShowClearImage { get; private set; }

    /// <summary>True when the frame image was asked for.</summary>
    public bool IsRequestedWaku { get; private set; }

    /// <summary>The tile's large picture; set by the layout.</summary>
    public UiImage? ImageNurie { get; set; }

    /// <summary>The tile's frame, and that of a cleared picture; set by the layout.</summary>
    public UiImage? ImageWaku { get; set; }

    /// <inheritdoc cref="ImageWaku"/>
    public UiImage? ImageWakuClear { get; set; }

    /// <summary>The picture's name image and its background; set by the layout.</summary>
    public UiImage? ImageNurieName { get; set; }

    /// <inheritdoc cref="ImageNurieName"/>
    public UiImage? ImageNurieNameBG { get; set; }

    /// <summary>The in-progress badge; set by the layout.</summary>
    public UiImage? ImageChallangeText { get; set; }

    /// <summary>The best time; set by the layout.</summary>
    public Text? TextBestTime { get; set; }

    /// <summary>The tap area that starts the picture; set by the layout.</summary>
    public Button? BtnNurie { get; set; }

    /// <summary>The colour-edit button, the tile root's child "btnColorEdit"; set by the layout.</summary>
    public Button? BtnColorEdit { get; set; }

    /// <summary>The hint that the clear image will be made again; set by the layout.</summary>
    public UiImage? ImageBtnRecovery { get; set; }

    /// <summary>The colour-edit button of a locked and of an unlocked picture when the hub has none; set by the layout.</summary>
    public Sprite? BtnColorEditGray { get; set; }

    /// <inheritdoc cref="BtnColorEditGray"/>
    public Sprite? BtnColorEditNormal { get; set; }

    /// <summary>Starts the set-up and returns at once; <see cref="IsInit"/> tells when it has ended.</summary>
    public void Init(int posNum, int nurieNum, string playType, bool isRequest)
    {
        _posNum = posNum;
        _nurieNum = nurieNum;
        _playType = playType ?? "";
        _isRequest = isRequest;
        StartRoutine(InitFunc);
    }

    /// <summary>The tap on the tile: saves the picture as the last played one and opens it in the game scene; once per visit.</summary>
    public void OnClick()
    {
        if (_selectStageManagerV2 is { } controller && !controller.TryBeginHandOverFunc())
        {
            Log.Warning("OnClick ignored: the game scene is already being opened");
            return;
        }
        Log.Info("OnClick _nurieNum : " + Num(_nurieNum));
        if (GalleryManagerV2.SelectStageType != StageType.Premium && _stageSelectManager is { } hub) hub.SelectNurieNum = _nurieNum;
        DataManager.Instance!.SetLastPlayStageNum(_nurieNum);
        StatusManager.Instance?.ChangeScene(SceneName.GameRe2);
    }

    /// <summary>The tap on a locked colour-edit button.</summary>
    public void ClickBtnColorEditFunc()
    {
        Log.Info("btnColorEdit");
        if (_stageSelectManager is { } hub) hub.SelectNurieNum = _nurieNum;
        if ((FindObjectOfType<InkManager>()?.GetInkNumFunc() ?? 0) <= 0)
        {
            Log.Info("ink shortage");
            _stageSelectManager?.ShowDialogShortageInkFunc();
            return;
        }
        if (_stageSelectManager is not null && BtnColorEdit?.GameObject.GetComponent<UiImage>() is { } image)
            _stageSelectManager.ShowDialogUnLockColorEditFunc(image);
    }

    /// <summary>Shows the frame image (unless the clear image will be shown) and the name image.</summary>
    public async Task SetNurie(CancellationToken ct)
    {
        await Frames.Until(() => _selectStageManagerV2 is { IsLoadCatalog: true }, ct);
        Transform.KillTweens();
        var catalogs = NurieContentCatalogs.Current;
        // The tile's downloads share one limit: two stalled images one after the other must not keep the row loading twice as long.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        limit.CancelAfter(TimeSpan.FromSeconds(NurieContentCatalogs.RequestTimeOutSeconds));
        if (!(_isStageClear && File.Exists(_nurieClearImgPath)))
            await LoadWakuAsync(catalogs, limit.Token, ct);
        var name = Adopt(await LoadTextureAsync(catalogs, SelectStageAssetAddresses.NameImage(_nurieNum), limit.Token, ct));
        if (name is null)
        {
            Log.Error("handle msg : textStageName image data load error.");
            _selectStageManagerV2?.ReportTileFailureFunc(StageSelectTexts.TileImageFailed);
        }
        else if (ImageNurieName is not null)
        {
            ImageNurieName.Sprite = Sprite.Whole(name);
            ImageNurieName.SetNativeSize();
        }
    }

    /// <summary>The best time, the badges and, for a cleared picture, the clear image (which may come after <see cref="IsInit"/>).</summary>
    public async Task SetSkin(CancellationToken ct)
    {
        var data = DataManager.Instance!;
        float best = Read(() => data.GetStageClearBestTimeFunc(_nurieNum), 0f);
        if (TextBestTime is not null) TextBestTime.Value = ClearTimeRule.BestTimeText(best);
        bool playing = Read(() => data.GetNuriePlayingStatusFunc(_nurieNum), 0) == 1;
        ImageChallangeText?.GameObject.SetActive(playing && !_isStageClear);
        ImageWakuClear?.GameObject.SetActive(_isStageClear);
        TextBestTime?.GameObject.SetActive(_isStageClear);
        ImageBtnRecovery?.GameObject.SetActive(false);
        if (!_isStageClear || !File.Exists(_nurieClearImgPath)) return;

        Log.Info("filename : file://" + _nurieClearImgPath);
        PixelImage? image = null;
        try
        {
            var path = _nurieClearImgPath;
            image = await PendingWork.Run(() => PixelImage.DecodeFile(path), ct);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error("request.result : " + e.GetType().Name + " " + e.Message);
        }
        ct.ThrowIfCancellationRequested();
        if (image is null)
        {
            // A file that cannot be read is as good as none: the game scene makes it again.
            SetRecovery(clearImageMissing: true);
            await LoadWakuAsync(NurieContentCatalogs.Current, ct, ct);
            return;
        }
        if (ImageNurie is null) return;
        ImageNurie.Sprite = Sprite.Whole(Own(SelectStageTextures.Make(image, "nurieClearImg" + Num(_nurieNum))));
        ImageNurie.RectTransform.SizeDelta = new Vector2(ClearImageSide, ClearImageSide);
        IsShowClearImage = true;
    }

    /// <summary>For a cleared picture without its clear image: asks the game scene to make it again and shows the hint.</summary>
    public void SetRecovery() => SetRecovery(_isStageClear && !File.Exists(_nurieClearImgPath));

    /// <summary>Shows the colour-edit button of a cleared (or once shown) picture, grey until unlocked.</summary>
    public void SetBtnColorEdit()
    {
        if (BtnColorEdit is null) return;
        var data = DataManager.Instance!;
        bool shown = Read(() => data.GetIsDspColorEditModeFunc(_nurieNum), false);
        if (!shown && _isStageClear)
        {
            data.SetIsDspColorEditModeFunc(_nurieNum, 1);
            shown = true;
        }
        if (!shown)
        {
            BtnColorEdit.GameObject.SetActive(false);
            return;
        }
        BtnColorEdit.GameObject.SetActive(true);
        Log.Info("_nurieNum: " + Num(_nurieNum));
        var image = BtnColorEdit.GameObject.GetComponent<UiImage>();
        BtnColorEdit.OnClick.RemoveAllListeners();
        if (Read(() => data.GetUnLockColorEditNurieNum(_nurieNum), false))
        {
            if (image is not null && (_stageSelectManager?.BtnColorEditNormal ?? BtnColorEditNormal) is { } normal) image.Sprite = normal;
            BtnColorEdit.Enabled = false;
        }
        else
        {
            if (image is not null && (_stageSelectManager?.BtnColorEditGray ?? BtnColorEditGray) is { } gray) image.Sprite = gray;
            BtnColorEdit.Enabled = true;
            BtnColorEdit.OnClick.AddListener(ClickBtnColorEditFunc);
        }
    }

    /// <summary>The premium tile's frames, name background and best-time colour.</summary>
    public void SetSkinPremium()
    {
        if (GalleryManagerV2.SelectStageType != StageType.Premium) return;
        var folder = SelectStageManagerV2.PremiumSpriteFolder;
        if (ImageWaku is not null && EngineResources.Load<Sprite>(folder + "imageWakuPremium") is { } waku)
        {
            Log.Info("spWaku : " + waku);
            ImageWaku.Sprite = waku;
        }
        if (ImageWakuClear is not null && EngineResources.Load<Sprite>(folder + "imageClearWakuPremium") is { } clear)
        {
            Log.Info("spBG : " + clear);
            ImageWakuClear.Sprite = clear;
            ImageWakuClear.SetNativeSize();
        }
        if (ImageNurieNameBG is not null && EngineResources.Load<Sprite>(folder + "imageNameBGPremium") is { } nameBg)
            ImageNurieNameBG.Sprite = nameBg;
        if (TextBestTime is not null && StatusManager.Instance is { } status)
            TextBestTime.Color = new Color(status.PremiumColor.R, status.PremiumColor.G, status.PremiumColor.B, status.PremiumColor.A);
        ImageNurieName?.GameObject.SetActive(true);
        ImageNurieNameBG?.GameObject.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // The tile's images go with it: a gallery left keeps no texture in memory.
        foreach (var texture in _textures) SelectStageTextures.Free(texture);
        _textures.Clear();
    }

    private Texture Own(Texture texture)
    {
        if (IsDestroyed) SelectStageTextures.Free(texture);
        else _textures.Add(texture);
        return texture;
    }

    private async Task InitFunc(CancellationToken ct)
    {
        IsInit = false;
        ImageWaku?.GameObject.SetActive(true);
        ImageNurieName?.GameObject.SetActive(true);
        ImageNurieNameBG?.GameObject.SetActive(true);
        ImageWakuClear?.GameObject.SetActive(false);
        ImageChallangeText?.GameObject.SetActive(false);
        TextBestTime?.GameObject.SetActive(false);
        ImageBtnRecovery?.GameObject.SetActive(false);

        await Frames.Until(() => StatusManager.IsInit, ct);
        _galleryManagerV2 = FindObjectOfType<GalleryManagerV2>();
        await Frames.Until(() => GalleryManagerV2.IsInit, ct);
        _selectStageManagerV2 = FindObjectOfType<SelectStageManagerV2>();
        _stageSelectManager = FindObjectOfType<StageSelectManager>();
        _nurieClearImgPath = Application.PersistentDataPath + "/" + ClearImageCapture.ClearImageFileName(_nurieNum);
        var data = DataManager.Instance!;
        _isStageClear = Read(() => data.GetIsStageClearFunc(_nurieNum), 0) != 0;

        await SetNurie(ct);
        SetSkin(ct).Forget();
        BtnNurie?.OnClick.RemoveAllListeners();
        BtnNurie?.OnClick.AddListener(OnClick);
        ImageNurieName?.GameObject.SetActive(true);
        ImageNurieNameBG?.GameObject.SetActive(true);
        SetRecovery();
        SetBtnColorEdit();
        SetSkinPremium();
        IsInit = true;
    }

    private void SetRecovery(bool clearImageMissing)
    {
        if (!clearImageMissing) return;
        DataManager.Instance!.SetCanRecoveryNurieClearImageGenFunc(_nurieNum, 1);
        if (ImageBtnRecovery is null) return;
        bool premium = GalleryManagerV2.SelectStageType == StageType.Premium;
        var folder = InkDialogTexts.IsJapanese(StatusManager.LanguageStr) ? "stageSelect/common/" : "english/stageSelect/";
        var sprite = EngineResources.Load<Sprite>(folder + (premium ? "btnRecoveryPremium" : "btnRecovery"));
        if (sprite is not null) ImageBtnRecovery.Sprite = sprite;
        ImageBtnRecovery.Color = premium ? Color.FromBytes(72, 74, 48, 255) : Color.White;
        ImageBtnRecovery.Alpha = RecoveryAlpha;
        ImageBtnRecovery.SetNativeSize();
        ImageBtnRecovery.GameObject.SetActive(true);
    }

    private async Task LoadWakuAsync(ContentCatalogs catalogs, CancellationToken limit, CancellationToken ct)
    {
        IsRequestedWaku = true;
        var waku = Adopt(await LoadTextureAsync(catalogs, SelectStageAssetAddresses.Frame(_nurieNum), limit, ct));
        if (waku is null)
        {
            Log.Error("handleNurieWakuBig msg : waku image data load error.");
            _selectStageManagerV2?.ReportTileFailureFunc(StageSelectTexts.TileImageFailed);
        }
        else if (ImageNurie is not null)
        {
            ImageNurie.Sprite = Sprite.Whole(waku);
        }
    }

    private Texture? Adopt(Texture? texture) => texture is null ? null : Own(texture);

    // The handle goes as soon as the pixels are in a texture, and also when the tile goes first (a gallery left
    // while its tiles load): the texture stays on the image until the tile goes. The limit fails the handle (a
    // failed image); the tile's own token ends the routine.
    private static async Task<Texture?> LoadTextureAsync(ContentCatalogs catalogs, string address, CancellationToken limit, CancellationToken ct)
    {
        var handle = catalogs.LoadAssetAsync(address, DecodeImage, limit);
        try
        {
            await handle;
            ct.ThrowIfCancellationRequested();
            if (handle.Status != AssetStatus.Succeeded || handle.Result is not { } pixels)
            {
                Log.Error(address + ": " + handle.Error);
                return null;
            }
            return SelectStageTextures.Make(pixels, address);
        }
        finally
        {
            handle.Release();
        }
    }

    // A damaged per-picture save reads as never saved, and the player is told once.
    private T Read<T>(Func<T> read, T fallback) =>
        SavedReads.OrDefault(read, fallback, "picture " + Num(_nurieNum), _ => _selectStageManagerV2?.ReportTileFailureFunc(StageSelectTexts.SaveUnreadable));

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
