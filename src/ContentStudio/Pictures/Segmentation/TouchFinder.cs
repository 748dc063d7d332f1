namespace Nurie.ContentStudio.Pictures.Segmentation;

/// <summary>Finds the regions that face each other across a line.</summary>
internal static class TouchFinder
{
    static readonly (int Dx, int Dy, float Length)[] Directions =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    /// <summary>
    /// For each region (index k - 1) the sorted 0-based indices of the regions it touches: a straight
    /// walk from one of its pixels over line pixels only reaches the other region within
    /// <paramref name="maxDistancePixels"/>, at <paramref name="minContacts"/> places or more (so that
    /// regions meeting only at a corner, where lines cross, do not count).
    /// </summary>
    public static int[][] Find(RegionMap map, float maxDistancePixels, int minContacts)
    {
        var contacts = new Dictionary<long, int>();
        var labels = map.Labels;
        int w = map.Width, h = map.Height;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var a = labels[y * w + x];
                if (a == 0) continue;
                foreach (var (dx, dy, length) in Directions)
                {
                    int qx = x + dx, qy = y + dy;
                    if (qx < 0 || qy < 0 || qx >= w || qy >= h || labels[qy * w + qx] != 0) continue;
                    for (var k = 2; k * length <= maxDistancePixels; k++)
                    {
                        qx = x + k * dx;
                        qy = y + k * dy;
                        if (qx < 0 || qy < 0 || qx >= w || qy >= h) break;
                        var b = labels[qy * w + qx];
                        if (b == 0) continue;
                        if (b != a)
                        {
                            var key = ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
                            contacts[key] = contacts.GetValueOrDefault(key) + 1;
                        }
                        break;
                    }
                }
            }
        }
        var neighbours = new List<int>[map.Count];
        for (var i = 0; i < neighbours.Length; i++) neighbours[i] = [];
        foreach (var (key, count) in contacts)
        {
            if (count < minContacts) continue;
            int a = (int)(key >> 32) - 1, b = (int)(key & 0xffffffff) - 1;
            neighbours[a].Add(b);
            neighbours[b].Add(a);
        }
        return [.. neighbours.Select(list => list.Order().ToArray())];
    }
}
