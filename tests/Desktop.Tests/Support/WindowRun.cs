using System.Diagnostics;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Graphics;
using Nurie.Game.Foundation;

namespace Nurie.Desktop.Tests.Support;

/// <summary>
/// One game in a real window under a private Xvfb, driven by xdotool: the work folder with its content, data and
/// screenshots, the game process with its output and its window. Disposing it ends the game, writes the game's output
/// to the test's output and removes the work folder.
/// </summary>
internal sealed class WindowRun : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly XvfbServer _xvfb;
    private Process? _game;
    private string? _window;
    private WindowScreens? _screens;

    private WindowRun(string name, ITestOutputHelper output, XvfbServer xvfb)
    {
        _output = output;
        _xvfb = xvfb;
        Xdo = new XdoTool(xvfb.Display);
        Work = Path.Combine(Path.GetTempPath(), "nurie-" + name + "-" + Guid.NewGuid().ToString("N"));
        Content = Path.Combine(Work, "content");
        DataDir = Path.Combine(Work, "data");
        Shots = Path.Combine(Work, "shots");
        RunShot = Path.Combine(Shots, "game.png");
    }

    /// <summary>
    /// A run in a work folder named after <paramref name="name"/> (as "nurie-NAME-GUID"), or the test ends as skipped
    /// when xdotool or Xvfb is missing.
    /// </summary>
    public static WindowRun OpenOrSkip(string name, ITestOutputHelper output)
    {
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed (apt-get install xdotool; scripts/setup does it)");
        return new WindowRun(name, output, SmokeRun.StartXvfbOrSkip(output));
    }

    public string Display => _xvfb.Display;

    public XdoTool Xdo { get; }

    public string Work { get; }

    public string Content { get; }

    public string DataDir { get; }

    public string Shots { get; }

    /// <summary>The screenshot file the game is given; its screenshot key writes numbered files beside it.</summary>
    public string RunShot { get; }

    /// <summary>The game's output so far.</summary>
    public StringBuilder Log { get; } = new();

    /// <summary>The window's height in pixels, which taps count from.</summary>
    public static int Height => Program.WindowHeightPixels;

    public Process Game => _game ?? throw new InvalidOperationException("The game has not been started.");

    public string Window => _window ?? throw new InvalidOperationException("The game has not been started.");

    public WindowScreens Screens => _screens ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>The arguments that point the game at this run's folders: its data, its content, Japanese and its screenshot file.</summary>
    public string[] FolderArgs => ["--data-dir", DataDir, "--content-dir", Content, "--language", "Japanese", "--screenshot", RunShot];

    /// <summary>Writes the generated content (seed 1) into the content folder and returns its manifest.</summary>
    public StudioManifest WriteContent()
    {
        StudioTree.Write(Content, seed: 1, StudioPictures.Generator);
        return JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(Content, StudioTreeBuilder.ManifestPath)))!;
    }

    /// <summary>Starts the game with <paramref name="args"/> and waits for its window to open.</summary>
    public void Start(IEnumerable<string> args)
    {
        _game = WindowScreens.StartGame(Display, args, Log);
        _window = WindowScreens.WaitFor(() => Xdo.FindWindow(GameInfo.Title), "the window to open");
        _screens = new WindowScreens(Xdo, RunShot);
    }

    /// <summary>Taps the window at <paramref name="point"/>, in screen points from its lower left.</summary>
    public void Tap(Vector2 point) => Xdo.Tap(Window, point, Height);

    /// <summary>Taps until the probe shows (or no longer shows) its colour: see <see cref="WindowScreens.TapUntil"/>.</summary>
    public Shot TapUntil(Vector2 tap, Vector2 probe, Color32 colour, bool shown, string what) =>
        WindowScreens.TapUntil(Xdo, Window, Height, Screens, tap, probe, colour, shown, what);

    /// <summary>Asks the window to close, as its close button does, and checks that the game then ends cleanly within <paramref name="milliseconds"/>.</summary>
    public void CloseAndExpectCleanEnd(int milliseconds = 30_000)
    {
        XWindowClose.Request(Display, Window);
        Assert.True(Game.WaitForExit(milliseconds), "The game did not end when its window was closed.");
        Assert.Equal(0, Game.ExitCode);
    }

    /// <summary>Runs once the game has ended and its output is written, before the work folder goes: for what a test reads of it.</summary>
    public Action? AfterGame { get; set; }

    public void Dispose()
    {
        try
        {
            bool started = _game is not null;
            WindowScreens.EndGame(_game, Log, _output);
            if (started) AfterGame?.Invoke();
            if (Directory.Exists(Work)) Directory.Delete(Work, recursive: true);
        }
        finally
        {
            _xvfb.Dispose();
        }
    }
}
