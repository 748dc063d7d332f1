using System.Numerics;
using System.Text.Json;
using Nurie.ContentStudio.Pictures;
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
    private const string Browse = "DialogResetInStageClear/panel/btnBrowse";
    private const string BrowseShare = "BrowseModeRoot/btnInsta";
    private const string SheetPost = "CanvasShareSheet/Canvas/AnimeRootGo/btnPost";
    private const string AlertClose = "CanvasNativeAlert/Canvas/AnimeRootGo/btnClose";

    // The sheet and the alert pop in; this lets them settle before a shot.
    private const double SettleSeconds = 1.0;

    [Fact]
    public void TheShareSheetAndThePostedAlertShowInTheRealWindow()
    {
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed (apt-get install xdotool; scripts/setup does it)");
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var xdo = new XdoTool(xvfb.Display);
        string work = Path.Combine(Path.GetTempPath(), "nurie-share-smoke-" + Guid.NewGuid().ToString("N"));
        string content = Path.Combine(work, "content"), dataDir = Path.Combine(work, "data"), shots = Path.Combine(work, "shots");
        System.Diagnostics.Process? game = null;
        var log = new System.Text.StringBuilder();
        try
        {
            StudioTree.Write(content, seed: 1, StudioPictures.Generator);
            var manifest = JsonSerializer.Deserialize<StudioManifest>(File.ReadAllBytes(Path.Combine(content, StudioTreeBuilder.ManifestPath)))!;
            var picture = manifest.Pictures.Where(p => p.StageType == "normal" && p.NurieNum != 1 && StudioTreeBuilder.HasClearFrame(p.NurieNum)
                && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime).OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
            var plan = GameScenePlan.Make(content, dataDir, picture, _ => GameDialogsWindowTests.SaveCleared(content, dataDir, picture));
            var screens = Measure(content, dataDir, picture);

            game = StartGame(xvfb.Display, ["--data-dir", dataDir, "--content-dir", content, "--language", "Japanese",
                "--pictures-dir", Path.Combine(work, "pictures"), "--screenshot", Path.Combine(shots, "game.png")], log);
            string window = WaitFor(() => xdo.FindWindow(GameInfo.Title), "the window to open");
            int height = Program.WindowHeightPixels;
            var screenshots = new WindowScreens(xdo, Path.Combine(shots, "game.png"));
            WaitFor(() => Matches(screenshots.Take().Image, plan.Title, plan.StartArea, out _) ? "" : null, "the title");
            xdo.Tap(window, plan.Start, height);
            WaitFor(() => Matches(screenshots.Take().Image, plan.StageSelect, plan.TileArea, out _) ? "" : null, "stage select at rest");
            xdo.Tap(window, plan.Tile, height);
            WaitFor(() => Matches(screenshots.Take().Image, screens.Offer, screens.BrowseArea, out _) ? "" : null, "the reset offer");
            xdo.Tap(window, screens.Browse, height);
            WaitFor(() => Matches(screenshots.Take().Image, screens.BrowseMode, screens.ShareArea, out _) ? "" : null, "browse mode");
            xdo.Tap(window, screens.Share, height);
            Keep(WaitFor(() => Shows(screenshots, screens.Sheet, screens.PostArea), "the share sheet").Path, "share-panel.png");
            xdo.Tap(window, screens.Post, height);
            Keep(WaitFor(() => Shows(screenshots, screens.Posted, screens.CloseArea), "the posted alert").Path, "share-posted.png");
            var post = WaitFor(() => Directory.Exists(Path.Combine(dataDir, "shares")) ? Directory.GetDirectories(Path.Combine(dataDir, "shares")).FirstOrDefault() : null, "the post");
            Assert.Contains("#トブル", File.ReadAllText(Path.Combine(post, "post.txt")), StringComparison.Ordinal);
            Assert.False(game.HasExited, "The game ended by itself.");
        }
        finally
        {
            EndGame(game, log, output);
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    }

    private static Shot? Shows(WindowScreens screenshots, Nurie.Engine.Graphics.Image expected, PixelArea area)
    {
        var shot = screenshots.Take();
        return Matches(shot.Image, expected, area, out _) ? shot : null;
    }

    private sealed record Screens(Vector2 Browse, Nurie.Engine.Graphics.Image Offer, PixelArea BrowseArea,
                                  Vector2 Share, Nurie.Engine.Graphics.Image BrowseMode, PixelArea ShareArea,
                                  Vector2 Post, Nurie.Engine.Graphics.Image Sheet, PixelArea PostArea,
                                  Nurie.Engine.Graphics.Image Posted, PixelArea CloseArea);

    // The same screens headless at the window's size on a copy of the window's data folder.
    private static Screens Measure(string contentDir, string dataDir, ManifestPicture picture)
    {
        string copy = dataDir + "-measure";
        foreach (var file in Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(dataDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var (options, error) = DesktopOptions.Parse(
            ["--headless", "--data-dir", copy, "--content-dir", contentDir, "--language", "Japanese", "--pictures-dir", Path.Combine(copy, "pictures")], _ => null);
        if (options is null) throw new InvalidOperationException(error);
        var content = Task.Run(() => EmbeddedContent.StartAsync(options)).GetAwaiter().GetResult()
            ?? throw new InvalidOperationException("the content server did not start on " + contentDir);
        bool logWasEnabled = Log.Enabled;
        try
        {
            using var game = HeadlessGame.Install(Program.SettingsFor(options, content.BaseUrl), copy,
                screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels);
            game.Boot();
            game.UntilTitle();
            game.UntilCatalogLoaded();
            game.EnterGameScene(picture);
            game.RunUntil(GameScenes.IsPlayable);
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
            Log.Enabled = logWasEnabled;
            Task.Run(() => content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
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
