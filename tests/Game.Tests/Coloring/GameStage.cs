using System.Numerics;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;
using Nurie.Game.Tests.TestSupport;

namespace Nurie.Game.Tests.Coloring;

/// <summary>
/// The whole game, headless, against the real generated content on loopback, with the game scene open on one
/// picture as stage select hands it over. Taps are pointer events at fully opaque pixels of the regions.
/// </summary>
public sealed class GameStage : IDisposable
{
    private Vector2[] _tapPoints = [];

    private GameStage(HeadlessGame game, ManifestPicture picture)
    {
        Game = game;
        Picture = picture;
    }

    public HeadlessGame Game { get; }

    public ManifestPicture Picture { get; }

    public int NurieNum => Picture.NurieNum;

    public NuriePartsManagerV2 Parts => Game.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!);

    public NurieColorManagerV2 Colors => Game.Invoke(() => GameObject.FindObjectOfType<NurieColorManagerV2>()!);

    public NurieManager Manager => Game.Invoke(() => GameObject.FindObjectOfType<NurieManager>()!);

    public DataManager Data => Game.Invoke(() => DataManager.Instance!);

    public string Scene => Game.Host.ActiveSceneName;

    /// <summary>A normal picture with few regions unless another is asked for.</summary>
    public static ManifestPicture SmallPicture =>
        TestContent.Shared.Manifest.Pictures.Where(p => p.StageType == "normal").MinBy(p => p.RegionCount)!;

    /// <summary>A small normal picture other than picture 1, which a game scene opens when it cannot tell which.</summary>
    public static ManifestPicture SmallPictureNotFirst =>
        TestContent.Shared.Manifest.Pictures.Where(p => p.StageType == "normal" && p.NurieNum != 1).MinBy(p => p.RegionCount)!;

    /// <summary>Starts the game and opens <paramref name="picture"/> (a small normal one by default) in the game scene.</summary>
    public static GameStage Open(ManifestPicture? picture = null, string? dataFolder = null, bool waitPlayable = true)
    {
        var game = HeadlessGame.Start(TestContent.Shared.BaseUrl, dataFolder: dataFolder);
        var stage = new GameStage(game, picture ?? SmallPicture);
        game.UntilCatalogLoaded();
        stage.EnterGameScene(waitPlayable);
        return stage;
    }

    /// <summary>Selects the picture's gallery and changes to the game scene, as a picture tile does.</summary>
    public void EnterGameScene(bool waitPlayable = true)
    {
        Game.Invoke(() =>
        {
            var gallery = GalleryManagerV2.Instance!;
            GalleryManagerV2.SelectStageType = Enum.Parse<StageType>(Picture.StageType, ignoreCase: true);
            var stage = gallery.StageClassList.First(s => s.StageType == Picture.StageType);
            gallery.SelectStageClass = stage;
            gallery.SelectGalleryNum = stage.GalleryList!.FirstOrDefault(g => g.NurieInfoList!.Exists(n => n.NurieNum == NurieNum))?.GalleryNum ?? 0;
            DataManager.Instance!.SetLastPlayStageNum(NurieNum);
            StatusManager.Instance!.ChangeScene(SceneName.GameRe2);
        });
        Game.RunUntil(() => Scene == nameof(SceneName.GameRe2));
        if (waitPlayable) UntilPlayable();
    }

    /// <summary>The game scene that <paramref name="game"/> has opened (or is opening) on <paramref name="picture"/>, once it can be played.</summary>
    public static GameStage Attach(HeadlessGame game, ManifestPicture picture)
    {
        var stage = new GameStage(game, picture);
        game.RunUntil(() => stage.Scene == nameof(SceneName.GameRe2));
        stage.UntilPlayable();
        return stage;
    }

    private void UntilPlayable()
    {
        Game.RunUntil(() => GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null);
        if (Game.Invoke(() => GameObject.Find("DialogPinch") is { ActiveSelf: true })) Click("DialogPinch/panel/btnClose");
        _tapPoints = Game.Invoke(() => Enumerable.Range(0, Picture.RegionCount).Select(OpaquePoint).ToArray());
    }

    /// <summary>A screen point over a fully opaque pixel of the region that no earlier region covers.</summary>
    public Vector2 TapPoint(int region) => _tapPoints[region];

    public void Press(Vector2 p) { Game.Host.Pointer.Press(p.X, p.Y); Game.Host.Step(); }

    public void Release(Vector2 p) { Game.Host.Pointer.Release(p.X, p.Y); Game.Host.Step(); }

    public void Tap(Vector2 p) { Press(p); Release(p); }

    public void Tap(int region) => Tap(TapPoint(region));

    /// <summary>Clicks the object at <paramref name="path"/> (a button) by pointer events at its centre.</summary>
    public void Click(string path) => Tap(Game.Invoke(() => ScreenCentre(GameObject.Find(path) ?? throw new InvalidOperationException("no object " + path))));

    /// <summary>Selects palette entry <paramref name="colorNum"/> by its button, as a player does.</summary>
    public void SelectPalette(int colorNum) => Click("btnColor" + (colorNum + 1));

    /// <summary>Paints the first <paramref name="regions"/> regions with the known solution, choosing each colour on the palette.</summary>
    public void PaintSolution(int regions = int.MaxValue)
    {
        for (int i = 0; i < Math.Min(regions, Picture.RegionCount); i++)
        {
            SelectPalette(Picture.Solution[i]);
            Tap(i);
        }
    }

    /// <summary>Runs frames of 0.05 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(double seconds)
    {
        var end = Game.Host.ElapsedTime + seconds;
        Game.RunUntil(() => Game.Host.ElapsedTime >= end - 1e-6, gameSecondsPerFrame: 0.05);
    }

    public int[] ColorNums() => Game.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!.ColorNums.ToArray());

    public void Dispose() => Game.Dispose();

    private static Camera ToolCamera => GameObject.Find("toolCamera")!.GetComponent<Camera>()!;

    public static Vector2 ScreenCentre(GameObject go) =>
        RectTransformUtility.WorldToScreenPoint(ToolCamera, go.Transform.TransformPoint(Vector3.Zero));

    private Vector2 OpaquePoint(int region)
    {
        var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>()!;
        var rect = parts.BlockPartsRTArr[region]!;
        var mask = parts.BlockPartsImageArr[region]!.Sprite!.Texture.ReadablePixels;
        // Rows from the middle out, so the point stays clear of the palette and the frame's edge.
        for (int step = 0; step < mask.Height; step++)
        {
            int y = mask.Height / 2 + (step % 2 == 0 ? step / 2 : -(step / 2 + 1));
            if (y < 1 || y >= mask.Height - 1) continue;
            for (int x = 1; x < mask.Width - 1; x++)
            {
                if (mask.GetPixelLowerLeft(x, y).A != 255) continue;
                var local = rect.Rect.Min + new Vector2(x, y) * rect.Rect.Size / new Vector2(mask.Width, mask.Height);
                var screen = RectTransformUtility.WorldToScreenPoint(ToolCamera, rect.TransformPoint(new Vector3(local, 0)));
                if (parts.HitTest(screen) == region) return screen;
            }
        }
        throw new InvalidOperationException("Region " + (region + 1) + " has no pixel of its own that a tap can reach.");
    }
}
