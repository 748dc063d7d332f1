using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Xunit;

namespace Nurie.TestSupport;

/// <summary>
/// A private virtual X server on a free display number, stopped on dispose. Test processes that run at once
/// each take their own number: a number is ours only once its lock file names our server.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private const int FirstDisplay = 99;
    private const int LastDisplay = 199;
    private const int StartTimeOutMilliseconds = 10_000;
    private const int SettleMilliseconds = 200;

    private readonly Process _process;

    private XvfbServer(Process process, int number)
    {
        _process = process;
        Number = number;
    }

    /// <summary>The display number: DISPLAY is ":" + Number.</summary>
    public int Number { get; }

    /// <summary>The value for DISPLAY.</summary>
    public string Display => ":" + Number;

    /// <summary>The Xvfb program on PATH, or null.</summary>
    public static string? FindProgram() =>
        Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>Starts Xvfb with one screen of <paramref name="screen"/> (such as "720x1280x24"); null with a reason when it cannot.</summary>
    public static XvfbServer? TryStart(string screen, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            reason = "window tests run under Xvfb, on Linux only";
            return null;
        }
        string? program = FindProgram();
        if (program is null)
        {
            reason = "Xvfb is not installed (apt-get install xvfb; scripts/setup does it)";
            return null;
        }
        for (int number = FirstDisplay; number <= LastDisplay; number++)
        {
            if (IsTaken(number)) continue;
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", screen, "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
            Process process;
            try { process = Process.Start(start)!; }
            catch (System.ComponentModel.Win32Exception e)
            {
                reason = $"Xvfb could not be started: {e.Message}";
                return null;
            }
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < StartTimeOutMilliseconds && !process.HasExited)
            {
                // The socket may belong to a server another test started on the same number a moment earlier;
                // ours then fails on the lock and exits, though only after retrying for a while when that lock was
                // still being written: the number is ours once the lock names our server and it is still running.
                // A socket file may also be left by a killed server; it only counts once it takes a connection,
                // which a loaded machine may leave to our server for longer than the settle time.
                if (LockOwner(number) == process.Id && Accepts(number) && !process.WaitForExit(SettleMilliseconds))
                    return new XvfbServer(process, number);
                Thread.Sleep(20);
            }
            // Another server took the number first, or this one failed: try the next number.
            if (!process.HasExited && (Kill(process.Id, SigTerm) != 0 || !process.WaitForExit(StartTimeOutMilliseconds))) process.Kill();
            process.Dispose();
        }
        reason = $"Xvfb could not be started on any display from :{FirstDisplay} to :{LastDisplay}";
        return null;
    }

    /// <summary>
    /// Starts Xvfb with <paramref name="screen"/>, or ends the running test as skipped with the reason when none
    /// can be started here.
    /// </summary>
    public static XvfbServer StartOrSkip(string screen)
    {
        var server = TryStart(screen, out string reason);
        if (server is null) Assert.Skip(reason);
        return server;
    }

    /// <summary>
    /// Points this process's native DISPLAY at the server, for a window library in this process: it reads the
    /// native environment, which <see cref="Environment.SetEnvironmentVariable(string, string)"/> does not change.
    /// </summary>
    public void PointNativeDisplayHere()
    {
        if (SetEnv("DISPLAY", Display, 1) != 0) throw new InvalidOperationException("setenv DISPLAY failed.");
    }

    public void Dispose()
    {
        // SIGTERM lets the server remove its lock file and socket; a killed one leaves them behind.
        if (!_process.HasExited && (Kill(_process.Id, SigTerm) != 0 || !_process.WaitForExit(StartTimeOutMilliseconds)))
            _process.Kill();
        _process.WaitForExit(StartTimeOutMilliseconds);
        _process.Dispose();
    }

    // A lock whose server is gone does not hold the number: Xvfb itself replaces such a lock.
    private static bool IsTaken(int number)
    {
        if (!File.Exists($"/tmp/.X{number}-lock")) return File.Exists($"/tmp/.X11-unix/X{number}");
        return LockOwner(number) is not { } pid || Directory.Exists($"/proc/{pid}");
    }

    // Whether a server listens on the display's socket: connecting needs no X greeting, and closing at once is fine.
    private static bool Accepts(int number)
    {
        string path = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(path)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    // The process id the display's lock file names; null when there is none or it cannot be read yet.
    private static int? LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false)]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
