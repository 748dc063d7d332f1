using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;

namespace Nurie.Desktop.Tests.Support;

/// <summary>
/// The game headless in this process as the window runs it: the window's size, the desktop's platform and its
/// embedded content server on the same content and data folder, so that a smoke test learns there where to tap.
/// Not yet booted.
/// </summary>
internal sealed class WindowPlanGame : IDisposable
{
    private readonly EmbeddedContent _content;
    private readonly IDisposable? _platform;
    private readonly bool _logWasEnabled;

    private WindowPlanGame(EmbeddedContent content, HeadlessGame game, IDisposable? platform, bool logWasEnabled)
    {
        _content = content;
        Game = game;
        _platform = platform;
        _logWasEnabled = logWasEnabled;
    }

    public HeadlessGame Game { get; }

    public HeadlessHost Host => Game.Host;

    /// <summary>Starts it on <paramref name="dataDir"/>, with the window's own <paramref name="options"/> beside the folders.</summary>
    public static WindowPlanGame Start(string contentDir, string dataDir, params string[] options)
    {
        var (parsed, error) = DesktopOptions.Parse(
            ["--headless", "--data-dir", dataDir, "--content-dir", contentDir, "--language", "Japanese", .. options], _ => null);
        if (parsed is null) throw new InvalidOperationException(error);
        return Start(parsed, contentDir, dataDir);
    }

    private static WindowPlanGame Start(DesktopOptions options, string contentDir, string dataDir)
    {
        var content = Task.Run(() => EmbeddedContent.StartAsync(options)).GetAwaiter().GetResult()
            ?? throw new InvalidOperationException("the content server did not start on " + contentDir);
        // The game turns the process's one log off outside debug mode; the next game in this process expects it as it was.
        bool logWasEnabled = Log.Enabled;
        try
        {
            IDisposable? mixer = null;
            var game = HeadlessGame.Install(Program.SettingsFor(options, content.BaseUrl), dataDir,
                screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels,
                prepare: h => mixer = DesktopPlatform.Install(h.Loop, options));
            return new WindowPlanGame(content, game, mixer, logWasEnabled);
        }
        catch
        {
            Log.Enabled = logWasEnabled;
            Task.Run(() => content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            throw;
        }
    }

    public void Dispose()
    {
        _platform?.Dispose();
        Game.Dispose();
        Log.Enabled = _logWasEnabled;
        Task.Run(() => _content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }
}
