using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nurie.Engine.Logging;
using Raylib_cs;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>One-time set-up of the native library shared by every Raylib call of the engine.</summary>
internal static class RaylibNative
{
    static int _initialised;

    /// <summary>
    /// Sends Raylib's own messages (warnings and errors; its INFO lines, one per decoded image, stay out) to the
    /// engine's log. Left to itself the library prints them through C's buffered standard output, whose chunks
    /// land at random points among what the process writes there.
    /// </summary>
    public static unsafe void EnsureInitialised()
    {
        if (Interlocked.Exchange(ref _initialised, 1) != 0) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTraceLog);
    }

    /// <summary>The engine log's line for one Raylib message.</summary>
    internal static (LogLevel Level, string Line) ToLogLine(int raylibLevel, string message) =>
        ((TraceLogLevel)raylibLevel switch
        {
            TraceLogLevel.Warning => LogLevel.Warning,
            TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
            _ => LogLevel.Info,
        }, "raylib: " + message.TrimEnd('\n', '\r'));

    // Raylib calls this on whichever thread logs (image decodes run off the frame loop); the log is thread-safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into native code.
        try
        {
            var (logLevel, line) = ToLogLine(level, Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
            Log.Write(logLevel, line);
        }
#pragma warning disable CA1031 // a failure to format one native message must not end the process
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}
