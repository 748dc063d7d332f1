using System.Runtime.CompilerServices;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.ScreenFitting;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Coloring;

/// <summary>
/// The game scene's controller: which picture is played, its start-up, the save-file check, the play timer,
/// the reset and the clear hand-off.
/// </summary>
public sealed class NurieManager : Component, IScreenReady
{
    /// <summary>Seconds of play counted between two saves of the play time.</summary>
    public const float PlayTimeSaveIntervalSeconds = 5f;

    /// <summary>The tag of objects that exist only in debug mode.</summary>
    public const string DebugTag = "DEBUG";

    private float _waitDeltaTime;
    private bool _isPlaying;
    private Routine? _pendingRegenerationClear;
    private Nurie.Engine.Graphics.Sprite? _playWakuSprite;
    private ParticleManager? _particleManager;

    // One switch per game world, so games running side by side (tests) do not share it.
    private static readonly WorldLocal<StrongBox<bool>> s_isCanTouchBlockParts = new(() => new StrongBox<bool>());

    /// <summary>Regions take taps; false at every scene start.</summary>
    public static bool IsCanTouchBlockParts
    {
        get => s_isCanTouchBlockParts.Value.Value;
        set => s_isCanTouchBlockParts.Value.Value = value;
    }

    /// <summary>
    /// True while any dialog (anything that carries <see cref="IModalDialog"/>) is open over the picture: regions
    /// then take no tap, whatever <see cref="IsCanTouchBlockParts"/> says, since a dialog's close may switch that
    /// back on under another one.
    /// </summary>
    public static bool IsAnyDialogOpen => FindObjectOfType<IModalDialog>() is not null;

    /// <summary>Start-up finished.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The picture is cleared.</summary>
    public bool IsGameClear { get; private set; }

    /// <summary>The play timer runs.</summary>
    public bool IsCountPlayTime { get; set; }

    /// <summary>The picture number in play.</summary>
    public int NurieNum { get; private set; } = 1;

    /// <summary>Seconds of play counted for this picture; -1 while a clear image is regenerated.</summary>
    public float PlayTime { get; set; }

    /// <summary>The cover shown while the scene starts; set by the layout.</summary>
    public GameObject? NowLoadingGO { get; set; }

    /// <summary>The pinch explanation; set by the layout.</summary>
    public GameObject? DialogPinchGO { get; set; }

    /// <summary>The root of the browse-mode controls; set by the layout.</summary>
    public GameObject? BrowseModeRootGO { get; set; }

    /// <summary>The palette buttons' root, hidden in browse mode; set by the layout.</summary>
    public GameObject? BtnColorRootGO { get; set; }

    /// <summary>The bottom button bar, hidden in browse mode; set by the layout.</summary>
    public GameObject? BottomBtnRootGO { get; set; }

    /// <summary>The settings button, shown only while the picture is played; set by the layout.</summary>
    public GameObject? BtnSettingGO { get; set; }

    /// <summary>The back button, hidden in hint mode and on the clear screen; set by the layout.</summary>
    public GameObject? BtnBackGO { get; set; }

    /// <summary>True while the pinch explanation is shown.</summary>
    public bool IsShowDialogPinchExplain => DialogPinchGO is { ActiveSelf: true };

    /// <summary>True while browse mode shows the cleared picture.</summary>
    public bool GetBrowseMode() => BrowseModeRootGO is { ActiveSelf: true };

    /// <summary>
    /// Shows the settings button only in play (never on the clear screen, in browse mode, under the reset offer,
    /// in hint mode or during a regeneration, where its reset and close would turn taps and the timer on), and the
    /// back button everywhere but in hint mode and on the clear screen, whose OK is the way out. Colour-edit mode
    /// hides both: its decide and cancel are its ways out.
    /// </summary>
    public void UpdateTopButtonsFunc()
    {
        bool isHint = FindObjectOfType<NurieManagerV2>()?.IsShowHint ?? false;
        bool isResetOffer = FindObjectOfType<DialogManager>()?.IsResetDialogShown ?? false;
        bool isColorEdit = GameObject.GetComponent<ToolManager>()?.IsColorEditMode ?? false;
        bool isPlay = IsInit && !IsGameClear && !isHint && !isResetOffer && !isColorEdit && !ClearTimeRule.IsNurieClearImageGenMode(PlayTime);
        BtnSettingGO?.SetActive(isPlay);
        BtnBackGO?.SetActive(!isHint && !isColorEdit && (!IsGameClear || GetBrowseMode()));
    }

