/*
 * Plays the colour-edit flow twice, first headless in this process and then in the real window.
 * Plan.Make runs the headless game and records an image of each screen and the place of the button
 * to tap on it. The test then taps those points in the window and waits until each screen matches
 * its image in the area of the next button. Prepare writes the same saves for both runs, each into
 * its own data folder; if they differed, the screens might not match.
 */
using System.Diagnostics;
using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game;
using Nurie.Game.Catalog;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Desktop.Tests;

/// <summary>
/// Colour edit in the real window under Xvfb: a cleared picture's grey colour-edit button on stage select opens the
/// unlock, whose yes and reset open the picture again, and its colour-edit button opens the mode with the picker.
/// It leaves the screenshots of the unlock dialog and of the mode.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class ColorEditWindowTests(ITestOutputHelper output)
{
    private const string YesPath = "DialogUnlockColorEdit/panel/btnYes";
    /// <summary>
    /// The capital L in UnLock differs from YesPath; these are object paths looked up as written,
    /// so keep both spellings.
    /// </summary>
    private const string ResetStart = "DialogUnLockColorEditEnd/panel/btnResetStart";
    private const string EditButton = "BtnColorRoot/btnColorEdit";
    private const string DecidePath = "ColorEditRoot/btnDecideColor";
    /// <summary>
    /// Game time the headless run plays after a tap before it captures, so a dialog can settle in
    /// the reference image. The window test polls for that image instead of sleeping.
    /// </summary>
    private const double SettleSeconds = 1.0;

    [Fact]
    public void TheUnlockAndTheColourEditModeShowInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("coloredit-smoke", output);
        var manifest = run.WriteContent();
        // Sorting by number makes the choice repeatable: the lowest-numbered normal picture that
        // has at least 19 regions and no future release. First throws if the content has none.
        var picture = manifest.Pictures.Where(p => p.StageType == "normal" && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime)
            .OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19);
        // The plan gets a data folder of its own because playing it unlocks and resets the
        // picture, which would give the window's run a different start.
        var plan = Plan.Make(run.Content, Path.Combine(run.Work, "plan"), picture);
        Prepare(run.Content, run.DataDir, picture);
        run.Start(run.FolderArgs);

        run.Screens.WaitForScreen(plan.Title, plan.Start.Area, "the title", output.WriteLine);
        // Each hop compares the expected screen in the area of the button to be tapped next, so a
        // match shows that this button is drawn.
        TapUntil(run.Screens, run.Xdo, run.Window, WindowRun.Height, plan.Start, plan.Title, plan.StageSelect, plan.Edit.Area, "stage select at rest");
        var unlock = TapUntil(run.Screens, run.Xdo, run.Window, WindowRun.Height, plan.Edit, plan.StageSelect, plan.Unlock, plan.Yes.Area, "the unlock dialog");
        Keep(unlock.Path, "color-edit-unlock.png");
        TapUntil(run.Screens, run.Xdo, run.Window, WindowRun.Height, plan.Yes, plan.Unlock, plan.End, plan.Reset.Area, "the reset offer after the unlock");
        TapUntil(run.Screens, run.Xdo, run.Window, WindowRun.Height, plan.Reset, plan.End, plan.Game, plan.EditInGame.Area, "the reset picture");
        var mode = TapUntil(run.Screens, run.Xdo, run.Window, WindowRun.Height, plan.EditInGame, plan.Game, plan.Mode, plan.Decide.Area, "colour-edit mode");
        Keep(mode.Path, "color-edit.png");
        Assert.False(run.Game.HasExited, "The game ended by itself.");
    }

    // The picture cleared with its tile image standing in for its clear image, ink to spend, and its gallery the one
    // stage select shows; the pinch explanation and the day's bonus seen before.
    private static void Prepare(string content, string dataDir, ManifestPicture picture)
    {
        int n = picture.NurieNum;
        var files = DataManager.CreateFiles(dataDir);
        // The key ends in Normal, which fits because the test picks a picture of the normal stage
        // type.
        files.SaveES2IntFunc("lastPlayGalleryNum_" + nameof(StageType.Normal), picture.GalleryNum);
        files.SaveES2IntFunc("lastPlayStageNum", n);
        files.SaveES2IntFunc(SaveKeys.PerPicture("isStageClear_", n), 1);
        files.SaveES2IntFunc("totalInkNum", 3);
        files.SaveES2IntFunc("isDspPinchExplain", 1);
        HeadlessGame.ClaimEveryBonusDay(dataDir);
        // For picture 5 this finds nurie5_waku.png, and the next line copies it to
        // nurieClearImg5.png. First throws if the content has no such tile.
        var tileImage = Directory.GetFiles(Path.Combine(content, "www"), "nurie" + n + "_waku.png", SearchOption.AllDirectories).First();
        File.Copy(tileImage, Path.Combine(dataDir, "nurieClearImg" + n + ".png"), overwrite: true);
    }

    // Taps until the window shows the next screen, again whenever the screen tapped on still shows after a while.
    private static Shot TapUntil(WindowScreens screens, XdoTool xdo, string window, int height, Target tap, Image from, Image to, PixelArea toArea, string what)
    {
        xdo.Tap(window, tap.Point, height);
        var tapped = Stopwatch.StartNew();
        return WindowScreens.WaitFor(() =>
        {
            var shot = screens.Take();
            if (WindowScreens.Matches(shot.Image, to, toArea, out _)) return shot;
            // A tap is repeated just when 3 seconds have passed and the old button is still drawn;
            // during a change of screen a second tap could land on the new one. Restart gives the
            // new tap its own 3 seconds.
            if (tapped.Elapsed.TotalSeconds > 3 && WindowScreens.Matches(shot.Image, from, tap.Area, out _))
            {
                xdo.Tap(window, tap.Point, height);
                tapped.Restart();
            }
            return null;
        }, what);
    }

    private void Keep(string shot, string name)
    {
        string path = SmokeRun.FreshScreenshotPath(name);
        // Copy without overwrite throws if the target exists, so this relies on
        // FreshScreenshotPath giving a free name.
        File.Copy(shot, path);
        output.WriteLine("Screenshot: " + path);
    }

    private sealed record Target(Vector2 Point, PixelArea Area);

    /// <summary>Where the window test taps and what it sees there, from the same screens played headless at the window's size.</summary>
    private sealed record Plan(Image Title, Target Start, Image StageSelect, Target Edit, Image Unlock, Target Yes, Image End, Target Reset,
                               Image Game, Target EditInGame, Image Mode, Target Decide)
    {
        /// <summary>
        /// Each screen is captured and its button located before the tap that leaves it, since the
        /// lookup needs the button's object in the running game.
        /// </summary>
        public static Plan Make(string contentDir, string dataDir, ManifestPicture picture)
        {
            Prepare(contentDir, dataDir, picture);
            using var plan = WindowPlanGame.Start(contentDir, dataDir);
            var host = plan.Host;
            plan.Game.Boot();
            GameScenePlan.RunUntil(host, () => StatusManager.IsInit && GalleryManagerV2.IsInit && host.ActiveSceneName == nameof(SceneName.TitleV2)
                && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true }, "the title");
            var title = GameScenePlan.Capture(host, "the title");
            var start = At(host, "btnStart");

            host.Tap(start.Point);
            GameScenePlan.RunUntil(host, () => host.ActiveSceneName == nameof(SceneName.SelectStageRe2)
                && GameObject.FindObjectOfType<StageSelectManager>() is { IsInit: true }, "stage select");
            host.RunFor(GameScenePlan.RowRestSeconds);
            var stageSelect = GameScenePlan.Capture(host, "stage select");
            // For picture 5 the path is nurie5/btnColorEdit, which picks the button on this
            // picture's tile.
            var edit = At(host, "nurie" + picture.NurieNum + "/btnColorEdit");

            host.Tap(edit.Point);
            host.RunFor(SettleSeconds);
            var unlock = GameScenePlan.Capture(host, "the unlock dialog");
            var yes = At(host, YesPath);

            host.Tap(yes.Point);
            host.RunFor(SettleSeconds);
            var end = GameScenePlan.Capture(host, "the reset offer after the unlock");
            var reset = At(host, ResetStart);

            host.Tap(reset.Point);
            // The scene name changes before the picture is ready, so the wait also needs the
            // manager initialised, the loading object gone and the edit button present.
            GameScenePlan.RunUntil(host, () => host.ActiveSceneName == nameof(SceneName.GameRe2)
                && GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null
                && GameObject.Find(EditButton) is not null, "the reset picture");
            host.RunFor(SettleSeconds);
            var inGame = GameScenePlan.Capture(host, "the reset picture");
            var editInGame = At(host, EditButton);

            host.Tap(editInGame.Point);
            host.RunFor(SettleSeconds);
            var mode = GameScenePlan.Capture(host, "colour-edit mode");
            // The decide button is never tapped; its area serves to recognise that the mode is
            // open.
            return new Plan(title, start, stageSelect, edit, unlock, yes, end, reset, inGame, editInGame, mode, At(host, DecidePath));
        }

        private static Target At(Nurie.Engine.Hosting.HeadlessHost host, string path) =>
            host.Invoke(() => new Target(GameScenePlan.Centre(path), GameScenePlan.AreaOf(path)));
    }
}
