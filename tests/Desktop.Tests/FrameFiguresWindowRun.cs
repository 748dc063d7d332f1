using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Storage;
using Nurie.Game;
using Nurie.Game.Foundation;

namespace Nurie.Desktop.Tests;

/// <summary>
/// The window's own figures of the picture of the most regions, read from a debug window's log under Xvfb: the
/// start, the tile's tap to the game scene's first interactive frame, the frames of the idle game scene, of 200
/// taps that repaint regions, of the clearing tap and of OK. It runs only when scripts/frame-figures asks for it,
/// since it measures rather than checks; the figures go to the file that <see cref="OutputVariable"/> names.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed partial class FrameFiguresWindowRun(ITestOutputHelper output)
{
    /// <summary>The environment variable that names the figures' file and so asks for the run.</summary>
    public const string OutputVariable = "NURIE_FRAME_FIGURES_OUT";

    private const int RepaintedRegions = 100;
    private const double IdleSeconds = 10;
    private const double ClearScreenSettleSeconds = 9.5;
    private const double LastWindowSeconds = 2.5;

    [Fact]
    public void TheWindowsFiguresOfTheLargestPictureAreReadFromItsLog()
    {
        string? figuresFile = Environment.GetEnvironmentVariable(OutputVariable);
        Assert.SkipWhen(figuresFile is null, $"measures only when scripts/frame-figures runs it ({OutputVariable} names the figures' file)");
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed (apt-get install xdotool; scripts/setup does it)");
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var xdo = new XdoTool(xvfb.Display);
        using var work = new TempFolder();
        string dataDir = work.Combine("data"), shots = work.Combine("shots/figures.png");
        string content = TestContent.Shared.Root;
        var picture = TestContent.Shared.LargestPicture;
        int n = picture.NurieNum;
        var store = new SaveStore(dataDir);
        int last = 0, wrongColour = 0;
        int[] repainted = [];
        var plan = GameScenePlan.Make(content, dataDir, picture, areas =>
        {
            // Every region painted but the largest; the next largest that are not of one colour are painted in it
            // and back, 200 taps that never clear the picture, and the largest one clears it at the end. Those
            // regions are the plan's: it is made before this runs.
            var bySize = Enumerable.Range(0, picture.RegionCount).OrderByDescending(r => areas[r]).ToArray();
            last = bySize[0];
            repainted = bySize.Skip(1).Where(r => picture.Solution[r] != wrongColour).Take(RepaintedRegions).ToArray();
            var saved = picture.Solution.ToArray();
            saved[last] = -1;
            store.Save(SaveKeys.ColorNumFile(n), SaveKeys.ColorNumTag, saved);
        }, data =>
        {
            data.SetSpecialGalleryFirstTransitionEndFunc(true);
            // Past the bonus table's last sheet: every special picture is open.
            data.SetDailyBonusSheetNumFunc(1000);
        }, allowUntappableRegions: true);
        repainted = [.. repainted.Where(r => float.IsFinite(plan.Regions[r].X))];

        var log = new StringBuilder();
        var game = WindowScreens.StartGame(xvfb.Display,
            ["--debug", "--data-dir", dataDir, "--content-dir", content, "--language", "Japanese", "--screenshot", shots], log);
        var figures = new List<string>();
        try
        {
            string window = WindowScreens.WaitFor(() => xdo.FindWindow(GameInfo.Title), "the window to open");
            int height = Program.WindowHeightPixels;
            var screenshots = new WindowScreens(xdo, shots);
            screenshots.WaitForScreen(plan.Title, plan.StartArea, "the title", output.WriteLine);
            xdo.Tap(window, plan.Start, height);
            screenshots.WaitForScreen(plan.StageSelect, plan.TileArea, "stage select's row at rest", output.WriteLine);

            var tileReleased = Tap(xdo, window, plan.Tile, height);
            string interactive = WindowScreens.WaitFor(() => Lines(log).LastOrDefault(l => l.Contains(StartupTimes.ScreenLine + " GameRe2", StringComparison.Ordinal)),
                "the game scene's first interactive frame");
            figures.Add(Figure("270-region tile tap (its release) to the game scene's first interactive frame, one tap", "< 300 ms",
                One((TimeOf(interactive) - tileReleased).TotalMilliseconds)));

            var idleFrom = DateTime.UtcNow;
            Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds));
            var idleTo = DateTime.UtcNow;

            var tapsFrom = DateTime.UtcNow;
            Tap(xdo, window, plan.Palette[wrongColour], height);
            foreach (int r in repainted) Tap(xdo, window, plan.Regions[r], height);
            foreach (var group in repainted.GroupBy(r => picture.Solution[r]))
            {
                Tap(xdo, window, plan.Palette[group.Key], height);
                foreach (int r in group) Tap(xdo, window, plan.Regions[r], height);
            }
            Tap(xdo, window, plan.Palette[picture.Solution[last]], height);
            var tapsTo = DateTime.UtcNow;
            var clearingReleased = Tap(xdo, window, plan.Regions[last], height);

            string clearKey = SaveKeys.PerPicture("isStageClear_", n) + ".es";
            WindowScreens.WaitFor(() => store.Exists(clearKey) && store.Load<int>(clearKey) == 1 ? "" : null, "the clear to be saved");
            Thread.Sleep(TimeSpan.FromSeconds(ClearScreenSettleSeconds));
            var okReleased = Tap(xdo, window, plan.Ok, height);
            WindowScreens.WaitFor(() => WindowScreens.TryDecode(Path.Combine(dataDir, "nurieClearImg" + n + ".png")), "OK to write the clear image");
            Thread.Sleep(TimeSpan.FromSeconds(LastWindowSeconds));

            var windows = FrameWindows(log);
            figures.Add(Figure("one frame of the idle game scene, work before the swap (frame log)", "median < 1.5 ms", Over(windows, idleFrom, idleTo)));
            figures.Add(Figure("allocation a frame of the idle game scene, on the frame thread (frame log)", "0 B", Allocation(windows, idleFrom, idleTo)));
            figures.Add(Figure($"frames while {2 * repainted.Length} taps repaint regions (frame log)", "tap's frame p99 < 1 ms of saving", Over(windows, tapsFrom, tapsTo)));
            figures.Add(Figure("the clearing tap's frame: the largest frame of its window (frame log)", "< 16 ms", Containing(windows, clearingReleased)));
            figures.Add(Figure("OK's frame: the largest frame of its window (frame log)", "< 16 ms", Containing(windows, okReleased)));
            foreach (string what in new[] { StartupTimes.IsInitLine, StartupTimes.TitleLine })
            {
                var line = Lines(log).Single(l => l.Contains(what + " ", StringComparison.Ordinal));
                figures.Add(Figure("process start to " + what["start-up: ".Length..] + ", one start", "-",
                    One(double.Parse(Regex.Match(line, @" (\d+) ms after").Groups[1].Value, CultureInfo.InvariantCulture))));
            }
        }
        finally
        {
            WindowScreens.EndGame(game, log, output);
            File.WriteAllLines(figuresFile, figures);
        }
    }

    // Taps and returns the time of the release, which is what buttons and regions act on.
    private static DateTime Tap(XdoTool xdo, string window, Vector2 point, int height)
    {
        xdo.Tap(window, point, height);
        return DateTime.UtcNow - TimeSpan.FromSeconds(XdoTool.HoldSeconds);
    }

    private static string[] Lines(StringBuilder log)
    {
        lock (log) return log.ToString().Split('\n');
    }

    private static DateTime TimeOf(string line) =>
        DateTime.ParseExact(line[..line.IndexOf(' ', StringComparison.Ordinal)], "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    // Each frame-log line ends a window of 120 frames, two seconds at 60 frames a second.
    private static List<FrameWindow> FrameWindows(StringBuilder log) =>
        [.. Lines(log).Select(l => (Line: l, Match: FrameLine().Match(l))).Where(x => x.Match.Success).Select(x => new FrameWindow(TimeOf(x.Line),
            Number(x.Match, "median"), Number(x.Match, "p99"), Number(x.Match, "max"), int.Parse(x.Match.Groups["drawn"].Value, CultureInfo.InvariantCulture),
            Number(x.Match, "drawnMedian"), long.Parse(x.Match.Groups["allocated"].Value, CultureInfo.InvariantCulture)))];

    // The windows wholly inside the span: the median of their medians, the largest p99 and the largest frame, and
    // the median of the medians of their drawn frames and the most the frame thread allocated a frame in one.
    private static string Over(List<FrameWindow> windows, DateTime from, DateTime to)
    {
        var inside = Inside(windows, from, to);
        if (inside.Length == 0) return "no whole window of frames | | |";
        double[] medians = [.. inside.Select(w => w.Median).Order()], drawnMedians = [.. inside.Where(w => w.Drawn > 0).Select(w => w.DrawnMedian).Order()];
        string drawn = drawnMedians.Length == 0 ? "" : ", the drawn ones' median " + Ms(drawnMedians[drawnMedians.Length / 2]);
        return string.Join(" | ", Ms(medians[medians.Length / 2]), Ms(inside.Max(w => w.P99)), Ms(inside.Max(w => w.Max)),
            $"{inside.Length} windows, {inside.Sum(w => w.Drawn)} of {inside.Length * 120} frames drawn{drawn}, {inside.Max(w => w.Allocated)} B allocated a frame at most");
    }

    // What the frame thread allocated a frame in the windows wholly inside the span: their median, p99 and most.
    private static string Allocation(List<FrameWindow> windows,
                                     DateTime from, DateTime to)
    {
        long[] allocated = [.. Inside(windows, from, to).Select(w => w.Allocated).Order()];
        if (allocated.Length == 0) return "no whole window of frames | | |";
        return string.Join(" | ", allocated[allocated.Length / 2] + " B", allocated[(int)Math.Ceiling(0.99 * allocated.Length) - 1] + " B", allocated[^1] + " B",
            $"per window of 120 frames, {allocated.Length} windows");
    }

    private static FrameWindow[] Inside(
        List<FrameWindow> windows, DateTime from, DateTime to) =>
        [.. windows.Where(w => w.End - TimeSpan.FromSeconds(2) >= from && w.End <= to)];

    private static string Containing(List<FrameWindow> windows, DateTime at)
    {
        var window = windows.FirstOrDefault(w => w.End >= at);
        return window == default ? "no window of frames | | |" : $"- | - | {Ms(window.Max)} | its window's median {Ms(window.Median)}";
    }

    private static string One(double milliseconds) => string.Join(" | ", Ms(milliseconds), Ms(milliseconds), Ms(milliseconds), "one sample");

    private static string Figure(string what, string target, string values) => "window | " + what + " | " + target + " | " + values;

    private static string Ms(double milliseconds) => milliseconds.ToString("0.00", CultureInfo.InvariantCulture) + " ms";

    private static double Number(Match line, string group) => double.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);

    private readonly record struct FrameWindow(DateTime End, double Median, double P99, double Max, int Drawn, double DrawnMedian, long Allocated);

    [GeneratedRegex(@"frame ms median (?<median>\d+\.\d\d), p99 (?<p99>\d+\.\d\d), max (?<max>\d+\.\d\d) over 120 frames, (?<drawn>\d+) drawn, drawn median (?<drawnMedian>\d+\.\d\d|NaN), (?<allocated>\d+) B allocated a frame")]
    private static partial Regex FrameLine();
}
