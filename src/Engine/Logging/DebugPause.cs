using System.Diagnostics;

namespace Nurie.Engine.Logging;

/// <summary>
/// A debug tool's request to stop and look: it breaks into a debugger only when one is attached; otherwise the
/// request is a log line and the game goes on (a break with no debugger would end the process).
/// </summary>
public static class DebugPause
{
    /// <summary>Breaks into the attached debugger, or logs <paramref name="reason"/> when none is attached.</summary>
    public static void Request(string reason)
    {
        if (Debugger.IsAttached)
        {
            Debugger.Break();
            return;
        }
        Log.Warning("debug pause (no debugger attached): " + reason);
    }
}
