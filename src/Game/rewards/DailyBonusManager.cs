using System.Globalization;
using System.Numerics;
using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Particles;
using Nurie.Engine.Scenes;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;
using PixelImage = Nurie.Engine.Graphics.Image;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Rewards;

/// <summary>
/// The daily login bonus: once per server day (Japan's calendar) gives the next stamp of the bonus sheets and shows
/// the sheet. It checks when it starts, after every scene load, on every return from the background, and when the
/// title's bonus button asks, which shows the sheet also on a day already stamped. One check runs at a time: a
/// trigger that comes while one runs joins it.
/// </summary>
public sealed class DailyBonusManager : Component
{
    /// <summary>Bonus sheets that can be stamped.</summary>
    public const int SheetCount = 180;

    /// <summary>The resource of the sheet dialog.</summary>
    public const string DialogResourcePath = "Prefabs/CanvasDialogDailyBonus";

    /// <summary>The name of an open sheet dialog.</summary>
    public const string DialogName = "CanvasDialogDailyBonus";

    /// <summary>The sheet area of the dialog, under its root.</summary>
    public const string SheetAreaName = "dailyBonusSheet";

    /// <summary>The sheet under the sheet area.</summary>
    public const string SheetName = "sheet";

    /// <summary>The name of the sheet that slides in over a completed one.</summary>
    public const string NewSheetName = "newSheet";

    /// <summary>How long the time request may take, in seconds.</summary>
    public const float TimeRequestLimitSeconds = 5f;

    /// <summary>How long after today's stamp its figure shows, in seconds of game time.</summary>
    public const float StampKumaDelaySeconds = 4f;

    /// <summary>How long after a completed sheet is shown the next slides in, in seconds of game time.</summary>
    public const float NextSheetDelaySeconds = 7f;

    /// <summary>How long the slide of the next sheet lasts, in seconds.</summary>
    public const float SlideSeconds = 1.5f;

    /// <summary>Where the completed sheet slides to, in local x.</summary>
    public const float CompletedSheetX = -680f;

    /// <summary>Where a sheet waits before its animation brings it in, in local y.</summary>
    public const float SheetStartY = -1000f;

    /// <summary>The address folder of the bonus images in their catalog.</summary>
    public const string AddressRoot = "Assets/AddressableData/dailyBonus/";

    /// <summary>Ink icons exist for amounts 1 to this.</summary>
    public const int InkIconCount = 10;

    private static readonly WorldLocal<ManagerSlot<DailyBonusManager>> s_slot = new(() => new ManagerSlot<DailyBonusManager>());
    private static readonly Func<byte[], PixelImage> DecodeImage = static bytes => PixelImage.Decode(bytes);

    private readonly Sprite?[] _spriteInkArr = new Sprite?[InkIconCount];
    private Sprite? _spriteIconBoxIllust;
    private Sprite? _spriteIconBoxInk;
    private Sprite? _placeholder;
    private bool _isInitLoadSprite;
    private bool _isSurvivor;
    private GameObject? _dailyBonusGO;
    private Routine? _stampKumaDelay;
    private Routine? _nextSheetDelay;
    private CheckRun? _check;
    private string _serverTimeUrl = "";

    /// <summary>The surviving instance.</summary>
    public static DailyBonusManager? Instance => s_slot.Value.Instance;

    /// <summary>How many bonus sheets can be stamped; 0 until the manager has started.</summary>
    public int MaxSheetNum { get; internal set; }

    /// <summary>Stamps per sheet; 0 until the manager has started.</summary>
    public int MaxStampNum { get; internal set; }

    /// <summary>Today's stamp gave ink; cleared at every check.</summary>
    public bool IsTitleBtnInkOnParticle { get; private set; }

    /// <summary>Today's stamp opened a special picture; cleared at every check.</summary>
    public bool IsTitleBtnSpecialGalleryOnParticle { get; private set; }

    /// <summary>True while a check runs.</summary>
    public bool IsChecking => _check?.Routine?.IsRunning == true;

    /// <summary>The address of the last time request.</summary>
    public string ServerTimeUrl => _serverTimeUrl;