    /// <summary>
    /// Shows the cleared picture read-only: no taps, pan or zoom, no palette or bottom bar, the clear frame and the
    /// credit mark, then the browse-mode controls.
    /// </summary>
    public async Task SetNurieBrowseModeFunc()
    {
        IsGameClear = true;
        IsCanTouchBlockParts = false;
        IsCountPlayTime = false;
        FindObjectOfType<NurieDisplayAreaManager>()?.SetTouchCameraEnabled(false);
        BtnColorRootGO?.SetActive(false);
        BottomBtnRootGO?.SetActive(false);
        UpdateTopButtonsFunc();
        await GameClearWakuChangeFunc();
        if (IsDestroyed) return;
        GameClearAddCopyRightFunc();
        BrowseModeRootGO?.SetActive(true);
        UpdateTopButtonsFunc();
    }

    /// <summary>The picture counts as in progress.</summary>
    public bool GetIsNuriePlayingFunc() => _isPlaying;

    /// <summary>Marks the picture as in progress and saves that, once per visit.</summary>
    public void SetIsNuriePlayingFunc()
    {
        if (_isPlaying) return;
        _isPlaying = true;
        DataManager.Instance?.SetNuriePlayingStatusFunc(NurieNum, 1);
    }

    /// <summary>Hands a completed picture over to the clear sequence; a second call does nothing.</summary>
    public void GameClearFunc()
    {
        if (IsGameClear) return;
        IsGameClear = true;
        IsCountPlayTime = false;
        UpdateTopButtonsFunc();
        FindObjectOfType<NuriePartsManagerV2>()?.ResetBlink();
        GameClearWakuChangeFunc().Forget();
        GameClearAddCopyRightFunc();
        GameObject.GetComponent<GameClearManager>()?.GameClearFunc(PlayTime);
        if (ClearTimeRule.IsNurieClearImageGenMode(PlayTime)) return;
        _particleManager?.GameClearFunc();
        SoundManager.Instance?.PlayGameClearSEFunc();
    }

    /// <summary>The resource of the credit mark shown on a cleared picture.</summary>
    public const string CopyRightSpritePath = "Tobble/game/gameClearCopyRight";

    /// <summary>The name of the credit mark's object.</summary>
    public const string CopyRightName = "gameClearCopyRightGO";

    /// <summary>Adds the credit mark under "ToolCanvas/root", behind the clear screen's other objects.</summary>
    public void GameClearAddCopyRightFunc()
    {
        var root = GameObject.Find("ToolCanvas/root");
        var sprite = Nurie.Engine.Core.Resources.Load<Nurie.Engine.Graphics.Sprite>(CopyRightSpritePath);
        if (root is null || sprite is null) return;
        var go = new GameObject(CopyRightName, isUi: true);
        go.SetParent(root, worldPositionStays: false);
        bool isOtherGallery = StatusManager.IsSpecialGallery || StatusManager.IsPremiumGallery || StatusManager.IsCollaboGallery || StatusManager.IsCampaignGallery;
        go.Transform.LocalPosition = isOtherGallery ? new System.Numerics.Vector3(232, -205, 0) : new System.Numerics.Vector3(245, -219, 0);
        go.SetAsFirstSibling();
        var image = go.AddComponent<Nurie.Engine.UI.Image>(i => { i.Sprite = sprite; i.RaycastTarget = false; });
        image.SetNativeSize();
    }

