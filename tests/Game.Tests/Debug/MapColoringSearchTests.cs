/*
 * Checks the search that gives each region of a map a colour unlike those of the regions it
 * touches. Maps come from the real pictures, from generated planar maps and from small
 * hand-written tables, where contacts[r] lists the regions that region r touches. Solved results
 * go through AssertColouredByTheRule, which asks the game's own clear judgement instead of
 * comparing exact colours. The other tests cover tables without a colouring, restarts after a
 * small budget, reported dead ends, dropped numbers and the partial result of a failure.
 */
using Nurie.Game.Catalog;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Debug;

namespace Nurie.Game.Tests.Debug;

public sealed class MapColoringSearchTests
{
    static TestContent Content => TestContent.Shared;

    // The regions' lists as the clear judgement reads them, with numbers outside the regions left out.
    static int[]?[] InRange(IReadOnlyList<int[]?> contacts) =>
        [.. contacts.Select(l => l is null ? null : l.Where(x => x >= 0 && x < contacts.Count).ToArray())];

    /// <summary>
    /// Colours must lie below both the palette length and 4, so a palette of 6 still allows only 0
    /// to 3. Sorting Order and comparing it with 0 to Count - 1 proves that each region was placed
    /// exactly once.
    /// </summary>
    static void AssertColouredByTheRule(IReadOnlyList<int[]?> contacts, int paletteLength, MapColoringResult result)
    {
        Assert.True(result.IsSolved);
        Assert.True(GameClearJudge.JudgeGameClear(result.ColorNums, InRange(contacts)));
        Assert.All(result.ColorNums, c => Assert.InRange(c, 0, Math.Min(paletteLength, 4) - 1));
        Assert.Equal(Enumerable.Range(0, contacts.Count), result.Order.Order());
    }

    /// <summary>
    /// Taken from the manifest, so a picture added to the content is tested without a change here.
    /// </summary>
    public static TheoryData<int> PictureNumbers => [.. Content.Manifest.Pictures.Select(p => p.NurieNum)];

