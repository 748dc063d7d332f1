using System.Diagnostics;
using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;

namespace Nurie.Desktop;

/// <summary>
/// Logs, in debug mode, how long after the process started the start-up chain was done
/// (<see cref="StatusManager.IsInit"/>) and the title showed its first interactive frame, and the end of the first
/// interactive frame of every screen loaded, so that a start and a change of screen can be timed from the log.
/// </summary>
internal sealed class StartupTimes
{
    /// <summary>The start of the line written when <see cref="StatusManager.IsInit"/> is first seen.</summary>
    public const string IsInitLine = "start-up: StatusManager.IsInit";

    /// <summary>The start of the line written at the end of the title's first interactive frame.</summary>
    public const string TitleLine = "start-up: the title's first interactive frame";

    /// <summary>The start of the line written at the end of each screen's first interactive frame, before its scene's name.</summary>
    public const string ScreenLine = "first interactive frame of the screen";

    // The game scene's cover, shown over the picture until it is set up.
    private const string LoadingCoverName = "NurieNowLoading";

    private readonly DateTime _started;
    private bool _isInitSeen;
    private bool _titleSeen;
    private bool _screenSeen;

    private StartupTimes(DateTime started) => _started = started;

    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        using var self = Process.GetCurrentProcess();
        var times = new StartupTimes(self.StartTime.ToUniversalTime());
        loop.Invoke(() => SceneManager.SceneLoaded += _ => times._screenSeen = false);
        loop.AddHook(FramePhase.EndOfFrame, times.Sample);
    }

    private void Sample()
    {
        if (!_isInitSeen && StatusManager.IsInit)
        {
            _isInitSeen = true;
            Log.Info(SinceStart(IsInitLine));
        }
        if (_screenSeen || GameObject.FindObjectOfType<IScreenReady>() is not { IsInit: true } || GameObject.Find(LoadingCoverName) is not null) return;
        _screenSeen = true;
        string scene = SceneManager.ActiveSceneName;
        Log.Info(ScreenLine + " " + scene);
        if (!_titleSeen && _isInitSeen && scene == nameof(SceneName.TitleV2))
        {
            _titleSeen = true;
            Log.Info(SinceStart(TitleLine));
        }
    }

    private string SinceStart(string what) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} {(DateTime.UtcNow - _started).TotalMilliseconds:0} ms after the process started");
}
