/*
 * Opens pictures from a loopback server that can stall, cut off, replace or refuse chosen answers,
 * and checks how each load ends. One theory ties picture numbers to the catalog of their block,
 * one test shows that the other tables and the frame do not wait for the positions, and the last
 * theory runs the rows of Faults. The outcome is read from the load's task and from the failure
 * recorded by the loader, since no dialog opens in this scene.
 */
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Faults;

namespace Nurie.Game.Tests.Catalog;

/// <summary>A picture's catalog and assets from the real content, served by a server on loopback that misbehaves on purpose.</summary>
public sealed class PictureLoadFaultTests
{
    const string Block1 = "/nurie/release/aas/nurie1-10/Android/";
    /// <summary>
    /// The outcome of the image rows: a failure is recorded, but the task does not complete.
    /// </summary>
    const string Pending = "still waiting";

    static string CatalogPath(string block) => "/nurie/release/aas/" + block + "/Android/catalog_0.json";

    /// <summary>
    /// 10 and 11 lie on either side of a block border. For 50010 the campaign flag decides: with it
    /// the picture comes from the block 50011-50020, without it from the block its number falls in,
    /// while 50001 with the flag stays in the first campaign block.
    /// </summary>
    [Theory]
    [InlineData(10, false, "nurie1-10")]
    [InlineData(11, false, "nurie11-20")]
    [InlineData(50001, true, "nurie50001-50010")]
    [InlineData(50010, true, "nurie50011-50020")]
    [InlineData(50010, false, "nurie50001-50010")]
    public async Task APictureLoadsFromTheCatalogOfItsBlock(int nurieNum, bool isCampaignGallery, string block)
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        using var game = HeadlessGame.Start(server.BaseUrl);

        var load = game.OpenPicture(nurieNum, isCampaignGallery);
        game.RunUntil(() => load.IsCompleted);

        Assert.True(await load);
        // Exactly one request shows that the right block was chosen and that its catalog was not
        // fetched twice.
        Assert.Equal(1, server.RequestsFor(CatalogPath(block)));
        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void ThePaletteTouchingRegionsAndFrameAreAskedForWhileThePositionsAreStillOnTheirWay()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(Block1 + "nurie1/json/nurieBlockPartsPosData1.txt", Fault.Stall);
        // The time-out is longer than the 10 seconds allowed below, so the stalled positions
        // cannot fail before the other requests have been seen.
        using var game = HeadlessGame.Start(server.BaseUrl, contentTimeOutSeconds: 30);
        game.UntilCatalogLoaded();

        var load = game.OpenPicture(1);
        string[] others = [Block1 + "nurie1/json/halvrineColor1.txt", Block1 + "nurie1/json/nurieBlockPartsInfo1.txt", Block1 + "nurie1/images/nurie1_wakuBig.png"];
        game.RunUntil(() => Array.TrueForAll(others, path => server.RequestsFor(path) == 1), timeOutSeconds: 10);
        // The positions are still stalled, so the load must be open and without a failure;
        // otherwise the requests could have come after the positions ended.
        Assert.False(load.IsCompleted);
        Assert.Null(game.Invoke(() => PictureScene.Loader!.LoadFailure));
    }

    /// <summary>
    /// A null path means that the whole server goes down. The catalog rows record no failure text
    /// and end with False, the positions row does both, and the image rows record the number of the
    /// failed image and stay open.
    /// </summary>
    public static TheoryData<string, string?, Fault?, string[], string> Faults => new()
    {
        { "server down", null, null, [], "False" },
        { "catalog 404", CatalogPath("nurie1-10"), Fault.Status(404), [], "False" },
        { "catalog stall", CatalogPath("nurie1-10"), Fault.Stall, [], "False" },
        { "catalog not JSON", CatalogPath("nurie1-10"), Fault.Body("<html>"), [], "False" },
        { "positions stall", Block1 + "nurie1/json/nurieBlockPartsPosData1.txt", Fault.Stall, ["json load error."], "False" },
        { "region image 404", Block1 + "nurie1/images/blockParts/blockParts2.png", Fault.Status(404), ["block parts image 2 data load error."], Pending },
        { "region image stall", Block1 + "nurie1/images/blockParts/blockParts2.png", Fault.Stall, ["block parts image 2 data load error."], Pending },
        { "outline image cut off", Block1 + "nurie1/images/lineParts/lineblockParts4.png", Fault.Reset, ["block parts image 4 data load error."], Pending },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task EachFaultEndsInItsOutcomeNeverInAHang(string label, string? path, Fault? fault, string[] dialogs, string ends)
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        if (path is not null) server.Set(path, fault!);
        // Two seconds keep the stall rows short, since those end only when the time-out passes.
        using var game = HeadlessGame.Start(server.BaseUrl, contentTimeOutSeconds: 2);
        // The gallery lists must load while the server still answers; only then may it go down, so
        // that the fault meets the picture and not the start of the game.
        game.UntilCatalogLoaded();
        server.IsDown = path is null;

        var load = game.OpenPicture(1);
        // Either event may be the only one: a catalog fault records no failure, and an image fault
        // never completes the load.
        game.RunUntil(() => load.IsCompleted || PictureScene.Loader!.LoadFailure is not null);
        // Time for a load that has just recorded its failure to complete, as the positions row
        // expects, or to show that it stays open.
        game.RunFor(0.2);

        Assert.Equal(ends, load.IsCompleted ? (await load).ToString() : Pending);
        // A failed asset opens no dialog here: the game scene's loading overlay tells the load's one failure.
        Assert.Empty(game.Dialogs);
        Assert.Equal(dialogs, game.Invoke(() => PictureScene.Loader!.LoadFailure is { } failure ? new[] { failure } : []));
        // Faults must be handled by the loader: an error that reaches the host fails the row,
        // whatever its outcome.
        Assert.True(game.Host.Errors.Count == 0, label + ": " + string.Join("; ", game.Host.Errors));
    }
}
