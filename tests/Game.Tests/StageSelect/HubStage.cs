using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Resources.SelectStageRe2;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

/// <summary>
/// The whole game, headless, against the real content on loopback, whose stage-select scene is a small stand-in
/// of the screen (camera, canvas, tile scroll view and a controller whose readiness the test sets) with the hub's
/// part of the real layout.
/// </summary>
internal sealed class HubStage : IDisposable
{
    private static readonly WorldLocal<Flag> s_readyAtStart = new(() => new Flag { Value = true });

    private HubStage(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    public DataManager Data => Game.Invoke(() => DataManager.Instance!);

    public StageSelectManager? Hub => Game.Invoke(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>());

    public string Scene => Game.Host.ActiveSceneName;

    /// <summary>Starts the game, waits for the title and the gallery lists, and puts the stand-in in place of stage select.</summary>
    public static HubStage Start()
    {
        var game = HeadlessGame.Start();
        game.UntilCatalogLoaded();
        Use(game);
        return new HubStage(game);
    }

    /// <summary>Makes the stand-in <paramref name="game"/>'s stage-select scene.</summary>
    public static void Use(HeadlessGame game) =>
        game.Invoke(() => SceneManager.Register(nameof(SceneName.SelectStageRe2), _ => Build()));

    /// <summary>Whether the stand-in controller is ready as soon as the scene is built (true unless set).</summary>
    public bool ControllerReadyAtStart
    {
        set => Game.Invoke(() => s_readyAtStart.Value.Value = value);
    }

    public FakeStageSelectController Controller => Game.Invoke(() => GameObject.Find(IStageSelectReady.ObjectName)!.GetComponent<FakeStageSelectController>()!);

    /// <summary>Hands over a clear of <paramref name="nurieNum"/> as the game scene does, without playing it.</summary>
    public void HandOverClear(int nurieNum, float clearTime, float bestTime, int effectFlag = 1) => Game.Invoke(() =>
    {
        var data = DataManager.Instance!;
        data.SetLastPlayStageNum(nurieNum);
        data.SetIsPlayClearEffectFunc(nurieNum, effectFlag);
        StatusManager.TmpStageClearTime = clearTime;
        StatusManager.TmpStageClearBestTime = bestTime;
    });

    /// <summary>Opens the game scene, then changes to stage select, as the clear's OK does.</summary>
    public void ReturnFromGame(bool waitInit = true)
    {
        ChangeTo(SceneName.GameRe2);
        ChangeTo(SceneName.SelectStageRe2);
        if (waitInit) UntilHubReady();
    }

    /// <summary>Changes to stage select from the scene shown now (the title, unless a test moved on).</summary>
    public void Enter(bool waitInit = true)
    {
        ChangeTo(SceneName.SelectStageRe2);
        if (waitInit) UntilHubReady();
    }

    public void UntilHubReady() => Game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });

    public void ChangeTo(SceneName scene)
    {
        Game.RunUntil(() => true);
        Game.Invoke(() => StatusManager.Instance!.ChangeScene(scene));
        Game.RunUntil(() => Scene == scene.ToString());
    }

    public GameObject? Find(string path) => Game.Invoke(() => GameObject.Find(path));

    public bool IsShown(string path) => Game.Invoke(() => GameObject.Find(path) is { ActiveInHierarchy: true });

    public string TextOf(string path) => Game.Invoke(() => GameObject.Find(path)!.GetComponent<Text>()!.Value);

    public string? SpriteOf(string path) => Game.Invoke(() => GameObject.Find(path)!.GetComponent<Nurie.Engine.UI.Image>()!.SpriteName);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(double seconds) => Game.RunFor(seconds);

    /// <summary>Clicks the object at <paramref name="path"/> by a press and a release at its centre.</summary>
    public void Click(string path) => Game.Click(path);

    public void Dispose() => Game.Dispose();

    private static void Build()
    {
        var cameraGo = new GameObject("Main Camera");
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c => c.BackgroundColor = Color.FromBytes(253, 246, 236));
        var canvasGo = new GameObject("SelectStageCanvas", isUi: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        StatusManager.SetCanvasAcceptValFunc(canvas, camera);
        var scrollView = new GameObject("ScrollViewNurie", isUi: true);
        scrollView.SetParent(canvasGo, worldPositionStays: false);
        scrollView.RectTransform!.SizeDelta = new Vector2(640, 800);
        scrollView.AddComponent<ScrollRect>();
        bool ready = s_readyAtStart.Value.Value;
        new GameObject(IStageSelectReady.ObjectName).AddComponent<FakeStageSelectController>(c => c.IsInit = ready);
        StageSelectHubLayout.Build(new SelectStageSceneParts(canvas, camera, scrollView));
    }

    private sealed class Flag
    {
        public bool Value;
    }
}

/// <summary>The controller's readiness, set by the test.</summary>
internal sealed class FakeStageSelectController : Component, IStageSelectReady
{
    public bool IsInit { get; set; }
}
