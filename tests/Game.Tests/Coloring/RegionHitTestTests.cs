using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class RegionHitTestTests
{
    // Rows top first: '#' alpha 255, '+' alpha 254 (an anti-aliased edge), '.' transparent.
    static readonly Image Mask = MaskOf("...#", ".+##", "#...");

    [Theory]
    [InlineData(0.4f, 0.4f, true)]     // the lower-left pixel: y counts upwards
    [InlineData(0.4f, 2.4f, false)]
    [InlineData(3.2f, 0.4f, false)]    // opaque only when read from the top
    [InlineData(0f, 0.4f, false)]      // on the left edge: strictly inside only
    [InlineData(0.4f, 0f, false)]
    [InlineData(4f, 1f, false)]        // on the right edge
    [InlineData(3.2f, 3f, false)]      // on the top edge
    [InlineData(1f, 1f, false)]        // alpha 254 never hits
    [InlineData(1.4f, 1.2f, false)]
    [InlineData(1.5f, 1.2f, true)]     // halves round to the even pixel: 2
    [InlineData(2.5f, 1.2f, true)]     // 2 again
    [InlineData(0.5f, 1.2f, false)]    // 0, transparent
    [InlineData(3.7f, 1.2f, true)]     // rounds to column 4, kept at 3
    [InlineData(3.2f, 2.7f, true)]     // rounds to row 3, kept at 2
    [InlineData(float.NaN, 1f, false)]
    public void APixelHitsOnlyWhenFullyOpaque(float x, float y, bool hit) =>
        Assert.Equal(hit, RegionHitTest.IsOpaqueAt(Mask, 4f, 3f, new Vector2(x, y)));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 3f)]
    [InlineData(4f, 0f)]
    [InlineData(float.NaN, 3f)]
    public void AnAreaWithoutExtentNeverHits(float width, float height) =>
        Assert.False(RegionHitTest.IsOpaqueAt(Mask, width, height, new Vector2(0.4f, 0.4f)));

    [Fact]
    public void ARectangleLargerThanItsImageReadsTheEdgePixels() =>
        Assert.True(RegionHitTest.IsOpaqueAt(Mask, 8f, 6f, new Vector2(7.9f, 5.9f)));

    [Theory]
    [InlineData(12.2f, 11.2f, 0)]      // region 0 is opaque there and comes first
    [InlineData(11.2f, 11.2f, 1)]      // region 0's edge pixel is partly transparent: region 1 below takes it
    [InlineData(10.4f, 12.4f, 1)]
    [InlineData(16.5f, 12.2f, 2)]      // only region 2's rectangle holds the point
    [InlineData(14.5f, 12.2f, null)]   // inside region 2's rectangle on a transparent pixel
    [InlineData(30f, 30f, null)]
    public void TheFirstRegionInOrderThatIsOpaqueUnderThePointWins(float x, float y, int? expected)
    {
        RegionHitArea[] regions =
        [
            new(new Rect(10f, 10f, 4f, 3f), Mask),
            new(new Rect(10f, 10f, 4f, 3f), Image.Filled(4, 3, Color32.White)),
            new(new Rect(14f, 11f, 4f, 3f), MaskOf("....", "..##", "....")),
        ];
        Assert.Equal(expected, RegionHitTest.HitTest(regions, new Vector2(x, y)));
    }

    internal static Image MaskOf(params string[] rowsTopFirst)
    {
        var image = new Image(rowsTopFirst[0].Length, rowsTopFirst.Length);
        for (int y = 0; y < rowsTopFirst.Length; y++)
            for (int x = 0; x < rowsTopFirst[y].Length; x++)
                image.SetPixel(x, y, Color32.White.WithAlpha(rowsTopFirst[y][x] switch { '#' => 255, '+' => 254, _ => 0 }));
        return image;
    }
}
