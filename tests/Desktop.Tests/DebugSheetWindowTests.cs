using System.Numerics;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Debug;
using Nurie.Game.Foundation;
using static Nurie.Desktop.Tests.Support.WindowScreens;

namespace Nurie.Desktop.Tests;

/// <summary>
/// In the real window under Xvfb with --debug: the title's debug menu and its status sheet, left as a screenshot.
/// Where to tap and which pixel shows each panel are found headless in this process at the window's size.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class DebugSheetWindowTests(ITestOutputHelper output)
{
    private static readonly Color32 Pink = new(238, 128, 152, 255);
    private static readonly Color32 ButtonBlue = new(110, 182, 228, 255);

    [Fact]
    public void TheDebugStatusSheetOpensOnTheTitleInADebugWindow()
    {
        using var run = WindowRun.OpenOrSkip("debug-smoke", output);
        var plan = Plan.Make();
        HeadlessGame.ClaimEveryBonusDay(run.DataDir);
        run.Start(["--debug", "--data-dir", run.DataDir, "--content-dir", TestContent.Shared.Root, "--language", "Japanese", "--screenshot", run.RunShot]);

        // The title's debug button is there from the start; a tap before the title is up is made again.
        run.TapUntil(plan.DebugButton, plan.MenuSheetButton, Pink, shown: true, "the debug menu");
        var sheet = run.TapUntil(plan.MenuSheetButton, plan.SheetNextButton, ButtonBlue, shown: true, "the status sheet");
        Assert.True(IsColour(sheet.Image, plan.SheetClose, ButtonBlue), "the sheet's close button is not drawn");
        Keep(sheet.Path, "debug-sheet.png", output);

        run.TapUntil(plan.SheetClose, plan.SheetNextButton, ButtonBlue, shown: false, "the sheet to close");
    }

    /// <summary>Screen points (pixels from the lower left) of the buttons tapped and of the pixels that show each panel.</summary>
    private sealed record Plan(Vector2 DebugButton, Vector2 MenuSheetButton, Vector2 SheetNextButton, Vector2 SheetClose)
    {
        // The same title headless at the window's size; its layout does not depend on the content.
        public static Plan Make()
        {
            bool logWasEnabled = Nurie.Engine.Logging.Log.Enabled;
            try
            {
                using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(debug: true), screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels);
                game.Boot();
                game.UntilTitle();
                var debugButton = game.Invoke(() => CentreOf("DEBUG_ROOT/btnDebugMenu"));
                game.Tap(debugButton);
                game.Step();
                var menuSheet = game.Invoke(() => FaceProbeOf("DebugMenu/panel/btnDspStatusSheet"));
                game.Tap(game.Invoke(() => CentreOf("DebugMenu/panel/btnDspStatusSheet")));
                game.RunUntil(() => EngineObject.FindObjectOfType<DebugLoginBonusStatusSheetManager>() is { IsInit: true });
                var (next, close) = game.Invoke(() => (FaceProbeOf("DebugStatusSheet/sheetNum/btnNext"), FaceProbeOf("DebugStatusSheet/btnClose")));
                return new Plan(debugButton, menuSheet, next, close);
            }
            finally
            {
                Nurie.Engine.Logging.Log.Enabled = logWasEnabled;
            }
        }
    }
}
