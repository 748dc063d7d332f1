using System.Runtime.InteropServices;

namespace Nurie.Desktop;

/// <summary>What must hold before the game starts: a data folder it can write, its log, and a display for the window.</summary>
internal static partial class StartupChecks
{
    /// <summary>Why the game cannot start with <paramref name="options"/>, in a line for the player; null when it can.</summary>
    public static string? Problem(DesktopOptions options, Func<string, string?> environment) =>
        DataFolderProblem(options.DataDirectory) ?? (options.Headless ? null : DisplayProblem(environment));

    /// <summary>Why <paramref name="folder"/> cannot hold the saved data and the log; null when it can.</summary>
    public static string? DataFolderProblem(string folder)
    {
        const string What = "the data folder (--data-dir or NURIE_DATA_DIR)";
        if (File.Exists(folder)) return $"{What} '{folder}' is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{What} '{folder}' cannot be made: {e.Message}";
        }
        var probe = Path.Combine(folder, ".write-check~" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{What} '{folder}' cannot be written: {e.Message}";
        }
        var log = Path.Combine(folder, Program.LogFileName);
        if (Directory.Exists(log)) return $"the log '{log}' is a folder; remove it or choose another data folder.";
        try
        {
            using (new FileStream(log, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the log '{log}' cannot be written: {e.Message}";
        }
        return null;
    }

    /// <summary>Why the window cannot open on this machine's display; null when it can or when only the window library can tell.</summary>
    public static string? DisplayProblem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = environment("DISPLAY");
        const string Advice = "set DISPLAY to a running X server, or run with --headless";
        if (string.IsNullOrWhiteSpace(display)) return $"there is no display to open the window on: {Advice}.";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"the display '{display}' cannot be opened: {Advice}.";
            _ = XCloseDisplay(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library reports its own failure.
        }
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int XCloseDisplay(IntPtr display);
}
