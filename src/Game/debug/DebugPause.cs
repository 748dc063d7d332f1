using System.Diagnostics;
using Nurie.Engine.Logging;

namespace Nurie.Game.Debug;

/// <summary>A debug tool's request to stop the game where it stands: a break when a debugger is attached, else a log line.</summary>
public static class DebugPause
{
    /// <summary>Breaks into the attached debugger, or logs <paramref name="reason"/> when none is attached.</summary>
    public static void Request(string reason)
    {
        if (Debugger.IsAttached) Debugger.Break();
        else Log.Warning("debug pause : " + reason);
    }
}
