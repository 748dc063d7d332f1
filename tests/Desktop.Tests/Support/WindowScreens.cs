using System.Diagnostics;
using System.Numerics;
using Nurie.Engine.Graphics;

namespace Nurie.Desktop.Tests.Support;

/// <summary>A screenshot of the window: its file and its pixels.</summary>
internal sealed record Shot(string Path, Image Image);

/// <summary>
/// What the window smoke tests do with the running game: the numbered screenshots that its screenshot key writes
/// beside the run's screenshot file, the comparison with what a plan saw headless, and waits in real time.
/// </summary>
internal sealed class WindowScreens(XdoTool xdo, string runScreenshot)
{
    /// <summary>How long one wait of a smoke test lasts at most, in real seconds.</summary>
    public const double StepTimeOutSeconds = 30;

    // A screen shows what the plan saw when this share of an area's pixels are each this close to it.
    private const double MatchFraction = 0.97;

    private const int MatchTolerance = 24;

    private int _taken;

    /// <summary>Presses the key (again, when a press went unseen) until the next numbered screenshot is written.</summary>
    public Shot Take()
    {
        string next = ScreenshotWriter.NumberedPath(runScreenshot, _taken + 1);
        for (int press = 0; press < 3; press++)
        {
            xdo.Key("F12");
            if (Poll(() => File.Exists(next), 3)) break;
        }
        var image = TryDecode(next) ?? throw new TimeoutException("No screenshot was written to " + next);
        _taken++;
        // A press seen late writes one more: the newest is the frame wanted.
        while (File.Exists(ScreenshotWriter.NumberedPath(runScreenshot, _taken + 1))) _taken++;
        string newest = ScreenshotWriter.NumberedPath(runScreenshot, _taken);
        return new Shot(newest, TryDecode(newest) ?? image);
    }

    /// <summary>Takes screenshots until the window shows what <paramref name="expected"/> shows in <paramref name="area"/>; the matches seen go to <paramref name="log"/>.</summary>
    public Shot WaitForScreen(Image expected, PixelArea area, string what, Action<string> log)
    {
        var seen = new List<double>();
        try
        {
            return WaitFor(() =>
            {
                var shot = Take();
                bool matches = Matches(shot.Image, expected, area, out double fraction);
                seen.Add(fraction);
                return matches ? shot : null;
            }, what);
        }
        finally
        {
            log($"{what}: matched {string.Join(", ", seen.Select(f => f.ToString("P1", System.Globalization.CultureInfo.InvariantCulture)))}");
        }
    }

    /// <summary>True when nearly every pixel of area is the expected one: the two renderers round edges a little differently.</summary>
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

    /// <summary>The image in <paramref name="file"/>, or null while it is missing or not whole yet.</summary>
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

    /// <summary>Tries <paramref name="attempt"/> until it gives a result; a time-out after <paramref name="seconds"/> names <paramref name="what"/>.</summary>
    public static T WaitFor<T>(Func<T?> attempt, string what, double seconds = StepTimeOutSeconds) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (attempt() is { } result) return result;
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Waited {seconds} s for {what}.");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Starts the game in the window on <paramref name="display"/> with <paramref name="args"/> (after the program);
    /// its output goes to <paramref name="log"/>. Debug mode and headless runs set in the environment are left out.
    /// </summary>
    public static Process StartGame(string display, IEnumerable<string> args, System.Text.StringBuilder log)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "nurie.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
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

    /// <summary>Stops the game if it still runs and writes its output to the test's output.</summary>
    public static void EndGame(Process? game, System.Text.StringBuilder log, ITestOutputHelper output)
    {
        if (game is null) return;
        if (!game.HasExited) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        lock (log) output.WriteLine(log.ToString());
        game.Dispose();
    }

    // A probe pixel is the colour it should be within this much per channel.
    private const int ProbeTolerance = 12;

    /// <summary>True when the pixel at <paramref name="point"/> (from the lower left) is <paramref name="expected"/>, near enough.</summary>
    public static bool IsColour(Image shot, Vector2 point, Color32 expected)
    {
        var pixel = shot.GetPixelLowerLeft((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
        return Math.Abs(pixel.R - expected.R) <= ProbeTolerance && Math.Abs(pixel.G - expected.G) <= ProbeTolerance
            && Math.Abs(pixel.B - expected.B) <= ProbeTolerance;
    }

    /// <summary>Taps until the probe shows (or no longer shows) its colour; a tap the window did not see is made again.</summary>
    public static Shot TapUntil(XdoTool xdo, string window, int height, WindowScreens screenshots, Vector2 tap, Vector2 probe, Color32 colour,
                                bool shown, string what)
    {
        xdo.Tap(window, tap, height);
        var tapped = Stopwatch.StartNew();
        return WaitFor(() =>
        {
            var shot = screenshots.Take();
            if (IsColour(shot.Image, probe, colour) == shown) return shot;
            if (tapped.Elapsed.TotalSeconds > 3)
            {
                xdo.Tap(window, tap, height);
                tapped.Restart();
            }
            return null;
        }, what);
    }

    /// <summary>The screen centre of the object at <paramref name="path"/>, headless. Call it on the frame loop.</summary>
    public static Vector2 CentreOf(string path) =>
        ScreenPoints.Centre(Nurie.Engine.Core.GameObject.Find(path) ?? throw new InvalidOperationException("no " + path));

    /// <summary>A point in the left part of the button at <paramref name="path"/>, clear of its label, where its face shows its fill. Call it on the frame loop.</summary>
    public static Vector2 FaceProbeOf(string path)
    {
        var corners = ScreenPoints.Corners(Nurie.Engine.Core.GameObject.Find(path) ?? throw new InvalidOperationException("no " + path));
        return new Vector2(corners[0].X + (corners[2].X - corners[0].X) * 0.12f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>Copies a screenshot into the run's screenshots folder as <paramref name="name"/>.</summary>
    public static void Keep(string shot, string name, ITestOutputHelper output)
    {
        string path = SmokeRun.FreshScreenshotPath(name);
        File.Copy(shot, path);
        output.WriteLine("Screenshot: " + path);
    }
}
