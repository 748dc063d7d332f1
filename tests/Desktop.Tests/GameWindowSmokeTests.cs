using System.Diagnostics;
using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Desktop.Tests.Support;
using static Nurie.Desktop.Tests.Support.WindowScreens;
using Nurie.Engine.Graphics;
using Nurie.Engine.Storage;
using Nurie.Game;
using Nurie.Game.Foundation;

namespace Nurie.Desktop.Tests;

/// <summary>
/// Walks the title and stage select to a picture, plays it to its clear and goes back to stage select in the real
/// window under Xvfb, with real mouse and key input. It leaves for a reviewer the screenshots of the picture as it
/// opens (from a save with most regions painted), with half of the remaining regions painted and on the clear
/// screen, the clear image that OK writes, stage select with the clear-time dialog, and stage select after it with
/// the cleared tile beside uncleared ones.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class GameWindowSmokeTests(ITestOutputHelper output)
{
    // The picture starts from a save with all but these many regions painted, so the run taps only a few.
    private const int RegionsToTap = 6;

    private const int ExitTimeOutMilliseconds = 30_000;

    // The clear screen is whole once its three decorations have moved in: a 4 s wait, 2 s, 1 s and 2 s.
    private const double ClearScreenSettleSeconds = 9.5;

    // A colour on screen is taken as the palette's when each channel is this close.
    private const int ColourTolerance = 10;

    [Fact]
    public void APictureIsPaintedToItsClearInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("game-smoke", output);
        var manifest = run.WriteContent();
        // A normal picture of a fair size, for a screenshot that shows a real picture.
        var picture = manifest.Pictures.Where(p => p.StageType == "normal").OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
        int n = picture.NurieNum;
        var store = new SaveStore(run.DataDir);
        string colourKey = SaveKeys.ColorNumFile(n);
        int[] toTap = [], saved = [];
        // The largest regions are left to tap, grouped by colour so that the palette changes seldom. The save is
        // written before the plan sees stage select, whose tile shows the picture's progress.
        var plan = GameScenePlan.Make(run.Content, run.DataDir, picture, areas =>
        {
            toTap = Enumerable.Range(0, picture.RegionCount).OrderByDescending(r => areas[r]).Take(RegionsToTap)
                .OrderBy(r => picture.Solution[r]).ToArray();
            saved = picture.Solution.ToArray();
            foreach (int r in toTap) saved[r] = -1;
            store.Save(colourKey, SaveKeys.ColorNumTag, saved);
            PreparePremiumTiles(run.Content, run.DataDir, manifest);
        });
        var savedAt = File.GetLastWriteTimeUtc(store.PathOf(colourKey));
        int shown = Enumerable.Range(0, picture.RegionCount).Where(r => saved[r] >= 0).MaxBy(r => plan.RegionAreas[r]);

        run.Start(run.FolderArgs);

        // Each tap waits until the window draws what the plan saw headless there, so that it cannot land on
        // another screen's button. The start tap is made again only while the title is still shown.
        run.Screens.WaitForScreen(plan.Title, plan.StartArea, "the title", output.WriteLine);
        run.Tap(plan.Start);
        var tapped = Stopwatch.StartNew();
        var seen = new List<double>();
        WindowScreens.WaitFor(() =>
        {
            var shot = run.Screens.Take();
            bool rested = WindowScreens.Matches(shot.Image, plan.StageSelect, plan.TileArea, out double fraction);
            seen.Add(fraction);
            if (rested) return shot;
            if (tapped.Elapsed.TotalSeconds > 5 && WindowScreens.Matches(shot.Image, plan.Title, plan.StartArea, out _))
            {
                run.Tap(plan.Start);
                tapped.Restart();
            }
            return null;
        }, "stage select's row to come to rest on the picture");
        output.WriteLine("stage select: matched " + string.Join(", ", seen.Select(f => f.ToString("P1", System.Globalization.CultureInfo.InvariantCulture))));
        // The game scene saves the restored progress when it has set the picture up. A second tap on the tile
        // while the scene changes does nothing, so an unseen tap is made again while stage select is shown.
        run.Tap(plan.Tile);
        WindowScreens.WaitFor(() =>
        {
            if (WindowScreens.Poll(() => File.GetLastWriteTimeUtc(store.PathOf(colourKey)) != savedAt, 5)) return "";
            if (WindowScreens.Matches(run.Screens.Take().Image, plan.StageSelect, plan.TileArea, out _)) run.Tap(plan.Tile);
            return null;
        }, "the game scene to set the picture up");

        var start = WindowScreens.WaitFor(() =>
        {
            var shot = run.Screens.Take();
            return IsColour(shot.Image, plan.Regions[shown], plan.PaletteColors[saved[shown]], WindowRun.Height) ? shot : null;
        }, "the picture to show (the loading cover gone)");
        Keep(start.Path, "game-start.png");

        // Zoomed in by the wheel about a point of the picture, then out past the limit, which settles back on
        // the default view that the plan's taps were measured in.
        run.Xdo.Wheel(run.Window, plan.Regions[shown], ZoomNotches, WindowRun.Height);
        Thread.Sleep(TimeSpan.FromSeconds(ViewSettleSeconds));
        Keep(run.Screens.Take().Path, "game-zoomed.png");
        run.Xdo.Wheel(run.Window, plan.Regions[shown], -3 * ZoomNotches, WindowRun.Height);
        Thread.Sleep(TimeSpan.FromSeconds(ViewSettleSeconds));

        int selected = 0;
        for (int i = 0; i < toTap.Length; i++)
        {
            Paint(run.Xdo, run.Window, plan, store, colourKey, toTap[i], picture.Solution[toTap[i]], ref selected, WindowRun.Height);
            if (i == toTap.Length / 2 - 1)
            {
                var half = run.Screens.Take();
                Assert.True(IsColour(half.Image, plan.Regions[toTap[0]], plan.PaletteColors[picture.Solution[toTap[0]]], WindowRun.Height),
                    "The first tapped region does not show its colour in the window.");
                Keep(half.Path, "game-half.png");
            }
        }

        string clearKey = SaveKeys.PerPicture("isStageClear_", n) + ".es";
        WindowScreens.WaitFor(() => store.Exists(clearKey) && store.Load<int>(clearKey) == 1 ? "" : null, "the clear to be saved");
        Thread.Sleep(TimeSpan.FromSeconds(ClearScreenSettleSeconds));
        var clear = run.Screens.Take();
        Keep(clear.Path, "game-clear.png");
        Assert.Equal(picture.Solution, store.Load<int[]>(colourKey, SaveKeys.ColorNumTag));

        run.Tap(plan.Ok);
        string clearImage = Path.Combine(run.DataDir, "nurieClearImg" + n + ".png");
        var image = WindowScreens.WaitFor(() => WindowScreens.TryDecode(clearImage), "OK to write the clear image");
        Assert.Equal((1024, 1024), (image.Width, image.Height));
        Keep(clearImage, "game-clear-image.png");
        Assert.False(run.Game.HasExited, "The game ended by itself.");

        // Back on stage select the clear effect plays and the clear-time dialog pops in; its close is tapped
        // again only while the dialog still shows, since behind it lies the row of tiles.
        Keep(run.Screens.WaitForScreen(plan.ClearTime, plan.CloseArea, "the clear-time dialog", output.WriteLine).Path, "stage-select-clear-time.png");
        run.Tap(plan.Close);
        tapped.Restart();
        Shot? previous = null;
        var rested = WindowScreens.WaitFor(() =>
        {
            var shot = run.Screens.Take();
            if (WindowScreens.Matches(shot.Image, plan.ClearTime, plan.CloseArea, out _))
            {
                if (tapped.Elapsed.TotalSeconds > 3)
                {
                    run.Tap(plan.Close);
                    tapped.Restart();
                }
                previous = null;
                return null;
            }
            // The dialog is gone: the screen is whole once two shots in a row agree where the tile is.
            bool still = previous is not null && WindowScreens.Matches(shot.Image, previous.Image, plan.TileArea, out _);
            previous = shot;
            return still ? shot : null;
        }, "the clear-time dialog to close");
        // The first clear goes on to the colour-edit announcement, closed as a player does.
        run.Tap(plan.AnnounceClose);
        Thread.Sleep(TimeSpan.FromSeconds(AnnounceCloseSeconds));
        rested = run.Screens.Take();
        Keep(rested.Path, "stage-select.png");

        // Back to the title and on to the premium galleries, whose first tile was saved cleared.
        run.Tap(plan.Back);
        run.Screens.WaitForScreen(plan.Title, plan.StartArea, "the title again", output.WriteLine);
        run.Tap(plan.StartPremium);
        Thread.Sleep(TimeSpan.FromSeconds(PremiumRowSeconds));
        Keep(run.Screens.Take().Path, "tiles-premium.png");

        // Closing the window ends the game as a player's close does, writing the last frame (stage select).
        run.CloseAndExpectCleanEnd(ExitTimeOutMilliseconds);
        Assert.True(File.Exists(run.RunShot), "The last frame was not written when the window closed.");
    }

    // Ends the game when it still runs and hands its log to the test's output.

    // Selects the region's colour when another is selected, taps the region and waits until its colour number is
    // saved; a tap that went unseen (the palette's or the region's) is made again.
    private const int ZoomNotches = 3;
    private const double ViewSettleSeconds = 1.0;
    private const double PremiumRowSeconds = 5.0;

    // The announcement closes at once; this lets a frame or two more be drawn before the shot.
    private const double AnnounceCloseSeconds = 1.0;

    // The first premium picture cleared, with a best time and its tile image as the clear image, so the row rests
    // on it with an uncleared one beside it.
    private static void PreparePremiumTiles(string content, string dataDir, StudioManifest manifest)
    {
        var data = DataManager.Instance!;
        int cleared = manifest.Pictures.Where(p => p.StageType == "premium").Min(p => p.NurieNum);
        data.SetIsStageClearFunc(cleared, 1);
        data.SetStageClearBestTimeFunc(cleared, 83.4f);
        var tileImage = Directory.GetFiles(Path.Combine(content, "www"), "nurie" + cleared + "_waku.png", SearchOption.AllDirectories).First();
        File.Copy(tileImage, Path.Combine(dataDir, "nurieClearImg" + cleared + ".png"), overwrite: true);
    }

    private static void Paint(XdoTool xdo, string window, GameScenePlan plan, SaveStore store, string colourKey, int region, int colour,
                              ref int selected, int height)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (selected != colour)
            {
                xdo.Tap(window, plan.Palette[colour], height);
                selected = colour;
            }
            xdo.Tap(window, plan.Regions[region], height);
            int now = -1;
            if (WindowScreens.Poll(() => (now = SavedColour(store, colourKey, region)) == colour, 5)) return;
            // Painted with another colour: the palette tap was not seen.
            if (now >= 0) selected = -1;
        }
        Assert.Fail($"Region {region + 1} did not take colour {colour} after three taps; the saved colours are {string.Join(",", store.Load<int[]>(colourKey, SaveKeys.ColorNumTag))}.");
    }

    private static int SavedColour(SaveStore store, string colourKey, int region)
    {
        try
        {
            return store.Load<int[]>(colourKey, SaveKeys.ColorNumTag)[region];
        }
        catch (SaveStoreException)
        {
            return -1;
        }
    }

    private static bool IsColour(Image shot, Vector2 point, Color32 expected, int height)
    {
        var pixel = shot.GetPixel((int)MathF.Round(point.X), height - 1 - (int)MathF.Round(point.Y));
        return Math.Abs(pixel.R - expected.R) <= ColourTolerance && Math.Abs(pixel.G - expected.G) <= ColourTolerance
            && Math.Abs(pixel.B - expected.B) <= ColourTolerance;
    }

    private void Keep(string shot, string name)
    {
        string path = SmokeRun.FreshScreenshotPath(name);
        File.Copy(shot, path);
        output.WriteLine("Screenshot: " + path);
    }
}
