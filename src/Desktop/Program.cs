using Nurie.Desktop.Demo;
using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;
using Nurie.Engine.Platform.Desktop;
using Nurie.Engine.Rendering;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Sound;
using Nurie.Game;
using Nurie.Game.Title.Campaign;

namespace Nurie.Desktop;

public static class Program
{
    /// <summary>The window's width when the display has room for it, in pixels.</summary>
    internal const int WindowWidthPixels = 576;

    /// <summary>The window's height when the display has room for it, in pixels.</summary>
    internal const int WindowHeightPixels = 1024;

    /// <summary>The log's file in the data folder.</summary>
    internal const string LogFileName = "nurie.log";

    public static int Main(string[] args)
    {
        NativeHeap.KeepLargeBlocksApart();
        var (options, error) = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable);
        if (options is null)
        {
            Console.Error.WriteLine("nurie: " + error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (StartupChecks.Problem(options, Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine("nurie: " + problem);
            return 2;
        }
        return Run(options);
    }

    internal static int Run(DesktopOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        // A second start with a link hands it to the game already running on this data folder, and ends.
        if (options.OpenUrl is { } link && UrlForwarding.TryForward(options.DataDirectory, link))
        {
            Console.Out.WriteLine("nurie: the link went to the game already running with this data folder");
            return 0;
        }
        using var logFile = new FileLogSink(Path.Combine(options.DataDirectory, LogFileName));
        Log.AddSink(logFile);
        try
        {
            Log.Info($"nurie starting: data {options.DataDirectory}, {(options.Headless ? "headless" : "window")}, " +
                     $"debug {(options.Debug ? "on" : "off")}, content {Describe(options)}");
            IBackend backend;
            try
            {
                backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(WindowWidthPixels, WindowHeightPixels, GameInfo.Title);
            }
            catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
            {
                Log.Error($"the window could not be opened ({e.Message}); try --headless");
                return 1;
            }

            AudioMixer? mixer = null;
            EmbeddedContent? content = null;
            UrlForwarding? forwarding = null;
            try
            {
                using var host = new GameHost(backend, new HostOptions { DataDirectory = options.DataDirectory });
                // Posted, so the quit happens on the frame loop; the finally blocks below then stop the server.
                using var signals = ProcessSignals.Install(() => host.Loop.SyncContext.Post(_ => Application.Quit(0), null));
                if (options.Headless && !options.Fast) HeadlessPace.Install(host.Loop);
                mixer = DesktopPlatform.Install(host.Loop, options);
                // The game plays through the platform's mixer (the real output in the window), not a silent one of its own.
                host.Loop.Invoke(() => SoundOutput.Use(mixer));
                if (options.Debug) DebugPauseKey.Attach(host.Loop);
                Application.PauseChanged += paused => Log.Info(paused ? "the game went to the background" : "the game came back");
                FrameTimeLog? frameTimes = null;
                if (backend is RaylibBackend window)
                {
                    RenderPipeline.Of(host.Loop).Output = window.FrameOutput;
                    frameTimes = FrameTimeLog.Install(host.Loop, window, everyWindow: options.Debug);
                }
                if (options.ScreenshotPath is { } path) ScreenshotWriter.Install(host.Loop, path, options.Frames);

                if (options.Demo)
                {
                    SceneManager.LoadScene(DemoScene.Register(() => frameTimes?.CurrentMedianMilliseconds ?? double.NaN));
                }
                else
                {
                    // On the pool: blocking here must never wait for a context that only this thread pumps.
                    content = Task.Run(() => EmbeddedContent.StartAsync(options)).GetAwaiter().GetResult();
                    if (content is null) return 1;
                    GameStartup.Start(SettingsFor(options, content.BaseUrl));
                    if (options.Debug) StartupTimes.Install(host.Loop);
                    if (options.OpenUrl is { } url) host.Loop.Invoke(() => UrlReceiver.Post(url));
                    var loop = host.Loop;
                    forwarding = UrlForwarding.Listen(options.DataDirectory, received => loop.SyncContext.Post(_ => UrlReceiver.Post(received), null));
                }
                int exitCode = host.Run(options.Frames ?? 0);
                Log.Info($"nurie stopping after {host.Loop.FrameCount} frames, exit code {exitCode}");
                return exitCode;
            }
            finally
            {
                forwarding?.Dispose();
                // After the host: objects may still stop their sounds while they are destroyed.
                mixer?.Dispose();
                if (content is not null) Task.Run(() => content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            }
        }
        finally
        {
            Log.RemoveSink(logFile);
        }
    }

    /// <summary>The game's settings for a run with <paramref name="options"/> against the content server at <paramref name="baseUrl"/>.</summary>
    internal static GameSettings SettingsFor(DesktopOptions options, string baseUrl) =>
        GameSettings.ForContentServer(baseUrl, options.Debug) with
        {
            DeviceLanguage = options.Language ?? SystemLanguages.Resolve(null),
            AppVersion = AppVersion.Of(typeof(Program).Assembly),
            MobileAds = options.MobileAds,
            SecondAds = options.SecondAds,
            Backend = options.Backend,
            PicturesFolder = options.PicturesDirectory ?? GameSettings.DefaultPicturesFolder(),
            PhotoAccess = options.PhotoAccess,
            // Headless nobody watches: a video ends in the frame after it starts.
            VideoSeconds = options.Headless ? 0f : options.VideoSeconds ?? GameSettings.DefaultVideoSeconds,
        };

    private static string Describe(DesktopOptions options) =>
        options.ContentUrl?.ToString() ?? (options.ContentDirectory is { } dir ? "embedded server on " + dir : "embedded server");
}
