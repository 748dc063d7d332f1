/*
 * Checks how PositionsTable.Parse turns slash-separated "label:x,y" entries into one Vector2 per
 * region. An entry's place decides its region and the label is ignored, so entry 0 belongs to
 * region 1. One bad entry fails the whole table, which then has no value but a fixed dialog text
 * and a detail.
 */
using System.Numerics;
using Nurie.Game.Catalog;
using Nurie.Game.Tests.Foundation;

namespace Nurie.Game.Tests.Catalog;

public sealed class PositionsTableTests
{
    [Theory]
    [InlineData("1:10,20/2:110,20/3:10,120", new[] { 10f, 20f, 110f, 20f, 10f, 120f })]
    [InlineData("7:10,20/3:5,6", new[] { 10f, 20f, 5f, 6f })]
    [InlineData(":1.5,-2.25", new[] { 1.5f, -2.25f })]
    [InlineData("1: 3 , 4 ", new[] { 3f, 4f })]
    [InlineData("1:1e2,0.5", new[] { 100f, 0.5f })]
    public void EntryIIsRegionIPlusOneWhateverItsLabel(string text, float[] xy)
    {
        // French writes decimals with a comma, so a parse that followed the machine's culture
        // would misread "1.5,-2.25".
        using var culture = new CultureScope("fr-FR");

        var result = PositionsTable.Parse(text);

        Assert.True(result.IsSuccess);
        var expected = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]));
        Assert.Equal(expected, result.Value);
    }

    /// <summary>
    /// Nothing is skipped or repaired: a trailing slash leaves an empty entry and 1e39 is too large
    /// for a float, and both fail the table.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1:10,20/")]
    [InlineData("1:10,20/2")]
    [InlineData("10,20")]
    [InlineData("1:10")]
    [InlineData("1:10,20,30")]
    [InlineData("1:10;20")]
    [InlineData("1:1,5,2")]
    [InlineData("1:x,2")]
    [InlineData("a:b:1,2")]
    [InlineData("1:NaN,2")]
    [InlineData("1:1,Infinity")]
    [InlineData("1:1e39,2")]
    public void AMalformedEntryFailsTheTableWithItsDialogText(string? text)
    {
        var result = PositionsTable.Parse(text);

        Assert.False(result.IsSuccess);
        Assert.Equal("json load error.", result.FailureText);
        Assert.Null(result.Value);
        Assert.NotNull(result.Detail);
    }

    [Fact]
    public void AHundredAndTwentyEntriesGiveAHundredAndTwentyRegions()
    {
        var text = string.Join("/", Enumerable.Range(1, 120).Select(k => k + ":" + k + ".5," + (2 * k)));

        var positions = PositionsTable.Parse(text).Value!;

        Assert.Equal(120, positions.Length);
        Assert.Equal(new Vector2(120.5f, 240f), positions[119]);
    }
}
