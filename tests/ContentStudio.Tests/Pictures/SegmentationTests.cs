/*
 * Checks how line art is cut into regions and which regions count as neighbours. Each test draws a
 * small sketch, Cut runs it through rendering, segmentation and touch finding, and RegionAt finds
 * a region by a point inside it, so no test depends on the numbering order. Region labels start at
 * 1 and 0 means line, while the touching lists count from 0, hence the many - 1.
 */
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Pictures.Drawing;
using Nurie.ContentStudio.Pictures.Segmentation;

namespace Nurie.ContentStudio.Tests.Pictures;

public sealed class SegmentationTests
{
    /// <summary>
    /// Uses the play frame and the generator's own limits for area, distance and contacts, so a
    /// change to those constants is felt here too.
    /// </summary>
    static (RegionMap Map, int[][] Touching) Cut(Action<Sketch> draw)
    {
        var sketch = new Sketch();
        draw(sketch);
        var frame = FrameGeometry.Play;
        var coverage = LineArtRenderer.Coverage(sketch, frame);
        var map = RegionSegmenter.Segment(coverage, frame.SizePixels, frame.SizePixels, PictureGenerator.MinRegionPixels);
        return (map, TouchFinder.Find(map, PictureGenerator.TouchDistancePixels, PictureGenerator.MinContacts));
    }

    /// <summary>
    /// Takes a point in design units, maps it to pixels and drops the fraction. Choose points well
    /// inside a region, because one on a line gives 0.
    /// </summary>
    static int RegionAt(RegionMap map, float designX, float designY)
    {
        var p = FrameGeometry.Play.DesignToPixels.MapPoint(designX, designY);
        return map.LabelAt((int)p.X, (int)p.Y);
    }

    [Fact]
    public void TwoSquaresSideBySideTouchEachOtherAndThePaperAroundThem()
    {
        var (map, touching) = Cut(s =>
        {
            s.Rect(100, 300, 400, 400);
            s.Rect(500, 300, 400, 400);
        });
        Assert.Equal(3, map.Count);
        int paper = RegionAt(map, 50, 50), left = RegionAt(map, 300, 500), right = RegionAt(map, 700, 500);
        Assert.Equal(3, new[] { paper, left, right }.Distinct().Count());
        // A 0 would mean that a sample point hit a line, and the neighbour checks below would then
        // compare against -1.
        Assert.DoesNotContain(0, new[] { paper, left, right });
        // The expected numbers are sorted and compared in sequence, so the lists must also be in
        // ascending order.
        Assert.Equal(new[] { paper - 1, right - 1 }.Order(), touching[left - 1]);
        Assert.Equal(new[] { left - 1, paper - 1 }.Order(), touching[right - 1]);
        Assert.Equal(new[] { left - 1, right - 1 }.Order(), touching[paper - 1]);
    }

    [Fact]
    public void SquaresMeetingOnlyAtACornerDoNotTouch()
    {
        var (map, touching) = Cut(s =>
        {
            s.Rect(100, 100, 400, 400);
            s.Rect(500, 100, 400, 400);
            s.Rect(100, 500, 400, 400);
            s.Rect(500, 500, 400, 400);
        });
        // Four squares and the paper around them.
        Assert.Equal(5, map.Count);
        int topLeft = RegionAt(map, 300, 300), bottomRight = RegionAt(map, 700, 700);
        int topRight = RegionAt(map, 700, 300), bottomLeft = RegionAt(map, 300, 700);
        // Diagonal squares come close only around the point (500, 500), which must not count as
        // touching. The side neighbours checked afterwards show that the lists are not simply
        // empty.
        Assert.DoesNotContain(bottomRight - 1, touching[topLeft - 1]);
        Assert.DoesNotContain(bottomLeft - 1, touching[topRight - 1]);
        Assert.Contains(topRight - 1, touching[topLeft - 1]);
        Assert.Contains(bottomLeft - 1, touching[topLeft - 1]);
    }

    [Fact]
    public void RegionsFarApartAcrossTwoLinesDoNotTouch()
    {
        // A ring between two circles keeps the inner disc away from the paper outside.
        var (map, touching) = Cut(s =>
        {
            s.Circle(500, 500, 300);
            s.Circle(500, 500, 200);
        });
        Assert.Equal(3, map.Count);
        // The point (500, 250) lies 250 from the centre, between the radii 200 and 300, and so in
        // the ring.
        int paper = RegionAt(map, 30, 30), ring = RegionAt(map, 500, 250), disc = RegionAt(map, 500, 500);
        Assert.Equal([ring - 1], touching[disc - 1]);
        Assert.DoesNotContain(paper - 1, touching[disc - 1]);
    }

    [Fact]
    public void SliversBelowTheMinimumAreaBecomeLine()
    {
        var (map, _) = Cut(s =>
        {
            s.Circle(500, 500, 300);
            s.Rect(200, 200, 12, 12);
        });
        // Only the paper and the disc remain. The small square lies outside the circle and is
        // dropped for its size, so even its middle reads 0 instead of joining the paper.
        Assert.Equal(2, map.Count);
        Assert.All(map.Areas, a => Assert.True(a >= PictureGenerator.MinRegionPixels));
        Assert.Equal(0, RegionAt(map, 206, 206));
    }

    [Fact]
    public void BoundsAndAreasDescribeEachRegion()
    {
        var (map, _) = Cut(s => s.Rect(100, 100, 300, 300));
        for (var k = 1; k <= map.Count; k++)
        {
            // Bounds and Areas are indexed from 0, labels from 1. The maximum values are
            // inclusive: the last column of a region is MaxX itself.
            var b = map.Bounds[k - 1];
            var area = 0;
            // Counts the pixels again over the whole map, independently of the stored area.
            for (var y = 0; y < map.Height; y++)
                for (var x = 0; x < map.Width; x++)
                    if (map.LabelAt(x, y) == k)
                    {
                        area++;
                        Assert.InRange(x, b.MinX, b.MaxX);
                        Assert.InRange(y, b.MinY, b.MaxY);
                    }
            Assert.Equal(map.Areas[k - 1], area);
        }
    }
}
