/*
 * Checks the daily bonus table as released in the shared tree and as built directly by
 * DailyBonusTable.Create. The released table is compared with the special gallery list, so that
 * picture rewards can be opened, and with the bonus catalog, so that rewards have icons. The last
 * test varies the number of rewards to pin how many are given and in which order.
 */
using Nurie.ContentStudio.Tree;

namespace Nurie.ContentStudio.Tests.Tree;

public sealed class DailyBonusTests(TreeFixture tree) : IClassFixture<TreeFixture>
{
    static readonly string[] RewardTypes = ["ink", "spNurie"];

    [Fact]
    public void TableHas180SheetsOfSevenValidRewards()
    {
        var table = GameRecords.Parse<GameRecords.DailyBonusClass>(tree.Release("dailyBonus/json/dailyBonus.txt"));
        var specialGalleries = tree.GalleryList("special").GalleryList!.Where(g => g.GalleryType == "special").ToList();
        // The last special gallery is the unreleased one, so its pictures must not be rewards.
        // With three galleries, 10001 to 10030, the allowed numbers end at 10020.
        var openable = specialGalleries.Take(specialGalleries.Count - 1).SelectMany(g => g.NurieInfoList!).Select(p => p.NurieNum).ToHashSet();

        Assert.NotNull(table.SheetList);
        Assert.Equal(180, table.SheetList.Count);
        Assert.All(table.SheetList, sheet => Assert.Equal(7, sheet.DailyItemList!.Count));
        var items = table.SheetList.SelectMany(s => s.DailyItemList!).ToList();
        Assert.All(items, item => Assert.Contains(item.RewordType, RewardTypes));
        // The meaning of RewordNum depends on the type: for ink it runs from 1 to 10, matching the
        // ink icons, and for spNurie it is a picture number.
        Assert.All(items.Where(i => i.RewordType == "ink"), item => Assert.InRange(item.RewordNum, 1, 10));

        var special = items.Where(i => i.RewordType == "spNurie").Select(i => i.RewordNum).ToList();
        Assert.NotEmpty(special);
        Assert.Equal(special.Count, special.Distinct().Count());
        // Picture 10001 is in the openable set, so the check below would not catch it.
        Assert.DoesNotContain(10001, special);
        Assert.All(special, n => Assert.Contains(n, openable));
    }

    [Fact]
    public void CatalogHoldsEveryIconTheSheetAsksFor()
    {
        var table = GameRecords.Parse<GameRecords.DailyBonusClass>(tree.Release("dailyBonus/json/dailyBonus.txt"));
        var catalog = GameRecords.Parse<GameRecords.Catalog>(tree.Release("dailyBonus/aas/Android/catalog_0.json"));
        var addresses = catalog.Entries!.Select(e => e.Address).ToHashSet();

        const string root = "Assets/AddressableData/dailyBonus/";
        var expected = new List<string> { root + "iconBoxTypeIllust.png", root + "iconBoxTypeInk.png" };
        expected.AddRange(Enumerable.Range(1, 10).Select(k => $"{root}iconInk{k}.png"));
        expected.AddRange(table.SheetList!.SelectMany(s => s.DailyItemList!).Where(i => i.RewordType == "spNurie").Select(i => $"{root}No{i.RewordNum}.png"));
        Assert.All(expected, address => Assert.Contains(address, addresses));
        // The expected names are distinct because no picture is rewarded twice; equal counts
        // therefore mean that the catalog holds no extra icons.
        Assert.Equal(expected.Count, addresses.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(100)]
    public void SpecialRewardsAreGivenOnceEachWhateverTheirNumber(int rewardCount)
    {
        var rewards = Enumerable.Range(10002, rewardCount).ToList();

        var table = DailyBonusTable.Create(seed: 5, rewards);

        var given = table.SheetList.SelectMany(s => s.DailyItemList).Where(i => i.RewordType == "spNurie").Select(i => i.RewordNum).ToList();
        // The rewards handed out must be a prefix of the input in its order, so 3 rewards give
        // 10002, 10003, 10004.
        Assert.Equal(rewards.Take(given.Count), given);
        // At most a third of the sheets carry a picture reward: with 180 sheets, 100 rewards are
        // cut to 60, while 0 and 3 are given in full.
        Assert.Equal(Math.Min(rewardCount, DailyBonusTable.SheetCount / 3), given.Count);
    }
}
