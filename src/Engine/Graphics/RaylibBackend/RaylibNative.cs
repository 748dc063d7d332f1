using Raylib_cs;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>One-time set-up of the native library shared by every Raylib call of the engine.</summary>
internal static class RaylibNative
{
    static int _initialised;

    /// <summary>Keeps Raylib's own INFO lines (one per decoded image) out of the game's output.</summary>
    public static void EnsureInitialised()
    {
        if (Interlocked.Exchange(ref _initialised, 1) == 0)
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }
}
