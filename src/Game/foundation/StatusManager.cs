using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Data;
using Nurie.Engine.Logging;
using Nurie.Engine.Net;
using Nurie.Engine.Scenes;
using Nurie.Engine.Storage;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Engine.UI;
using EngineResources = Nurie.Engine.Core.Resources;
using Nurie.Game.Foundation.ScreenFitting;

namespace Nurie.Game.Foundation;

/// <summary>
/// The game's global state: start-up readiness, debug mode, language, the current and previous scene,
/// campaign data and the server addresses. It changes scenes, runs the start-up chain and opens the
/// common dialog. A persistent singleton on the object "StatusManager".
/// </summary>
public sealed class StatusManager : Component
{
    /// <summary>The message of every failed start-up request.</summary>
    public const string CommunicationErrorMessage = "通信エラーが発生しました。\n通信環境の良い場所で再度お試しください。";

    /// <summary>The object whose presence turns debug mode on when the manager is created.</summary>
    public const string DebugRootName = "DEBUG_ROOT";

    /// <summary>The object whose presence sends the start-up's time request to the dev endpoint.</summary>
    public const string DebugRootAltName = "DEBUG_Root";

    private const float RequestTimeOutSeconds = 10f;
    private const float BackendWaitSeconds = 3f;

    private static readonly WorldLocal<StatusState> s_state = new(() => new StatusState());

    private bool _isSurvivor;
    private SceneName? _pendingScene;
    private string _serverURL = "";
    private string _serverTimeUrl = "";
    private bool _isInitNowTime;
    private bool _isInitCampaignDate;
    private Routine? _checkCampaignDateOnResume;

    /// <summary>The surviving instance.</summary>
    public static StatusManager? Instance => s_state.Value.Slot.Instance;

    /// <summary>True once the start-up chain has finished; it never goes back to false.</summary>
    public static bool IsInit
    {
        get => s_state.Value.Slot.IsInit;
        private set => s_state.Value.Slot.IsInit = value;
    }

    /// <summary>Debug mode, decided when the manager is created.</summary>
    public static bool IsDebug
    {
        get => s_state.Value.IsDebug;
        set => s_state.Value.IsDebug = value;
    }

