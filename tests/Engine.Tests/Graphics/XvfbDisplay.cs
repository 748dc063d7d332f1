using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nurie.Engine.Tests.Graphics;

/// <summary>A private X server for window tests, started on a free display number and stopped on dispose.</summary>
internal sealed class XvfbDisplay : IDisposable
{
    const int FirstDisplay = 91;
    const int LastDisplay = 199;
    const int StartTimeOutMilliseconds = 10_000;

    readonly Process _process;

    XvfbDisplay(Process process, int number)
    {
        _process = process;
        Number = number;
    }

    public int Number { get; }

    public static string? XvfbPath => Environment.GetEnvironmentVariable("PATH")?.Split(':')
        .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>Starts Xvfb and points this process's native DISPLAY at it.</summary>
    public static XvfbDisplay Start()
    {
        string xvfb = XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed.");
        for (int number = FirstDisplay; number <= LastDisplay; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", "640x480x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(argument);
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < StartTimeOutMilliseconds && !process.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}") || Directory.Exists("/tmp/.X11-unix") && Directory.GetFiles("/tmp/.X11-unix", $"X{number}").Length > 0)
                {
                    // The window library reads the native environment, which Environment.SetEnvironmentVariable does not change.
                    if (SetEnv("DISPLAY", $":{number}", 1) != 0) throw new InvalidOperationException("setenv DISPLAY failed.");
                    return new XvfbDisplay(process, number);
                }
                Thread.Sleep(20);
            }
            if (!process.HasExited && (Kill(process.Id, SigTerm) != 0 || !process.WaitForExit(StartTimeOutMilliseconds))) process.Kill();
            process.Dispose(); // that number was taken after all, or the server failed: try the next
        }
        throw new InvalidOperationException("Xvfb could not be started on any display number.");
    }

    public void Dispose()
    {
        // SIGTERM lets the server remove its lock file and socket; a killed one leaves them behind.
        if (!_process.HasExited && (Kill(_process.Id, SigTerm) != 0 || !_process.WaitForExit(StartTimeOutMilliseconds)))
            _process.Kill();
        _process.WaitForExit(StartTimeOutMilliseconds);
        _process.Dispose();
    }

    const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Kill(int pid, int signal);

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    static extern int SetEnv(string name, string value, int overwrite);
}

/// <summary>A fact skipped, with a message, where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Window tests run under Xvfb on Linux.";
        else if (XvfbDisplay.XvfbPath is null) Skip = "Xvfb is not installed (apt-get install xvfb xauth); the window test is skipped.";
    }
}
