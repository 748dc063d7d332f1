/*
 * Runs the real window's game loop inside the test process and drives it from a hook at the end of
 * each frame. The hook is a small state machine: it opens the picture, paints it, lets it settle,
 * captures a frame, then samples frame times and allocations for an idle and a constantly redrawn
 * picture before quitting. The hook only gathers values into locals of Run; the checks follow once
 * the loop has returned. PaintEveryRegion supplies the screen points and colours that the captured
 * frame is compared with.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.RaylibBackend;
using Nurie.Engine.Hosting;
using Nurie.Engine.Platform;
using Nurie.Engine.Rendering;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game;
using Nurie.Game.Catalog;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Image = Nurie.Engine.Graphics.Image;

namespace Nurie.Desktop.Tests;

/// <summary>
/// The picture of the most regions in the real window under Xvfb, its regions painted in every palette colour: each
/// region shows its own colour where it is opaque, and the whole frame takes a few batches, not one per region. It
/// leaves the screenshot of that frame and writes the window's frame work times (idle, and drawn every frame) to the output.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class PictureBatchWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Frames between painting and capture, giving the picture time to come to rest on the screen.
    /// </summary>
    private const int SettleFrames = 120;
    private const int SampleFrames = 600;
    // A region pixel shows its tint within this much per channel (the window rounds blends a little differently).
    private const int ColourTolerance = 3;

    /// <summary>
    /// The steps run in this order, at most one change per frame. A run that stalls ends in another
    /// step than Done, and the first assertion names it.
    /// </summary>
    private enum Step { Title, Loading, Settling, Capturing, Idle, Drawn, Done }

    [Fact]
    public void TheLargestPictureShowsEveryRegionInItsColourInAFewBatches()
    {
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        // The window is opened by this process rather than a child, so the process itself has to
        // be pointed at the virtual display.
        xvfb.PointNativeDisplayHere();
        var picture = TestContent.Shared.LargestPicture;
        // The game switches the process's log off outside debug mode; the tests after this one read it.
        bool logWasEnabled = Nurie.Engine.Logging.Log.Enabled;
        try
        {
            Run(picture);
        }
        finally
        {
            Nurie.Engine.Logging.Log.Enabled = logWasEnabled;
        }
    }

    private void Run(Nurie.ContentStudio.Tree.Records.ManifestPicture picture)
    {
        using var data = new TempFolder();
        HeadlessGame.ClaimEveryBonusDay(data.Path);
        // Written before the game starts, so the value is already in place when the game reads its
        // saves.
        DataManager.CreateFiles(data.Path).SaveES2IntFunc("isDspPinchExplain", 1);
        var backend = new RaylibBackend(Program.WindowWidthPixels, Program.WindowHeightPixels, GameInfo.Title);
        using var host = new GameHost(backend, new HostOptions { DataDirectory = data.Path });
        var pipeline = RenderPipeline.Of(host.Loop);
        pipeline.Output = backend.FrameOutput;
        // The batch count is read from a private field of the backend, found by name: renaming
        // that field still compiles but breaks this test at run time.
        var renderer = (RaylibRenderer)typeof(RaylibBackend).GetField("_renderer", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(backend)!;
        // Puts the pictures folder inside the temporary folder, so the run writes none into the
        // user's own.
        var settings = HeadlessGame.SettingsFor(TestContent.Shared.BaseUrl) with { PicturesFolder = Path.Combine(data.Path, "Pictures") };
        host.Loop.Invoke(() => GameStartup.Install(settings, PhonePlatform.Local(settings)));
        host.Loop.Invoke(() => SceneManager.LoadScene(GameStartup.StartSceneName));

        var step = Step.Title;
        int frames = 0, batches = 0;
        Task<Image>? capture = null;
        Image? shot = null;
        (Vector2 Point, Color32 Colour, int Region)[] probes = [];
        var idle = new List<double>(SampleFrames);
        var drawn = new List<double>(SampleFrames);
        var idleShown = new bool[SampleFrames];
        var idleBytes = new long[SampleFrames];
        var drawnBytes = new long[SampleFrames];
        long lastBytes = 0;
        host.Loop.AddHook(FramePhase.EndOfFrame, () =>
        {
            switch (step)
            {
                case Step.Title when StatusManager.IsInit && GalleryManagerV2.IsInit && SceneManager.ActiveSceneName == nameof(SceneName.TitleV2):
                    GameScenes.ChangeToGameScene(picture);
                    step = Step.Loading;
                    break;
                case Step.Loading when SceneManager.ActiveSceneName == nameof(SceneName.GameRe2) && GameScenes.IsPlayable():
                    probes = PaintEveryRegion();
                    step = Step.Settling;
                    break;
                // The counter goes up only in this step, because the step is matched before the
                // condition is evaluated. The capture is asked for on the 120th such frame.
                case Step.Settling when ++frames >= SettleFrames:
                    capture = ScreenCapture.CaptureAsync();
                    step = Step.Capturing;
                    break;
                // The capture finishes in some later frame, so it is polled here; waiting for it
                // inside the hook would hold up the loop that has to produce it.
                case Step.Capturing when capture!.IsCompleted:
                    batches = renderer.LastDrawBatches;
                    shot = ShotOf(capture);
                    // From here the counter is the index into the idle arrays and has to start
                    // again at 0.
                    frames = 0;
                    step = Step.Idle;
                    break;
                case Step.Idle:
                    idle.Add(backend.LastFrameWorkSeconds * 1000);
                    idleShown[frames] = backend.LastFrameShown;
                    // The bytes this thread has allocated since the end of the previous hook call.
                    // The hook's own allocations are left out, as the mark is set again on its
                    // last line.
                    idleBytes[frames] = GC.GetAllocatedBytesForCurrentThread() - lastBytes;
                    if (++frames == SampleFrames) step = Step.Drawn;
                    break;
                case Step.Drawn:
                    // A clear colour that changes every frame makes every frame differ from the one shown, so each is drawn.
                    drawnBytes[drawn.Count] = GC.GetAllocatedBytesForCurrentThread() - lastBytes;
                    drawn.Add(backend.LastFrameWorkSeconds * 1000);
                    // After the first sample the colour is (0, 0, 1), after the second black, and
                    // so on: a difference too small to see, but enough to make the frames unequal.
                    pipeline.ClearColor = drawn.Count % 2 == 0 ? Color32.Black : new Color32(0, 0, 1, 255);
                    if (drawn.Count == SampleFrames) step = Step.Done;
                    break;
                case Step.Done:
                    Application.Quit(0);
                    break;
            }
            // Must stay the last statement of the hook, or the hook's own work would be counted as
            // the game's.
            lastBytes = GC.GetAllocatedBytesForCurrentThread();
        });
        // The limit of 7200 frames ends a run that never gets to Done.
        host.Run(maxFrames: 60 * 120);

        Assert.Equal(Step.Done, step);
        Assert.NotNull(shot);
        string path = SmokeRun.FreshScreenshotPath("picture-most-regions.png");
        File.WriteAllBytes(path, shot.EncodePng());
        output.WriteLine("Screenshot: " + path);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"picture {picture.NurieNum}: {picture.RegionCount} regions, {batches} batches in the frame"));
        output.WriteLine("idle frames, work before the swap: " + Describe(idle));
        // The first sample is taken before the clear colour has changed for the first time, so the
        // start of the list doesn't describe redrawn frames.
        output.WriteLine("drawn frames, work before the swap: " + Describe(drawn.Skip(2).ToList()));
        output.WriteLine($"idle frames drawn: {idleShown.Count(s => s)} of {SampleFrames}");
        output.WriteLine($"frames that allocated: {idleBytes.Count(b => b > 0)} of {SampleFrames} idle ({string.Join(", ", idleBytes.Where(b => b > 0).Take(12))} bytes), "
            + $"{drawnBytes.Skip(1).Count(b => b > 0)} of {SampleFrames - 1} drawn ({string.Join(", ", drawnBytes.Skip(1).Where(b => b > 0).Take(12))} bytes)");

        var wrong = probes.Where(p => !IsColour(shot.GetPixelLowerLeft((int)p.Point.X, (int)p.Point.Y), p.Colour))
            .Select(p => $"region {p.Region + 1} at {p.Point}: {shot.GetPixelLowerLeft((int)p.Point.X, (int)p.Point.Y)} not {p.Colour}").ToArray();
        // Thin regions may have no point far enough from their edges, so up to about a tenth may
        // go unprobed. With 105 regions at least 94 are needed.
        Assert.True(probes.Length >= picture.RegionCount * 9 / 10, $"only {probes.Length} regions have a point to probe");
        Assert.True(wrong.Length == 0, string.Join("; ", wrong.Take(10)));
        // At least ten regions per batch on average: a picture of 200 regions may take 20 batches
        // at most.
        Assert.InRange(batches, 1, picture.RegionCount / 10);
        // A still picture is not drawn again, but for the window's repaint once a second.
        Assert.InRange(idleShown.Count(s => s), 1, SampleFrames / 20);
    }

    /// <summary>
    /// Called only on a completed task, so it doesn't block; a failed capture throws its own
    /// exception here.
    /// </summary>
    private static Image ShotOf(Task<Image> capture) => capture.GetAwaiter().GetResult();

    // Paints region k with palette colour k mod 4 and returns, for each region that has one, a screen pixel whose
    // surroundings all belong to it, with the colour it must show there.
    private static (Vector2, Color32, int)[] PaintEveryRegion()
    {
        var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>()!;
        var palette = GameObject.FindObjectOfType<NurieColorManagerV2>()!.CurrentColorArr;
        var probes = new List<(Vector2, Color32, int)>();
        for (int region = 0; region < parts.RegionCount; region++)
        {
            var colour = palette[region % palette.Length];
            parts.UpdateDrawColorStatus(region, colour, region % palette.Length, false);
            // The expected colour is read back from the region's image after painting, so the
            // check compares the screen with what the region was really given. Regions without a
            // suitable point are painted all the same.
            if (InsidePoint(parts, region) is { } point)
                probes.Add((point, parts.BlockPartsImageArr[region]!.Color.ToColor32(), region));
        }
        return [.. probes];
    }

    /// <summary>
    /// Scans the region's mask for a fully opaque pixel, maps it to the screen and accepts it if
    /// the 7 by 7 screen pixels around it all hit this region. That margin keeps outlines and
    /// blended edges out of the colour check. The first match wins, and null means the region is
    /// too thin.
    /// </summary>
    private static Vector2? InsidePoint(NuriePartsManagerV2 parts, int region)
    {
        var camera = GameObject.Find("toolCamera")!.GetComponent<Camera>()!;
        var rect = parts.BlockPartsRTArr[region]!;
        var mask = parts.BlockPartsImageArr[region]!.Sprite!.Texture.ReadablePixels;
        for (int y = 3; y < mask.Height - 3; y++)
        for (int x = 3; x < mask.Width - 3; x++)
        {
            if (mask.GetPixelLowerLeft(x, y).A != 255) continue;
            // Takes the centre of the mask pixel into the rectangle's own coordinates. With a mask
            // 100 wide on a rectangle 200 wide starting at -100, x = 9 gives -100 + 9.5 * 200 /
            // 100 = -81.
            var local = rect.Rect.Min + new Vector2(x + 0.5f, y + 0.5f) * rect.Rect.Size / new Vector2(mask.Width, mask.Height);
            var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(local, 0)));
            // Rounded down to a whole pixel, as the screenshot is read at that index; the hit
            // tests add 0.5 to aim at pixel centres.
            var pixel = new Vector2(MathF.Floor(screen.X), MathF.Floor(screen.Y));
            bool inside = true;
            for (int dy = -3; dy <= 3 && inside; dy++)
            for (int dx = -3; dx <= 3 && inside; dx++)
                inside = parts.HitTest(pixel + new Vector2(dx + 0.5f, dy + 0.5f)) == region;
            if (inside) return pixel;
        }
        return null;
    }

    /// <summary>
    /// Compares red, green and blue, each within the tolerance; alpha is ignored.
    /// </summary>
    private static bool IsColour(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= ColourTolerance && Math.Abs(a.G - b.G) <= ColourTolerance && Math.Abs(a.B - b.B) <= ColourTolerance;

    /// <summary>
    /// Sorts the caller's list in place, so the order of the frames is lost, and needs at least one
    /// entry. For 600 samples the median is entry 300 and p99 entry 594, counted from 0.
    /// </summary>
    private static string Describe(List<double> ms)
    {
        ms.Sort();
        return string.Create(CultureInfo.InvariantCulture, $"median {ms[ms.Count / 2]:0.000} ms, p99 {ms[ms.Count * 99 / 100]:0.000} ms, max {ms[^1]:0.000} ms over {ms.Count} frames");
    }
}
