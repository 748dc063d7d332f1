using System.Diagnostics;
using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;
using Nurie.Game.Title;

namespace Nurie.Desktop;

/// <summary>
/// Logs once, in debug mode, how long after the process started the start-up chain was done
/// (<see cref="StatusManager.IsInit"/>) and the title showed its first interactive frame, so that a start can be
/// timed from its log.
/// </summary>
internal static class StartupTimes
{
    /// <summary>The start of the line written when <see cref="StatusManager.IsInit"/> is first seen.</summary>
    public const string IsInitLine = "start-up: StatusManager.IsInit";

    /// <summary>The start of the line written at the end of the title's first interactive frame.</summary>
    public const string TitleLine = "start-up: the title's first interactive frame";

    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        using var self = Process.GetCurrentProcess();
        var started = self.StartTime.ToUniversalTime();
        bool isInitSeen = false;
        Action? hook = null;
        hook = () =>
        {
            if (!isInitSeen && StatusManager.IsInit)
            {
                isInitSeen = true;
                Log.Info(Line(IsInitLine, started));
            }
            if (isInitSeen && SceneManager.ActiveSceneName == nameof(SceneName.TitleV2) && GameObject.FindObjectOfType<TitleManager>() is { IsInit: true })
            {
                Log.Info(Line(TitleLine, started));
                loop.RemoveHook(FramePhase.EndOfFrame, hook!);
            }
        };
        loop.AddHook(FramePhase.EndOfFrame, hook);
    }

    private static string Line(string what, DateTime started) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} {(DateTime.UtcNow - started).TotalMilliseconds:0} ms after the process started");
}
