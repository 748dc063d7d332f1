using System.Numerics;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;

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

    /// <summary>Starts the game (with <c>--debug</c> when <paramref name="debug"/>) and opens <paramref name="picture"/> (a small normal one by default) in the game scene.</summary>
    public static GameStage Open(ManifestPicture? picture = null, string? dataFolder = null, bool waitPlayable = true, bool debug = false)
    {
        var game = HeadlessGame.Start(TestContent.Shared.BaseUrl, debug: debug, dataFolder: dataFolder);
        var stage = new GameStage(game, picture ?? SmallPicture);
        game.UntilCatalogLoaded();
        stage.EnterGameScene(waitPlayable);
        return stage;
    }

    /// <summary>Selects the picture's gallery and changes to the game scene, as a picture tile does.</summary>
    public void EnterGameScene(bool waitPlayable = true)
    {
        Game.EnterGameScene(Picture);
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
        Game.RunUntil(GameScenes.IsPlayable, describe: GameScenes.Describe);
        if (Game.Invoke(() => GameObject.Find("DialogPinch") is { ActiveSelf: true })) Click("DialogPinch/panel/btnClose");
        _tapPoints = Game.Invoke(() => Enumerable.Range(0, Picture.RegionCount).Select(GameScenes.RegionTapPoint).ToArray());
    }

    /// <summary>A screen point over a fully opaque pixel of the region that no earlier region covers.</summary>
    public Vector2 TapPoint(int region) => _tapPoints[region];

    public void Press(Vector2 p) { Game.Host.Pointer.Press(p.X, p.Y); Game.Host.Step(); }

    public void Release(Vector2 p) { Game.Host.Pointer.Release(p.X, p.Y); Game.Host.Step(); }

    public void Tap(Vector2 p) { Press(p); Release(p); }

    public void Tap(int region) => Tap(TapPoint(region));

    /// <summary>Clicks the object at <paramref name="path"/> (a button) by pointer events at its centre.</summary>
    public void Click(string path) => Game.Click(path);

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

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(double seconds) => Game.RunFor(seconds);

    public int[] ColorNums() => Game.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!.ColorNums.ToArray());

    public void Dispose() => Game.Dispose();
}
