using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Scenes;
using Nurie.Engine.Storage;
using Nurie.Engine.UI;
using EngineResources = Nurie.Engine.Core.Resources;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.ScreenFitting;

namespace Nurie.Game.Foundation;

/// <summary>
/// The game's global state: start-up readiness, debug mode, language, the current and previous scene,
/// campaign data and the server addresses. It changes scenes and opens the common dialog, and runs the
/// <see cref="StartupChain"/> as its routine. A persistent singleton on the object "StatusManager".
/// </summary>
public sealed class StatusManager : Component
{
    /// <summary>The message of every failed start-up request.</summary>
    public const string CommunicationErrorMessage = "通信エラーが発生しました。\n通信環境の良い場所で再度お試しください。";

    /// <summary>The object whose presence turns debug mode on when the manager is created.</summary>
    public const string DebugRootName = "DEBUG_ROOT";

    /// <summary>The object whose presence sends the start-up's time request to the dev endpoint.</summary>
    public const string DebugRootAltName = "DEBUG_Root";

    private static readonly WorldLocal<StatusState> s_state = new(() => new StatusState());

    private bool _isSurvivor;
    private SceneName? _pendingScene;
    private string _serverURL = "";
    private StartupChain? _startup;
    private bool _isVersionNoticeForced;
    private bool _isVersionNoticePending;

    /// <summary>The surviving instance.</summary>
    public static StatusManager? Instance => s_state.Value.Slot.Instance;

    /// <summary>True once the start-up chain has finished; it never goes back to false.</summary>
    public static bool IsInit => s_state.Value.Slot.IsInit;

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

    /// <summary>The campaign's term and links as the campaign file set them.</summary>
    internal static CampaignState Campaign => s_state.Value.Campaign;

    /// <summary>The campaign's first link, "" until the campaign file gives one.</summary>
    public static string CampaignJumpUrl => s_state.Value.Campaign.JumpUrl;

    /// <summary>The campaign's second link, "" until the campaign file gives one.</summary>
    public static string CampaignJumpUrl2 => s_state.Value.Campaign.JumpUrl2;

    /// <summary>The campaign's first moment, a clock reading.</summary>
    public static DateTime CampaignStartDate => s_state.Value.Campaign.StartDate;

    /// <summary>The campaign's last moment, a clock reading.</summary>
    public static DateTime CampaignEndDate => s_state.Value.Campaign.EndDate;

    /// <summary>The server time of the start-up as a Japan clock reading; the device's local time until it arrives.</summary>
    public static DateTime NowTime => s_state.Value.NowTime;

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
    internal string ServerTimeUrl => _startup?.ServerTimeUrl ?? "";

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

    /// <summary>Whether a change of scene has been asked for and not happened yet.</summary>
    public bool IsSceneChanging => _pendingScene is not null;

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

        // The language a return to the foreground takes, so a cold start does not switch it later.
        LanguageStr = StartupChain.SavedLanguage("Japanese");
        IsDebug = GameObject.Find(DebugRootName) is not null;
        if (!SceneManager.ActiveSceneName.Contains("Title", StringComparison.Ordinal)) IsDebug = true;
        // This one line is written in every mode; from here on the log follows debug mode.
        Log.Enabled = true;
        Log.Info("IsDebug : " + (IsDebug ? "True" : "False"));
        Log.Enabled = IsDebug;

        _serverURL = Urls.ServerUrl;
        _startup = new StartupChain(this, s_state.Value);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!_isSurvivor) return;
        CurrentSceneName = ConvertStrToSceneType(SceneManager.ActiveSceneName);
        IsGameResetStart = false;
        StartRoutine(_startup!.Init);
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
        _startup!.Resume();
    }

    /// <summary>
    /// Would open the version-up dialog that only lets the player quit; it is not built, since nothing but the
    /// unstarted remote-configuration check reaches it, so the request is only logged.
    /// </summary>
    public static void ShowDialogVerUpAppFunc(string msg) => Log.Error("ShowDialogVerUpAppFunc msg : " + msg);

    /// <summary>True once a forced version notice was shown: it comes back after every scene load until the game is closed.</summary>
    internal bool IsVersionNoticeForced => _isVersionNoticeForced;

    /// <summary>
    /// Shows the version-up notice in the current scene, or, while no game scene is up (the start scene, a
    /// change of scene under way), after the next scene load.
    /// </summary>
    internal void ShowVersionNoticeFunc(bool forced)
    {
        _isVersionNoticeForced |= forced;
        if (_pendingScene is null && Enum.TryParse<SceneName>(SceneManager.ActiveSceneName, out var scene) && scene != SceneName.None)
            OpenVersionNotice(forced);
        else
            _isVersionNoticePending = true;
    }

    private static void OpenVersionNotice(bool forced)
    {
        if (GameObject.Find(DialogVerUp.ObjectName) is not null) return;
        var notice = EngineResources.Instantiate(DialogVerUp.ResourcePath);
        notice.Name = DialogVerUp.ObjectName;
        notice.SetActive(true);
        notice.GetComponent<DialogVerUp>()!.SetUp(forced);
    }

    private void OnSceneLoaded(Scene scene)
    {
        _pendingScene = null;
        if (!_isVersionNoticeForced && !_isVersionNoticePending) return;
        _isVersionNoticePending = false;
        OpenVersionNotice(_isVersionNoticeForced);
    }
}