    /// <summary>
    /// Swaps the picture's frame for its clear frame when the content has one; a failed load keeps the frame
    /// shown and is logged.
    /// </summary>
    public async Task GameClearWakuChangeFunc()
    {
        var address = NurieAssetAddresses.ClearFrame(NurieNum);
        var catalogs = NurieContentCatalogs.Current;
        if (!catalogs.Exists(address)) return;
        using var handle = catalogs.LoadAssetAsync(address, static bytes => Nurie.Engine.Graphics.Image.Decode(bytes), DestroyToken);
        await handle;
        if (IsDestroyed) return;
        if (handle.Status != Nurie.Engine.Content.AssetStatus.Succeeded || handle.Result is null)
        {
            Log.Error("handleNurieWakuBig msg : " + "waku image data load error.");
            return;
        }
        if (FindObjectOfType<NuriePartsManagerV2>()?.ImageNurieWaku is { } waku)
        {
            _playWakuSprite ??= waku.Sprite;
            waku.Sprite = Nurie.Engine.Graphics.Sprite.Whole(new Nurie.Engine.Graphics.Texture(handle.Result, address));
        }
    }

    /// <summary>
    /// Reads every save file of the picture once; on the first that cannot be read, logs it, shows the
    /// broken-file dialog and returns true.
    /// </summary>
    public bool IsEs2FileBrokenFunc()
    {
        var data = DataManager.Instance!;
        int n = NurieNum;
        int regions = FindObjectOfType<NuriePartsManagerV2>()?.RegionCount ?? 0;
        var reads = new (string Name, Action Read)[]
        {
            ("GetStagePlayTimeFunc", () => data.GetStagePlayTimeFunc(n)),
            ("GetBGColorNumFunc", () => data.GetBGColorNumFunc(n)),
            ("ReadColorNumArrFunc", () => CheckColorNums(data.ReadColorNumArrFunc(n, regions, NurieColor.White.ToSaveColor(), false), regions)),
            ("GetIsConvertColoToColorNumEndFunc", () => data.GetIsConvertColoToColorNumEndFunc(n)),
            ("GetIsStageClearFunc", () => data.GetIsStageClearFunc(n)),
            ("GetStageClearBestTimeFunc", () => data.GetStageClearBestTimeFunc(n)),
            ("GetIsDspColorEditModeFunc", () => data.GetIsDspColorEditModeFunc(n)),
            ("GetNuriePlayingStatusFunc", () => data.GetNuriePlayingStatusFunc(n)),
            ("GetCanRecoveryNurieClearImageGenFunc", () => data.GetCanRecoveryNurieClearImageGenFunc(n)),
        };
        foreach (var (name, read) in reads)
        {
            try
            {
                read();
            }
            catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
            {
                Log.Error(name + " error : " + e.Message);
                ShowDialogFileDeleteByNurieLocalFileFunc();
                return true;
            }
        }
        if (data.GetIsStageClearFunc(n) == 1 || data.GetCanRecoveryNurieClearImageGenFunc(n))
        {
            string detail;
            try
            {
                var check = SavedColorValidator.CheckClearColorString(data.GetStageClearBlockPartsColorFunc(n), regions);
                if (!check.IsDamaged) return false;
                detail = check.Detail ?? "";
            }
            catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
            {
                detail = e.Message;
            }
            Log.Error("GetStageClearBlockPartsColorFunc error : " + detail);
            ShowDialogFileDeleteByNurieLocalFileFunc();
            return true;
        }
        return false;
    }

    /// <summary>Turns region taps off and shows the broken-file dialog for this picture.</summary>
    public void ShowDialogFileDeleteByNurieLocalFileFunc()
    {
        IsCanTouchBlockParts = false;
        IsCountPlayTime = false;
        if (FindObjectOfType<NurieStatusFileBrokenDialog>() is not null) return;
        var go = Nurie.Engine.Core.Resources.Instantiate(NurieStatusFileBrokenDialog.ResourcePath);
        go.Name = "CanvasDialogNurieStatusFileBroken";
        go.GetComponent<NurieStatusFileBrokenDialog>()!.NurieNum = NurieNum;
        go.SetActive(true);
    }

