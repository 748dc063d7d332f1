using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nurie.Engine.Audio;

/// <summary>
/// Keeps the ALSA library's own error lines (some thirty at every start on a machine without a sound card) off
/// the terminal: the audio layer reports once, in the log, that it plays silently.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static int _silenced;

    /// <summary>Gives ALSA a handler that drops its messages; does nothing where the library is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _silenced, 1) != 0) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // ALSA's handler takes a printf format and its arguments; the fixed ones are all this one reads (none).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
