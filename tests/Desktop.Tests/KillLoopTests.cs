/*
 * Starts the game as a separate process over one data folder, taps its way to a picture, paints at
 * random and kills the process, then inspects what lies on disk before the next start. The data
 * folder is kept between rounds, so each start has to cope with whatever the previous kill left.
 * Scenes are recognised from the log lines the process prints, which a background reader puts into
 * a queue the test polls. Torn files and wrong colour arrays are only counted inside the loop and
 * asserted after the last round, so one run reports them all.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Storage;
using Nurie.Game;
using Nurie.Game.Foundation;

namespace Nurie.Desktop.Tests;

/// <summary>
/// The game in the real window killed with SIGKILL again and again while a player's taps paint a picture: every
/// save file is the old one or the new one, never torn, and every start after a kill is playable. A hundred kills
/// take minutes, so the loop runs only when NURIE_KILL_LOOP=1 (scripts/fault-sweeps); NURIE_KILLS sets how many.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class KillLoopTests(ITestOutputHelper output)
{
    [Fact]
    public void KillsWhilePaintingLeaveEverySaveWholeAndEveryStartPlayable()
    {
        Assert.SkipWhen(Environment.GetEnvironmentVariable("NURIE_KILL_LOOP") != "1", "the kill loop runs with NURIE_KILL_LOOP=1 (scripts/fault-sweeps)");
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed");
        // Missing or unparsable text gives 100. A parsed 0 or negative number skips the loop, and
        // only the checks after it run.
        int kills = int.TryParse(Environment.GetEnvironmentVariable("NURIE_KILLS"), CultureInfo.InvariantCulture, out var k) ? k : 100;
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var xdo = new XdoTool(xvfb.Display);
        var work = Directory.CreateTempSubdirectory("nurie-kill-loop-").FullName;
        string content = Path.Combine(work, "content"), dataDir = Path.Combine(work, "data");
        try
        {
            StudioTree.Write(content, seed: 1, StudioPictures.Generator);
            var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(content, StudioTreeBuilder.ManifestPath)))!;
            // The lowest-numbered normal picture with at least 19 regions, so the choice is the
            // same on every run over the same content.
            var picture = manifest.Pictures.Where(p => p.StageType == "normal").OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
            var plan = GameScenePlan.Make(content, dataDir, picture);
            // The seed fixes the sequence of numbers, not the run: how many taps fit before a kill
            // depends on the machine, and each tap draws from the same sequence as the kill times.
            var random = new Random(14);
            int torn = 0, leftovers = 0, wrong = 0, painted = 0;
            var kinds = new List<string>();

            for (int kill = 0; kill < kills; kill++)
            {
                // A new queue for each start, so a scene logged by an earlier process can't count
                // as shown. It is a concurrent one because the process's output arrives on other
                // threads.
                var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
                using var game = Start(xvfb.Display, dataDir, content, lines);
                string window;
                try
                {
                    // A game that has already ended throws at once instead of using up the 60
                    // seconds. The catch below adds the number of the start and the last 40 log
                    // lines to either failure.
                    window = WaitFor(() => game.HasExited ? throw new TimeoutException($"the game ended with exit code {game.ExitCode}") : xdo.FindWindow(GameInfo.Title),
                        TimeSpan.FromSeconds(60), "the window");
                }
                catch (TimeoutException e)
                {
                    throw new TimeoutException($"start {kill + 1}: {e.Message}\n{string.Join("\n", lines.TakeLast(40))}", e);
                }
                // Searches everything logged since this start, so once a scene has been shown this
                // stays true even after the game leaves it.
                bool Shown(string scene) => lines.Any(l => l.Contains("ChangeScene sceneName : " + scene, StringComparison.Ordinal));
                // The player's road: the start button once the title is set up, the tile once the row rests, then
                // colours and regions until the kill, a random moment into the painting.
                WaitFor(() => Shown("TitleV2") ? "" : null, TimeSpan.FromSeconds(60), "the title");
                TapUntil(xdo, window, plan.Start, () => Shown("SelectStageRe2"), "stage select");
                TapUntil(xdo, window, plan.Tile, () => Shown("GameRe2"), "the game scene");
                Thread.Sleep(1500);
                // From 0 up to 4 seconds of painting, so some kills land before much has been
                // saved and others in the middle of repeated saves.
                var killAt = TimeSpan.FromSeconds(random.NextDouble() * 4);
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed < killAt && !game.HasExited)
                {
                    xdo.Tap(window, plan.Palette[random.Next(plan.Palette.Length)], Program.WindowHeightPixels);
                    xdo.Tap(window, plan.Regions[random.Next(plan.Regions.Length)], Program.WindowHeightPixels);
                }
                // Checked before the kill, so that a crash of the game's own is not taken for the
                // test's kill.
                Assert.False(game.HasExited, "the game ended by itself before kill " + (kill + 1));
                game.Kill();
                game.WaitForExit();
                // 137 is 128 + 9, the exit code reported for a process ended by SIGKILL.
                Assert.Equal(137, game.ExitCode);

                // Temporary files are allowed right after a kill and only counted here; they must
                // be gone after the final start.
                leftovers += Directory.EnumerateFiles(dataDir, "*.tmp~", SearchOption.AllDirectories).Count();
                foreach (var file in Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories))
                {
                    var relative = Path.GetRelativePath(dataDir, file);
                    // Skips what the save format check doesn't apply to: the cache, names ending
                    // in a tilde (the temporary files among them), the log and PNG pictures.
                    if (relative.StartsWith("cache", StringComparison.Ordinal) || file.EndsWith('~') || relative == "nurie.log" || file.EndsWith(".png", StringComparison.Ordinal))
                        continue;
                    if (!SaveFileDamage.IsSaveFile(file))
                    {
                        torn++;
                        kinds.Add(relative);
                    }
                }
                // A new store for each round, reading the folder the killed process wrote to.
                var colours = new SaveStore(dataDir);
                var key = SaveKeys.ColorNumFile(picture.NurieNum);
                if (colours.Exists(key, SaveKeys.ColorNumTag))
                {
                    var nums = colours.Load<int[]>(key, SaveKeys.ColorNumTag);
                    // A whole file can still hold wrong data: there must be one entry per region,
                    // each from -1 to 3. Entries of 0 and above count as painted, so -1 is an
                    // unpainted region.
                    if (nums.Length != picture.RegionCount || nums.Any(n => n is < -1 or > 3)) wrong++;
                    painted = Math.Max(painted, nums.Count(n => n >= 0));
                }
            }

            // After the last kill the game starts, and the picture opens and takes a tap.
            var after = GameScenePlan.Make(content, dataDir, picture);
            // Making the plan a second time runs over the data left by the last kill, and it must
            // find as many regions to tap as the plan made before the first one.
            Assert.Equal(plan.Regions.Length, after.Regions.Length);

            output.WriteLine($"{kills} kills with SIGKILL while painting: {torn} torn files, {wrong} wrong colour arrays, "
                + $"{leftovers} temporary files found after a kill (removed at the next start), up to {painted} regions painted");
            Assert.Equal(0, torn);
            Assert.Equal(0, wrong);
            Assert.Empty(kinds);
            // Holds only after the plan above has been made again, since the loop itself tolerates
            // these files.
            Assert.Empty(Directory.EnumerateFiles(dataDir, "*.tmp~", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// Taps a point until the condition holds, trying again every 2.5 seconds because a tap may
    /// come before the button takes input. Nothing is tapped if the condition already holds after
    /// the first pause. The 60 seconds include that pause and are checked only before a tap, so the
    /// wait can run slightly over.
    /// </summary>
    private static void TapUntil(XdoTool xdo, string window, System.Numerics.Vector2 point, Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        Thread.Sleep(1500);
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("never reached " + what);
            xdo.Tap(window, point, Program.WindowHeightPixels);
            var tapped = Stopwatch.StartNew();
            while (!done() && tapped.Elapsed < TimeSpan.FromSeconds(2.5)) Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Polls every 50 ms until the attempt returns something other than null. Callers with only a
    /// yes or no answer return an empty string for yes. The attempt comes before the time check, so
    /// it runs at least once.
    /// </summary>
    private static T WaitFor<T>(Func<T?> attempt, TimeSpan timeOut, string what) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (attempt() is { } value) return value;
            if (clock.Elapsed > timeOut) throw new TimeoutException("never saw " + what);
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Starts the built game with its output redirected and returns at once; the caller disposes
    /// the process object and must end the process itself.
    /// </summary>
    private static Process Start(string display, string dataDir, string content, System.Collections.Concurrent.ConcurrentQueue<string> lines)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Debug mode, for the log lines that tell which scene is shown.
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "nurie.dll"), "--debug", "--data-dir", dataDir, "--content-dir", content, "--language", "Japanese" })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        // A value inherited from the test's environment must not reach the child, which has to
        // open a real window.
        start.Environment.Remove("NURIE_HEADLESS");
        var process = Process.Start(start)!;
        // The data is null once the stream ends, and that must not enter the queue, where the
        // searches would dereference it.
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        // Error output is thrown away but still has to be read: a full pipe would block the game.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