    /// <summary>Opens the picture for play, the reset offer or the regeneration of its clear image.</summary>
    public void Init()
    {
        var data = DataManager.Instance!;
        IsGameClear = false;
        IsCanTouchBlockParts = true;
        _isPlaying = data.GetNuriePlayingStatusFunc(NurieNum) == 1;
        if (data.GetCanRecoveryNurieClearImageGenFunc(NurieNum))
        {
            GameObject.Find("DialogPinch")?.SetActive(false);
            IsCanTouchBlockParts = false;
            RecoveryNurieClearImageGenFunc();
        }
        else if (data.GetIsStageClearFunc(NurieNum) == 1)
        {
            // A start that resets at once has nothing to offer: left open, the offer would hold the reset picture modal.
            if (StatusManager.Instance is not { IsGameResetStart: true }) FindObjectOfType<DialogManager>()?.ShowResetDialogInStageClearFunc();
            else IsCanTouchBlockParts = false;
        }
        else
        {
            StartCountPlayTimeFunc();
        }
        NowLoadingGO?.SetActive(false);
        if (StatusManager.Instance is { IsGameResetStart: true } status)
        {
            ResetStageDataFunc().Forget();
            status.IsGameResetStart = false;
        }
        IsInit = true;
        UpdateTopButtonsFunc();
    }

    /// <summary>Starts the play timer from the saved play time.</summary>
    public void StartCountPlayTimeFunc()
    {
        IsCountPlayTime = true;
        PlayTime = DataManager.Instance!.GetStagePlayTimeFunc(NurieNum);
    }

