/*
 * Checks the asset catalogs of the shared tree from both sides: from catalog entries to the files
 * they name, and from listed pictures to the addresses they need. Further tests pin the
 * block-of-ten numbering that decides which catalog holds a picture, and the path characters
 * CatalogBuilder refuses. The Addresses helper turns a release catalog into a set for the
 * membership checks.
 */
using Nurie.ContentStudio.Tree;

namespace Nurie.ContentStudio.Tests.Tree;

public sealed class CatalogTests(TreeFixture tree) : IClassFixture<TreeFixture>
{
    [Fact]
    public void EveryCatalogEntryNamesAFileBesideItWithItsSizeAndHash()
    {
        var catalogs = tree.FilesOnDisk("www").Where(f => f.EndsWith("/catalog_0.json", StringComparison.Ordinal)).ToList();
        // Without this the loop below would pass on a tree that has no catalogs.
        Assert.NotEmpty(catalogs);

        foreach (var catalogPath in catalogs)
        {
            var folder = Path.GetDirectoryName(Path.Combine(tree.Root, "www", catalogPath))!;
            var catalog = GameRecords.Parse<GameRecords.Catalog>(File.ReadAllBytes(Path.Combine(tree.Root, "www", catalogPath)));
            Assert.Equal(1, catalog.Version);
            Assert.NotEmpty(catalog.Entries!);
            // An asset is looked up by its address, so a repeated address would be ambiguous.
            Assert.Equal(catalog.Entries!.Count, catalog.Entries.Select(e => e.Address).Distinct().Count());
            foreach (var entry in catalog.Entries)
            {
                Assert.StartsWith("Assets/AddressableData/", entry.Address);
                // Entry paths are relative to the catalog's folder. Splitting on the slash rejects
                // ".." as a whole segment, while a name such as "a..b" passes.
                Assert.False(Path.IsPathRooted(entry.Path) || entry.Path.Contains('\\') || entry.Path.Contains(':')
                    || entry.Path.Split('/').Contains(".."), $"{catalogPath}: path '{entry.Path}'");
                var bytes = File.ReadAllBytes(Path.Combine(folder, entry.Path));
                Assert.Equal(entry.Size, bytes.LongLength);
                // The comparison is case-sensitive, so catalogs must store the hash as lower-case
                // hex.
                Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)), entry.Sha256);
            }
        }
    }

    [Fact]
    public void EveryListedPictureHasItsAssetsInItsBlockAndGalleryCatalogs()
    {
        foreach (var stageType in StageTypes.All)
        {
            foreach (var gallery in tree.GalleryList(stageType).GalleryList!)
            {
                var first = gallery.NurieInfoList![0].NurieNum;
                // The selectStage catalog is named after the gallery's first picture and spans ten
                // numbers even if the gallery holds fewer: first 11 gives nurie11-20.
                var selectStage = Addresses($"selectStage/aas/nurie{first}-{first + 9}/Android/catalog_0.json");
                foreach (var n in gallery.NurieInfoList.Select(p => p.NurieNum))
                {
                    // Assets are looked up through the block of each picture, not of its gallery;
                    // picture 20 has block first 11 and so uses aas/nurie11-20.
                    var block = ContentBlocks.BlockFirst(n);
                    var assets = Addresses($"aas/nurie{block}-{block + 9}/Android/catalog_0.json");
                    // Single throws if the manifest lacks the picture or lists it twice.
                    var regions = tree.Manifest.Pictures.Single(p => p.NurieNum == n).RegionCount;
                    var a = $"Assets/AddressableData/nurie{n}/";
                    // Region images are numbered from 1, so a picture with 3 regions needs 5 fixed
                    // addresses plus 3 block parts and 3 line parts, 11 in all.
                    string[] required =
                    [
                        $"{a}json/nurieBlockPartsPosData{n}.txt", $"{a}json/halvrineColor{n}.txt", $"{a}json/nurieBlockPartsInfo{n}.txt",
                        $"{a}images/nurie{n}_wakuBig.png", $"{a}images/nurieName{n}.png",
                        .. Enumerable.Range(1, regions).Select(k => $"{a}images/blockParts/blockParts{k}.png"),
                        .. Enumerable.Range(1, regions).Select(k => $"{a}images/lineParts/lineblockParts{k}.png"),
                    ];
                    Assert.All(required, address => Assert.Contains(address, assets));
                    // Works in both directions: a clear frame must be present when HasClearFrame
                    // says so and absent when it does not.
                    Assert.Equal(StudioTreeBuilder.HasClearFrame(n), assets.Contains($"{a}images/nurie{n}_gameClearWaku.png"));
                    Assert.Contains($"Assets/AddressableData/selectStage/nurie{n}/images/nurie{n}_waku.png", selectStage);
                    Assert.Contains($"Assets/AddressableData/selectStage/nurie{n}/images/textStageName{n}.png", selectStage);
                }
            }
        }
    }

    /// <summary>
    /// Campaign picture 50010 must appear in two blocks, while 50001 stays in its own. Normal
    /// picture 10 shows that the extra copy is not made for other numbers ending in zero.
    /// </summary>
    [Theory]
    [InlineData(50010, "nurie50001-50010", true)]
    [InlineData(50010, "nurie50011-50020", true)]
    [InlineData(50001, "nurie50001-50010", true)]
    [InlineData(50001, "nurie50011-50020", false)]
    [InlineData(10, "nurie1-10", true)]
    [InlineData(10, "nurie11-20", false)]
    [InlineData(10010, "nurie10001-10010", true)]
    public void CampaignPicturesEndingInZeroAreAlsoInTheNextBlock(int nurieNum, string folder, bool expected)
    {
        var addresses = Addresses($"aas/{folder}/Android/catalog_0.json");

        Assert.Equal(expected, addresses.Contains($"Assets/AddressableData/nurie{nurieNum}/json/halvrineColor{nurieNum}.txt"));
    }

    /// <summary>
    /// The two rules part only at multiples of ten: 20 belongs to block 11, but the campaign rule
    /// moves it on to 21. For 50012 both give 50011.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 1, 11)]
    [InlineData(11, 11, 11)]
    [InlineData(20, 11, 21)]
    [InlineData(10010, 10001, 10011)]
    [InlineData(50012, 50011, 50011)]
    public void BlockOfTenRules(int nurieNum, int blockFirst, int campaignBlockFirst)
    {
        Assert.Equal(blockFirst, ContentBlocks.BlockFirst(nurieNum));
        Assert.Equal(campaignBlockFirst, ContentBlocks.CampaignBlockFirst(nurieNum));
    }

    /// <summary>
    /// Each row breaks one rule: a space, a percent sign, a question mark, a non-ASCII name and a
    /// step to the parent. Assert.Throws wants exactly ArgumentException, so a derived exception
    /// type would fail.
    /// </summary>
    [Theory]
    [InlineData("nurie1/json/a b.txt")]
    [InlineData("nurie1/json/a%2e.txt")]
    [InlineData("nurie1/json/a?.txt")]
    [InlineData("nurie1/json/りんご.png")]
    [InlineData("../nurie1.png")]
    public void CatalogPathsStayPlainForTheEnginesUrlRules(string path) =>
        Assert.Throws<ArgumentException>(() => new CatalogBuilder(new ContentTree(), "aas/x").Add("Assets/x", path, [1]));

    /// <summary>
    /// The set hides repeated addresses; uniqueness is checked separately in the first test.
    /// </summary>
    HashSet<string> Addresses(string catalogPath) =>
        GameRecords.Parse<GameRecords.Catalog>(tree.Release(catalogPath)).Entries!.Select(e => e.Address).ToHashSet();
}
