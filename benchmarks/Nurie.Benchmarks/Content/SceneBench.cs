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
