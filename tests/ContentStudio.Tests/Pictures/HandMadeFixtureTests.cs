/*
 * Pins the generator to a drawing small enough to work out by hand, and checks that PictureChecks
 * rejects bad data with a message naming the picture. The first test runs the whole path from
 * drawing to tables and images. The others call single checks directly with data broken on
 * purpose.
 */
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Pictures.Coloring;
using Nurie.ContentStudio.Pictures.Imaging;
using Nurie.ContentStudio.Pictures.Subjects;

namespace Nurie.ContentStudio.Tests.Pictures;

public sealed class HandMadeFixtureTests
{
    /// <summary>
    /// The squares share the edge at x = 500, so they touch each other as well as the paper around
    /// them.
    /// </summary>
    static readonly SubjectDrawing TwoSquares = SubjectDrawing.Of("two-squares", "しかく", PictureKind.Pattern, 3, s =>
    {
        s.Rect(100, 300, 400, 400);
        s.Rect(500, 300, 400, 400);
    });

    [Fact]
    public void TwoSquaresSideBySideGiveTheirTablesAndImages()
    {
        var generator = new PictureGenerator([TwoSquares]);
        var picture = generator.Generate(5, generator.Subjects[0], seed: 1, withClearFrame: false);

        // Paper first (its first pixel comes first row by row), then the left square, then the right one.
        Assert.Equal(3, picture.RegionCount);
        Assert.Equal("1:2/3\n2:1/3\n3:1/2\n", picture.Text("json/nurieBlockPartsInfo5.txt"));
        var positions = picture.Text("json/nurieBlockPartsPosData5.txt").Split('/');
        Assert.Equal(3, positions.Length);
        Assert.StartsWith("1:10,10", positions[0]);
        // All three regions touch one another, so no two may share a colour.
        Assert.Equal(3, picture.Solution.Distinct().Count());

        var (_, w, h) = Png.Decode(picture.NurieAssets["images/blockParts/blockParts2.png"]);
        // A design unit is 0.58 pixels here, so 400 units make 232. The lines take up to 6 pixels
        // of that, leaving 226 to 232.
        var side = 400 * 0.58f;
        Assert.InRange(w, side - 6, side);
        Assert.InRange(h, side - 6, side);
        // The left square's bottom edge sits 300 design units above the frame's inner bottom edge.
        var y = float.Parse(positions[1].Split(',')[1], System.Globalization.CultureInfo.InvariantCulture);
        // 300 units are 174 pixels; with the 10 pixel margin the edge lies at 184, and the line
        // may lift it as far as 189.
        Assert.InRange(y, 10 + 300 * 0.58f, 10 + 300 * 0.58f + 5);
    }

    [Fact]
    public void AGraphWithoutFourColoringFailsNamingThePicture()
    {
        int[][] five = [.. Enumerable.Range(0, 5).Select(v => Enumerable.Range(0, 5).Where(u => u != v).ToArray())];
        var e = Assert.Throws<InvalidOperationException>(() => PictureChecks.RequireFourColoring("picture 9 (star)", five));
        Assert.Contains("picture 9 (star)", e.Message);
    }

    [Fact]
    public void ARegionWithoutOpaquePixelFailsNamingIt()
    {
        var e = Assert.Throws<InvalidOperationException>(() => PictureChecks.RequireTappable("picture 3 (cat)", [true, false]));
        // The second flag is false, and messages count regions from 1, hence region 2.
        Assert.Contains("picture 3 (cat): region 2", e.Message);
        // Alpha 254 is not opaque enough, and the white colour of that pixel does not help it.
        Assert.False(PictureChecks.HasOpaquePixel([255, 255, 255, 254, 0, 0, 0, 0]));
    }

    /// <summary>
    /// Each row spoils one table and leaves the other two correct, so only the named defect can
    /// cause the refusal.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenTables => new()
    {
        { "positions with a trailing slash", "1:0,0/2:5,5/", "1,2,3\n4,5,6\n7,8,9\n1,1,1", "1:2\n2:1\n" },
        { "palette with a final line feed", "1:0,0/2:5,5", "1,2,3\n4,5,6\n7,8,9\n1,1,1\n", "1:2\n2:1\n" },
        { "touching without its final line feed", "1:0,0/2:5,5", "1,2,3\n4,5,6\n7,8,9\n1,1,1", "1:2\n2:1" },
        { "one-sided neighbour", "1:0,0/2:5,5", "1,2,3\n4,5,6\n7,8,9\n1,1,1", "1:2\n2:\n" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void TablesThatDoNotReadBackFailNamingThePicture(string why, string positions, string palette, string touching)
    {
        Rgb[] colors = [new(1, 2, 3), new(4, 5, 6), new(7, 8, 9), new(1, 1, 1)];
        int[][] neighbours = [[1], [0]];
        var e = Assert.Throws<InvalidOperationException>(() => PictureChecks.RequireTablesReadBack(
            "picture 4 (dog)", positions, palette, touching, [(0f, 0f), (5f, 5f)], colors, neighbours));
        Assert.True(e.Message.StartsWith("picture 4 (dog)", StringComparison.Ordinal), why + ": " + e.Message);
    }
}
