using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Rewards;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.StageSelect;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Rewards;

/// <summary>
/// The whole game headless on stage select, against a content server of its own whose clock the test moves, with
/// the time endpoint behind a <see cref="TimeGate"/> and both local ad networks playing the outcomes given.
/// </summary>
public sealed class PresentStage : IDisposable
{
    public const string NoticeName = "CanvasDialogGetInkFromAdMovieSp";
    public const string OfferName = CanvasDialogAdMovieInk.ObjectName;

    readonly LoopbackContentServer _server;

    PresentStage(HeadlessGame game, LoopbackContentServer server, TimeGate gate)
    {
        Game = game;
        _server = server;
        Gate = gate;
    }

    public HeadlessGame Game { get; }

    public TimeGate Gate { get; }

    public BtnAdMovieToPresent Button => Game.Invoke(() => GameObject.FindObjectOfType<BtnAdMovieToPresent>()!);

    public int Stock => Game.Invoke(() => DataManager.Instance!.GetCntNumFunc(AdMovieManager.PresentStockName));

    public DateTime RefillTime => Game.Invoke(() => DataManager.Instance!.GetCheckDateTimeFunc(AdMovieManager.PresentStockName));

    public int Ink => Game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc());

    public bool IsShowingOffer => Game.Invoke(() => Button.IsShowingOffer);

    public int Shown => Game.Invoke(() => Button.GetImageNumFunc());

    public string ClearStatusText => Game.Invoke(() => Button.TextClearStatus is { } t && t.GameObject.ActiveInHierarchy ? t.Value : "");

    public bool IsOfferOpen => Game.Exists(OfferName);

    /// <summary>
    /// Boots a fresh install on stage select of the normal pictures and waits for the button's first check;
    /// <paramref name="savedLanguage"/>, when given, is the language chosen in an earlier run.
    /// </summary>
    public static async Task<PresentStage> OpenAsync(bool debug = false, AdNetworkSettings? mobileAds = null, AdNetworkSettings? secondAds = null,
                                                     string deviceLanguage = "Japanese", string? savedLanguage = null)
    {
        var server = await TestContent.Shared.StartServerAsync(0);
        var gate = new TimeGate(server.BaseUrl);
        HeadlessGame? game = null;
        try
        {
            var settings = HeadlessGame.SettingsFor(server.BaseUrl, debug, deviceLanguage) with
            {
                TimeApiRootUrl = gate.BaseUrl,
                MobileAds = mobileAds ?? AdNetworkSettings.Serving,
                SecondAds = secondAds ?? AdNetworkSettings.Serving,
            };
            game = HeadlessGame.Install(settings, prepare: host =>
            {
                if (savedLanguage is not null) DataManager.CreateFiles(host.DataPath).SaveES2StringFunc("appLanguage", savedLanguage);
            });
            game.Boot();
            game.UntilCatalogLoaded();
            game.Invoke(() =>
            {
                GalleryManagerV2.SelectStageType = StageType.Normal;
                StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
            });
            StageSelectStage.Attach(game);
            var stage = new PresentStage(game, server, gate);
            // Stage select is whole once its hub is set up (its loading image gone) and the button has shown a check.
            game.RunUntil(() => GameObject.FindObjectOfType<StageSelectManager>() is { IsInit: true }
                && GameObject.FindObjectOfType<BtnAdMovieToPresent>() is { IsInit: true } b && b.ServerTime != DateTime.MinValue);
            game.RunUntil(() => stage.Button is var b && (b.IsShowingOffer || b.TextClearStatus is { GameObject.ActiveSelf: true, Value.Length: > 0 }));
            return stage;
        }
        catch
        {
            game?.Dispose();
            gate.Dispose();
            await server.DisposeAsync();
            throw;
        }
    }

    /// <summary>The server time a reply gives from now on, with the server's clock at <paramref name="offsetSeconds"/>.</summary>
    public static DateTime ServerNow(long offsetSeconds) => ServerTime.Epoch.AddSeconds(DateTimeOffset.UtcNow.ToUnixTimeSeconds() + offsetSeconds);

    /// <summary>Moves the server's clock to <paramref name="offsetSeconds"/> and waits for a check that saw it.</summary>
    public DateTime MoveClock(long offsetSeconds)
    {
        _server.TimeOffsetSeconds = offsetSeconds;
        return UntilCheckedAt(offsetSeconds);
    }

    /// <summary>Moves the server's clock to <paramref name="offsetSeconds"/> without waiting for a check.</summary>
    public void MoveClockWhileHeld(long offsetSeconds) => _server.TimeOffsetSeconds = offsetSeconds;

    /// <summary>Waits for a check whose reply is no earlier than now on the clock of <paramref name="offsetSeconds"/>.</summary>
    public DateTime UntilCheckedAt(long offsetSeconds) => UntilChecked(ServerNow(offsetSeconds));

    /// <summary>Waits for a check whose reply is no earlier than <paramref name="seen"/>.</summary>
    public DateTime UntilChecked(DateTime seen)
    {
        Game.RunUntil(() => Button.ServerTime >= seen);
        return seen;
    }

    /// <summary>Asks for a video as the offer's yes does, and closes its ink notice.</summary>
    public void WatchVideo()
    {
        Game.Invoke(() => AdMovieManager.Instance!.ShowAdMovieFunc());
        CloseNotice();
    }

    /// <summary>Waits for the ink notice to pop in and presses its OK, and closes the one-time ink explanation it may open.</summary>
    public void CloseNotice()
    {
        Game.RunUntil(() => GameObject.Find(NoticeName) is not null);
        Game.RunFor(1.1);
        Game.Click(NoticeName + "/Canvas/AnimeRootGo/btnClose");
        Game.Step();
        if (!Game.Exists(CanvasDialogInkExplain.ObjectName)) return;
        Game.RunFor(1.1);
        Game.Click(CanvasDialogInkExplain.ObjectName + "/Canvas/AnimeRootGo/btnClose");
        Game.Step();
    }

    /// <summary>Taps the present button and, when an offer opens, waits for it to pop in.</summary>
    public void TapButton()
    {
        Game.Click(Game.Invoke(() => Button.GameObject));
        Game.Step();
        if (IsOfferOpen) Game.RunFor(1.1);
    }

    /// <summary>Presses the open offer's yes or no.</summary>
    public void Answer(bool yes)
    {
        Game.Click(OfferName + "/Canvas/AnimeRootGo/" + (yes ? "btnYes" : "btnNo"));
        Game.Step();
    }

    public Sprite? ButtonSprite => Game.Invoke(() => Button.GetComponent<UiImage>()!.Sprite);

    public void Dispose()
    {
        Game.Dispose();
        Gate.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
