/*
 * Clicks through the scenes from the title to the picture in play, waiting after each click for
 * the next scene, and finally checks that the previous scene was remembered.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

// The title's start button leads through stage select to a picture.
public sealed class PlaceholderRoadTests
{
    [Fact]
    public void TheTitleLeadsThroughStageSelectToThePictureInPlay()
    {
        using var game = HeadlessGame.Start();
        game.UntilTitle();

        Click(game, "btnStart");
        // The scene's name alone is not enough: both managers must be ready and the scroll view
        // shown before a picture button can be clicked.
        game.RunUntil(() => game.Host.ActiveSceneName == nameof(SceneName.SelectStageRe2)
            && GameObject.FindObjectOfType<Nurie.Game.StageSelect.SelectStageManagerV2>() is { IsInit: true }
            && GameObject.FindObjectOfType<Nurie.Game.StageSelect.SelectStageNurieManagerV2>() is { IsShowScrollView: true });
        Click(game, "nurie1/btnNurie");
        game.RunUntil(() => game.Host.ActiveSceneName == nameof(SceneName.GameRe2));

        Assert.Equal(nameof(SceneName.SelectStageRe2), game.Invoke(() => StatusManager.Instance!.OldSceneName.ToString()));
    }

    private static void Click(HeadlessGame game, string name) => game.Click(name);
}
