using System.Diagnostics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;
using Nurie.Game;

namespace Nurie.Game.Tests.Foundation;

/// <summary>A headless game with the foundation installed, pointed at a server on loopback.</summary>
public sealed class GameHarness : IDisposable
{
    public GameHarness(string serverBaseUrl, bool debug = false, double frameSeconds = 1.0 / 60.0, string deviceLanguage = "Japanese")
    {
        Host = new HeadlessHost(frameSeconds);
        Settings = new GameSettings
        {
            ServerDataRootUrl = serverBaseUrl,
            TimeApiRootUrl = serverBaseUrl,
            AppPath = FixtureServer.AppPath,
            IsDebugRun = debug,
            DeviceLanguage = deviceLanguage,
        };
        Host.Invoke(() => GameStartup.Install(Settings));
    }

    public HeadlessHost Host { get; }

    public GameSettings Settings { get; }

    public RecordingCommonDialogPresenter Dialogs => Host.Invoke(() => (RecordingCommonDialogPresenter)CommonDialogs.Presenter);

    /// <summary>Loads the real start scene, as the executable does.</summary>
    public void Boot() => Host.Invoke(() => SceneManager.LoadScene(GameStartup.StartSceneName));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, sleeping <paramref name="realSecondsPerFrame"/> of
    /// real time after each (by default the frame time, so that game time keeps pace with loopback replies;
    /// 0 lets game time race ahead, for waits that no reply ends); fails after <paramref name="realSeconds"/>.
    /// </summary>
    public void RunUntil(Func<bool> condition, double? realSecondsPerFrame = null, double realSeconds = 30)
    {
        var pause = TimeSpan.FromSeconds(realSecondsPerFrame ?? Host.Backend.FrameSeconds);
        var clock = Stopwatch.StartNew();
        while (!Host.Invoke(condition))
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"The condition did not hold within {realSeconds} s of real time ({Host.FrameCount} frames, {Host.ElapsedTime:0.##} s of game time).");
            Host.Step();
            if (pause > TimeSpan.Zero) Thread.Sleep(pause);
        }
    }

    /// <summary>Runs frames for <paramref name="gameSeconds"/> of game time without waiting for real time.</summary>
    public void RunFor(double gameSeconds)
    {
        var end = Host.ElapsedTime + gameSeconds;
        RunUntil(() => Host.ElapsedTime >= end - 1e-9, realSecondsPerFrame: 0);
    }

    public void Dispose() => Host.Dispose();
}
