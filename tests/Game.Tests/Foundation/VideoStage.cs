using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Foundation.Sound;

namespace Nurie.Game.Tests.Foundation;

/// <summary>
/// The whole game headless on the title, against the real content on loopback, with both local ad networks playing
/// the outcomes a test gives; rewarded videos are asked for as the present button and the bonus sheet ask, and
/// the notice and the overlay are pressed with pointer events.
/// </summary>
public sealed class VideoStage : IDisposable
{
    public const string NoticeName = "CanvasDialogGetInkFromAdMovieSp";

    VideoStage(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    /// <summary>Every show's report, in order.</summary>
    public List<AdMovieResult> Results { get; } = [];

    public LocalMobileAds MobileAds => (LocalMobileAds)Game.Platform.MobileAds;

    public LocalSecondAdNetwork SecondAds => (LocalSecondAdNetwork)Game.Platform.SecondAds;

    public static AdNetworkSettings Network(AdLoadOutcome[] loads, AdShowOutcome[] shows) => new(AdStartOutcome.Ok, loads, shows);

    public static AdNetworkSettings NoFill { get; } = Network([AdLoadOutcome.NoFill], [AdShowOutcome.Complete]);

    /// <summary>Starts a game with the networks given, on the title once both networks have answered their first loads.</summary>
    public static VideoStage Start(AdNetworkSettings? mobileAds = null, AdNetworkSettings? secondAds = null, float videoSeconds = 0f,
                                   string? dataFolder = null)
    {
        var settings = HeadlessGame.SettingsFor() with
        {
            MobileAds = mobileAds ?? AdNetworkSettings.Serving,
            SecondAds = secondAds ?? AdNetworkSettings.Serving,
            VideoSeconds = videoSeconds,
        };
        var game = HeadlessGame.Install(settings, dataFolder: dataFolder);
        game.Boot();
        game.UntilTitle();
        // The mobile-ads network's first video is asked for at the end of the start-up and answered a frame later.
        game.RunFor(0.5);
        return new VideoStage(game);
    }

    public bool CanShowAdMovie => Game.Invoke(() => AdManager.CanShowAdMovie);

    public int Ink => Game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc());

    public int Stock => Game.Invoke(() => DataManager.Instance!.GetCntNumFunc(AdMovieManager.PresentStockName));

    public float Volume => Game.Invoke(() => SoundOutput.Mixer.MasterVolume);

    public bool IsVideoShowing => Game.Invoke(() => RewardedVideoOverlay.IsShowing);

    public int Notices => Game.Invoke(() => EngineObject.FindObjectsOfType<IInkRewardNotice>().Count);

    /// <summary>Asks for a video as the present button's offer does.</summary>
    public void Show() => Game.Invoke(() => AdMovieManager.Instance!.ShowAdMovieFunc(Results.Add));

    /// <summary>Asks for a video as the bonus sheet does.</summary>
    public void ShowFromBonusSheet() => Game.Invoke(() => AdMovieManager.Instance!.ShowAdMovieNurieFunc(Results.Add));

    /// <summary>Asks for a video and runs until its show has ended: its report came, or its notice opened.</summary>
    public void ShowToItsEnd()
    {
        int reports = Results.Count;
        Show();
        Game.RunUntil(() => Results.Count > reports || GameObject.Find(NoticeName) is not null);
    }

    /// <summary>Waits for the notice to pop in and presses its OK, as a player does.</summary>
    public void CloseNotice()
    {
        Game.RunUntil(() => GameObject.Find(NoticeName) is not null);
        // The notice pops in over a second; until then its button is too small to hit.
        Game.RunFor(1.1);
        Game.Click(NoticeName + "/Canvas/AnimeRootGo/btnClose");
        Game.Step();
    }

    /// <summary>Waits for the ink explanation to pop in and closes it.</summary>
    public void CloseInkExplanation()
    {
        Game.RunFor(1.1);
        Game.Click(Nurie.Game.Rewards.CanvasDialogInkExplain.ObjectName + "/Canvas/AnimeRootGo/btnClose");
        Game.Step();
    }

    /// <summary>Waits for the newest native alert box to pop in and presses its button.</summary>
    public void CloseAlert()
    {
        Game.RunFor(1.1);
        Game.Click("CanvasNativeAlert/Canvas/AnimeRootGo/btnClose");
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
