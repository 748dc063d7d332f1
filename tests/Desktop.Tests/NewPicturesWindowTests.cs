using System.Globalization;
using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Title;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Desktop.Tests;

/// <summary>
/// The new-pictures dialog and the data repair in the real window: a first start keeps the lists, a second one with
/// the server's clock moved to release the last gallery of every list shows what was added, and the title's
/// cache-clear button repairs the data.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class NewPicturesWindowTests(ITestOutputHelper output)
{
    // The repair deletes the whole content cache, which takes a while on a loaded machine.
    private const double StepTimeOutSeconds = 60;
    private const int ColourTolerance = 24;

    // The plates of the new-pictures dialog's close button and of the confirmation's yes button.
    private static readonly Color32 CloseColour = new(110, 182, 228, 255);
    private static readonly Color32 YesColour = new(238, 128, 152, 255);

    // Where the dialogs' buttons are and a point on each that shows its plate's colour, found headless.
    private sealed record Points(Vector2 Close, Vector2 CloseProbe, Vector2 CacheClear, Vector2 Yes, Vector2 YesProbe);

    [Fact]
    public void TheAddedPicturesAndTheRepairConfirmationShowInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("new-pictures-smoke", output);
        run.WriteContent();
        var points = FirstStart(run.Content, run.DataDir);
        var releaseDay = DateTime.Parse(TreePlan.FutureReleaseDateTime, CultureInfo.InvariantCulture).AddHours(12);
        long offset = new DateTimeOffset(releaseDay, TimeSpan.FromHours(9)).ToUnixTimeSeconds() - DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        run.Start([.. run.FolderArgs, "--time-offset-seconds", offset.ToString(CultureInfo.InvariantCulture)]);
        bool Shows(Vector2 probe, Color32 colour) => IsColour(run.Screens.Take().Image, probe, colour, WindowRun.Height);

        WaitFor(() => Shows(points.CloseProbe, CloseColour) ? "" : null, "the new-pictures dialog to pop in");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        Keep(run.Screens.Take().Path, "new-pictures.png");

        run.Tap(points.Close);
        WaitFor(() => Shows(points.CloseProbe, CloseColour) ? null : "", "the new-pictures dialog to close");
        run.Tap(points.CacheClear);
        WaitFor(() => Shows(points.YesProbe, YesColour) ? "" : null, "the repair's confirmation to pop in");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        Keep(run.Screens.Take().Path, "data-repair.png");

        run.Tap(points.Yes);
        string normalCopy = Path.Combine(run.DataDir, DataManager.LocalGalleryFile(StageTypeNames.Normal));
        WaitFor(() => File.Exists(normalCopy) ? null : "", "the repair to delete the normal list's copy");
        Assert.True(File.Exists(Path.Combine(run.DataDir, DataManager.LocalGalleryFile(StageTypeNames.Campaign))));
        Assert.False(File.Exists(Path.Combine(run.DataDir, DataManager.NewNurieInfoListFile)));

        run.CloseAndExpectCleanEnd(120_000);
    }

    // The first start, headless in this process at the window's size: it keeps the lists as the window's start
    // will compare them, and finds where the dialogs' buttons are.
    private static Points FirstStart(string contentDir, string dataDir)
    {
        var (options, error) = DesktopOptions.Parse(["--headless", "--data-dir", dataDir, "--content-dir", contentDir, "--language", "Japanese"], _ => null);
        if (options is null) throw new InvalidOperationException(error);
        var server = Task.Run(() => EmbeddedContent.StartAsync(options)).GetAwaiter().GetResult()
            ?? throw new InvalidOperationException("the content server did not start on " + contentDir);
        bool logWasEnabled = Log.Enabled;
        try
        {
            using var game = HeadlessGame.Install(Program.SettingsFor(options, server.BaseUrl), dataDir,
                screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels);
            game.Boot();
            game.UntilCatalogLoaded();
            game.UntilTitle();
            var list = game.Invoke(() =>
            {
                var go = EngineResources.Instantiate(CanvasDialogUpdateNurieList.ResourcePath);
                go.SetActive(true);
                go.GetComponent<CanvasDialogUpdateNurieList>()!.Init([]);
                return go;
            });
            var confirm = game.Invoke(() => BtnCacheClear.OpenFunc(null).GameObject);
            game.RunFor(TarvelleDialog.PopInDelaySeconds + TarvelleDialog.PopInSeconds + 0.2);
            var points = game.Invoke(() =>
            {
                var close = list.FindChild("Canvas/AnimeRootGo/btnClose")!;
                var yes = confirm.FindChild("Canvas/AnimeRootGo/btnYes")!;
                return new Points(ScreenPoints.Centre(close), LeftInside(close), ScreenPoints.Centre(GameObject.Find("btnCacheClear")!),
                                  ScreenPoints.Centre(yes), LeftInside(yes));
            });
            game.Invoke(() =>
            {
                GameObject.DestroyImmediate(list);
                GameObject.DestroyImmediate(confirm);
            });
            return points;
        }
        finally
        {
            Log.Enabled = logWasEnabled;
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    // A point on the plate left of the button's label, at its middle height.
    private static Vector2 LeftInside(GameObject button)
    {
        var corners = ScreenPoints.Corners(button);
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X);
        return new Vector2(MathF.Round(left + (right - left) * 0.12f), MathF.Round(corners.Average(c => c.Y)));
    }

    private static bool IsColour(Image shot, Vector2 point, Color32 expected, int height)
    {
        var pixel = shot.GetPixel((int)point.X, height - 1 - (int)point.Y);
        return Math.Abs(pixel.R - expected.R) <= ColourTolerance && Math.Abs(pixel.G - expected.G) <= ColourTolerance
            && Math.Abs(pixel.B - expected.B) <= ColourTolerance;
    }

    private void Keep(string shot, string name)
    {
        string path = SmokeRun.FreshScreenshotPath(name);
        File.Copy(shot, path);
        output.WriteLine("Screenshot: " + path);
    }

    private static T WaitFor<T>(Func<T?> attempt, string what) where T : class => WindowScreens.WaitFor(attempt, what, StepTimeOutSeconds);
}
