/*
 * Checks TouchingRegionsTable.Parse, which reads one "label:n/n" line per region and gives each
 * region's neighbours as zero-based indices. The outcome is Parsed, WrongLineCount or Malformed.
 * In the last two each region still has a list, but an empty one, so Neighbours can be indexed by
 * region whatever the outcome. A malformed table carries a failure text, while a wrong line count
 * is only logged.
 */
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

public sealed class TouchingRegionsTableTests
{
    /// <summary>
    /// Each expected index is the text's number minus one: "1:2/3" gives [1, 2] for region 0.
    /// </summary>
    public static TheoryData<string, string, int, int[][]> Parsed => new()
    {
        { "three mutually touching regions", "1:2/3\n2:1/3\n3:1/2\n", 3, [[1, 2], [0, 2], [0, 1]] },
        { "a carriage return before each line feed", "1:2/3\r\n2:1\r\n3:1\r\n", 3, [[1, 2], [0], [0]] },
        { "an empty part after ':' touches none", "1:\n2:3\n3:2\n", 3, [[], [2], [1]] },
        { "labels are ignored, line order decides", "9:3/8\n1:\n5:\n4:\n3:\n2:\n1:\n7:1\n", 8, [[2, 7], [], [], [], [], [], [], [0]] },
        { "numbers keep the text's order", "1:3/2\n2:1\n3:1\n", 3, [[2, 1], [0], [0]] },
        { "white space around a line", "  1:2 \n\t2:1\n", 2, [[1], [0]] },
        { "no regions, one empty piece", "", 0, [] },
    };

    [Theory]
    [MemberData(nameof(Parsed))]
    public void EachLineGivesItsRegionsNeighboursAsZeroBasedIndices(string because, string text, int regionCount, int[][] expected)
    {
        var result = TouchingRegionsTable.Parse(text, regionCount);

        Assert.True(result.Outcome == TouchingRegionsOutcome.Parsed, because);
        Assert.Equal(expected, result.Neighbours);
        Assert.Null(result.FailureText);
        Assert.Empty(result.ErrorLogLines);
    }

    /// <summary>
    /// Lines are counted by their line feeds, so the first text, whose last line has none, counts 2
    /// against 3 regions. The log puts the region count first.
    /// </summary>
    [Theory]
    [InlineData("1:2/3\n2:1/3\n3:1/2", 3, "3 , 2")]
    [InlineData("1:2\n2:1\n\n", 2, "2 , 3")]
    [InlineData("1:2\n2:1\n", 3, "3 , 2")]
    public void AWrongLineCountLogsTwoErrorsAndLeavesEveryRegionAlone(string text, int regionCount, string counts)
    {
        var result = TouchingRegionsTable.Parse(text, regionCount);

        Assert.Equal(TouchingRegionsOutcome.WrongLineCount, result.Outcome);
        Assert.Equal(["パーツ数 と info数 が 異なります", counts], result.ErrorLogLines);
        Assert.Null(result.FailureText);
        Assert.Equal(regionCount, result.Neighbours.Count);
        Assert.All(result.Neighbours, Assert.Empty);
    }

    /// <summary>
    /// A bad number costs only itself: with two regions, "1:-1/2/99" loses -1 and 99 and keeps 2 as
    /// index 1. The log names the number as written in the text.
    /// </summary>
    [Theory]
    [InlineData("1:0/2\n2:1\n", new[] { 1 }, 0)]
    [InlineData("1:2/3\n2:1\n", new[] { 1 }, 3)]
    [InlineData("1:-1/2/99\n2:1\n", new[] { 1 }, -1)]
    public void ANumberOutsideTheRegionsIsDroppedAndLogged(string text, int[] firstRegion, int droppedNumber)
    {
        var result = TouchingRegionsTable.Parse(text, 2);

        Assert.Equal(TouchingRegionsOutcome.Parsed, result.Outcome);
        Assert.Equal(firstRegion, result.Neighbours[0]);
        Assert.Contains(result.ErrorLogLines, line => line.Contains("region " + droppedNumber + ","));
        Assert.All(result.Neighbours.SelectMany(n => n), i => Assert.InRange(i, 0, 1));
    }

    /// <summary>
    /// An empty number between or after slashes is malformed, unlike an empty part right after the
    /// colon, which means no neighbours.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("1-2\n2:1\n")]
    [InlineData("1:2/x\n2:1\n")]
    [InlineData("1:2/\n2:1\n")]
    [InlineData("1:2//1\n2:1\n")]
    [InlineData("1:2.0\n2:1\n")]
    [InlineData("1:99999999999\n2:1\n")]
    public void AMalformedLineFailsTheTableWithTheFramesText(string? text)
    {
        var result = TouchingRegionsTable.Parse(text, 2);

        Assert.Equal(TouchingRegionsOutcome.Malformed, result.Outcome);
        Assert.Equal("waku image data load error.", result.FailureText);
        Assert.Equal(2, result.Neighbours.Count);
        Assert.All(result.Neighbours, Assert.Empty);
        Assert.Single(result.ErrorLogLines);
    }
}
