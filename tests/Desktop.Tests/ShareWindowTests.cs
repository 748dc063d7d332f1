/*
 * Walks the way from the title to the posted alert headless first, then in the real window.
 * GameScenePlan.Make supplies the tap points and pictures up to the picture's tile, and Measure
 * those from the reset offer to the alert. The window test then waits for each expected picture
 * before it taps, since an early tap would land on the screen before. Both headless passes come
 * before run.Start, so Measure copies the data folder before the window's game can change it.
 */
using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Game.Foundation;
using static Nurie.Desktop.Tests.Support.WindowScreens;

namespace Nurie.Desktop.Tests;

/// <summary>
/// Shares a cleared picture from browse mode in the real window under Xvfb and leaves for a reviewer the
/// screenshots of the share sheet and of the alert after Post.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class ShareWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Scene paths in the order the screens come up. Measure clicks the first three; the last only
    /// shows that the alert is there.
    /// </summary>
    private const string Browse = "DialogResetInStageClear/panel/btnBrowse";
    private const string BrowseShare = "BrowseModeRoot/btnInsta";
    private const string SheetPost = "CanvasShareSheet/Canvas/AnimeRootGo/btnPost";
    private const string AlertClose = "CanvasNativeAlert/Canvas/AnimeRootGo/btnClose";

    // The sheet and the alert pop in; this lets them settle before a shot.
    private const double SettleSeconds = 1.0;

    [Fact]
    public void TheShareSheetAndThePostedAlertShowInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("share-smoke", output);
        var manifest = run.WriteContent();
        // Takes the lowest-numbered picture that meets all the conditions, so the same content
        // gives the same choice; First throws when none does.
        var picture = manifest.Pictures.Where(p => p.StageType == "normal" && p.NurieNum != 1 && StudioTreeBuilder.HasClearFrame(p.NurieNum)
            && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime).OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
        var plan = GameScenePlan.Make(run.Content, run.DataDir, picture, _ => GameDialogsWindowTests.SaveCleared(run.Content, run.DataDir, picture));
        var screens = Measure(run.Content, run.DataDir, picture);

        run.Start(["--pictures-dir", Path.Combine(run.Work, "pictures"), .. run.FolderArgs]);
        // WaitFor goes on until it gets something other than null, so the empty string only means
        // "seen" where the shot itself is not needed.
        WaitFor(() => Matches(run.Screens.Take().Image, plan.Title, plan.StartArea, out _) ? "" : null, "the title");
        run.Tap(plan.Start);
        WaitFor(() => Matches(run.Screens.Take().Image, plan.StageSelect, plan.TileArea, out _) ? "" : null, "stage select at rest");
        run.Tap(plan.Tile);
        WaitFor(() => Matches(run.Screens.Take().Image, screens.Offer, screens.BrowseArea, out _) ? "" : null, "the reset offer");
        run.Tap(screens.Browse);
        WaitFor(() => Matches(run.Screens.Take().Image, screens.BrowseMode, screens.ShareArea, out _) ? "" : null, "browse mode");
        run.Tap(screens.Share);
        // Shows hands back the very shot that matched, so the kept file is the one that was
        // compared.
        Keep(WaitFor(() => Shows(run.Screens, screens.Sheet, screens.PostArea), "the share sheet").Path, "share-panel.png");
        run.Tap(screens.Post);
        Keep(WaitFor(() => Shows(run.Screens, screens.Posted, screens.CloseArea), "the posted alert").Path, "share-posted.png");
        // Polled rather than read once, so the post's folder need not exist yet when the alert
        // shows.
        var post = WaitFor(() => Directory.Exists(Path.Combine(run.DataDir, "shares")) ? Directory.GetDirectories(Path.Combine(run.DataDir, "shares")).FirstOrDefault() : null, "the post");
        Assert.Contains("#トブル", File.ReadAllText(Path.Combine(post, "post.txt")), StringComparison.Ordinal);
        Assert.False(run.Game.HasExited, "The game ended by itself.");
    }

    private static Shot? Shows(WindowScreens screenshots, Nurie.Engine.Graphics.Image expected, PixelArea area)
    {
        var shot = screenshots.Take();
        return Matches(shot.Image, expected, area, out _) ? shot : null;
    }

    /// <summary>
    /// For each screen the point to tap, the picture expected and the area of it that is compared.
    /// The posted alert has no point, as nothing is tapped there.
    /// </summary>
    private sealed record Screens(Vector2 Browse, Nurie.Engine.Graphics.Image Offer, PixelArea BrowseArea,
                                  Vector2 Share, Nurie.Engine.Graphics.Image BrowseMode, PixelArea ShareArea,
                                  Vector2 Post, Nurie.Engine.Graphics.Image Sheet, PixelArea PostArea,
                                  Nurie.Engine.Graphics.Image Posted, PixelArea CloseArea);

    // The same screens headless at the window's size on a copy of the window's data folder.
    private static Screens Measure(string contentDir, string dataDir, ManifestPicture picture)
    {
        // The headless game shares and saves too, so it plays on a copy, its pictures folder
        // included, and the window starts from data without a post.
        string copy = dataDir + "-measure";
        foreach (var file in Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders. File.Copy refuses an existing target, so the
            // copy's folder must not hold these files already.
            var target = Path.Combine(copy, Path.GetRelativePath(dataDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        try
        {
            using var plan = WindowPlanGame.Start(contentDir, copy, "--pictures-dir", Path.Combine(copy, "pictures"));
            var game = plan.Game;
            game.Boot();
            game.UntilTitle();
            game.UntilCatalogLoaded();
            game.EnterGameScene(picture);
            game.RunUntil(GameScenes.IsPlayable);
            // Each screen is measured before the click that leaves it.
            var (browse, offer, browseArea) = GameDialogsWindowTests.Screen(game, Browse);
            game.Click(Browse);
            game.RunUntil(() => GameObject.Find(BrowseShare) is not null);
            var (share, browseMode, shareArea) = GameDialogsWindowTests.Screen(game, BrowseShare);
            game.Click(BrowseShare);
            game.RunUntil(() => GameObject.Find(SheetPost) is not null);
            game.RunFor(SettleSeconds);
            var (post, sheet, postArea) = GameDialogsWindowTests.Screen(game, SheetPost);
            game.Click(SheetPost);
            game.RunUntil(() => GameObject.Find(AlertClose) is not null);
            game.RunFor(SettleSeconds);
            var (_, posted, closeArea) = GameDialogsWindowTests.Screen(game, AlertClose);
            return new Screens(browse, offer, browseArea, share, browseMode, shareArea, post, sheet, postArea, posted, closeArea);
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before its folder is deleted,
            // also when a step throws.
            Directory.Delete(copy, recursive: true);
        }
    }

    private void Keep(string shot, string name)
    {
        string path = SmokeRun.FreshScreenshotPath(name);
        File.Copy(shot, path);
        output.WriteLine("Screenshot: " + path);
    }
}