    /// <summary>
    /// Runs one check, or joins the one running. <paramref name="isResume"/> false (the title's button) shows the
    /// current sheet also when no new day has begun, whichever trigger started the check. Ends with the check.
    /// </summary>
    public Task CheckDailyBonusFunc(bool isResume)
    {
        if (_check is { Routine.IsRunning: true } running)
        {
            if (!isResume) running.ShowOnSameDay = true;
            return running.Routine.Completion;
        }
        var run = new CheckRun { ShowOnSameDay = !isResume };
        _check = run;
        run.Routine = StartRoutine(ct => CheckAsync(run, ct));
        return run.Routine.Completion;
    }

    /// <summary>Shows the current sheet: the title's bonus button.</summary>
    public void DspDailyBonusSheetFunc() => CheckDailyBonusFunc(false).Forget();

    /// <summary>True when the saved sheet index is at or beyond the table's sheets.</summary>
    public bool IsLimitOverSheetNum()
    {
        int count = DailyBonusManagerV2.Instance?.DailyBonusClass?.SheetList?.Count ?? 0;
        return (DataManager.Instance?.GetDailyBonusSheetNumFunc() ?? 0) >= count;
    }

    /// <summary>Stops the pending stamp-figure and next-sheet delays.</summary>
    public void StopKumaStampCoroutinFunc()
    {
        StopRoutine(_stampKumaDelay);
        StopRoutine(_nextSheetDelay);
        _stampKumaDelay = null;
        _nextSheetDelay = null;
    }

    /// <summary>Waits <paramref name="waitTime"/> seconds of game time, then runs <paramref name="action"/>.</summary>
    public static async Task DelayMethod(float waitTime, Action action, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(action);
        await Frames.Delay(waitTime, ct);
        action();
    }

    /// <summary>
    /// Fills <paramref name="sheetGO"/> with the sheet of <paramref name="day"/>: its number, its seven boxes with
    /// their rewards, the stamps given so far and, on a new day, today's stamp with its animation. The day is
    /// already saved: the fill only shows it. A next sheet (<paramref name="isNewSheet"/>) is the one after the
    /// completed sheet, with no stamps. Ends when every box is set.
    /// </summary>
    public async Task SetSheetFunc(DailyBonusDay day, GameObject sheetGO, bool isNewSheet, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(day);
        ArgumentNullException.ThrowIfNull(sheetGO);
        // The close works from the moment the sheet is there, whatever is still loading.
        if (sheetGO.FindChild("btnRoot/btnClose")?.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(() => CloseSheetFunc(day, sheetGO));
        }
        await Frames.Until(() => _isInitLoadSprite, ct);

        int s = isNewSheet ? day.SheetIndex + 1 : day.SheetIndex;
        bool isUpdateSheet = day.IsNewDay && !isNewSheet;
        var sheet = isNewSheet
            ? DailyBonusSheets.SheetAt(DailyBonusManagerV2.Instance?.DailyBonusClass, s, StatusManager.NowTime)
            : day.Sheet ?? DailyBonusSheets.InkOnlySheet(StatusManager.NowTime);
        int current = isNewSheet ? -1 : day.StampNum - 1 + (isUpdateSheet ? 1 : 0);
        if (sheetGO.FindChild("sheetNum/Text")?.GetComponent<Text>() is { } number)
            number.Value = (s + 1).ToString("D3", CultureInfo.InvariantCulture);

        GameObject? particle = null;
        if (!isNewSheet && _dailyBonusGO?.FindChild("stampParticle") is { } template)
        {
            particle = Instantiate(template, _dailyBonusGO);
            particle.Name = "stampParticle";
        }
        var sheetTween = sheetGO.GetComponent<TweenComponent>();
        if (!isNewSheet) sheetGO.Transform.LocalPosition = new Vector3(0f, SheetStartY, 0f);
        float particleStart = (sheetTween?.Delay ?? 0f) + (sheetTween?.Duration ?? 0f);

        var items = sheet.DailyItemList ?? [];
        for (int i = 0; i < MaxStampNum && i < items.Count; i++)
        {
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (sheetGO.FindChild("iconBoxRoot/iconBox" + n + "/stamp") is not { } stampGo) continue;
            var boxImage = sheetGO.FindChild("iconBoxRoot/iconBox" + n)?.GetComponent<UiImage>();
            var stampImage = stampGo.GetComponent<UiImage>();
            var item = items[i];
            int nurieNum = item.RewordNum;
            bool isSpecial = false;
            if (item.RewordType?.Contains(DailyBonusSheets.InkReward, StringComparison.Ordinal) == true)
            {
                if (boxImage is not null) boxImage.Sprite = _spriteIconBoxInk ?? Placeholder();
                // Amounts outside the icons show the nearest one; the amount itself is given as it stands.
                if (stampImage is not null) stampImage.Sprite = _spriteInkArr[Math.Clamp(item.RewordNum, 1, InkIconCount) - 1] ?? Placeholder();
            }
            else
            {
                isSpecial = item.RewordType?.Contains(DailyBonusSheets.SpecialPictureReward, StringComparison.Ordinal) == true;
                if (boxImage is not null) boxImage.Sprite = _spriteIconBoxIllust ?? Placeholder();
                if (stampImage is not null)
                {
                    stampImage.Sprite = null;
                    stampImage.Sprite = await LoadSpriteAsync(AddressRoot + "No" + nurieNum.ToString(CultureInfo.InvariantCulture) + ".png", ct) ?? Placeholder();
                }
            }
            boxImage?.SetNativeSize();
            stampImage?.SetNativeSize();
            PlaceDayLabel(sheetGO, n, boxImage);

            var kuma = sheetGO.FindChild("iconBoxRoot/stampKuma" + n);
            if (i <= current)
            {
                kuma?.SetActive(true);
                if (isSpecial) AddStampTap(stampGo, nurieNum);
            }
            else
            {
                if (stampImage is not null) stampImage.Alpha = 0.5f;
                kuma?.SetActive(false);
            }

            if (isUpdateSheet && i == day.StampNum)
                PlayTodayStamp(stampGo, particle, kuma, particleStart);
        }
        if (isUpdateSheet)
        {
            IsTitleBtnInkOnParticle = day.RewardType == DailyBonusDay.InkRewardType;
            IsTitleBtnSpecialGalleryOnParticle = day.RewardType == DailyBonusDay.IllustRewardType;
        }
    }