    /// <summary>The game's language as a language name; "Japanese" at creation.</summary>
    public static string LanguageStr
    {
        get => s_state.Value.LanguageStr;
        set => s_state.Value.LanguageStr = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The chosen gallery is the campaign gallery.</summary>
    public static bool IsCampaignGallery
    {
        get => s_state.Value.IsCampaignGallery;
        set => s_state.Value.IsCampaignGallery = value;
    }

    /// <summary>The chosen gallery is a collaboration gallery.</summary>
    public static bool IsCollaboGallery
    {
        get => s_state.Value.IsCollaboGallery;
        set => s_state.Value.IsCollaboGallery = value;
    }

    /// <summary>The server time of the start-up lies inside the campaign term.</summary>
    public static bool IsCampaignTerm => s_state.Value.Campaign.IsTerm;

    /// <summary>The campaign's first link, "" until the campaign file gives one.</summary>
    public static string CampaignJumpUrl => s_state.Value.Campaign.JumpUrl;

    /// <summary>The campaign's second link, "" until the campaign file gives one.</summary>
    public static string CampaignJumpUrl2 => s_state.Value.Campaign.JumpUrl2;

    /// <summary>The campaign's first moment, a clock reading.</summary>
    public static DateTime CampaignStartDate => s_state.Value.Campaign.StartDate;

    /// <summary>The campaign's last moment, a clock reading.</summary>
    public static DateTime CampaignEndDate => s_state.Value.Campaign.EndDate;

    /// <summary>The server time of the start-up as a Japan clock reading; the device's local time until it arrives.</summary>
    public static DateTime NowTime
    {
        get => s_state.Value.NowTime;
        private set => s_state.Value.NowTime = value;
    }

    /// <summary>Stage select is to announce color-edit mode.</summary>
    public static bool IsShowDialogColorEditAnnounce
    {
        get => s_state.Value.IsShowDialogColorEditAnnounce;
        set => s_state.Value.IsShowDialogColorEditAnnounce = value;
    }

    /// <summary>The clear time just achieved, in seconds.</summary>
    public static float TmpStageClearTime
    {
        get => s_state.Value.TmpStageClearTime;
        set => s_state.Value.TmpStageClearTime = value;
    }

    /// <summary>The best clear time held before the clear just achieved, in seconds.</summary>
    public static float TmpStageClearBestTime
    {
        get => s_state.Value.TmpStageClearBestTime;
        set => s_state.Value.TmpStageClearBestTime = value;
    }

    /// <summary>The content host's base address (scheme and host, no trailing "/").</summary>
    public static string ServerDataRootURL => GameSettings.Current.ServerDataRootUrl;

    /// <summary>The app's folder on the content host, beginning and ending with "/".</summary>
    public static string AppPath => GameSettings.Current.AppPath;

    /// <summary>The selected gallery is a special gallery.</summary>
    public static bool IsSpecialGallery => StageSelection.SelectStageType == StageType.Special;

    /// <summary>The selected gallery is a premium gallery.</summary>
    public static bool IsPremiumGallery => StageSelection.SelectStageType == StageType.Premium;

    /// <summary>The content addresses in the current mode.</summary>
    public static ServerUrls Urls => ServerUrls.From(GameSettings.Current, IsDebug);

    /// <summary>root + "release/selectStage/" ("dev" in debug mode).</summary>
    public static string SelectStageDataRootURL => Urls.SelectStageDataRoot;

    /// <summary>root + "release/campaign/" ("dev" in debug mode).</summary>
    public static string CampaignDateRootURL => Urls.CampaignDateRoot;

    /// <summary>root + "release/dailyBonus/" ("dev" in debug mode).</summary>
    public static string DailyBonusSheetDataRootURL => Urls.DailyBonusSheetDataRoot;

    /// <summary>root + "release/selectStage/nurieData/" ("dev" in debug mode).</summary>
    public static string SelectStageNurieDataRootURL => Urls.SelectStageNurieDataRoot;

    /// <summary>The scene before the current one.</summary>
    public SceneName OldSceneName { get; set; } = SceneName.None;

    /// <summary>The current scene.</summary>
    public SceneName CurrentSceneName { get; set; } = SceneName.None;

    /// <summary>The game scene is to reset its picture right after it starts.</summary>
    public bool IsGameResetStart { get; set; }

    /// <summary>The reward count shown beside the post-sharing button.</summary>
    public int RewardTweetNum { get; set; } = 2;

    /// <summary>The reward count shown beside the photo-sharing button.</summary>
    public int RewardInstagramNum { get; set; } = 2;

    /// <summary>The hashtags appended to Japanese share posts.</summary>
    public string TwitterHashTagJpStr { get; set; } = " #トブル #ハルブリン " + GameSettings.Current.ShortWebLink;

    /// <summary>The hashtags appended to other share posts.</summary>
    public string TwitterHashTagChStr { get; set; } = " #トブル #ハルブリン " + GameSettings.Current.ShortWebLink;

    /// <summary>The premium tiles' color.</summary>
    public SaveColor PremiumColor { get; set; } = StatusState.PremiumColor;

    /// <summary>The app's persistent data folder followed by "/cache/".</summary>
    public string LocalCacheDir => Application.PersistentDataPath + "/cache/";

    /// <summary>The time endpoint address the start-up used last.</summary>
    internal string ServerTimeUrl => _serverTimeUrl;

    /// <summary>The version file's base: the host followed by the app's folder.</summary>
    internal string ServerURL => _serverURL;

    /// <summary>The scene <paramref name="sceneNameStr"/> stands for: the first of "Title", "Stage", "Game", "Tutorial" it contains, else the title.</summary>
    public static SceneName ConvertStrToSceneType(string sceneNameStr)
    {
        ArgumentNullException.ThrowIfNull(sceneNameStr);
        if (sceneNameStr.Contains("Title", StringComparison.Ordinal)) return SceneName.TitleV2;
        if (sceneNameStr.Contains("Stage", StringComparison.Ordinal)) return SceneName.SelectStageRe2;
        if (sceneNameStr.Contains("Game", StringComparison.Ordinal)) return SceneName.GameRe2;
        if (sceneNameStr.Contains("Tutorial", StringComparison.Ordinal)) return SceneName.Tutorial;
        return SceneName.TitleV2;
    }

    /// <summary>
    /// Changes to <paramref name="sceneName"/> (reloading it when it is the current one): records the previous
    /// scene, resets the stage type on the way to the title, plays the click sound and loads the scene at the
    /// start of the next frame. While a change is pending a second one is ignored, so a double tap cannot
    /// record a scene that was never shown.
    /// </summary>
    public void ChangeScene(SceneName sceneName)
    {
        if (_pendingScene is { } pending)
        {
            Log.Warning($"ChangeScene {sceneName} ignored: the change to {pending} has not happened yet");
            return;
        }
        var name = sceneName.ToString();
        if (sceneName == SceneName.None || !SceneManager.IsRegistered(name))
        {
            Log.Error($"ChangeScene {sceneName} ignored: no such scene");
            return;
        }
        Log.Info("ChangeScene sceneName : " + name);
        if (sceneName == SceneName.TitleV2) StageSelection.SelectStageType = StageType.Normal;
        OldSceneName = CurrentSceneName;
        CurrentSceneName = sceneName;
        SoundManager.Instance?.PlayClickSEFunc(this);
        _pendingScene = sceneName;
        SceneManager.LoadScene(name);
    }

    /// <summary>The stage-select catalog of the gallery whose first picture is <paramref name="galleryNum"/>.</summary>
    public string GetAddressableSelectStageNurieDataCatalogURL(int galleryNum)
    {
        Log.Info("GetAddressableSelectStageNurieDataCatalogURL galleryNum : " + galleryNum.ToString(CultureInfo.InvariantCulture));
        return Urls.SelectStageNurieCatalog(galleryNum);
    }

    /// <summary>The content catalog of the block of ten that holds picture <paramref name="nurieNum"/>.</summary>
    public string GetAddressableNurieDataCatalogURL(int nurieNum) => Urls.NurieCatalog(nurieNum);

    /// <summary>The daily-bonus images' catalog.</summary>
    public string GetAddressableDailyBOnusCatalogURL()
    {
        Log.Info("GetAddressableDailyBOnusCatalogURL");
        return Urls.DailyBonusCatalog;
    }

    /// <summary>
    /// Binds a screen canvas: it draws with <paramref name="camera"/> (the camera rendering at the moment when
    /// null) at plane distance 1, and its scaler fits the width when the screen is taller than 1.5 times its
    /// width, else the height, again on every resize.
    /// </summary>
    public static void SetCanvasAcceptValFunc(Canvas canvas, Camera? camera) => CanvasBinding.Bind(canvas, camera);

    /// <summary>Opens one more common dialog with <paramref name="msg"/>; in error mode its only button quits the game.</summary>
    public void ShowCommonDialogFunc(string msg, bool isError) => CommonDialogs.Open(msg, isError);

    /// <summary>The same as <see cref="ShowCommonDialogFunc"/>.</summary>
    public void ShowCommonDialog(string msg, bool isError) => CommonDialogs.Open(msg, isError);

    /// <summary>The resource that carries the daily-bonus check's manager.</summary>
    public const string DailyBonusManagerResource = "DailyBonusManager";

    /// <summary>Makes the persistent "DailyBonusManager" object with its manager.</summary>
    public void GenDailyBonusManagerGOFunc() => EngineResources.Instantiate(DailyBonusManagerResource);

    /// <inheritdoc/>
    protected override void Awake()
    {
        _isSurvivor = PersistentSingleton.Claim(this, s_state.Value.Slot, CopyRemoval.EndOfFrame);
        if (!_isSurvivor) return;

        LanguageStr = "Japanese";
        IsDebug = GameObject.Find(DebugRootName) is not null;
        if (!SceneManager.ActiveSceneName.Contains("Title", StringComparison.Ordinal)) IsDebug = true;
        // This one line is written in every mode; from here on the log follows debug mode.
        Log.Enabled = true;
        Log.Info("IsDebug : " + (IsDebug ? "True" : "False"));
        Log.Enabled = IsDebug;

        _serverURL = Urls.ServerUrl;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!_isSurvivor) return;
        CurrentSceneName = ConvertStrToSceneType(SceneManager.ActiveSceneName);
        IsGameResetStart = false;
        StartRoutine(Init);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_isSurvivor) SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (!_isSurvivor || !IsInit || paused) return;
        if (DataManager.Instance is { } dataManager)
        {
            try { LanguageStr = dataManager.GetLanguageFunc(); }
            catch (Exception e) when (e is IOException or FormatException) { Log.Error("the saved language cannot be read: " + e.Message); }
        }
        StopAllRoutines();
        StartRoutine(CheckVersionFunc);
        RecheckCampaignNextFrameAsync(DestroyToken).Forget();
    }

    private void OnSceneLoaded(Scene scene) => _pendingScene = null;

    private async Task RecheckCampaignNextFrameAsync(CancellationToken ct)
    {
        await Frames.Next(ct);
        _isInitCampaignDate = false;
        StopRoutine(_checkCampaignDateOnResume);
        _checkCampaignDateOnResume = StartRoutine(CheckCampaignDateOnResume);
    }

    /// <summary>The start-up chain: server time, campaign dates, the start-up services, the version step, then <see cref="IsInit"/>.</summary>
    private async Task Init(CancellationToken ct)
    {
        var serviceWait = GameSettings.Current.StartupServiceWaitSeconds;
        Log.Info("0 StatusManager InitFunc");
        await Frames.Next(ct);

        Log.Info("2 StatusManager InitFunc");
        await WaitForInstanceAsync("TarvelleFirebaseManager", () => TarvelleFirebaseManager.Instance is not null, serviceWait, ct);
        Log.Info("2b StatusManager InitFunc");
        if (TarvelleFirebaseManager.Instance is { } backend) await RunAndWaitAsync(backend.Init, ct);

        Log.Info("2c StatusManager InitFunc");
        await Frames.Until(() => DataManager.Instance is not null, ct);
        await RunAndWaitAsync(SetNowTime, ct);
        await Frames.Until(() => _isInitNowTime, ct);
        await RunAndWaitAsync(GetCampaignDate, ct);
        await Frames.Until(() => _isInitCampaignDate, ct);
        await WaitForBackendAsync(ct);

        Log.Info("3 StatusManager InitFunc");
        await WaitForInstanceAsync("AdManager", () => AdManager.Instance is not null, serviceWait, ct);
        await WaitForInstanceAsync("AdMovieManager", () => AdMovieManager.Instance is not null, serviceWait, ct);
        Log.Info("4 StatusManager InitFunc");
        if (AdManager.Instance is { } ads) await RunLimitedAsync("AdManager.Init", ads.Init, serviceWait, ct);
        await WaitForServiceAsync("AdManager", AdManager.Slot, serviceWait, ct);
        Log.Info("5 StatusManager InitFunc");
        if (AdMovieManager.Instance is { } movies) await RunLimitedAsync("AdMovieManager.Init", movies.Init, serviceWait, ct);

        Log.Info("6 StatusManager InitFunc");
        await RunLimitedAsync("CheckVersionFunc", CheckVersionFunc, serviceWait, ct);

        Log.Info("7 StatusManager InitFunc");
        IsInit = true;
    }

    // "Run and wait": the chain goes on in the frame after the routine has ended.
    private static async Task RunAndWaitAsync(Func<CancellationToken, Task> routine, CancellationToken ct)
    {
        await routine(ct);
        await Frames.Next(ct);
    }

    private static async Task RunLimitedAsync(string what, Func<CancellationToken, Task> routine, float limitSeconds, CancellationToken ct)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        var run = RunAndWaitAsync(routine, limit.Token);
        if (!await run.WithTimeout(limitSeconds, TimeKind.Scaled, ct))
        {
            limit.Cancel();
            Log.Warning($"{what} did not end within {limitSeconds.ToString(CultureInfo.InvariantCulture)} s: the start-up goes on without it");
        }
    }

    private static async Task WaitForInstanceAsync(string service, Func<bool> exists, float limitSeconds, CancellationToken ct)
    {
        if (!await Frames.Until(exists, ct).WithTimeout(limitSeconds, TimeKind.Scaled, ct))
            Log.Warning($"{service} did not appear within {limitSeconds.ToString(CultureInfo.InvariantCulture)} s: the start-up goes on without it");
    }

    private static async Task WaitForServiceAsync<T>(string service, ManagerSlot<T> slot, float limitSeconds, CancellationToken ct) where T : Component
    {
        if (!slot.IsServiceBuilt)
        {
            Log.Info($"{service} is not built yet: the start-up does not wait for it");
            return;
        }
        if (!await Frames.Until(() => slot.IsInit, ct).WithTimeout(limitSeconds, TimeKind.Scaled, ct))
            Log.Warning($"{service} was not ready within {limitSeconds.ToString(CultureInfo.InvariantCulture)} s: the start-up goes on without it");
    }

    // The backend gets up to 3 s of game time, summed frame by frame as the readiness is tested.
    private async Task WaitForBackendAsync(CancellationToken ct)
    {
        var slot = TarvelleFirebaseManager.Slot;
        if (!slot.IsServiceBuilt)
        {
            Log.Info("TarvelleFirebaseManager is not built yet: the start-up does not wait for it");
            return;
        }
        float deltaFBTime = 0f;
        while (!slot.IsInit)
        {
            deltaFBTime += Time.DeltaTime;
            Log.Info("deltaFBTime : " + deltaFBTime.ToString(CultureInfo.InvariantCulture));
            if (deltaFBTime > BackendWaitSeconds) break;
            await Frames.Next(ct);
        }
    }

    /// <summary>Fetches the server time into <see cref="NowTime"/>; on failure shows the error dialog and leaves the start-up waiting.</summary>
    private async Task SetNowTime(CancellationToken ct)
    {
        Log.Info("キャンペーン期間中か確認");
        _isInitNowTime = false;
        bool dev = IsDebug || GameObject.Find(DebugRootAltName) is not null;
        _serverTimeUrl = Urls.TimeUrl(dev);
        var reply = await RequestTextAsync(_serverTimeUrl, ct);
        if (reply is null) return;
        if (!ServerTime.TryParse(reply, out var nowTime))
        {
            Log.Error("error : the server time is not a number: " + reply);
            ShowCommonDialog(CommunicationErrorMessage, true);
            return;
        }
        NowTime = nowTime;
        _isInitNowTime = true;
    }

    /// <summary>
    /// Fetches the campaign file and applies it. A failed request shows the error dialog; a file that is not
    /// a campaign record leaves the campaign as it was, and the start-up goes on.
    /// </summary>
    private async Task GetCampaignDate(CancellationToken ct)
    {
        Log.Info("キャンペーン期間中か確認");
        _isInitCampaignDate = false;
        var url = Urls.CampaignDateFile;
        Log.Info("url : " + url);
        var reply = await RequestTextAsync(url, ct);
        if (reply is null) return;
        Log.Info(reply);
        var campaign = s_state.Value.Campaign;
        if (JsonRecords.TryDeserialize<CampaignDateClass>(reply, out var file, out var error))
            CampaignDates.Apply(file, NowTime, campaign);
        else
            Log.Error("the campaign file cannot be read, the campaign stays as it was: " + error);
        Log.Info("IsCampaignTerm : " + (campaign.IsTerm ? "True" : "False"));
        Log.Info("CampaignStartDate : " + campaign.StartDate.ToString("o", CultureInfo.InvariantCulture));
        Log.Info("CampaignEndDate : " + campaign.EndDate.ToString("o", CultureInfo.InvariantCulture));
        Log.Info("CampaignJumpUrl : " + campaign.JumpUrl);
        Log.Info("CampaignJumpUrl2 : " + campaign.JumpUrl2);
        _isInitCampaignDate = true;
    }

    /// <summary>
    /// GETs <paramref name="url"/>, testing it once per frame; the reply body on success. A failure, or no
    /// reply within 10 s of summed frame time, shows the error dialog and gives null.
    /// </summary>
    private async Task<string?> RequestTextAsync(string url, CancellationToken ct)
    {
        HttpTextRequest request;
        try
        {
            request = HttpTextRequest.Get(url);
        }
        catch (ArgumentException e)
        {
            Log.Error("error : " + e.Message);
            ShowCommonDialog(CommunicationErrorMessage, true);
            return null;
        }
        using (request)
        {
            float elapsed = 0f;
            while (true)
            {
                if (request.IsDone)
                {
                    if (request.Error is null) return request.Text ?? "";
                    Log.Error("error : " + request.Error);
                    ShowCommonDialog(CommunicationErrorMessage, true);
                    return null;
                }
                elapsed += Time.DeltaTime;
                if (elapsed > RequestTimeOutSeconds)
                {
                    Log.Error($"error : no reply from {url} within {RequestTimeOutSeconds.ToString(CultureInfo.InvariantCulture)} s");
                    ShowCommonDialog(CommunicationErrorMessage, true);
                    return null;
                }
                await Frames.Next(ct);
            }
        }
    }

    /// <summary>
    /// The version step: makes sure the daily-bonus manager exists. The comparison with the published
    /// version comes with the version-up notice.
    /// </summary>
    private async Task CheckVersionFunc(CancellationToken ct)
    {
        Log.Info("CheckVersionFunc");
        await Frames.EndOfFrame(ct);
        if (GameObject.Find("DailyBonusManager") is null) GenDailyBonusManagerGOFunc();
        Log.Info("the version comparison is not built yet: no notice");
    }

    private async Task CheckCampaignDateOnResume(CancellationToken ct)
    {
        await RunAndWaitAsync(GetCampaignDate, ct);
        await Frames.Until(() => _isInitCampaignDate, ct);
        if (CurrentSceneName == SceneName.TitleV2)
            EngineObject.FindObjectOfType<ITitleAnimation>()?.SetAnimation();
    }
}
