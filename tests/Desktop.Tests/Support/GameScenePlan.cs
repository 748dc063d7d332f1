using System.Diagnostics;
using System.Numerics;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;
using Nurie.Game.StageSelect;
using Nurie.Engine.Rendering;
using Nurie.Game;

namespace Nurie.Desktop.Tests.Support;

/// <summary>
/// Where the window smoke test taps, found by the game itself: the same screens played headless in this process at
/// the window's size against the same content and data folder, whose layout and fit are deterministic. Screen
/// points are in pixels with the origin at the lower left, as the game counts them.
/// </summary>
/// <param name="Title">The title as drawn once it is set up.</param>
/// <param name="Start">The title's start button of the picture's stage type.</param>
/// <param name="StartArea">The start button's area on screen, where <see cref="Title"/> is compared.</param>
/// <param name="Tile">The picture's tile on stage select, once the row has come to rest.</param>
/// <param name="TileArea">The tile's area on screen (lower left corner, width and height), where <see cref="StageSelect"/> is compared.</param>
/// <param name="StageSelect">Stage select as drawn once the row has come to rest; the window draws the same pixels.</param>
/// <param name="ClearTime">Stage select with the clear-time dialog popped in.</param>
/// <param name="Close">The clear-time dialog's close button.</param>
/// <param name="CloseArea">The close button's area on screen, where <see cref="ClearTime"/> is compared.</param>
/// <param name="Palette">The palette buttons, by colour number.</param>
/// <param name="PaletteColors">The palette's colours, by colour number.</param>
/// <param name="Regions">A point of each region (by region index), well inside the region; NaN for a region too small to tap when the plan was asked to allow those.</param>
/// <param name="RegionAreas">The opaque pixels of each region's image, a measure of its size.</param>
/// <param name="Ok">The clear screen's OK button.</param>
/// <param name="AnnounceClose">The close button of the colour-edit announcement that follows a first clear's clear-time dialog.</param>
internal sealed record GameScenePlan(Nurie.Engine.Graphics.Image Title, Vector2 Start, PixelArea StartArea, Vector2 Tile, PixelArea TileArea, Nurie.Engine.Graphics.Image StageSelect,
                                     Nurie.Engine.Graphics.Image ClearTime, Vector2 Close, PixelArea CloseArea,
                                     Vector2[] Palette, Color32[] PaletteColors, Vector2[] Regions, int[] RegionAreas, Vector2 Ok,
                                     Vector2 Back, Vector2 StartPremium, Vector2 AnnounceClose)
{
    // A point counts as well inside its region when every point this far around it hits the region too, so that
    // rounding between the two backends cannot move a tap onto a line or a neighbour.
    private const int MarginPixels = 4;

    private const double StepTimeOutSeconds = 60;

    // The row glides to the last played picture three frames plus half a second after it shows, for half a second.
    internal const double RowRestSeconds = 3.0 / 30 + SelectStageNurieManagerV2.GlideDelaySeconds + SelectStageNurieManagerV2.GlideSeconds + 0.5;

    /// <summary>
    /// Walks title, stage select and the game scene headless with the data folder <paramref name="dataDir"/> and returns
    /// the points of those screens' buttons and of every region of <paramref name="picture"/>. On the way it makes
    /// <paramref name="picture"/>'s gallery the one stage select shows and the picture the one its row glides to, and
    /// closes the pinch explanation as a player would, so that the window does not show it again. Once the game
    /// scene is left, <paramref name="prepare"/> gets the regions' areas and may change the saves (a picture's
    /// progress, say); stage select is then seen again from the title, as the window will show it. Before stage select
    /// is first opened, <paramref name="setUp"/> may change the saves on the frame loop (open a special picture, say).
    /// A region with no point well inside it fails the plan, unless <paramref name="allowUntappableRegions"/>.
    /// </summary>
    public static GameScenePlan Make(string contentDir, string dataDir, ManifestPicture picture, Action<int[]>? prepare = null,
                                     Action<DataManager>? setUp = null, bool allowUntappableRegions = false)
    {
        string startButton = picture.StageType switch
        {
            "normal" => "btnStart",
            "special" => "btnStart2",
            _ => throw new ArgumentException("the plan walks to normal and special pictures only", nameof(picture)),
        };
        var stageType = Enum.Parse<StageType>(picture.StageType, ignoreCase: true);
        using var plan = WindowPlanGame.Start(contentDir, dataDir);
        var host = plan.Host;
        plan.Game.Boot();
        RunUntil(host, () => StatusManager.IsInit && GalleryManagerV2.IsInit && host.ActiveSceneName == nameof(SceneName.TitleV2), "the title");
        host.Invoke(() =>
        {
            var data = DataManager.Instance!;
            data.SetLastPlayGalleryNum(stageType.ToString(), picture.GalleryNum);
            data.SetLastPlayStageNum(picture.NurieNum);
            setUp?.Invoke(data);
        });
        var (start, tile, _, _) = OpenStageSelect(host, startButton, picture.NurieNum, capture: false);
        Tap(host, tile);
        RunUntil(host, () => host.ActiveSceneName == nameof(SceneName.GameRe2)
            && GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null, "the game scene");
        if (host.Invoke(() => GameObject.Find("DialogPinch") is { ActiveSelf: true }))
        {
            Tap(host, host.Invoke(() => Centre("DialogPinch/panel/btnClose")));
            RunUntil(host, () => GameObject.Find("DialogPinch") is null, "the pinch explanation to close");
        }

        var (palette, paletteColors, regions, areas, ok) = host.Invoke(() =>
        {
            var colors = GameObject.FindObjectOfType<NurieColorManagerV2>()!;
            var palette = colors.BtnColorV2Arr.OrderBy(b => b.MyColorNum).Select(b => Centre(b.GameObject)).ToArray();
            var paletteColors = colors.CurrentColorArr.Select(c => c.ToUiColor().ToColor32()).ToArray();
            var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>()!;
            var regions = Enumerable.Range(0, parts.RegionCount)
                .Select(r => InsidePoint(r) ?? (allowUntappableRegions ? new Vector2(float.NaN)
                    : throw new InvalidOperationException($"region {r + 1} has no point {MarginPixels} pixels inside it that a tap can reach")))
                .ToArray();
            var areas = Enumerable.Range(0, parts.RegionCount).Select(r => OpaquePixels(parts.BlockPartsImageArr[r]!.Sprite!.Texture.ReadablePixels)).ToArray();
            var ok = Centre(GameObject.FindObjectOfType<GameClearManager>()!.BtnOK!.GameObject);
            return (palette, paletteColors, regions, areas, ok);
        });

        host.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        RunUntil(host, () => host.ActiveSceneName == nameof(SceneName.TitleV2)
            && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true }, "the title again");
        if (prepare is not null) host.Invoke(() => prepare(areas));
        var title = Capture(host, "the title");
        var startArea = host.Invoke(() => AreaOf("btnStart"));
        var startPremium = host.Invoke(() => Centre("btnStartPremium"));
        var (_, restTile, area, shot) = OpenStageSelect(host, startButton, picture.NurieNum, capture: true);
        var back = host.Invoke(() => Centre("Header/btnBack"));

        // The clear-time dialog is shown without a clear, so that no save changes: only its close button is compared.
        const string ClosePath = "DialogStageClearTime/dialog/btnClose";
        host.Invoke(() => GameObject.FindObjectOfType<StageSelectManager>()!.DialogStageClearTime!.SetDialogClearTimeFunc(1f, 0f));
        host.RunFor(DialogStageClearTime.PopInDelaySeconds + DialogStageClearTime.PopInSeconds + 0.3);
        var clearTime = Capture(host, "the clear-time dialog");
        var (close, closeArea) = host.Invoke(() => (Centre(ClosePath), AreaOf(ClosePath)));
        host.Invoke(() => GameObject.FindObjectOfType<StageSelectManager>()!.DialogStageClearTime!.GameObject.SetActive(false));
        // A first clear goes on to the colour-edit announcement: shown here only to learn where its close is.
        var announce = host.Invoke(() => GameObject.FindObjectOfType<StageSelectManager>()!.DialogUnlcokColorEditAnnounceGO!);
        host.Invoke(() => announce.SetActive(true));
        var announceClose = host.Invoke(() => Centre("DialogUnlcokColorEditAnnounce/panel/btnClose"));
        host.Invoke(() => announce.SetActive(false));
        return new GameScenePlan(title, start, startArea, restTile, area, shot!, clearTime, close, closeArea,
            palette, paletteColors, regions, areas, ok, back, startPremium, announceClose);
    }

    // Taps the title's start button startButton and waits until stage select's row has come to rest; returns the
    // button, the tile of picture nurieNum, its area and (with capture) the screen then.
    private static (Vector2 Start, Vector2 Tile, PixelArea Area, Nurie.Engine.Graphics.Image? Shot) OpenStageSelect(HeadlessHost host, string startButton,
                                                                                                                   int nurieNum, bool capture)
    {
        var start = host.Invoke(() => Centre(startButton));
        Tap(host, start);
        RunUntil(host, () => host.ActiveSceneName == nameof(SceneName.SelectStageRe2)
            && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true }
            && GameObject.FindObjectOfType<SelectStageNurieManagerV2>() is { IsShowScrollView: true }, "stage select");
        host.RunFor(RowRestSeconds);
        string path = "nurie" + nurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/btnNurie";
        var (tile, area) = host.Invoke(() => (Centre(path), AreaOf(path)));
        if (tile.X < 0 || tile.X >= Program.WindowWidthPixels) throw new InvalidOperationException($"the tile of picture {nurieNum} is off screen at {tile}");
        return (start, tile, area, capture ? Capture(host, "stage select") : null);
    }

    internal static Nurie.Engine.Graphics.Image Capture(HeadlessHost host, string what)
    {
        var shot = host.Invoke(() => ScreenCapture.CaptureAsync());
        RunUntil(host, () => shot.IsCompleted, "the capture of " + what);
        return shot.GetAwaiter().GetResult();
    }

    internal static PixelArea AreaOf(string path)
    {
        var go = GameObject.Find(path) ?? throw new InvalidOperationException($"no object '{path}' on the screen where the smoke test taps it");
        var corners = ScreenPoints.Corners(go);
        int left = (int)MathF.Ceiling(corners.Min(c => c.X)), bottom = (int)MathF.Ceiling(corners.Min(c => c.Y));
        int right = (int)MathF.Floor(corners.Max(c => c.X)), top = (int)MathF.Floor(corners.Max(c => c.Y));
        left = Math.Max(left, 0);
        right = Math.Min(right, Program.WindowWidthPixels);
        return new PixelArea(left, bottom, right - left, top - bottom);
    }

    /// <summary>The screen point of the centre of the object at <paramref name="path"/>, through its canvas's camera.</summary>
    internal static Vector2 Centre(string path) =>
        Centre(GameObject.Find(path) ?? throw new InvalidOperationException($"no object '{path}' on the screen where the smoke test taps it"));

    private static Vector2 Centre(GameObject go) => ScreenPoints.Centre(go);

    /// <summary>A point in the left part of the button at <paramref name="path"/>, clear of its label, where its face shows its fill.</summary>
    internal static Vector2 FaceProbe(string path)
    {
        var corners = ScreenPoints.Corners(GameObject.Find(path) ?? throw new InvalidOperationException($"no object '{path}' on the screen where the smoke test looks"));
        return new Vector2(corners[0].X + (corners[2].X - corners[0].X) * 0.12f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private static int OpaquePixels(Nurie.Engine.Graphics.Image mask)
    {
        int count = 0;
        for (int y = 0; y < mask.Height; y++)
        for (int x = 0; x < mask.Width; x++)
            if (mask.GetPixel(x, y).A == 255) count++;
        return count;
    }

    /// <summary>The opaque point of <paramref name="region"/> nearest its middle whose surroundings all hit the region too; null when it has none.</summary>
    private static Vector2? InsidePoint(int region)
    {
        var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>()!;
        var camera = GameObject.Find("toolCamera")!.GetComponent<Camera>()!;
        var rect = parts.BlockPartsRTArr[region]!;
        var mask = parts.BlockPartsImageArr[region]!.Sprite!.Texture.ReadablePixels;
        var candidates = new List<(int X, int Y)>();
        long sumX = 0, sumY = 0;
        for (int y = 1; y < mask.Height - 1; y += 2)
        for (int x = 1; x < mask.Width - 1; x += 2)
        {
            if (mask.GetPixelLowerLeft(x, y).A != 255) continue;
            candidates.Add((x, y));
            sumX += x;
            sumY += y;
        }
        if (candidates.Count > 0)
        {
            var middle = new Vector2(sumX / (float)candidates.Count, sumY / (float)candidates.Count);
            foreach (var (x, y) in candidates.OrderBy(c => Vector2.DistanceSquared(new Vector2(c.X, c.Y), middle)))
            {
                var local = rect.Rect.Min + new Vector2(x, y) * rect.Rect.Size / new Vector2(mask.Width, mask.Height);
                var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(local, 0)));
                var rounded = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
                if (IsWellInside(parts, region, rounded)) return rounded;
            }
        }
        return null;
    }

    private static bool IsWellInside(NuriePartsManagerV2 parts, int region, Vector2 point)
    {
        for (int dy = -MarginPixels; dy <= MarginPixels; dy += MarginPixels)
        for (int dx = -MarginPixels; dx <= MarginPixels; dx += MarginPixels)
            if (parts.HitTest(point + new Vector2(dx, dy)) != region) return false;
        return true;
    }

    private static void Tap(HeadlessHost host, Vector2 point) => host.Tap(point);

    internal static void RunUntil(HeadlessHost host, Func<bool> condition, string what)
    {
        try
        {
            host.StepUntil(condition, StepTimeOutSeconds);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"headless, {what} did not come (scene {host.ActiveSceneName}): {e.Message}", e);
        }
    }
}

/// <summary>A rectangle of screen pixels, its corner at the lower left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height);
