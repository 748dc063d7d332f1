using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Benchmarks.Content;

/// <summary>What the scene benchmarks share: the whole game headless on the real content, shown on the title.</summary>
internal static class SceneBench
{
    /// <summary>Starts a game with a data folder of its own and waits for the title and the gallery lists.</summary>
    public static HeadlessGame StartOnTitle()
    {
        var game = HeadlessGame.Start();
        game.UntilCatalogLoaded();
        // Measured screens show no pinch explanation.
        game.Invoke(() => DataManager.Instance!.SetIsDspEndPinchExplainFunc(1));
        return game;
    }

    /// <summary>The released normal picture of the most regions.</summary>
    public static ManifestPicture LargestReleasedNormalPicture =>
        TestContent.Shared.Manifest.Pictures.Where(p => p.StageType == "normal" && p.ReleaseDateTime != TreePlan.FutureReleaseDateTime).MaxBy(p => p.RegionCount)!;

    /// <summary>
    /// Opens <paramref name="picture"/> in the game scene with every region but <paramref name="region"/> painted as its
    /// solution and not yet cleared, going through the title so the scene is built afresh, and selects the colour
    /// that region takes.
    /// </summary>
    public static void OpenWithOneRegionLeft(HeadlessGame game, ManifestPicture picture, int region)
    {
        var host = game.Host;
        host.Invoke(() =>
        {
            var data = DataManager.Instance!;
            var colours = picture.Solution.ToArray();
            colours[region] = -1;
            data.SaveColorNumArr(colours, picture.NurieNum);
            data.SetIsStageClearFunc(picture.NurieNum, 0);
            data.SetNuriePlayingStatusFunc(picture.NurieNum, 1);
            StatusManager.Instance!.ChangeScene(SceneName.TitleV2);
        });
        game.RunUntil(() => host.ActiveSceneName == nameof(SceneName.TitleV2));
        game.EnterGameScene(picture);
        game.RunUntil(GameScenes.IsPlayable);
        game.Click("btnColor" + (picture.Solution[region] + 1));
    }

    /// <summary>Changes to stage select of the normal pictures and waits until its row is shown.</summary>
    public static void OpenStageSelect(HeadlessGame game)
    {
        game.Invoke(() =>
        {
            StageSelection.SelectStageType = StageType.Normal;
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        game.RunUntil(() => game.Scene == nameof(SceneName.SelectStageRe2)
            && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true }
            && GameObject.FindObjectOfType<SelectStageNurieManagerV2>() is { IsShowScrollView: true });
    }
}