    [Theory]
    [MemberData(nameof(PictureNumbers))]
    public void EveryPictureOfTheContentIsColouredByTheRule(int nurieNum)
    {
        int regions = Content.Picture(nurieNum).RegionCount;
        var contacts = TouchingRegionsTable.Parse(Content.ReadText(nurieNum, NurieAssetAddresses.TouchingRegions(nurieNum)), regions).Neighbours;

        var result = MapColoringSearch.Solve(contacts, 4);

        AssertColouredByTheRule(contacts, 4, result);
        // Four colours suffice for these maps without any restart: the first budget is never used up.
        Assert.Equal(0, result.Restarts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A120RegionMapNumberedInRandomOrderIsColoured(int seed)
    {
        // Four colours are enough for any planar map, so an unsolved result here means that the
        // search missed a colouring. The grid is 12 by 10, which gives the 120 regions.
        foreach (var contacts in new[] { PlanarMaps.Stacked(120, seed), PlanarMaps.TriangulatedGrid(12, 10, seed) })
            AssertColouredByTheRule(contacts, 4, MapColoringSearch.Solve(contacts, 4));
    }

    [Fact]
    public void ALargePictureNumberedInRandomOrderIsColoured()
    {
        var picture = Content.LargestPicture;
        var contacts = TouchingRegionsTable.Parse(Content.ReadText(picture.NurieNum, NurieAssetAddresses.TouchingRegions(picture.NurieNum)), picture.RegionCount).Neighbours;
        // Another numbering may lead to other colours, so each result is checked against the rule
        // and not against a fixed answer.
        for (int seed = 1; seed <= 5; seed++)
        {
            var shuffled = PlanarMaps.Shuffled(contacts, seed);
            AssertColouredByTheRule(shuffled, 4, MapColoringSearch.Solve(shuffled, 4));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABudgetTooSmallForTheFirstTriesRestartsAndStillColoursTheMap(int seed)
    {
        var contacts = PlanarMaps.TriangulatedGrid(20, 15, seed);

        var result = MapColoringSearch.Solve(contacts, 4, null, firstBudget: 10);

        // Shows that the budget of 10 really ran out; otherwise the test could pass without a
        // single restart.
        Assert.True(result.Restarts > 0);
        AssertColouredByTheRule(contacts, 4, result);
    }

    [Fact]
    public void RestartsStillProveThatATableHasNoColouring()
    {
        // Region 0 is a hub touching 1 to 5, which form a ring. A ring of five needs three colours
        // and the hub a fourth, so three can never do. Restarting must still end in that answer
        // and not go on forever.
        int[]?[] wheel = [[1, 2, 3, 4, 5], [0, 2, 5], [0, 1, 3], [0, 2, 4], [0, 3, 5], [0, 4, 1]];

        var result = MapColoringSearch.Solve(wheel, 3, null, firstBudget: 10);

        Assert.False(result.IsSolved);
        Assert.True(result.Restarts > 0);
    }

    /// <summary>
    /// Each row holds a label shown on failure, the contacts and the palette length. A null list
    /// means no neighbours, touching named by one side binds both, and a repeated or out-of-range
    /// number (2 twice, 7, -1, -5) must not stop the search.
    /// </summary>
    public static TheoryData<string, int[]?[], int> Colourable => new()
    {
        { "no regions", [], 4 },
        { "no neighbour lists at all", [null, null, null], 4 },
        { "a chain", [[1], [0, 2], [1, 3], [2]], 4 },
        { "a chain with two colours", [[1], [0, 2], [1, 3], [2]], 2 },
        { "an odd ring with three colours", [[1, 4], [0, 2], [1, 3], [2, 4], [3, 0]], 3 },
        { "a wheel of five around a hub", [[1, 2, 3, 4, 5], [0, 2, 5], [0, 1, 3], [0, 2, 4], [0, 3, 5], [0, 4, 1]], 4 },
        { "four regions all touching", [[1, 2, 3], [0, 2, 3], [0, 1, 3], [0, 1, 2]], 4 },
        { "touching named by one side only", [[1, 2, 3], [2, 3], [3], []], 4 },
        { "numbers outside the regions", [[1, 7, -1], [0, 2, 2], [1, -5]], 4 },
        { "one colour and no touching", [[], [], []], 1 },
        { "more palette colours than buttons", [[1], [0]], 6 },
    };

    [Theory]
    [MemberData(nameof(Colourable))]
    public void AColourableTableIsColouredByTheRule(string table, int[]?[] contacts, int paletteLength)
    {
        var result = MapColoringSearch.Solve(contacts, paletteLength);

        Assert.True(result.IsSolved, table);
        AssertColouredByTheRule(contacts, paletteLength, result);
    }

    /// <summary>
    /// A region that names itself can never differ from its neighbour, and an empty palette fails
    /// as soon as there is a region to colour.
    /// </summary>
    public static TheoryData<string, int[]?[], int> NotColourable => new()
    {
        { "five regions all touching", PlanarMaps.Clique(5), 4 },
        { "four regions all touching, three colours", PlanarMaps.Clique(4), 3 },
        { "an odd ring with two colours", [[1, 4], [0, 2], [1, 3], [2, 4], [3, 0]], 2 },
        { "a region that names itself", [[0], []], 4 },
        { "no palette", [[], []], 0 },
    };

    [Theory]
    [MemberData(nameof(NotColourable))]
    public void ATableWithoutAColouringIsReportedWithoutAnException(string table, int[]?[] contacts, int paletteLength)
    {
        var result = MapColoringSearch.Solve(contacts, paletteLength);

        // A failure still gives one colour number per region, so ColorNums can be indexed by
        // region either way, while Order is left empty.
        Assert.False(result.IsSolved, table);
        Assert.Empty(result.Order);
        Assert.Equal(contacts.Length, result.ColorNums.Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void FiveTouchingRegionsInsideALargeMapAreFoundOut(int touchingTheMap)
    {
        var map = PlanarMaps.Stacked(295, 7).Select(l => l.ToList()).ToList();
        // Five new regions that all touch each other; the first few of them also touch the map.
        int first = map.Count;
        // With first at 295, the region for a = 1 lists 295, 297, 298 and 299: the whole group but
        // itself. The group alone needs five colours, however loosely it is tied to the map.
        for (int a = 0; a < 5; a++) map.Add([.. Enumerable.Range(first, 5).Where(b => b != first + a)]);
        // Each link is entered on both sides, as in the lists of the map itself.
        for (int a = 0; a < touchingTheMap; a++)
        {
            map[first + a].Add(a);
            map[a].Add(first + a);
        }
        int[]?[] contacts = [.. map.Select(l => l.ToArray())];

        Assert.False(MapColoringSearch.Solve(contacts, 4).IsSolved);
    }

    [Fact]
    public void AnOddWheelWithThreeColoursIsSearchedToItsEndAndEachDeadEndHeard()
    {
        int[]?[] wheel = [[1, 2, 3, 4, 5], [0, 2, 5], [0, 1, 3], [0, 2, 4], [0, 3, 5], [0, 4, 1]];
        var exhausted = new List<int>();

        var result = MapColoringSearch.Solve(wheel, 3, exhausted.Add);

        Assert.False(result.IsSolved);
        // The callback must be called once for each backtrack counted. The check after this one
        // rules out a match of 0 with 0.
        Assert.Equal(result.Backtracks, exhausted.Count);
        Assert.NotEmpty(exhausted);
    }

    [Fact]
    public void NumbersOutsideTheRegionsAreReportedWithTheirPlace()
    {
        var result = MapColoringSearch.Solve([[1, 7], [0, -1, 2], [1]], 4);

        // A dropped entry holds the region, the index in its list and the number found there: the
        // 7 at index 1 of region 0, then the -1 at index 1 of region 1.
        Assert.Equal([new DroppedNeighbour(0, 1, 7), new DroppedNeighbour(1, 1, -1)], result.Dropped);
    }

    [Fact]
    public void AFreshRegionTriesTheSecondPaletteColourFirst()
    {
        // The middle region touches most, so it is taken first, then its two neighbours.
        var result = MapColoringSearch.Solve([[1], [0, 2], [1]], 4);

        Assert.Equal(1, result.Order[0]);
        // Region 1 takes colour 1 while nothing around it is coloured. That bars 1 for both ends,
        // which share 0 because they do not touch each other.
        Assert.Equal([0, 1, 0], result.ColorNums);
    }

    [Fact]
    public void TheFailureKeepsTheDeepestPartialColouringAndItKeepsTheRule()
    {
        int[][] wheel = [[1, 2, 3, 4, 5], [0, 2, 5], [0, 1, 3], [0, 2, 4], [0, 3, 5], [0, 4, 1]];

        var colors = MapColoringSearch.Solve(wheel, 3).ColorNums;

        // Five is the most that three colours can reach here: without one ring region the other
        // four form a chain that alternates two colours, and the hub takes the third.
        Assert.Equal(5, colors.Count(c => c >= 0));
        // A region left uncoloured has a negative number and is skipped; a coloured one must
        // differ from each region it lists.
        for (int r = 0; r < wheel.Length; r++)
            Assert.All(wheel[r], x => Assert.True(colors[r] < 0 || colors[r] != colors[x]));
    }
}
