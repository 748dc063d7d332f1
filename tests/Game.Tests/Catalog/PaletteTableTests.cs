/*
 * Checks how PaletteTable.Parse turns lines of three numbers into colours, one per line, with each
 * number divided by 255 and an alpha of 1. A single bad line fails the whole table with one fixed
 * text, and Unloaded gives the colours used when there is no palette.
 */
using System.Numerics;
using Nurie.Game.Catalog;
using Nurie.Game.Tests.Foundation;

namespace Nurie.Game.Tests.Catalog;

public sealed class PaletteTableTests
{
    [Fact]
    public void FourLinesGiveFourOpaqueColoursOutOf255()
    {
        // German writes decimals with a comma, the character that separates the numbers here, so
        // the result must not depend on the current culture.
        using var culture = new CultureScope("de-DE");

        var result = PaletteTable.Parse("255,80,80\n80,160,255\n255,220,60\n0,0,0");

        Assert.True(result.IsSuccess);
        Assert.Equal(
            [new(1f, 80 / 255f, 80 / 255f, 1f), new(80 / 255f, 160 / 255f, 1f, 1f), new(1f, 220 / 255f, 60 / 255f, 1f), new Vector4(0, 0, 0, 1)],
            result.Value!);
    }

    /// <summary>
    /// The count is not fixed at four, and both carriage returns and spaces around a number are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("1,2,3\n4,5,6\n7,8,9\n10,11,12\n13,14,15", 5)]
    [InlineData("1,2,3", 1)]
    [InlineData("1,2,3\r\n4,5,6\r\n7,8,9\r\n10,11,12", 4)]
    [InlineData(" 1, 2 ,3\n4,5,6", 2)]
    public void ThePaletteHasAsManyColoursAsLines(string text, int count) =>
        Assert.Equal(count, PaletteTable.Parse(text).Value!.Length);

    /// <summary>
    /// A line feed at the end fails too, because it leaves an empty last line; so does an empty
    /// line in the middle.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1,2,3\n4,5,6\n7,8,9\n10,11,12\n")]
    [InlineData("1,2,3\n\n7,8,9")]
    [InlineData("1,2")]
    [InlineData("1,2,3,4")]
    [InlineData("1,2,256")]
    [InlineData("1,-2,3")]
    [InlineData("1,2.5,3")]
    [InlineData("1,2,x")]
    [InlineData("1;2;3")]
    public void ALineThatIsNotThreeWholeNumbersFromZeroTo255FailsTheTable(string? text)
    {
        var result = PaletteTable.Parse(text);

        Assert.False(result.IsSuccess);
        Assert.Equal("color data load error.", result.FailureText);
    }

    [Fact]
    public void WithoutAPaletteTheGameHasFourTransparentBlacks() =>
        Assert.Equal(new Vector4[4], PaletteTable.Unloaded());
}
