/*
 * Runs the engine's catalog reader against a loopback server that serves the fixture's tree, so
 * addresses, sizes and contents are checked from disk through HTTP to the loaded asset.
 * InitializeAsync starts the server and must finish before a test builds a URL from _root. Each
 * test makes its own ContentCatalogs over the temporary data folder and compares what it loads
 * with the files under tree.Root. DisposeAsync stops the server and removes the data folder, while
 * the tree stays with its fixture.
 */
using Nurie.ContentServer;
using Nurie.ContentStudio.Tests.Tree;
using Nurie.Engine.Content;

namespace Nurie.ContentStudio.Tests.Server;

/// <summary>The engine's catalog reader, the content server and the studio's tree, together on loopback.</summary>
public sealed class EngineReadsTheServedTreeTests(TreeFixture tree) : IClassFixture<TreeFixture>, IAsyncLifetime
{
    readonly ContentServerHost _server = new();
    readonly TempFolder _data = new();
    readonly List<string> _errors = [];
    string _root = "";

    /// <summary>
    /// The await binds before the plus, so "/nurie/" is appended to the returned base URL; that URL
    /// path matches www/nurie on disk.
    /// </summary>
    public async ValueTask InitializeAsync() =>
        _root = await _server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root }) + "/nurie/";

    [Theory]
    [InlineData("release/aas/nurie1-10/Android/catalog_0.json")]
    [InlineData("release/aas/nurie10901-10910/Android/catalog_0.json")]
    [InlineData("release/aas/nurie50011-50020/Android/catalog_0.json")]
    [InlineData("release/selectStage/aas/nurie20001-20010/Android/catalog_0.json")]
    [InlineData("release/dailyBonus/aas/Android/catalog_0.json")]
    [InlineData("dev/aas/nurie11-20/Android/catalog_0.json")]
    public async Task EveryEntryOfAServedCatalogIsAcceptedAndLoads(string catalogPath)
    {
        var catalogs = new ContentCatalogs(_data.Path, _errors.Add);

        var result = await catalogs.LoadCatalogAsync(_root + catalogPath);

        Assert.True(result.Success, result.Error);
        Assert.Equal(0, result.RejectedCount);
        Assert.Empty(_errors);
        var listed = GameRecords.Parse<GameRecords.Catalog>(File.ReadAllBytes(Path.Combine(tree.Root, "www", "nurie", catalogPath))).Entries!;
        Assert.Equal(listed.Count, result.EntryCount);
        // Loads the entries at index 0, 7, 14 and so on, which keeps the run short yet still
        // covers the first entry of a catalog of any size.
        foreach (var entry in listed.Where((_, i) => i % 7 == 0))
        {
            using var handle = catalogs.LoadBytesAsync(entry.Address);
            await handle;
            Assert.True(handle.Status == AssetStatus.Succeeded, $"{entry.Address}: {handle.Error}");
            Assert.Equal(entry.Size, handle.Result!.LongLength);
        }
    }

    [Fact]
    public async Task ACampaignPictureEndingInZeroLoadsFromTheCatalogTheCampaignRuleAsksFor()
    {
        var catalogs = new ContentCatalogs(_data.Path, _errors.Add);
        await catalogs.LoadCatalogAsync(_root + "release/aas/nurie50011-50020/Android/catalog_0.json");

        // Picture 50010 lies in block 50001-50010, but the campaign rule asks for 50011-50020.
        // That is the one catalog loaded here, so success proves the picture is listed there as
        // well.
        using var palette = catalogs.LoadTextAsync("Assets/AddressableData/nurie50010/json/halvrineColor50010.txt");
        await palette;

        Assert.True(palette.Status == AssetStatus.Succeeded, palette.Error);
        // The expected text comes from the picture's own block folder, so both blocks must deliver
        // the same palette.
        Assert.Equal(File.ReadAllText(Path.Combine(tree.Root, "www/nurie/release/aas/nurie50001-50010/Android/nurie50010/json/halvrineColor50010.txt")), palette.Result);
    }

    public async ValueTask DisposeAsync()
    {
        await _server.DisposeAsync();
        _data.Dispose();
    }
}
