using System.Numerics;
using System.Text.Json;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Graphics;
using Nurie.Game.Foundation;
using Nurie.Game.Resources.GameRe2;
using static Nurie.Desktop.Tests.Support.WindowScreens;

namespace Nurie.Desktop.Tests;

/// <summary>
/// The debug auto-solve button in a <c>--debug</c> window under Xvfb: a picture opened from stage select is coloured
/// by the solver, and the screenshot <c>auto-solved.png</c> is left for a reviewer.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class AutoSolverWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void TheSolverColoursAPictureInADebugWindow()
    {
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed (apt-get install xdotool; scripts/setup does it)");
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var xdo = new XdoTool(xvfb.Display);
        string work = Path.Combine(Path.GetTempPath(), "nurie-solver-smoke-" + Guid.NewGuid().ToString("N"));
        string content = Path.Combine(work, "content"), dataDir = Path.Combine(work, "data"), shots = Path.Combine(work, "shots");
        System.Diagnostics.Process? game = null;
        var log = new System.Text.StringBuilder();
        try
        {
            StudioTree.Write(content, seed: 1, StudioPictures.Generator);
            var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(content, StudioTreeBuilder.ManifestPath)))!;
            var picture = manifest.Pictures.Where(p => p.StageType == "normal" && p.NurieNum != 1 && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime)
                .OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
            var plan = GameScenePlan.Make(content, dataDir, picture);

            game = StartGame(xvfb.Display, ["--debug", "--data-dir", dataDir, "--content-dir", content, "--language", "Japanese",
                "--screenshot", Path.Combine(shots, "game.png")], log);
            string window = WaitFor(() => xdo.FindWindow(GameInfo.Title), "the window to open");
            int height = Program.WindowHeightPixels;
            var screenshots = new WindowScreens(xdo, Path.Combine(shots, "game.png"));
            WaitFor(() => Matches(screenshots.Take().Image, plan.Title, plan.StartArea, out _) ? "" : null, "the title");
            xdo.Tap(window, plan.Start, height);
            WaitFor(() => Matches(screenshots.Take().Image, plan.StageSelect, plan.TileArea, out _) ? "" : null, "stage select at rest");
            xdo.Tap(window, plan.Tile, height);

            // The button answers once the picture has loaded; until the colours show, a tap is made again.
            var solver = SolverButton();
            xdo.Tap(window, solver, height);
            var tapped = System.Diagnostics.Stopwatch.StartNew();
            var solved = WaitFor(() =>
            {
                var shot = screenshots.Take();
                if (Enumerable.Range(0, plan.Regions.Length).All(r => plan.PaletteColors.Any(c => IsColour(shot.Image, plan.Regions[r], c)))) return shot;
                if (tapped.Elapsed.TotalSeconds > 3 && !plan.PaletteColors.Any(c => IsColour(shot.Image, plan.Regions[0], c)))
                {
                    xdo.Tap(window, solver, height);
                    tapped.Restart();
                }
                return null;
            }, "every region in a palette colour");
            Keep(solved.Path, "auto-solved.png", output);
            Assert.False(game.HasExited, "The game ended by itself.");
        }
        finally
        {
            EndGame(game, log, output);
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    }

    // The window's canvases fit its width: 640 canvas units across, origin at the centre, screen origin at the lower left.
    private static Vector2 SolverButton()
    {
        float perUnit = Program.WindowWidthPixels / 640f;
        return new Vector2(Program.WindowWidthPixels / 2f, Program.WindowHeightPixels / 2f) + GameRe2Layout.DebugSolverPosition * perUnit;
    }
}
