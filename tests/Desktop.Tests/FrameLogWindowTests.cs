/*
 * Starts the game in a real window with debug output collected in one StringBuilder, then judges
 * the run by that text alone. The test first waits until enough frame-time lines have arrived,
 * checks the order of the numbers in each, and then takes a fresh copy of the log for the start-up
 * lines. FrameLine finds and splits the frame lines, while StartUpMilliseconds picks out a
 * start-up line by its wording.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Nurie.Desktop.Tests.Support;

namespace Nurie.Desktop.Tests;

/// <summary>What a debug run of the real window under Xvfb writes to its log about its start and its frame times.</summary>
public sealed partial class FrameLogWindowTests(ITestOutputHelper output)
{
    // Three windows of frames at 60 frames a second, and room for a loaded machine.
    private const double RunSeconds = 60;
    private const int WindowsWanted = 3;

    [Fact]
    public void ADebugWindowLogsItsStartUpTimesAndTheMedianP99AndMaximumOfEveryWindowOfFrames()
    {
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        using var work = new TempFolder();
        string dataDir = Path.Combine(work.Path, "data");
        HeadlessGame.ClaimEveryBonusDay(dataDir);
        var log = new StringBuilder();
        var game = WindowScreens.StartGame(xvfb.Display,
            ["--debug", "--data-dir", dataDir, "--content-dir", TestContent.Shared.Root, "--language", "Japanese"], log);
        try
        {
            var lines = WindowScreens.WaitFor(() =>
            {
                string text;
                // The copy is taken under the lock because the game may still be adding output;
                // the search then runs on the copy, outside the lock.
                lock (log) text = log.ToString();
                var found = FrameLine().Matches(text);
                return found.Count >= WindowsWanted ? found : null;
            }, $"{WindowsWanted} frame-time lines", RunSeconds);

            foreach (Match line in lines)
            {
                double median = Number(line, "median"), p99 = Number(line, "p99"), max = Number(line, "max");
                Assert.True(median > 0 && median <= p99 && p99 <= max, line.Value);
            }
            string text;
            lock (log) text = log.ToString();
            double isInit = StartUpMilliseconds(text, StartupTimes.IsInitLine), title = StartUpMilliseconds(text, StartupTimes.TitleLine);
            // Equal values pass, since the log gives whole milliseconds and both steps can fall in
            // the same one.
            Assert.True(isInit > 0 && isInit <= title, $"IsInit after {isInit} ms, the title after {title} ms");
            Assert.Contains(StartupTimes.ScreenLine + " TitleV2", text, StringComparison.Ordinal);
        }
        finally
        {
            // Runs after a failed assertion too, and before the using declarations dispose the
            // data folder and the display the game was started with.
            WindowScreens.EndGame(game, log, output);
        }
    }

    // The one line that starts with what, and its milliseconds.
    private static double StartUpMilliseconds(string log, string what)
    {
        // The space after the phrase keeps out longer words that only begin with it. Assert.Single
        // fails on a missing line and on a repeated one alike.
        var line = Assert.Single(log.Split('\n'), l => l.Contains(what + " ", StringComparison.Ordinal));
        var ms = Regex.Match(line, @" (\d+) ms after the process started");
        Assert.True(ms.Success, line);
        return double.Parse(ms.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static double Number(Match line, string group) => double.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"frame ms median (?<median>\d+\.\d\d), p99 (?<p99>\d+\.\d\d), max (?<max>\d+\.\d\d) over 120 frames")]
    private static partial Regex FrameLine();
}
