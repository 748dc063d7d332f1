using System.Diagnostics;
using Nurie.Engine.Graphics;

namespace Nurie.Desktop.Tests.Support;

/// <summary>What the window smoke tests share to drive the game's process: its start, waits and decoded screenshots.</summary>
internal static class WindowRun
{
    /// <summary>How long one step of a window test may take before it fails, in seconds.</summary>
    public const double StepTimeOutSeconds = 30;

    private static string NurieDll => Path.Combine(AppContext.BaseDirectory, "nurie.dll");

    /// <summary>Starts the game in the window on <paramref name="display"/>, in Japanese, its output collected into <paramref name="log"/>.</summary>
    public static Process StartNurie(string display, string dataDir, string content, string screenshot, System.Text.StringBuilder log)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = false };
        foreach (var arg in new[] { NurieDll, "--data-dir", dataDir, "--content-dir", content, "--language", "Japanese", "--screenshot", screenshot })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("NURIE_HEADLESS");
        start.Environment.Remove("NURIE_DEBUG");
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (log) log.AppendLine(e.Data);
        };
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>True once <paramref name="condition"/> holds, false when <paramref name="seconds"/> pass first.</summary>
    public static bool Poll(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>Tries <paramref name="attempt"/> until it gives a result; a step that takes too long fails, naming <paramref name="what"/>.</summary>
    public static T WaitFor<T>(Func<T?> attempt, string what) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (attempt() is { } result) return result;
            if (clock.Elapsed.TotalSeconds > StepTimeOutSeconds) throw new TimeoutException($"Waited {StepTimeOutSeconds} s for {what}.");
            Thread.Sleep(100);
        }
    }

    /// <summary>The image in <paramref name="file"/>; null while it is missing or cannot be decoded.</summary>
    public static Image? TryDecode(string file)
    {
        try
        {
            return File.Exists(file) ? Image.Decode(File.ReadAllBytes(file)) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }
}

/// <summary>The numbered screenshots that the screenshot key writes beside the run's screenshot file.</summary>
internal sealed class WindowScreenshots(XdoTool xdo, string folder)
{
    private int _taken;

    /// <summary>Presses the key (again, when a press went unseen) until the next numbered screenshot is written.</summary>
    public WindowShot Take()
    {
        string next = ScreenshotWriter.NumberedPath(Path.Combine(folder, "game.png"), _taken + 1);
        for (int press = 0; press < 3; press++)
        {
            xdo.Key("F12");
            if (WindowRun.Poll(() => File.Exists(next), 3)) break;
        }
        var image = WindowRun.TryDecode(next) ?? throw new TimeoutException("No screenshot was written to " + next);
        _taken++;
        // A press seen late writes one more: the newest is the frame wanted.
        while (File.Exists(ScreenshotWriter.NumberedPath(Path.Combine(folder, "game.png"), _taken + 1))) _taken++;
        string newest = ScreenshotWriter.NumberedPath(Path.Combine(folder, "game.png"), _taken);
        return new WindowShot(newest, WindowRun.TryDecode(newest) ?? image);
    }
}

/// <summary>One screenshot: its file and its image.</summary>
internal sealed record WindowShot(string Path, Image Image);
