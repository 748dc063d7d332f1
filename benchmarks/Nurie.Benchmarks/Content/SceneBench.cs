using Nurie.ContentStudio.Tree.Records;
using Nurie.Desktop;
using Nurie.Engine.Core;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Benchmarks.Content;

/// <summary>What the scene benchmarks share: the whole game headless on the real content, shown on the title.</summary>
internal static class SceneBench
{
    // Past the last sheet of the bonus table: every sheet's stamps count, so every special picture is open.
    private const int EverySheetWalked = 1000;

    /// <summary>Starts a game with a data folder of its own and waits for the title and the gallery lists.</summary>
    public static HeadlessGame StartOnTitle()
    {
        var game = HeadlessGame.Start();
        game.UntilCatalogLoaded();
        // Measured screens show no pinch explanation and no first-visit notice of the special galleries, and
        // every special picture is open, so that the largest picture's tile can be tapped.
        game.Invoke(() =>
        {
            var data = DataManager.Instance!;
            data.SetIsDspEndPinchExplainFunc(1);
            data.SetSpecialGalleryFirstTransitionEndFunc(true);
            data.SetDailyBonusSheetNumFunc(EverySheetWalked);
        });
        return game;
    }

    /// <summary>The picture of the most regions of the content (a special one, opened by stamps).</summary>
    public static ManifestPicture LargestPicture => TestContent.Shared.LargestPicture;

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

    /// <summary>Holds the game's frames to 60 a second of real time from now on, as the window runs them.</summary>
    public static void PaceAtSixtyFramesASecond(HeadlessGame game) => game.Invoke(() => HeadlessPace.Install(game.Host.Loop));

    /// <summary>Changes to stage select of <paramref name="picture"/>'s stage type and waits until its row is shown.</summary>
    public static void OpenStageSelect(HeadlessGame game, ManifestPicture picture)
    {
        game.Invoke(() =>
        {
            var stageType = Enum.Parse<StageType>(picture.StageType, ignoreCase: true);
            DataManager.Instance!.SetLastPlayGalleryNum(stageType.ToString(), picture.GalleryNum);
            StageSelection.SelectStageType = stageType;
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        game.RunUntil(() => game.Scene == nameof(SceneName.SelectStageRe2)
            && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true }
            && GameObject.FindObjectOfType<SelectStageNurieManagerV2>() is { IsShowScrollView: true });
    }
}
