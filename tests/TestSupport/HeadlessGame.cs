using System.Numerics;
using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;
using Nurie.Engine.Scenes;
using Nurie.Game;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Title;

namespace Nurie.TestSupport;

/// <summary>
/// The whole game headless from its real start scene, against a content server on loopback (the real content
/// unless another server is given), with its own data folder (a temp one unless given, deleted with the game).
/// Every wait is in game time: frames last the host's fixed frame time and run at once, except while work the
/// game waits for is in flight, when game time keeps to real time (see <see cref="HeadlessHost.Step"/>).
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>How long a wait of a test may last, in game time, before it fails.</summary>
    public const double DefaultTimeOutSeconds = 60;

    private HeadlessGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The game's data folder.</summary>
    public string DataPath => Host.DataPath;

    /// <summary>The name of the active scene.</summary>
    public string Scene => Host.ActiveSceneName;

    /// <summary>Every common dialog opened so far, oldest first.</summary>
    public IReadOnlyList<CommonDialogRequest> Dialogs => Host.Invoke(() => Recorder.Shown.ToArray());

    /// <summary>The phone platform's services of this game: the local stand-ins unless the test gave others.</summary>
    public PhonePlatform Platform => Host.Invoke(() => PhonePlatform.Current);

    /// <summary>Every native alert opened so far, oldest first.</summary>
    public IReadOnlyList<NativeAlertRequest> Alerts => Host.Invoke(() => ((RecordingNativeAlerts)PhonePlatform.Current.NativeAlerts).Shown.ToArray());

    /// <summary>Every link the game asked the platform to open, in order; the headless opener opens none.</summary>
    public IReadOnlyList<string> OpenedUrls => Host.Invoke(() => ((RecordingUrlOpener)PhonePlatform.Current.UrlOpener).Requested.ToArray());

    /// <summary>The common dialogs' recorder of this game.</summary>
    public RecordingCommonDialogPresenter Recorder => Host.Invoke(() => (RecordingCommonDialogPresenter)CommonDialogs.Presenter);

    /// <summary>
    /// Starts a game against <paramref name="baseUrl"/> (the shared <see cref="TestContent"/> when null).
    /// <paramref name="contentTimeOutSeconds"/> shortens the picture content's request time-out, for tests of
    /// a server that stalls. The screen is <paramref name="screenWidth"/> by <paramref name="screenHeight"/> pixels,
    /// the window's default size unless a test fits another shape.
    /// </summary>
    public static HeadlessGame Start(string? baseUrl = null, bool debug = false, string? dataFolder = null,
                                     double? contentTimeOutSeconds = null, string deviceLanguage = "Japanese",
                                     int screenWidth = 576, int screenHeight = 1024, bool dailyBonus = false)
    {
        var game = Install(SettingsFor(baseUrl, debug, deviceLanguage), dataFolder, contentTimeOutSeconds, screenWidth, screenHeight, dailyBonus: dailyBonus);
        game.Boot();
        return game;
    }

    /// <summary>The settings of a game against <paramref name="baseUrl"/> (the shared <see cref="TestContent"/> when null).</summary>
    public static GameSettings SettingsFor(string? baseUrl = null, bool debug = false, string deviceLanguage = "Japanese") =>
        GameSettings.ForContentServer(baseUrl ?? TestContent.Shared.BaseUrl, debug) with { DeviceLanguage = deviceLanguage, VideoSeconds = 0f };

    /// <summary>
    /// Prepares a game with <paramref name="settings"/> without starting it: <see cref="Boot"/> loads the start
    /// scene. <paramref name="prepare"/> runs on the new host first (a platform's set-up, say). The phone platform
    /// is the local stand-ins of <paramref name="settings"/>, or what <paramref name="platform"/> makes of them;
    /// its native alerts are recorded either way. Unless <paramref name="dailyBonus"/>, the save holds a daily bonus
    /// already claimed for every day to come, so the bonus sheet opens over no screen of a test that is not about it.
    /// </summary>
    public static HeadlessGame Install(GameSettings settings, string? dataFolder = null, double? contentTimeOutSeconds = null,
                                       int screenWidth = 576, int screenHeight = 1024, Action<HeadlessHost>? prepare = null,
                                       Func<PhonePlatform, PhonePlatform>? platform = null, bool dailyBonus = false)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var host = new HeadlessHost(options: new HostOptions { DataDirectory = dataFolder }, screenWidth: screenWidth, screenHeight: screenHeight);
        try
        {
            if (!dailyBonus) ClaimEveryBonusDay(host.DataPath);
            prepare?.Invoke(host);
            host.Invoke(() =>
            {
                if (contentTimeOutSeconds is { } seconds)
                    NurieContentCatalogs.Use(new ContentCatalogs(Application.PersistentDataPath, static line => Log.Error(line), seconds));
                // The photo gallery of a test stays in its own data folder, never the user's pictures.
                if (settings.PicturesFolder == GameSettings.DefaultPicturesFolder())
                    settings = settings with { PicturesFolder = Path.Combine(Application.PersistentDataPath, "Pictures") };
                var phone = PhonePlatform.Local(settings);
                phone = platform?.Invoke(phone) ?? phone;
                GameStartup.Install(settings, phone with { NativeAlerts = new RecordingNativeAlerts(phone.NativeAlerts), UrlOpener = new RecordingUrlOpener() });
                CommonDialogs.Presenter = new RecordingCommonDialogPresenter(CommonDialogs.Presenter);
            });
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return new HeadlessGame(host);
    }

    /// <summary>Saves the daily bonus as checked before and last claimed on a day no server clock reaches.</summary>
    public static void ClaimEveryBonusDay(string dataPath)
    {
        var files = DataManager.CreateFiles(dataPath);
        files.SaveES2IntFunc("isFirstDailyBonusCheck", 1);
        files.SaveES2DateTimeFunc("lastPlayAppDateTime", new DateTime(9999, 1, 1));
    }

    /// <summary>Loads the real start scene, as the executable does; it is built at the start of the next frame.</summary>
    public void Boot() => Host.Invoke(() => SceneManager.LoadScene(GameStartup.StartSceneName));

    /// <summary>Waits until every save the game has queued is on the disk: before a test reads or damages the files.</summary>
    public void FlushSaves() => Host.Invoke(() => DataManager.Instance?.FlushSaves());

    public T Invoke<T>(Func<T> func) => Host.Invoke(func);

    public void Invoke(Action action) => Host.Invoke(action);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="timeOutSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double timeOutSeconds = DefaultTimeOutSeconds, Func<string>? describe = null)
    {
        try
        {
            Host.StepUntil(condition, timeOutSeconds);
        }
        catch (TimeoutException e)
        {
            var errors = Host.Errors;
            var dialogs = Dialogs;
            var state = $" Scene {Scene}; {errors.Count} errors in the loop{(errors.Count > 0 ? ", the last: " + errors[^1].Message : "")}; "
                + $"{dialogs.Count} common dialogs{(dialogs.Count > 0 ? ", the last: " + dialogs[^1].Message : "")}; "
                + $"start-up {(StatusManagerIsInit() ? "done" : "not done")}, gallery lists {(Invoke(() => GalleryManagerV2.IsInit) ? "loaded" : "not loaded")}.";
            if (describe is not null) state += " " + Invoke(describe);
            throw new TimeoutException(e.Message + state, e);
        }
    }

    /// <summary>
    /// Runs frames until nothing the game waits for (HTTP, loads, encodes, file writes) has been in flight for
    /// <paramref name="quietFrames"/> frames in a row: what lands from such work may rightly change what is shown.
    /// </summary>
    public void UntilSettled(int quietFrames = 30)
    {
        int quiet = 0;
        RunUntil(() => (quiet = Invoke(() => Nurie.Engine.Tasks.PendingWork.Count) == 0 ? quiet + 1 : 0) >= quietFrames);
    }

    private bool StatusManagerIsInit() => Invoke(() => StatusManager.IsInit);

    /// <summary>Runs frames until <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunFor(double gameSeconds) => Host.RunFor(gameSeconds);

    /// <summary>Runs frames until the title is shown and the gallery model and the daily-bonus table are loaded.</summary>
    public void UntilCatalogLoaded() =>
        RunUntil(() => Host.ActiveSceneName == nameof(SceneName.TitleV2) && GalleryManagerV2.IsInit
            && DailyBonusManagerV2.Instance is { IsInit: true });

    /// <summary>Runs frames until the start-up has ended and the title is shown and set up.</summary>
    public void UntilTitle() =>
        RunUntil(() => StatusManager.IsInit && Host.ActiveSceneName == nameof(SceneName.TitleV2)
            && GameObject.FindObjectOfType<TitleManager>() is { IsInit: true });

    /// <summary>
    /// Opens <see cref="PictureScene"/> for <paramref name="nurieNum"/> (once the title is shown) and starts its
    /// loader; the task ends with the loader's result.
    /// </summary>
    public Task<bool> OpenPicture(int nurieNum, bool isCampaignGallery = false)
    {
        UntilTitle();
        Invoke(() =>
        {
            StatusManager.IsCampaignGallery = isCampaignGallery;
            PictureScene.Register(nurieNum);
            SceneManager.LoadScene(PictureScene.SceneName);
        });
        RunUntil(() => Host.ActiveSceneName == PictureScene.SceneName);
        return Invoke(() => PictureScene.Loader!.Init());
    }

    /// <summary>The active object at <paramref name="path"/>; fails when there is none.</summary>
    public GameObject Find(string path) =>
        Invoke(() => GameObject.Find(path) ?? throw new InvalidOperationException("no object " + path));

    /// <summary>True when an active object is at <paramref name="path"/>.</summary>
    public bool Exists(string path) => Invoke(() => GameObject.Find(path) is not null);

    /// <summary>Presses and releases the pointer at <paramref name="point"/> (pixels from the lower left), a frame each.</summary>
    public void Tap(Vector2 point) => Host.Tap(point);

    /// <summary>Taps the centre of the object at <paramref name="path"/>, as a player taps a button.</summary>
    public void Click(string path) => Tap(Invoke(() => ScreenPoints.Centre(Find(path))));

    /// <summary>Taps the centre of <paramref name="target"/>.</summary>
    public void Click(GameObject target) => Tap(Invoke(() => ScreenPoints.Centre(target)));

    public void Dispose() => Host.Dispose();
}
