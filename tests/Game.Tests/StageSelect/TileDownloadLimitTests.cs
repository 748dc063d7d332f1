/*
 * Checks that a gallery tile whose two images never arrive holds up the stage select for one
 * download limit, not for two in a row. The test starts the game against a content server told to
 * stall both images, changes to the stage select, and times how long its manager takes to set
 * itself up.
 */
using Nurie.Engine.Core;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Faults;

namespace Nurie.Game.Tests.StageSelect;

public sealed class TileDownloadLimitTests
{
    private const string Images = "/nurie/release/selectStage/aas/nurie1-10/Android/nurie1/images/";

    [Fact]
    public void ATileWhoseTwoImagesStallIsShownWithoutThemAfterOneLimitNotTwo()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(Images + "nurie1_waku.png", Fault.Stall);
        server.Set(Images + "textStageName1.png", Fault.Stall);
        using var stage = StageSelectStage.Boot(server.BaseUrl);
        stage.Game.Invoke(() =>
        {
            GalleryManagerV2.SelectStageType = StageType.Normal;
            StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2);
        });
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.SelectStageRe2) && GameObject.Find("nurie1") is not null);
        // The limit is real time, as the downloads' own time-outs are; on a busy machine game time falls behind it.
        var clock = System.Diagnostics.Stopwatch.StartNew();

        stage.Game.RunUntil(() => GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true }, 40);
        var waited = clock.Elapsed.TotalSeconds;

        // Two waits one after the other would last twice the limit and break the upper bound of
        // 1.5. The lower bound gives 2 s away because the clock starts only once the tile exists,
        // when its downloads may already be running.
        Assert.InRange(waited, NurieContentCatalogs.RequestTimeOutSeconds - 2, NurieContentCatalogs.RequestTimeOutSeconds * 1.5);
        Assert.Equal([StageSelectTexts.TileImageFailed], stage.Game.Dialogs.Select(d => d.Message));
    }
}
