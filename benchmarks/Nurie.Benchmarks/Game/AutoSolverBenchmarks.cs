using BenchmarkDotNet.Attributes;
using Nurie.Game.Catalog;
using Nurie.Game.Debug;

namespace Nurie.Benchmarks.Game;

/// <summary>
/// The auto-solver's search alone, as one tap of the debug button runs it: maps of 300 regions numbered in
/// random order, and the content's largest picture in its own and in a random numbering.
/// </summary>
[TailColumns]
public class AutoSolverBenchmarks
{
    int[]?[] _contacts = [];

    [Params("stacked 300", "triangulated grid 300", "largest picture", "largest picture renumbered")]
    public string Map { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        _contacts = Map switch
        {
            "stacked 300" => PlanarMaps.Stacked(300, 1),
            "triangulated grid 300" => PlanarMaps.TriangulatedGrid(20, 15, 1),
            _ => LargestPicture(Map.EndsWith("renumbered", StringComparison.Ordinal)),
        };
        var result = MapColoringSearch.Solve(_contacts, 4);
        Console.WriteLine($"// {Map}: {_contacts.Length} regions, solved {result.IsSolved}, {result.Steps} steps, {result.Backtracks} backtracks, {result.Restarts} restarts");
    }

    static int[]?[] LargestPicture(bool renumbered)
    {
        var content = TestContent.Shared;
        var picture = content.LargestPicture;
        var contacts = TouchingRegionsTable.Parse(content.ReadText(picture.NurieNum, NurieAssetAddresses.TouchingRegions(picture.NurieNum)), picture.RegionCount).Neighbours;
        return renumbered ? PlanarMaps.Shuffled(contacts, 1) : [.. contacts];
    }

    [Benchmark]
    public bool Search() => MapColoringSearch.Solve(_contacts, 4).IsSolved;
}
