using System.Diagnostics;
using Nurie.Engine.Graphics;

namespace Nurie.Desktop.Tests.Support;

/// <summary>What the window smoke tests share to drive the real window: starting it, waiting, and comparing its screenshots.</summary>
internal static class WindowRun
{
    /// <summary>How long one step of a window test may take.</summary>
    public const double StepTimeOutSeconds = 30;

    // A screen shows what the plan saw when this share of an area's pixels are each this close to it.
    private const double MatchFraction = 0.97;

    private const int MatchTolerance = 24;

    private static string NurieDll => Path.Combine(AppContext.BaseDirectory, "nurie.dll");

    // True when nearly every pixel of area is the expected one: the two renderers round edges a little differently.
    public static bool Matches(Image shot, Image expected, PixelArea area, out double fraction)
    {
        int same = 0, all = 0;
        for (int y = area.Y; y < area.Y + area.Height; y++)
        for (int x = area.X; x < area.X + area.Width; x++)
        {
            all++;
            var a = shot.GetPixelLowerLeft(x, y);
            var b = expected.GetPixelLowerLeft(x, y);
            if (Math.Abs(a.R - b.R) <= MatchTolerance && Math.Abs(a.G - b.G) <= MatchTolerance && Math.Abs(a.B - b.B) <= MatchTolerance) same++;
        }
        fraction = all == 0 ? 0 : same / (double)all;
        return fraction >= MatchFraction;
    }

    /// <summary>The picture in <paramref name="file"/>; null while it is missing or half written.</summary>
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

    /// <summary>Starts the game in the window on <paramref name="display"/>; its output goes to <paramref name="log"/>.</summary>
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

    /// <summary>Runs <paramref name="attempt"/> until it gives something; fails after <see cref="StepTimeOutSeconds"/>.</summary>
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
}

/// <summary>The numbered screenshots that the screenshot key writes beside the run's screenshot file "game.png" in <paramref name="folder"/>.</summary>
internal sealed class Screenshots(XdoTool xdo, string folder)
{
    private int _taken;

    /// <summary>Presses the key (again, when a press went unseen) until the next numbered screenshot is written.</summary>
    public Shot Take()
    {
        string next = ScreenshotWriter.NumberedPath(System.IO.Path.Combine(folder, "game.png"), _taken + 1);
        for (int press = 0; press < 3; press++)
        {
            xdo.Key("F12");
            if (WindowRun.Poll(() => File.Exists(next), 3)) break;
        }
        var image = WindowRun.TryDecode(next) ?? throw new TimeoutException("No screenshot was written to " + next);
        _taken++;
        // A press seen late writes one more: the newest is the frame wanted.
        while (File.Exists(ScreenshotWriter.NumberedPath(System.IO.Path.Combine(folder, "game.png"), _taken + 1))) _taken++;
        string newest = ScreenshotWriter.NumberedPath(System.IO.Path.Combine(folder, "game.png"), _taken);
        return new Shot(newest, WindowRun.TryDecode(newest) ?? image);
    }
}

/// <summary>A screenshot's file and its picture.</summary>
internal sealed record Shot(string Path, Image Image);