    /// <summary>The sheet's close: the ink counters, the title's particle on a new day, the one-time ink explanation, then the dialog goes.</summary>
    public void CloseSheetFunc(DailyBonusDay day, GameObject sheetGO)
    {
        ArgumentNullException.ThrowIfNull(day);
        ArgumentNullException.ThrowIfNull(sheetGO);
        StopKumaStampCoroutinFunc();
        InkCounters.UpdateAll();
        var dialog = FindDialogRoot(sheetGO);
        if (day.IsNewDay && IsScene("Title")) SendTitleParticle(day, dialog?.GetComponent<CanvasDialogDailyBonus>());
        var data = DataManager.Instance;
        if (data is not null && !data.GetIsFirstDialogInkExplainFunc()
            && GameObject.Find(InkCounters.ObjectName)?.GetComponent<IInkExplainOpener>() is { } opener
            && opener.ShowDialogInkExplainFunc())
            data.SetIsFirstDialogInkExplainFunc(true);
        if (dialog is not null) Destroy(dialog);
    }

    /// <summary>
    /// A tap on a stamped special picture: opens it in the game scene when the special galleries hold it; a tap
    /// that finds no picture leaves the sheet open and changes nothing.
    /// </summary>
    public void TapStampFunc(int nurieNum)
    {
        var galleries = GalleryManagerV2.Instance;
        var special = galleries?.StageClassList.FirstOrDefault(stage => stage?.StageType == StageTypeNames.Special);
        NurieInfoClass? found = null;
        foreach (var gallery in special?.GalleryList ?? [])
            foreach (var picture in gallery?.NurieInfoList ?? [])
                if (picture?.NurieNum == nurieNum) found = picture;
        if (galleries is null || special is null || found is null)
        {
            Log.Warning("the stamp's picture " + nurieNum.ToString(CultureInfo.InvariantCulture) + " is in no special gallery: nothing opens");
            return;
        }
        DataManager.Instance?.SetLastPlayStageNum(nurieNum);
        if (GameObject.Find(StatusManager.DebugRootAltName) is not null) StatusManager.IsDebug = true;
        galleries.SelectStageClass = special;
        StopKumaStampCoroutinFunc();
        GalleryManagerV2.SelectStageType = StageType.Special;
        galleries.SelectGalleryNum = found.GalleryNum;
        // A special picture is never a campaign one: a flag left from a campaign gallery would load the wrong block.
        StatusManager.IsCampaignGallery = false;
        StatusManager.Instance?.ChangeScene(SceneName.GameRe2);
    }

