using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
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
        using var run = WindowRun.OpenOrSkip("solver-smoke", output);
        var manifest = run.WriteContent();
        var picture = manifest.Pictures.Where(p => p.StageType == "normal" && p.NurieNum != 1 && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime)
            .OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
        var plan = GameScenePlan.Make(run.Content, run.DataDir, picture);

        run.Start(["--debug", .. run.FolderArgs]);
        var screenshots = run.Screens;
        WaitFor(() => Matches(screenshots.Take().Image, plan.Title, plan.StartArea, out _) ? "" : null, "the title");
        run.Tap(plan.Start);
        WaitFor(() => Matches(screenshots.Take().Image, plan.StageSelect, plan.TileArea, out _) ? "" : null, "stage select at rest");
        run.Tap(plan.Tile);

        // The button answers once the picture has loaded; until the colours show, a tap is made again.
        var solver = SolverButton();
        run.Tap(solver);
        var tapped = System.Diagnostics.Stopwatch.StartNew();
        var solved = WaitFor(() =>
        {
            var shot = screenshots.Take();
            if (Enumerable.Range(0, plan.Regions.Length).All(r => plan.PaletteColors.Any(c => IsColour(shot.Image, plan.Regions[r], c)))) return shot;
            if (tapped.Elapsed.TotalSeconds > 3 && !plan.PaletteColors.Any(c => IsColour(shot.Image, plan.Regions[0], c)))
            {
                run.Tap(solver);
                tapped.Restart();
            }
            return null;
        }, "every region in a palette colour");
        Keep(solved.Path, "auto-solved.png", output);
        Assert.False(run.Game.HasExited, "The game ended by itself.");
    }

    // The window's canvases fit its width: 640 canvas units across, origin at the centre, screen origin at the lower left.
    private static Vector2 SolverButton()
    {
        float perUnit = Program.WindowWidthPixels / 640f;
        return new Vector2(Program.WindowWidthPixels / 2f, Program.WindowHeightPixels / 2f) + GameRe2Layout.DebugSolverPosition * perUnit;
    }
}
