/*
 * Both benchmarks work on text that the global setup builds once and keeps in fields, so
 * generating and serializing the input stays outside the measurement. PictureTables parses the
 * positions first because their count is an argument of the touching-regions parse. The gallery
 * benchmark filters the serialized list for one fixed server day, so the result does not depend on
 * the date of the run. Each returns a number taken from its results, which keeps the work from
 * being optimised away.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Data;
using Nurie.Game.Catalog;

namespace Nurie.Benchmarks.Catalog;

/// <summary>
/// The plain catalog rules at their largest: the three tables of a 250-region picture, and a normal list of
/// 100 galleries of ten read, filtered and written for its local copy.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CatalogRulesBenchmarks
{
    const int RegionCount = 250;
    const int GalleryCount = 100;
    static readonly DateTime ServerDay = new(2023, 8, 1);

    string _positions = null!;
    string _palette = null!;
    string _touching = null!;
    string _galleryList = null!;

    [GlobalSetup]
    public void Setup()
    {
        var inv = CultureInfo.InvariantCulture;
        // Region 2 becomes "2:5,2.5". The invariant culture matters because a decimal comma would
        // clash with the comma between the two coordinates.
        _positions = string.Join("/", Enumerable.Range(1, RegionCount).Select(k => string.Create(inv, $"{k}:{k * 2.5},{k * 1.25}")));
        _palette = "255,80,80\n80,160,255\n255,220,60\n90,200,120";
        // Neighbours outside 1 to 250 are dropped, so region 1 gives "1:2/8" and region 250 gives
        // "250:249".
        _touching = string.Concat(Enumerable.Range(1, RegionCount).Select(k =>
            string.Create(inv, $"{k}:{string.Join("/", new[] { k - 1, k + 1, k + 7 }.Where(n => n >= 1 && n <= RegionCount))}\n")));
        // Picture numbers run on across galleries: gallery 3, position 4 is 24. Only gallery 100
        // is dated the day after ServerDay.
        var stage = new StageClass
        {
            StageType = "normal",
            PlayType = "",
            GalleryList = [.. Enumerable.Range(1, GalleryCount).Select(g => new GalleryClass
            {
                GalleryNum = g,
                DspGalleryNum = g,
                GalleryType = "normal",
                NurieInfoList = [.. Enumerable.Range(1, 10).Select(p => new NurieInfoClass
                {
                    PosNum = p,
                    NurieNum = (g - 1) * 10 + p,
                    NurieName = "りんご",
                    BGColorStrArr = ["255,240,200,255", "40,40,40,255"],
                    ReleaseDateTime = g == GalleryCount ? "2023-08-02T00:00:00" : "2023-08-01T00:00:00",
                })],
            })],
        };
        _galleryList = JsonRecords.Serialize(stage);
    }

    [Benchmark]
    public int PictureTables()
    {
        var positions = PositionsTable.Parse(_positions).Value!;
        var palette = PaletteTable.Parse(_palette).Value!;
        var touching = TouchingRegionsTable.Parse(_touching, positions.Length);
        return positions.Length + palette.Length + touching.Neighbours.Count;
    }

    [Benchmark]
    public int GalleryListReadFilteredAndWritten() =>
        GalleryListText.ReadDownloaded(_galleryList, "normal", ServerDay).LocalCopyJson!.Length;
}
