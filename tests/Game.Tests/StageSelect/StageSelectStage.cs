using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

/// <summary>
/// The whole game, headless, against content on loopback, opened on the stage-select screen of one stage
/// type as a start button opens it. Taps are pointer events at the centre of the named object.
/// </summary>
public sealed class StageSelectStage : IDisposable
{
    StageSelectStage(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    public string Scene => Game.Host.ActiveSceneName;

    public SelectStageManagerV2 Controller => Game.Invoke(() => GameObject.FindObjectOfType<SelectStageManagerV2>()!);

    public DataManager Data => Game.Invoke(() => DataManager.Instance!);

    /// <summary>Starts a game (against <paramref name="baseUrl"/>, the shared content when null) and waits for its catalog.</summary>
    public static StageSelectStage Boot(string? baseUrl = null)
    {
        var game = HeadlessGame.Start(baseUrl);
        game.UntilCatalogLoaded();
        return new StageSelectStage(game);
    }

    /// <summary>The stage select that <paramref name="game"/> has opened (or is opening), once it is set up.</summary>
    public static StageSelectStage Attach(HeadlessGame game)
    {
        var stage = new StageSelectStage(game);
        stage.UntilSettled();
        return stage;
    }

    /// <summary>Boots and opens stage select for <paramref name="stageType"/>, after <paramref name="prepare"/> has run on the frame loop.</summary>
    public static StageSelectStage Open(StageType stageType = StageType.Normal, Action<DataManager>? prepare = null, string? baseUrl = null)
    {
        var stage = Boot(baseUrl);
        stage.Enter(stageType, prepare);
        return stage;
    }

    /// <summary>Opens stage select for <paramref name="stageType"/> in <paramref name="game"/> (booted to the title), after <paramref name="prepare"/>.</summary>
    public static StageSelectStage Open(HeadlessGame game, StageType stageType, Action<DataManager>? prepare = null)
    {
        var stage = new StageSelectStage(game);
        stage.Enter(stageType, prepare);
        return stage;
    }

    /// <summary>Changes to stage select for <paramref name="stageType"/> and waits until it is set up or has told the player why not.</summary>
    public void Enter(StageType stageType = StageType.Normal, Action<DataManager>? prepare = null)
    {
        Game.Invoke(() =>
        {
            prepare?.Invoke(DataManager.Instance!);
            GalleryManagerV2.SelectStageType = stageType;
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        UntilSettled();
    }

    /// <summary>Runs frames until the controller is ready or has shown a failure.</summary>
    public void UntilSettled()
    {
        try
        {
            Game.RunUntil(() => Scene == nameof(SceneName.SelectStageRe2)
                && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true } or { FailureMessage: not null });
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + " " + Game.Invoke(Describe), e);
        }
    }

    string Describe()
    {
        var controller = GameObject.FindObjectOfType<SelectStageManagerV2>();
        var content = GameObject.Find("ScrollViewNurie/Content");
        return "scene " + Scene + ", controller " + (controller is null ? "none" : "catalog " + controller.IsLoadCatalog)
            + ", tiles " + string.Join(",", content?.Children.Select(c => c.Name + (c.GetComponent<SelectStageNurieClassV2>()?.IsInit == true ? "+" : "-")) ?? [])
            + ", errors " + string.Join(" | ", Game.Host.Errors.Select(x => x.Message));
    }

    /// <summary>The tiles in row order.</summary>
    public SelectStageNurieClassV2[] Tiles() => Game.Invoke(() =>
        GameObject.Find("ScrollViewNurie/Content")!.Children.Select(c => c.GetComponent<SelectStageNurieClassV2>()!).ToArray());

    /// <summary>The picture numbers of the tiles in row order.</summary>
    public int[] TileNums() => Game.Invoke(() => Tiles().Select(t => t.NurieNum).ToArray());

    public SelectStageNurieClassV2 Tile(int nurieNum) => Game.Invoke(() => GameObject.Find("nurie" + nurieNum)!.GetComponent<SelectStageNurieClassV2>()!);

    /// <summary>Taps the tile of <paramref name="nurieNum"/> once the row has come to rest.</summary>
    public void TapTile(int nurieNum)
    {
        RunGameSeconds(1.2);
        var centre = Game.Invoke(() => ScreenPoints.Centre(GameObject.Find("nurie" + nurieNum + "/btnNurie")!));
        if (centre.X < 0 || centre.X > Game.Host.Backend.ScreenWidth)
            throw new InvalidOperationException("the tile of picture " + nurieNum + " is off screen at " + centre);
        Click("nurie" + nurieNum + "/btnNurie");
    }

    public bool IsActive(string path) => Game.Invoke(() => GameObject.Find(path) is { ActiveInHierarchy: true });

    /// <summary>Clicks the object at <paramref name="path"/> by pointer events at its centre.</summary>
    public void Click(string path) => Game.Click(path);

    /// <summary>Closes the common dialog by its button, once it has popped in.</summary>
    public void CloseDialog()
    {
        const string Close = "CanvasDialogCommon/Canvas/AnimeRootGo/btnClose";
        Game.RunUntil(() => GameObject.Find("CanvasDialogCommon/Canvas/AnimeRootGo") is { } root && root.Transform.LocalScale.X >= 0.999f
            && GameObject.Find(Close) is { ActiveInHierarchy: true });
        Click(Close);
        Game.RunUntil(() => GameObject.Find("CanvasDialogCommon") is null);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(double seconds) => Game.RunFor(seconds);

    public void Dispose() => Game.Dispose();

}
