using System.Diagnostics;

namespace Nurie.Desktop.Tests.Support;

/// <summary>A private virtual X server on a free display number, stopped on dispose.</summary>
public sealed class XvfbServer : IDisposable
{
    private const int FirstDisplay = 99;
    private const int LastDisplay = 160;
    private const int StartTimeOutMilliseconds = 10_000;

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
            reason = "the window smoke test runs under Xvfb, on Linux only";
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
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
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
                if (File.Exists($"/tmp/.X11-unix/X{number}")) return new XvfbServer(process, number);
                Thread.Sleep(20);
            }
            // Another server took the number first, or this one failed: try the next number.
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        reason = $"Xvfb could not be started on any display from :{FirstDisplay} to :{LastDisplay}";
        return null;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit(StartTimeOutMilliseconds);
        }
        _process.Dispose();
    }
}
