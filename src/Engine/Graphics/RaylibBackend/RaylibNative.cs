using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nurie.Engine.Logging;
using Raylib_cs;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>One-time set-up of the native library shared by every Raylib call of the engine.</summary>
internal static unsafe class RaylibNative
{
    static int _initialised;

    /// <summary>
    /// Sends Raylib's messages to the engine's <see cref="Log"/> instead of standard output, from warnings up:
    /// its INFO lines (one per decoded image or texture) would drown the game's own.
    /// </summary>
    public static void EnsureInitialised()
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
    static void OnTraceLog(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var (logLevel, line) = ToLogLine(level, Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)args));
            Log.Write(logLevel, line);
        }
        catch (Exception e)
        {
            // An exception must never unwind into native code.
            Log.Error("raylib: a message could not be read: " + e.Message);
        }
    }
}
