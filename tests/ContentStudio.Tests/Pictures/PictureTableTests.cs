/*
 * Fixes the text format of the three picture tables from both sides: what PictureTableParser
 * accepts and what PictureTables writes. Files count regions from 1 while the code counts from 0,
 * so both sides shift by one.
 */
using System.Globalization;
using Nurie.ContentStudio.Pictures.Coloring;
using Nurie.ContentStudio.Pictures.Tables;

namespace Nurie.ContentStudio.Tests.Pictures;

public sealed class PictureTableTests
{
    [Fact]
    public void PositionsAreCutAtSlashesWithLabelsIgnored()
    {
        var positions = PictureTableParser.Positions("1:10,20/7:110,20/3:10.5,120");
        Assert.Equal([(10f, 20f), (110f, 20f), (10.5f, 120f)], positions);
    }

    /// <summary>
    /// The line's place decides the region, so labels 9 and 5 are ignored. Nothing after the colon
    /// gives an empty list, 3/8 becomes 2,7 even though only two regions exist, and carriage
    /// returns do no harm.
    /// </summary>
    [Theory]
    [InlineData("1:2/3\n2:1/3\n3:1/2\n", 3, "1,2|0,2|0,1")]
    [InlineData("1:\n2:3/8\n", 2, "|2,7")]
    [InlineData("9:2\r\n5:1\r\n", 2, "1|0")]
    public void TouchingLinesFollowLineOrderAndGiveZeroBasedNumbers(string text, int regions, string expected)
    {
        var touching = PictureTableParser.Touching(text, regions)!;
        Assert.Equal(expected, string.Join('|', touching.Select(l => string.Join(',', l))));
    }

    /// <summary>
    /// Two regions need exactly two line feeds; these texts have one and three.
    /// </summary>
    [Theory]
    [InlineData("1:2\n2:1", 2)]
    [InlineData("1:2\n2:1\n\n", 2)]
    public void TouchingTextWithTheWrongNumberOfLineFeedsGivesNoNeighbours(string text, int regions) =>
        Assert.Null(PictureTableParser.Touching(text, regions));

    [Fact]
    public void PaletteHasOneColourPerPiece()
    {
        Assert.Equal(5, PictureTableParser.Palette("1,2,3\n4,5,6\n7,8,9\n10,11,12\n13,14,15").Count);
        // A final line feed would make an empty fifth colour that the game cannot read.
        Assert.Throws<FormatException>(() => PictureTableParser.Palette("1,2,3\n4,5,6\n7,8,9\n10,11,12\n"));
    }

    [Fact]
    public void WrittenTablesReadBackUnderAnyCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes 12.5 as 12,5, which would clash with the comma between x and y if the
        // writer followed the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            (float, float)[] positions = [(0f, 0f), (12.5f, 300f), (599f, 1.25f)];
            var text = PictureTables.Positions(positions);
            Assert.Equal("1:0,0/2:12.5,300/3:599,1.25", text);
            Assert.Equal(positions, PictureTableParser.Positions(text));

            Rgb[] palette = [new(255, 80, 80), new(80, 160, 255), new(255, 220, 60), new(90, 200, 120)];
            Assert.Equal("255,80,80\n80,160,255\n255,220,60\n90,200,120", PictureTables.Palette(palette));

            // The lists are written as given: region 2 stays empty although region 1 names it.
            int[][] touching = [[1, 2], [], [0]];
            Assert.Equal("1:2/3\n2:\n3:1\n", PictureTables.Touching(touching));
        }
        finally
        {
            // Restored even after a failed assertion, so later code does not inherit the German
            // culture.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