    /// <inheritdoc/>
    protected override void Awake() => _isSurvivor = PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!_isSurvivor) return;
        MaxSheetNum = SheetCount;
        MaxStampNum = DailyBonusSheets.StampsPerSheet;
        SceneManager.SceneLoaded += OnSceneLoaded;
        CheckDailyBonusFunc(true).Forget();
    }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _isSurvivor) CheckDailyBonusFunc(true).Forget();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_isSurvivor) SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    // A check of the old scene is started again: one that has claimed its day finds it saved and shows nothing.
    private void OnSceneLoaded(Scene scene)
    {
        StopKumaStampCoroutinFunc();
        if (_check?.Routine is { } routine) StopRoutine(routine);
        _check = null;
        CheckDailyBonusFunc(true).Forget();
    }

    private async Task CheckAsync(CheckRun run, CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        await WaitForScreenAsync(ct);
        await LoadSpritesAsync(ct);
        await Frames.Until(() => DailyBonusManagerV2.Instance is { IsInit: true }, ct);
        IsTitleBtnSpecialGalleryOnParticle = false;
        IsTitleBtnInkOnParticle = false;
        if (GameObject.Find(DialogName) is not null) return;

        bool dev = StatusManager.IsDebug || GameObject.Find(StatusManager.DebugRootAltName) is not null;
        var clock = DateTime.Now;
        _serverTimeUrl = StatusManager.Urls.TimeUrl(dev) + DailyBonusDayRule.TimeQuery(clock.Millisecond, Random.Shared.Next(0, 100));
        var reply = await LimitedHttpText.GetAsync(_serverTimeUrl, TimeRequestLimitSeconds, Engine.Timing.TimeKind.Scaled, ct);
        await Frames.Until(() => DailyBonusManagerV2.Instance is { IsInit: true }, ct);
        if (!reply.IsSuccess || !ServerTime.TryParse(reply.Text, out var serverNow))
        {
            Log.Warning("the daily bonus cannot read the server time: " + (reply.Error ?? reply.Text));
            return;
        }
        if (StatusManager.IsDebug && GameObject.Find("DebugTextServerTime")?.GetComponent<Text>() is { } debugText)
            debugText.Value = "server time : " + serverNow.ToString(CultureInfo.CurrentCulture);
        // Without the table nothing is claimed: a built-in sheet would move the counters that stage select reads against the real one.
        if (DailyBonusManagerV2.Instance?.DailyBonusClass is not { } table)
        {
            Log.Warning("the daily-bonus table is missing in this run: no stamp today");
            return;
        }
        var data = DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");

        var day = DailyBonusLedger.ClaimDay(data, table, serverNow, MaxSheetNum);
        if (day.Kind == DailyBonusDayKind.SheetsUsedUp) return;
        if (day.Kind == DailyBonusDayKind.SameDay && (!run.ShowOnSameDay || day.Sheet is null)) return;

        var dialog = EngineResources.Instantiate(DialogResourcePath);
        dialog.Name = DialogName;
        dialog.SetActive(true);
        _dailyBonusGO = dialog.FindChild(SheetAreaName) ?? throw new InvalidOperationException("the bonus dialog has no " + SheetAreaName);
        var sheetGO = _dailyBonusGO.FindChild(SheetName) ?? throw new InvalidOperationException("the bonus dialog has no sheet");
        using var link = CancellationTokenSource.CreateLinkedTokenSource(ct, dialog.GetComponent<CanvasDialogDailyBonus>()?.DestroyToken ?? default);
        await SetSheetFunc(day, sheetGO, false, link.Token);

        if (day.IsNewDay && day.SheetIndex < MaxSheetNum - 1 && day.CompletedSheet)
        {
            var area = _dailyBonusGO;
            _nextSheetDelay = StartRoutine(token => DelayMethod(NextSheetDelaySeconds, () => SlideNextSheet(day, area, sheetGO), token));
        }
    }

    private static async Task WaitForScreenAsync(CancellationToken ct)
    {
        string scene = StatusManager.Instance?.CurrentSceneName.ToString() ?? "";
        if (!scene.Contains("Title", StringComparison.Ordinal) && !scene.Contains("Stage", StringComparison.Ordinal)
            && !scene.Contains("Game", StringComparison.Ordinal))
            return;
        // A scene change starts the check again, so the wait needs no end of its own.
        await Frames.Until(() => FindObjectOfType<IScreenReady>() is { IsInit: true }, ct);
    }

    // Icons stay loaded for the app's life; a load that fails counts as finished and a placeholder is shown.
    private async Task LoadSpritesAsync(CancellationToken ct)
    {
        _isInitLoadSprite = false;
        var url = StatusManager.Instance?.GetAddressableDailyBOnusCatalogURL() ?? StatusManager.Urls.DailyBonusCatalog;
        var catalog = await NurieContentCatalogs.Current.LoadCatalogAsync(url, ct);
        if (!catalog.Success) Log.Error("the daily-bonus catalog " + url + " cannot be loaded: " + catalog.Error);
        if (_spriteIconBoxIllust is null)
        {
            _spriteIconBoxIllust = await LoadSpriteAsync(AddressRoot + "iconBoxTypeIllust.png", ct);
            if (_spriteIconBoxIllust is null) Log.Error("spriteIconBoxIllustHandle handle msg : textStageName image data load error.");
        }
        if (_spriteIconBoxInk is null)
        {
            _spriteIconBoxInk = await LoadSpriteAsync(AddressRoot + "iconBoxTypeInk.png", ct);
            if (_spriteIconBoxInk is null) Log.Error("handle msg : textStageName image data load error.");
        }
        for (int k = 1; k <= InkIconCount; k++)
        {
            if (_spriteInkArr[k - 1] is not null) continue;
            string address = AddressRoot + "iconInk" + k.ToString(CultureInfo.InvariantCulture) + ".png";
            if (!await NurieContentCatalogs.Current.ExistsAsync(address)) continue;
            _spriteInkArr[k - 1] = await LoadSpriteAsync(address, ct);
        }
        _isInitLoadSprite = true;
    }

    private static async Task<Sprite?> LoadSpriteAsync(string address, CancellationToken ct)
    {
        var handle = NurieContentCatalogs.Current.LoadAssetAsync(address, DecodeImage, ct);
        // The handle goes also when the check is stopped (a scene change) while the icon loads.
        try
        {
            await handle;
            ct.ThrowIfCancellationRequested();
            if (handle.Status != AssetStatus.Succeeded || handle.Result is not { } pixels)
            {
                Log.Error("handle msg : " + address + " " + handle.Error);
                return null;
            }
            return Sprite.Whole(new Texture(pixels, address));
        }
        finally
        {
            handle.Release();
        }
    }

    private Sprite Placeholder() => _placeholder ??= UiArt.RoundedRect(112, 112, 24f, new Color32(220, 214, 226, 255), "dailyBonusPlaceholder");

    private static void PlaceDayLabel(GameObject sheetGO, string n, UiImage? boxImage)
    {
        if (boxImage is null || sheetGO.FindChild("textDayRoot/textDay" + n) is not { } label) return;
        var labelImage = label.GetComponent<UiImage>();
        var box = boxImage.RectTransform;
        float y = box.LocalPosition.Y + box.SizeDelta.Y / 2f + (labelImage?.RectTransform.SizeDelta.Y ?? 0f) / 2f + 4f;
        var at = label.Transform.LocalPosition;
        label.Transform.LocalPosition = new Vector3(at.X, y, at.Z);
    }

    private void AddStampTap(GameObject stampGo, int nurieNum)
    {
        if (stampGo.GetComponent<UiImage>() is { } image) image.RaycastTarget = true;
        var button = stampGo.GetComponent<Button>() ?? stampGo.AddComponent<Button>();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => TapStampFunc(nurieNum));
    }

    private void PlayTodayStamp(GameObject stampGo, GameObject? particle, GameObject? kuma, float particleStart)
    {
        stampGo.Transform.LocalScale = Vector3.Zero;
        if (stampGo.GetComponent<TweenComponent>() is { } stampIn)
        {
            stampIn.Enabled = false;
            stampIn.Enabled = true;
        }
        if (particle is not null)
        {
            particle.SetParent(stampGo, worldPositionStays: false);
            particle.Transform.LocalPosition = Vector3.Zero;
            particle.Transform.LocalScale = Vector3.One;
            ParticleEffects.SetStartDelay(particle, particleStart + 1f);
            particle.SetActive(true);
        }
        kuma?.SetActive(true);
        kuma?.SetActive(false);
        StopRoutine(_stampKumaDelay);
        _stampKumaDelay = StartRoutine(token => DelayMethod(StampKumaDelaySeconds, () =>
        {
            if (kuma is not null && IsAlive(kuma)) kuma.SetActive(true);
        }, token));
    }

    // The next sheet is a new sheet of the layout, with handlers of its own; the completed one slides away.
    private void SlideNextSheet(DailyBonusDay day, GameObject area, GameObject completed)
    {
        _nextSheetDelay = null;
        if (!IsAlive(area) || !IsAlive(completed)) return;
        var scratch = EngineResources.Instantiate(DialogResourcePath);
        var fresh = scratch.FindChild(SheetAreaName + "/" + SheetName) ?? throw new InvalidOperationException("the bonus dialog has no sheet");
        fresh.SetParent(area, worldPositionStays: false);
        DestroyImmediate(scratch);
        fresh.Name = NewSheetName;
        // The slide brings it in, not the sheet's own arrival, which began when the scratch copy was made.
        if (fresh.GetComponent<TweenComponent>() is { } arrival) arrival.Enabled = false;
        fresh.Transform.KillTweens();
        fresh.Transform.LocalPosition = new Vector3(0f, SheetStartY, 0f);
        fresh.Transform.LocalScale = Vector3.One;
        fresh.SetActive(true);
        var dialogGone = FindDialogRoot(area)?.GetComponent<CanvasDialogDailyBonus>()?.DestroyToken ?? default;
        StartRoutine(async token =>
        {
            using var link = CancellationTokenSource.CreateLinkedTokenSource(token, dialogGone);
            await SetSheetFunc(day, fresh, true, link.Token);
        });
        var at = completed.Transform.LocalPosition;
        fresh.Transform.LocalMoveTo(at, SlideSeconds).SetEase(Ease.InOutBack).SetLink(fresh);
        completed.Transform.LocalMoveTo(new Vector3(CompletedSheetX, at.Y, 0f), SlideSeconds).SetEase(Ease.InOutBack).SetLink(completed)
            .OnComplete(() => Destroy(completed));
    }

    private static void SendTitleParticle(DailyBonusDay day, CanvasDialogDailyBonus? dialog)
    {
        if (dialog?.GoParticle2 is not { } template) return;
        var manager = Instance;
        GameObject? target = null;
        if (day.RewardType == DailyBonusDay.InkRewardType || manager?.IsTitleBtnInkOnParticle == true)
            target = GameObject.Find(InkCounters.ObjectName);
        else if (day.RewardType == DailyBonusDay.IllustRewardType || manager?.IsTitleBtnSpecialGalleryOnParticle == true)
            target = GameObject.Find("btnStart2");
        if (target is null) return;
        var copy = Instantiate(template, target);
        copy.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        copy.Transform.LocalScale = Vector3.One;
        ParticleEffects.SetStartDelay(copy, 0.5f);
        copy.SetActive(true);
    }

    private static GameObject? FindDialogRoot(GameObject sheetGO)
    {
        for (var go = sheetGO; go is not null; go = go.Parent)
            if (go.GetComponent<CanvasDialogDailyBonus>() is not null) return go;
        return null;
    }

    private static bool IsScene(string part) =>
        StatusManager.Instance?.CurrentSceneName.ToString().Contains(part, StringComparison.Ordinal) == true;

    private sealed class CheckRun
    {
        public Routine? Routine;
        public bool ShowOnSameDay;
    }
}
