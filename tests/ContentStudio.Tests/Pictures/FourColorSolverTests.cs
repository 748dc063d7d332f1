/*
 * Checks the four-colour solver on graphs given as zero-based adjacency arrays. Complete and
 * OddWheel build the harder graphs, Solve colours them, and IsValid judges the answer. IsValid
 * gets a test of its own on a single edge, because the colouring tests lean on it.
 */
using Nurie.ContentStudio.Pictures.Coloring;

namespace Nurie.ContentStudio.Tests.Pictures;

public sealed class FourColorSolverTests
{
    static int[][] Complete(int n) =>
        [.. Enumerable.Range(0, n).Select(v => Enumerable.Range(0, n).Where(u => u != v).ToArray())];

    // A hub joined to every vertex of a rim of odd length needs all four colours.
    static int[][] OddWheel(int rim)
    {
        var graph = new List<int>[rim + 1];
        for (var i = 0; i <= rim; i++) graph[i] = [];
        for (var i = 1; i <= rim; i++)
        {
            // The rim closes on itself: with rim 7, vertex 3 gives 4 and vertex 7 gives 7 % 7 + 1
            // = 1. Vertex 0 is the hub.
            var next = i % rim + 1;
            graph[i].AddRange([0, next]);
            graph[next].Add(i);
            graph[0].Add(i);
        }
        return [.. graph.Select(l => l.Distinct().ToArray())];
    }

    public static TheoryData<string, int[][]> Colourable => new()
    {
        { "no edges", [[], [], []] },
        { "complete on four", Complete(4) },
        { "odd wheel", OddWheel(7) },
        { "long path", [.. Enumerable.Range(0, 300).Select(v => new[] { v - 1, v + 1 }.Where(u => u is >= 0 and < 300).ToArray())] },
    };

    [Theory]
    [MemberData(nameof(Colourable))]
    public void FindsAValidColouring(string name, int[][] graph)
    {
        var colors = FourColorSolver.Solve(graph);
        Assert.NotNull(colors);
        Assert.True(FourColorSolver.IsValid(graph, colors), name);
    }

    [Fact]
    public void ReportsThatFiveMutualNeighboursCannotBeColoured() =>
        Assert.Null(FourColorSolver.Solve(Complete(5)));

    [Fact]
    public void UsesEveryColourOnALargeGraph()
    {
        // Two colours alternate round the rim until the 41st vertex needs a third, and the hub
        // then needs a fourth.
        var colors = FourColorSolver.Solve(OddWheel(41))!;
        Assert.Equal(4, colors.Distinct().Count());
    }

    /// <summary>
    /// The two vertices neighbour each other: 0,0 fails as equal, while 4 and -1 fail as outside 0
    /// to 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, false)]
    [InlineData(new[] { 0, 4 }, false)]
    [InlineData(new[] { 0, -1 }, false)]
    [InlineData(new[] { 3, 1 }, true)]
    public void ValidityNeedsDistinctNeighboursInRange(int[] colors, bool valid) =>
        Assert.Equal(valid, FourColorSolver.IsValid([[1], [0]], colors));
}
