/*
 * Covers the choice of a daily-bonus sheet and the two checks on a bonus table, using tables built
 * in memory. SheetAt returns the table's own sheet when the index and its rewards allow it, and
 * otherwise an ink-only sheet. FindProblems reports everything questionable about a table, while
 * FindMalformed reports only wrong reward counts and unknown reward types. In the messages sheets
 * count from 0 and stamps from 1.
 */
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

public sealed class DailyBonusTests
{
    /// <summary>
    /// A fixed time makes the fallback sheet's Updatetime predictable, down to the padded seconds:
    /// 5 becomes 05.
    /// </summary>
    static readonly DateTime Now = new(2023, 8, 1, 10, 30, 5);

    static DailyItemClass Ink(int amount) => new() { RewordType = "ink", RewordNum = amount };

    static DailyItemClass Picture(int nurieNum) => new() { RewordType = "spNurie", RewordNum = nurieNum };

    static SheetClass Sheet(int num, params DailyItemClass[] items) => new() { SheetNum = num, SheetType = "normal", DailyItemList = [.. items] };

    /// <summary>
    /// A valid sheet of seven rewards with its picture at index 3, which the messages call stamp 4.
    /// </summary>
    static SheetClass Mixed(int num, int picture) => Sheet(num, Ink(1), Ink(2), Ink(1), Picture(picture), Ink(2), Ink(3), Ink(5));

    static DailyBonusClass Table(params SheetClass[] sheets) => new() { SheetType = "normal", SheetList = [.. sheets] };

    /// <summary>
    /// Pictures 10001 to 10003 are in a special gallery and 10011 in a collaboration one, so a test
    /// can name a picture that is in the list yet not allowed as a reward.
    /// </summary>
    static StageClass SpecialList()
    {
        var stage = GalleryFixture.Stage("special", "G1: 10001R 10002R 10003R", "G2: 10011R");
        stage.GalleryList![0].GalleryType = "special";
        stage.GalleryList[1].GalleryType = "collaboration";
        return stage;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void TheSavedIndexPicksTheTablesSheet(int sheetIndex, int sheetNum)
    {
        var table = Table(Mixed(1, 10002), Mixed(2, 10003));

        var sheet = DailyBonusSheets.SheetAt(table, sheetIndex, Now);

        // The very same object is expected, not an equal copy. Index 0 gives sheet number 1 with
        // picture 10002, index 1 gives sheet number 2 with picture 10003.
        Assert.Same(table.SheetList![sheetIndex], sheet);
        Assert.Equal(sheetNum, sheet.SheetNum);
        Assert.Equal(("spNurie", sheetNum + 10001), (sheet.DailyItemList![3].RewordType, sheet.DailyItemList[3].RewordNum));
    }

    /// <summary>
    /// The cases cover an index outside the table on either side, a table or list that is null, and
    /// a sheet without exactly seven rewards. Index 1 is already too far for a table of one sheet.
    /// </summary>
    public static TheoryData<string, DailyBonusClass?, int> FallbackCases => new()
    {
        { "every sheet used up", Table(Mixed(1, 10002)), 1 },
        { "far past the table", Table(Mixed(1, 10002)), 180 },
        { "a negative saved index", Table(Mixed(1, 10002)), -1 },
        { "no table (its download failed)", null, 0 },
        { "a table without sheets", new DailyBonusClass(), 0 },
        { "a sheet of six rewards", Table(Sheet(1, Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))), 0 },
        { "a sheet without its rewards", Table(new SheetClass { SheetNum = 1 }), 0 },
    };

    [Theory]
    [MemberData(nameof(FallbackCases))]
    public void OtherwiseTheInkOnlySheetIsShown(string because, DailyBonusClass? table, int sheetIndex)
    {
        var sheet = DailyBonusSheets.SheetAt(table, sheetIndex, Now);

        Assert.True(sheet.SheetNum == 9999, because);
        Assert.Equal("normal", sheet.SheetType);
        Assert.Equal("2023/08/01 10:30:05", sheet.Updatetime);
        // These are the amounts of Mixed with the picture at stamp 4 replaced by 1 ink, so the
        // fallback gives no picture away.
        Assert.Equal([("ink", 1), ("ink", 2), ("ink", 1), ("ink", 1), ("ink", 2), ("ink", 3), ("ink", 5)],
            sheet.DailyItemList!.Select(i => (i.RewordType, i.RewordNum)));
    }

