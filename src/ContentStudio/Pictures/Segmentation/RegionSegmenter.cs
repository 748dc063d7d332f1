namespace Nurie.ContentStudio.Pictures.Segmentation;

/// <summary>Splits line coverage into regions: the 4-connected areas of paper between the lines.</summary>
internal static class RegionSegmenter
{
    /// <summary>Coverage at or above this is line; the region images are cut at the same threshold.</summary>
    public const byte InkThreshold = 128;

    /// <summary>
    /// Labels the paper areas; an area of fewer than <paramref name="minRegionPixels"/> pixels is a
    /// sliver and becomes line. Regions are numbered in the order their first pixel is met, row by row.
    /// </summary>
    public static RegionMap Segment(ReadOnlySpan<byte> coverage, int width, int height, int minRegionPixels)
    {
        var n = width * height;
        if (coverage.Length != n) throw new ArgumentException("one coverage byte per pixel", nameof(coverage));
        const int Unvisited = -1;
        var raw = new int[n];
        for (var i = 0; i < n; i++) raw[i] = coverage[i] >= InkThreshold ? 0 : Unvisited;

        var queue = new int[n];
        var finalLabel = new List<int> { 0 };
        var bounds = new List<PixelBounds>();
        var areas = new List<int>();
        var rawCount = 0;
        for (var start = 0; start < n; start++)
        {
            if (raw[start] != Unvisited) continue;
            var label = ++rawCount;
            int head = 0, tail = 0;
            queue[tail++] = start;
            raw[start] = label;
            int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
            while (head < tail)
            {
                var p = queue[head++];
                int x = p % width, y = p / width;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
                if (x > 0 && raw[p - 1] == Unvisited) { raw[p - 1] = label; queue[tail++] = p - 1; }
                if (x < width - 1 && raw[p + 1] == Unvisited) { raw[p + 1] = label; queue[tail++] = p + 1; }
                if (y > 0 && raw[p - width] == Unvisited) { raw[p - width] = label; queue[tail++] = p - width; }
                if (y < height - 1 && raw[p + width] == Unvisited) { raw[p + width] = label; queue[tail++] = p + width; }
            }
            if (tail < minRegionPixels)
            {
                finalLabel.Add(0);
                continue;
            }
            bounds.Add(new PixelBounds(minX, minY, maxX, maxY));
            areas.Add(tail);
            finalLabel.Add(bounds.Count);
        }
        for (var i = 0; i < n; i++) raw[i] = finalLabel[raw[i]];
        return new RegionMap(width, height, raw, bounds, areas);
    }
}
