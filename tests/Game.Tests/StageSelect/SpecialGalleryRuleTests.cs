/*
 * Exercises SpecialGalleryRule without a running game. OpenedByStamps turns a sheet index and a
 * stamp count into a set of rewarded picture numbers, and Apply writes that set into the pictures
 * of a stage and returns the totals. Because Apply changes the stage it is given, each test builds
 * its own from the helpers, and one runs Apply twice on the same stage on purpose.
 */
using Nurie.Game.Catalog;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

public class SpecialGalleryRuleTests
{
    // Two sheets of seven: sheet 0 opens 10005 at its third stamp, sheet 1 opens 10002 at its first and
    // 10011 at its seventh; the rest is ink.
    static DailyBonusClass Table() => new()
    {
        SheetList =
        [
            Sheet((2, 10005)),
            Sheet((0, 10002), (6, 10011)),
        ],
    };

    /// <summary>
    /// Index is zero-based, so a reward at index 2 needs three stamps; an index above 6 throws, as
    /// a sheet has seven slots.
    /// </summary>
    static SheetClass Sheet(params (int Index, int NurieNum)[] pictures)
    {
        var items = Enumerable.Range(0, 7).Select(_ => new DailyItemClass { RewordType = "ink", RewordNum = 1 }).ToList();
        foreach (var (index, nurieNum) in pictures) items[index] = new DailyItemClass { RewordType = "spNurie", RewordNum = nurieNum };
        return new SheetClass { DailyItemList = items };
    }

    /// <summary>
    /// Numbers run on without gaps: first number 10011 and count 10 give 10011 to 10020.
    /// </summary>
    static GalleryClass Gallery(int galleryNum, string type, int firstNurieNum, int count) => new()
    {
        GalleryNum = galleryNum,
        GalleryType = type,
        NurieInfoList = [.. Enumerable.Range(firstNurieNum, count).Select(n => new NurieInfoClass { NurieNum = n, GalleryType = type, GalleryNum = galleryNum })],
    };

    static StageClass SpecialStage(params GalleryClass[] galleries) => new() { StageType = "special", GalleryList = [.. galleries] };

    /// <summary>
    /// Sheets before the index count in full, so { 1, 0 } still opens 10005. An index past the last
    /// sheet (2 or 9) opens the whole table, and 99 stamps on sheet 1 act like its full seven.
    /// </summary>
    public static TheoryData<int, int, int[]> StampCases => new()
    {
        { 0, 0, [] },
        { 0, 2, [] },
        { 0, 3, [10005] },
        { 1, 0, [10005] },
        { 1, 1, [10005, 10002] },
        { 1, 7, [10005, 10002, 10011] },
        { 2, 0, [10005, 10002, 10011] },
        { 9, 0, [10005, 10002, 10011] },
        { 1, 99, [10005, 10002, 10011] },
    };

    /// <summary>
    /// Both sides are sorted, so the order of the result is left free while a missing or extra
    /// number still fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(StampCases))]
    public void StampsOpenTheRewardsWalkedUpToTheSavedStamp(int sheetIndex, int stampNum, int[] expected) =>
        Assert.Equal(expected.Order(), SpecialGalleryRule.OpenedByStamps(Table(), sheetIndex, stampNum).Order());

    [Fact]
    public void AMissingTableOpensNothing() =>
        Assert.Empty(SpecialGalleryRule.OpenedByStamps(null, 3, 2));

    /// <summary>
    /// The open count includes 10001, which needs no reward: { 1, 7 } gives three rewards plus
    /// 10001, so 4. One gallery is shown even though 10011 lies in the second, since the number
    /// comes from the count and not from where the pictures are.
    /// </summary>
    public static TheoryData<int, int, int[], int, int> ApplyCases => new()
    {
        // sheet, stamps, special galleries' sizes, open pictures, galleries shown
        { 0, 0, [10, 10], 1, 1 },
        { 0, 3, [10, 10], 2, 1 },
        { 1, 7, [10, 10], 4, 1 },
        { 9, 0, [10, 10], 4, 1 },
    };