    [Fact]
    public void EachInkOnlySheetIsANewRecord() =>
        Assert.NotSame(DailyBonusSheets.InkOnlySheet(Now).DailyItemList, DailyBonusSheets.InkOnlySheet(Now).DailyItemList);

    [Fact]
    public void AGoodTableHasNoProblems() =>
        Assert.Empty(DailyBonusTableCheck.FindProblems(Table(Mixed(1, 10002), Mixed(2, 10003), Sheet(3, Ink(10), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))), SpecialList()));

    /// <summary>
    /// Each table breaks a single rule and is valid otherwise, because the test demands exactly one
    /// problem. Ink may run from 1 to 10: 0 and 11 are reported here, while the good table above
    /// contains a 10.
    /// </summary>
    public static TheoryData<string, DailyBonusClass, string> Problems => new()
    {
        { "no sheets", new DailyBonusClass(), "no SheetList" },
        { "a short sheet", Table(Sheet(1, Ink(1))), "sheet 0 does not hold 7" },
        { "no ink", Table(Sheet(1, Ink(0), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))), "sheet 0 stamp 1 gives 0 ink" },
        { "more ink than icons", Table(Mixed(1, 10002), Sheet(2, Ink(1), Ink(11), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))), "sheet 1 stamp 2 gives 11 ink" },
        { "the always-open picture", Table(Mixed(1, 10001)), "picture 10001, which is always open" },
        { "a picture twice", Table(Mixed(1, 10002), Mixed(2, 10002)), "sheet 1 stamp 4 gives picture 10002 a second time" },
        { "a collaboration picture", Table(Mixed(1, 10011)), "picture 10011, which no special gallery holds" },
        { "an unknown reward", Table(Sheet(1, Ink(1), Ink(1), Ink(1), new DailyItemClass { RewordType = "coin", RewordNum = 1 }, Ink(1), Ink(1), Ink(1))), "stamp 4 has the reward type 'coin'" },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void EachProblemOfATableIsReported(string because, DailyBonusClass table, string expected)
    {
        var problems = DailyBonusTableCheck.FindProblems(table, SpecialList());

        // The count is checked first, so an additional, unexpected message fails the case and is
        // printed along with its name.
        Assert.True(problems.Count == 1, because + ": " + string.Join("; ", problems));
        Assert.Contains(expected, problems[0]);
    }

    [Fact]
    public void WithoutTheSpecialListPictureNumbersAreNotLookedUp() =>
        Assert.Empty(DailyBonusTableCheck.FindProblems(Table(Mixed(1, 10011)), null));

    /// <summary>
    /// Expected messages are given in full and in table order, since the test compares the whole
    /// sequence. Lists of 1 and of 8 rewards are both refused, as only 7 will do.
    /// </summary>
    public static TheoryData<string, DailyBonusClass, string[]> Malformed => new()
    {
        { "a good table", Table(Mixed(1, 10002)), [] },
        { "no sheets", new DailyBonusClass(), ["the table has no SheetList"] },
        { "a short sheet and a long one", Table(Sheet(1, Ink(1)), Sheet(2, Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))),
            ["sheet 0 does not hold 7 rewards", "sheet 1 does not hold 7 rewards"] },
        { "an unknown reward", Table(Sheet(1, Ink(1), Ink(1), Ink(1), new DailyItemClass { RewordType = "coin" }, Ink(1), Ink(1), Ink(1))), ["sheet 0 stamp 4 has the reward type 'coin'"] },
        // What the sheet copes with is no reason to refuse the table.
        { "ink outside the icons, 10001, a picture twice", Table(Sheet(1, Ink(0), Ink(11), Picture(10001), Picture(10002), Picture(10002), Ink(-1), Ink(1))), [] },
    };

    /// <summary>
    /// A table that FindProblems complains about can still pass here: amounts, repeated pictures
    /// and 10001 are ignored as long as each sheet has seven rewards of a known type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void OnlyATableTheSheetCannotShowIsMalformed(string because, DailyBonusClass table, string[] expected) =>
        Assert.True(expected.SequenceEqual(DailyBonusTableCheck.FindMalformed(table)), because + ": " + string.Join("; ", DailyBonusTableCheck.FindMalformed(table)));
}
