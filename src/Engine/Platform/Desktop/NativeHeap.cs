using System.Runtime.InteropServices;

namespace Nurie.Engine.Platform.Desktop;

/// <summary>
/// Tunes the C library's allocator (glibc) for a long session. Pixel buffers of a megabyte and more are decoded
/// and freed all through play; after the first such block is freed, glibc raises its threshold for giving a block a
/// mapping of its own and serves the later ones from its arenas, which keep what is freed resident, so the process
/// grew with every scene change. A fixed threshold keeps such blocks mapped apart and handed back when freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks of this many bytes and more get a mapping of their own.</summary>
    public const int OwnMappingBytes = 1024 * 1024;

    private const int MmapThresholdParameter = -3; // M_MMAP_THRESHOLD

    /// <summary>Sets the threshold; true when the C library took it (false elsewhere than on glibc).</summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallOpt(MmapThresholdParameter, OwnMappingBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
