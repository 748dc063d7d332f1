using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Game;
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;
using static Nurie.Desktop.Tests.Support.WindowScreens;

namespace Nurie.Desktop.Tests;

/// <summary>
/// Opens a cleared picture in the real window under Xvfb and leaves for a reviewer the screenshots of its reset
/// offer, browse mode, hint mode after the reset, and the in-game settings dialog.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class GameDialogsWindowTests(ITestOutputHelper output)
{
    private const float BestTimeSeconds = 83.4f;

    // The dialogs pop in at once; this lets a frame or two more be drawn before a shot.
    private const double SettleSeconds = 1.0;

    private const int OutlineTryStepMilliseconds = 170;

    [Fact]
    public void TheResetOfferBrowseModeHintModeAndSettingsShowInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("dialogs-smoke", output);
        var manifest = run.WriteContent();
        // A picture of a fair size with a clear frame of its own, which browse mode shows.
        var picture = manifest.Pictures.Where(p => p.StageType == "normal" && p.NurieNum != 1 && StudioTreeBuilder.HasClearFrame(p.NurieNum)
            && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime).OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
        var plan = GameScenePlan.Make(run.Content, run.DataDir, picture, _ => SaveCleared(run.Content, run.DataDir, picture));
        var buttons = MeasureButtons(run.Content, run.DataDir, picture);
        var store = new SaveStore(run.DataDir);
        string clearKey = SaveKeys.PerPicture("isStageClear_", picture.NurieNum) + ".es";

        run.Start(run.FolderArgs);
        WaitFor(() => Matches(run.Screens.Take().Image, plan.Title, plan.StartArea, out _) ? "" : null, "the title");
        run.Tap(plan.Start);
        WaitFor(() => Matches(run.Screens.Take().Image, plan.StageSelect, plan.TileArea, out _) ? "" : null, "stage select at rest");
        run.Tap(plan.Tile);

        Keep(WaitFor(() => Shows(run.Screens, buttons.Offer, buttons.OfferArea), "the reset offer").Path, "reset-offer.png");
        run.Tap(buttons.Browse);
        Keep(WaitFor(() => Shows(run.Screens, buttons.BrowseMode, buttons.BrowseResetArea), "browse mode").Path, "browse-mode.png");
        run.Tap(buttons.BrowseReset);
        WaitFor(() => store.Load<int>(clearKey) == 0 ? "" : null, "the reset to be saved");
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        run.Tap(buttons.Hint);
        // Taken while the unpainted regions' outlines blink on, in the loader's green. The outlines are on for half
        // of each second; a shot takes about as long, so the waits between tries differ, lest every try fall in
        // the same half.
        int tries = 0;
        Keep(WaitFor(() =>
        {
            Thread.Sleep(OutlineTryStepMilliseconds * (tries++ % 4));
            return Shows(run.Screens, buttons.HintMode, buttons.BackHintArea) is { } shot && HasOutlineGreen(shot.Image) ? shot : null;
        }, "hint mode with its outlines shown").Path, "hint-mode.png");
        run.Tap(buttons.BackHint);
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        run.Tap(buttons.Setting);
        Keep(WaitFor(() => Shows(run.Screens, buttons.Settings, buttons.SettingsArea), "the settings dialog").Path, "game-settings.png");
        Assert.False(run.Game.HasExited, "The game ended by itself.");
    }

    // The picture saved as cleared, painted in its solution, with its tile image standing in for its clear image.
    internal static void SaveCleared(string content, string dataDir, ManifestPicture picture)
    {
        var data = DataManager.Instance!;
        int n = picture.NurieNum;
        data.SaveColorNumArr(picture.Solution.ToArray(), n);
        data.SetStageClearBlockPartsColorFunc(n, ClearColorString.Build(picture.Solution.ToArray()));
        data.SetIsStageClearFunc(n, 1);
        data.SetStageClearBestTimeFunc(n, BestTimeSeconds);
        var tileImage = Directory.GetFiles(Path.Combine(content, "www"), "nurie" + n + "_waku.png", SearchOption.AllDirectories).First();
        File.Copy(tileImage, Path.Combine(dataDir, "nurieClearImg" + n + ".png"), overwrite: true);
    }

    private static Shot? Shows(WindowScreens screenshots, Nurie.Engine.Graphics.Image expected, PixelArea area)
    {
        var shot = screenshots.Take();
        return Matches(shot.Image, expected, area, out _) ? shot : null;
    }

    private static bool HasOutlineGreen(Nurie.Engine.Graphics.Image shot)
    {
        for (int y = 0; y < shot.Height; y += 2)
        for (int x = 0; x < shot.Width; x += 2)
            if (shot.GetPixel(x, y) is { G: > 200, R: < 60, B: < 60 }) return true;
        return false;
    }

    private sealed record Buttons(Vector2 Browse, Nurie.Engine.Graphics.Image Offer, PixelArea OfferArea,
                                  Vector2 BrowseReset, Nurie.Engine.Graphics.Image BrowseMode, PixelArea BrowseResetArea,
                                  Vector2 Hint, Vector2 BackHint, Nurie.Engine.Graphics.Image HintMode, PixelArea BackHintArea,
                                  Vector2 Setting, Nurie.Engine.Graphics.Image Settings, PixelArea SettingsArea);

    // Walks the same screens headless at the window's size on a copy of the window's data folder: where each
    // button is and how each screen looks there, for the window to be compared with.
    private static Buttons MeasureButtons(string contentDir, string dataDir, ManifestPicture picture)
    {
        string copy = dataDir + "-measure";
        foreach (var file in Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(dataDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        try
        {
            using var plan = WindowPlanGame.Start(contentDir, copy);
            var game = plan.Game;
            game.Boot();
            game.UntilTitle();
            game.UntilCatalogLoaded();
            game.EnterGameScene(picture);
            game.RunUntil(GameScenes.IsPlayable);
            var (browse, offer, offerArea) = Screen(game, "DialogResetInStageClear/panel/btnBrowse");
            game.Click("DialogResetInStageClear/panel/btnBrowse");
            game.RunUntil(() => GameObject.Find("BrowseModeRoot/btnReset") is not null);
            var (browseReset, browseMode, browseResetArea) = Screen(game, "BrowseModeRoot/btnReset");
            game.Click("BrowseModeRoot/btnReset");
            game.RunUntil(() => GameObject.Find("BottomBtnRoot/btnHint") is not null);
            var hint = game.Invoke(() => ScreenPoints.Centre(game.Find("BottomBtnRoot/btnHint")));
            game.Click("BottomBtnRoot/btnHint");
            var (backHint, hintMode, backHintArea) = Screen(game, "hintFooter/btnBackHint");
            game.Click("hintFooter/btnBackHint");
            game.RunUntil(() => GameObject.Find("ToolCanvas/root/btnSetting") is not null);
            var setting = game.Invoke(() => ScreenPoints.Centre(game.Find("ToolCanvas/root/btnSetting")));
            game.Click("ToolCanvas/root/btnSetting");
            var (_, settings, settingsArea) = Screen(game, "DialogSetting/panel/btnReset");
            return new Buttons(browse, offer, offerArea, browseReset, browseMode, browseResetArea, hint, backHint, hintMode, backHintArea,
                setting, settings, settingsArea);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    // The centre of the button at path, the screen as drawn now and the button's area there.
    internal static (Vector2 Centre, Nurie.Engine.Graphics.Image Shot, PixelArea Area) Screen(HeadlessGame game, string path)
    {
        game.Step(2);
        var capture = game.Invoke(() => Nurie.Engine.Rendering.ScreenCapture.CaptureAsync());
        game.RunUntil(() => capture.IsCompleted);
        return game.Invoke(() => (ScreenPoints.Centre(game.Find(path)), capture.GetAwaiter().GetResult(), GameScenePlan.AreaOf(path)));
    }

    private void Keep(string shot, string name)
    {
        string path = SmokeRun.FreshScreenshotPath(name);
        File.Copy(shot, path);
        output.WriteLine("Screenshot: " + path);
    }
}
