using System.ComponentModel;
using System.Diagnostics;
using Nurie.Engine.Logging;

namespace Nurie.Engine.Platform.Desktop;

/// <summary>
/// Opens links with the desktop's own opener: xdg-open on Linux and the BSDs, open on macOS, the shell's
/// URL handler on Windows. The URL is always one argument of a process started directly, never a shell
/// command line, and only after <see cref="UrlPolicy"/> allows it.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly DesktopOs _os;

    /// <summary>An opener for the machine it runs on.</summary>
    public DesktopUrlOpener() : this(StartProcess, CurrentOs) { }

    /// <summary>An opener that hands its commands to <paramref name="start"/> (true when started) as on <paramref name="os"/>.</summary>
    public DesktopUrlOpener(Func<ProcessStartInfo, bool> start, DesktopOs os)
    {
        ArgumentNullException.ThrowIfNull(start);
        _start = start;
        _os = os;
    }

    /// <summary>The desktop system this process runs on.</summary>
    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    /// <summary>The process that opens <paramref name="uri"/> on <paramref name="os"/>.</summary>
    public static ProcessStartInfo CommandFor(Uri uri, DesktopOs os)
    {
        ArgumentNullException.ThrowIfNull(uri);
        string url = uri.AbsoluteUri;
        if (os == DesktopOs.Windows)
        {
            // ShellExecute hands the URL to its registered handler; "explorer" or "cmd /c start" would parse it as a command line.
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }
        var start = new ProcessStartInfo(os == DesktopOs.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!UrlPolicy.TryParse(url, out var uri))
        {
            Log.Warning("A link was not opened: only absolute http, https and mailto links are allowed.");
            return false;
        }
        try
        {
            if (_start(CommandFor(uri, _os))) return true;
            Log.Warning($"The link opener for {uri.Scheme} links did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The link opener could not be started: {e.Message}");
        }
        return false;
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        // ShellExecute may hand the URL to a program that is already running and give no process back.
        return process is not null || start.UseShellExecute;
    }
}
