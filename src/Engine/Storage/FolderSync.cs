using System.Runtime.InteropServices;

namespace Nurie.Engine.Storage;

/// <summary>Flushes a folder's entries to the disk, so a rename inside it survives a power loss.</summary>
internal static partial class FolderSync
{
    // O_RDONLY and O_CLOEXEC, the same on every Linux architecture .NET runs on (O_DIRECTORY is not).
    const int ReadOnly = 0;
    const int CloseOnExec = 0x80000;

    /// <summary>Syncs <paramref name="folder"/> where the system allows it; elsewhere the rename itself is durable.</summary>
    public static void Flush(string folder)
    {
        // Windows and macOS commit a rename with the file's own flush; Linux needs the folder's fsync.
        if (!OperatingSystem.IsLinux())
            return;
        var fd = Open(folder, ReadOnly | CloseOnExec);
        if (fd < 0)
            throw new IOException($"The folder \"{folder}\" cannot be opened to sync it (errno {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (Fsync(fd) != 0)
                throw new IOException($"The folder \"{folder}\" cannot be synced (errno {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Close(int fd);
}