    [Theory]
    [MemberData(nameof(ApplyCases))]
    public void OpenPicturesAndShownGalleriesFollowTheStamps(int sheetIndex, int stampNum, int[] sizes, int openCount, int galleries)
    {
        var stage = SpecialStage([.. sizes.Select((size, i) => Gallery(i + 1, "special", 10001 + 10 * i, size))]);

        var outcome = SpecialGalleryRule.Apply(stage, SpecialGalleryRule.OpenedByStamps(Table(), sheetIndex, stampNum));

        Assert.Equal(openCount, outcome.CanPlaySpNurieMaxCnt);
        Assert.Equal(galleries, outcome.CanPlaySpGalleryMaxNum);
        // Counting the flags on the stage itself makes sure they agree with the returned total.
        Assert.Equal(openCount, stage.GalleryList!.SelectMany(g => g.NurieInfoList!).Count(p => p.CanPlaySpNurie));
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    public void SpecialGalleriesAreACeilingOfOpenPicturesOverTen(int openCount, int galleries)
    {
        var stage = SpecialStage(Gallery(1, "special", 10001, 10), Gallery(2, "special", 10011, 10), Gallery(3, "special", 10021, 10));
        // The range starts at 10001, so the picture that is open anyway is already in the set and
        // adds nothing to openCount.
        var opened = Enumerable.Range(10001, openCount).ToHashSet();

        var outcome = SpecialGalleryRule.Apply(stage, opened);

        Assert.Equal(openCount, outcome.CanPlaySpNurieMaxCnt);
        Assert.Equal(galleries, outcome.CanPlaySpGalleryMaxNum);
    }

    [Fact]
    public void Picture10001IsCountedOnceWhenAStampAlsoRewardsIt()
    {
        var stage = SpecialStage(Gallery(1, "special", 10001, 10));

        // 10001 and 10003 make 2; adding the free picture on top of the set would give 3.
        var outcome = SpecialGalleryRule.Apply(stage, new HashSet<int> { 10001, 10003 });

        Assert.Equal(2, outcome.CanPlaySpNurieMaxCnt);
    }

    [Fact]
    public void GalleriesOfAnotherKindAreOpenAndCountOncePerKind()
    {
        var stage = SpecialStage(Gallery(1, "special", 10001, 10), Gallery(2, "collaboration", 70001, 5), Gallery(3, "special", 10011, 10),
            Gallery(4, "collaboration", 70011, 5));

        var outcome = SpecialGalleryRule.Apply(stage, new HashSet<int>());

        // One open special picture gives one gallery, and the two collaboration galleries together
        // add one more, hence 2. Their ten pictures are playable but stay out of the special
        // picture count.
        Assert.Equal(new SpecialGalleryOutcome(1, 2, 1), outcome);
        Assert.All(stage.GalleryList![1].NurieInfoList!.Concat(stage.GalleryList[3].NurieInfoList!), p => Assert.True(p.CanPlaySpNurie));
        Assert.Equal([10001], stage.GalleryList.Where(g => g.GalleryType == "special").SelectMany(g => g.NurieInfoList!).Where(p => p.CanPlaySpNurie).Select(p => p.NurieNum));
    }

    [Fact]
    public void FlagsOfAnEarlierRunAreReplaced()
    {
        var stage = SpecialStage(Gallery(1, "special", 10001, 10));
        SpecialGalleryRule.Apply(stage, new HashSet<int> { 10004 });

        // The second run gets an empty set, so 10004 (index 3) must lose its flag: Apply has to
        // clear flags as well as set them.
        var outcome = SpecialGalleryRule.Apply(stage, new HashSet<int>());

        Assert.Equal(1, outcome.CanPlaySpNurieMaxCnt);
        Assert.False(stage.GalleryList![0].NurieInfoList![3].CanPlaySpNurie);
    }
}
