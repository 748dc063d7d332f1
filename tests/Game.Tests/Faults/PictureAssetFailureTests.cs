/*
 * Answers 404 for chosen images of picture 3 and checks that the game scene ends its loading in a
 * single load-error dialog, whose close button leads back to stage select without quitting the
 * application.
 */
using Nurie.Engine.Core;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Tests.Faults;

public sealed class PictureAssetFailureTests
{
    /// <summary>
    /// The server compares paths ordinally and whole, so this prefix has to name the folder of the
    /// picture entered below, number 3.
    /// </summary>
    private const string Images = "/nurie/release/aas/nurie1-10/Android/nurie3/images/";

    [Theory]
    [InlineData("blockParts/blockParts2.png")]
    [InlineData("blockParts/blockParts2.png", "blockParts/blockParts5.png", "lineParts/lineblockParts4.png")]
    public void FailedPictureImagesGiveTheLoadErrorOnceWithItsWayBackAndNoQuitOnlyDialog(params string[] failing)
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        // Set before the game starts and from the first request on, so a repeated request fails as
        // well.
        foreach (var image in failing) server.Set(Images + image, Fault.Status(404));
        using var game = HeadlessGame.Start(server.BaseUrl);
        game.UntilCatalogLoaded();
        game.EnterGameScene(TestContent.Shared.Picture(3));
        var entered = game.Host.ElapsedTime;

        game.RunUntil(() => GameObject.FindObjectOfType<NurieNowLoadingManager>() is { IsLoadError: true });
        var waited = game.Host.ElapsedTime - entered;
        // Leaves time for a second dialog to turn up before they are counted.
        game.RunFor(2);

        // Told by the overlay, after its time-out, and only once.
        Assert.InRange(waited, NurieNowLoadingManager.LoadTimeOutSeconds - 0.5, NurieNowLoadingManager.LoadTimeOutSeconds + 0.5);
        Assert.Empty(game.Dialogs);
        var dialogs = game.Invoke(() => GameObject.FindObjectsOfType<CanvasDialogCommon>().Select(d => d.Request?.Message ?? d.GameObject.Name).ToArray());
        Assert.Single(dialogs);
        game.Click("CanvasDialogCommon/Canvas/AnimeRootGo/btnClose");
        game.RunUntil(() => game.Scene == nameof(SceneName.SelectStageRe2));
        Assert.False(game.Invoke(() => Application.IsQuitting));
        Assert.Empty(game.Host.Errors);
    }
}