    /// <summary>Makes the picture unpainted and playable again, from play time 0; cancels a pending regeneration clear.</summary>
    public async Task ResetStageDataFunc()
    {
        var data = DataManager.Instance!;
        // Read now: the button that starts the reset from browse mode hides the browse root with itself.
        bool isFromBrowseMode = GetBrowseMode();
        if (_pendingRegenerationClear is { } pending)
        {
            StopRoutine(pending);
            // Left set, the next visit would paint the stale clear back and mark the picture cleared again.
            data.SetCanRecoveryNurieClearImageGenFunc(NurieNum, 0);
        }
        _pendingRegenerationClear = null;
        data.SetIsStageClearFunc(NurieNum, 0);
        data.SetStagePlayTimeFunc(NurieNum, 0f);
        data.SetIsPlayClearEffectFunc(NurieNum, 0);
        IsGameClear = false;
        IsCanTouchBlockParts = true;
        IsCountPlayTime = true;
        PlayTime = 0f;
        FindObjectOfType<NurieColorManagerV2>()?.ResetBlockPartsColor();
        GameObject.GetComponent<ToolManager>()?.SetBtnColorFun();
        var display = FindObjectOfType<NurieDisplayAreaManager>();
        if (display is null) return;
        try
        {
            await Frames.Until(() => display.IsInit, DestroyToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        display.ResetPosAndScale();
        display.SetTouchCameraEnabled(true);
        if (isFromBrowseMode)
        {
            // The picture is played again, so it gets its play frame back in place of the clear frame.
            if (_playWakuSprite is { } play && FindObjectOfType<NuriePartsManagerV2>()?.ImageNurieWaku is { } waku) waku.Sprite = play;
            _playWakuSprite = null;
            if (GameObject.Find(CopyRightName) is { } copyRight) Destroy(copyRight);
        }
        BtnColorRootGO?.SetActive(true);
        BottomBtnRootGO?.SetActive(true);
        BrowseModeRootGO?.SetActive(false);
        UpdateTopButtonsFunc();
    }

    /// <summary>Returns the view to the fitted default; once cleared, the picture can no longer be panned or zoomed.</summary>
    public void ResetContentScaleAndPosFunc()
    {
        var display = FindObjectOfType<NurieDisplayAreaManager>();
        if (display is null) return;
        display.ResetPosAndScale();
        if (!IsGameClear) return;
        // Three frames' time lets the camera settle on the default view before it is locked there.
        float wait = Time.DeltaTime * 3f;
        StartRoutine(async ct =>
        {
            await Frames.Delay(wait, ct, TimeKind.Unscaled);
            display.SetTouchCameraEnabled(false);
        });
    }

    /// <summary>Repaints the saved clear colours and, a second later, runs the clear in image-generation mode.</summary>
    public void RecoveryNurieClearImageGenFunc()
    {
        DataManager.Instance!.SaveColorNumArr(PaintClearColorsFunc(), NurieNum);
        PlayTime = ClearTimeRule.ImageGenPlayTime;
        _pendingRegenerationClear = StartRoutine(async ct =>
        {
            await Frames.Delay(1f, ct, TimeKind.Unscaled);
            _pendingRegenerationClear = null;
            GameClearFunc();
        });
    }

    /// <summary>Paints every region in the colours of the picture's saved clear, without an undo step or a save; returns its colour numbers.</summary>
    public int[] PaintClearColorsFunc()
    {
        var data = DataManager.Instance!;
        var colors = FindObjectOfType<NurieColorManagerV2>()!;
        var parts = FindObjectOfType<NuriePartsManagerV2>()!;
        var check = SavedColorValidator.CheckClearColorString(data.GetStageClearBlockPartsColorFunc(NurieNum), parts.RegionCount);
        // A string of the older form has no numbers: the picture's saved progress stands in for it.
        int[] list = check.ColorNums ?? parts.ColorNums.ToArray();
        var palette = PaintColors.RestorePalette(colors.CurrentColorArr, colors.OrgColorArr.Select(c => c.ToNurieColor()).ToArray());
        for (int i = 0; i < list.Length; i++) parts.UpdateDrawColorStatus(i, PaintColors.ColorOf(list[i], palette, NurieColor.White), list[i], false);
        return list;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        IsInit = false;
        if (!StatusManager.IsDebug)
            foreach (var debug in FindObjectsOfType<GameObject>(includeInactive: true).Where(g => g.Tag == DebugTag).ToList()) DestroyImmediate(debug);
        StatusManager.IsShowDialogColorEditAnnounce = false;
        IsCanTouchBlockParts = false;
        IsCountPlayTime = false;
        _particleManager = FindObjectOfType<ParticleManager>();
        BrowseModeRootGO?.SetActive(false);
        UpdateTopButtonsFunc();
        var old = (StatusManager.Instance?.OldSceneName ?? SceneName.None).ToString();
        NurieNum = old.Contains("SelectStage", StringComparison.Ordinal) || old.Contains("Title", StringComparison.Ordinal)
            ? DataManager.Instance!.GetLastPlayStageNum()
            : 1;
        SoundManager.Instance?.ChangeBGMFunc();
        StartRoutine(InitV2);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();

    /// <inheritdoc/>
    protected override void Update()
    {
        // A rewarded video stops the clock without stopping the frame loop.
        if (!IsCountPlayTime || RewardedVideoOverlay.IsShowing) return;
        PlayTime += Time.DeltaTime;
        _waitDeltaTime += Time.DeltaTime;
        if (_waitDeltaTime > PlayTimeSaveIntervalSeconds)
        {
            _waitDeltaTime = 0f;
            DataManager.Instance?.SetStagePlayTimeFunc(NurieNum, PlayTime);
        }
    }

    private async Task InitV2(CancellationToken ct)
    {
        await Frames.Until(() => GalleryManagerV2.IsInit, ct);
        var v2 = FindObjectOfType<NurieManagerV2>()!;
        v2.Init();
        await Frames.Until(() => v2.IsInit || v2.IsSaveBroken, ct);
        if (v2.IsSaveBroken || IsEs2FileBrokenFunc())
        {
            if (v2.IsSaveBroken) ShowDialogFileDeleteByNurieLocalFileFunc();
            return;
        }
        if (DataManager.Instance!.GetIsDspEndPinchExplainFunc() == 0) DialogPinchGO?.SetActive(true);
        Init();
    }

    private static void CheckColorNums(int[] colorNums, int regions)
    {
        var check = SavedColorValidator.CheckColorNumArr(colorNums, regions);
        if (check.IsDamaged) throw new InvalidDataException(check.Detail);
    }
}
