using Nurie.Engine.Core;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.Debug;

/// <summary>Debug objects exist only in a debug run: every scene of a normal run is walked for them.</summary>
public sealed class DebugObjectGateTests
{
    // Every object of the world, hidden ones and those kept across scenes included, that is a debug object by
    // its tag, its name or a debug component. Call it on the frame loop.
    static string[] DebugObjects() =>
        [.. EngineObject.FindObjectsOfType<GameObject>(includeInactive: true)
            .Where(go => go.Tag == NurieManager.DebugTag
                || go.Name.Contains("debug", StringComparison.OrdinalIgnoreCase)
                || go.GetComponents<Component>().Any(c => c.GetType().Namespace == typeof(Nurie.Game.Debug.DebugSteps).Namespace))
            .Select(go => go.Name)];

    [Fact]
    public void ANormalRunHasNoDebugObjectInAnyScene()
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(debug: false));
        game.Boot();
        game.Step();
        void Look(string scene)
        {
            Assert.Equal(scene, game.Scene);
            Assert.Empty(game.Invoke(DebugObjects));
        }

        Look(GameStartup.StartSceneName);
        game.UntilCatalogLoaded();
        game.UntilTitle();
        Assert.False(game.Invoke(() => StatusManager.IsDebug));
        Look(nameof(SceneName.TitleV2));

        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        game.RunUntil(() => game.Scene == nameof(SceneName.SelectStageRe2) && GameObject.FindObjectOfType<SelectStageNurieManagerV2>() is not null);
        game.RunFor(2);
        Look(nameof(SceneName.SelectStageRe2));

        game.EnterGameScene(TestContent.Shared.Manifest.Pictures.First(p => p.StageType == "normal"));
        game.RunUntil(GameScenes.IsPlayable, describe: GameScenes.Describe);
        Look(nameof(SceneName.GameRe2));

        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.Tutorial));
        game.RunUntil(() => game.Scene == nameof(SceneName.Tutorial));
        game.RunFor(1);
        Look(nameof(SceneName.Tutorial));

        Assert.False(game.Invoke(() => StatusManager.IsDebug));
    }

    [Fact]
    public void ADebugRunHasItsDebugRootOnTheTitleAndItsDebugCanvas()
    {
        using var stage = DebugTitleStage.Start();
        Assert.True(stage.Game.Invoke(() => StatusManager.IsDebug));
        Assert.Equal(NurieManager.DebugTag, stage.Game.Invoke(() => stage.Game.Find("DEBUG_ROOT").Tag));
        Assert.True(stage.Game.Exists("DebugCanvas"));
    }
}
