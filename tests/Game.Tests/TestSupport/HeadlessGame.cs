using System.Diagnostics;
using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Scenes;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game;

namespace Nurie.Game.Tests.TestSupport;

/// <summary>
/// The whole game started headless from its real start scene against a content server on loopback, with its
/// own data folder (a temp one unless given, deleted with the game).
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    HeadlessGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The game's data folder.</summary>
    public string DataPath => Host.DataPath;

    /// <summary>Every common dialog opened so far, oldest first.</summary>
    public IReadOnlyList<CommonDialogRequest> Dialogs =>
        Host.Invoke(() => ((RecordingCommonDialogPresenter)CommonDialogs.Presenter).Shown.ToArray());

    /// <summary>
    /// Starts a game against <paramref name="baseUrl"/> (the shared <see cref="TestContent"/> when null).
    /// <paramref name="contentTimeOutSeconds"/> shortens the picture content's request time-out, for tests of
    /// a server that stalls.
    /// </summary>
    public static HeadlessGame Start(string? baseUrl = null, bool debug = false, string? dataFolder = null, double? contentTimeOutSeconds = null)
    {
        baseUrl ??= TestContent.Shared.BaseUrl;
        var host = new HeadlessHost(options: new HostOptions { DataDirectory = dataFolder });
        var settings = GameSettings.ForContentServer(baseUrl, debug) with { DeviceLanguage = "Japanese" };
        host.Invoke(() =>
        {
            if (contentTimeOutSeconds is { } seconds)
                NurieContentCatalogs.Use(new ContentCatalogs(Application.PersistentDataPath, static line => Log.Error(line), seconds));
            GameStartup.Start(settings);
        });
        return new HeadlessGame(host);
    }

    public T Invoke<T>(Func<T> func) => Host.Invoke(func);

    public void Invoke(Action action) => Host.Invoke(action);

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; fails after <paramref name="realSeconds"/>. Frames
    /// last the real time that passed, as in the window, unless <paramref name="gameSecondsPerFrame"/> makes
    /// game time race ahead (for waits that only a time-out of the game's own ends).
    /// </summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 30, double? gameSecondsPerFrame = null)
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        // A bare step after the wait lasts the host's fixed frame again, not the last (maybe long) paced one.
        double fixedFrame = Host.Backend.FrameSeconds;
        try
        {
            while (!Host.Invoke(condition))
            {
                if (clock.Elapsed.TotalSeconds > realSeconds)
                    throw new TimeoutException($"The condition did not hold within {realSeconds} s of real time ({Host.FrameCount} frames, {Host.ElapsedTime:0.##} s of game time).");
                var now = clock.Elapsed;
                Host.Backend.FrameSeconds = gameSecondsPerFrame ?? Math.Max((now - last).TotalSeconds, 1e-4);
                last = now;
                Host.Step();
                // A racing game runs at most ten times faster than the clock, so that loopback replies still come
                // within its time-outs when the machine is busy.
                Thread.Sleep(gameSecondsPerFrame is { } racing ? Math.Max(2, (int)(racing * 100)) : 1);
            }
        }
        finally
        {
            Host.Backend.FrameSeconds = fixedFrame;
        }
    }

    /// <summary>Runs frames that last the real time that passed, for <paramref name="realSeconds"/>.</summary>
    public void RunFor(double realSeconds)
    {
        var clock = Stopwatch.StartNew();
        RunUntil(() => clock.Elapsed.TotalSeconds >= realSeconds, realSeconds + 30);
    }

    /// <summary>Runs frames until the title is shown and the gallery model and the daily-bonus table are loaded.</summary>
    public void UntilCatalogLoaded(double realSeconds = 30) =>
        RunUntil(() => Host.ActiveSceneName == nameof(SceneName.TitleV2) && GalleryManagerV2.IsInit
            && DailyBonusManagerV2.Instance is { IsInit: true }, realSeconds);

    /// <summary>Runs frames until the start-up has ended and the title is shown and set up.</summary>
    public void UntilTitle(double realSeconds = 30) =>
        RunUntil(() => StatusManager.IsInit && Host.ActiveSceneName == nameof(SceneName.TitleV2)
            && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true }, realSeconds);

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

    public void Dispose() => Host.Dispose();
}
