using Nurie.ContentStudio.Pictures.Segmentation;

namespace Nurie.ContentStudio.Pictures.Imaging;

/// <summary>The per-region images: masks that are tinted with paint, and the outlines shown as hints.</summary>
internal static class RegionImages
{
    /// <summary>The width of a hint outline, in pixels inward from the region's edge.</summary>
    public const int OutlinePixels = 3;

    /// <summary>
    /// White, alpha exactly 255 on region <paramref name="label"/> and 0 elsewhere, cropped to its
    /// bounding box. No edge smoothing: the game's tap test counts only fully opaque pixels.
    /// </summary>
    public static byte[] MaskRgba(RegionMap map, int label)
    {
        var b = map.Bounds[label - 1];
        var rgba = new byte[b.Width * b.Height * 4];
        for (var y = 0; y < b.Height; y++)
        {
            var row = (b.MinY + y) * map.Width + b.MinX;
            for (var x = 0; x < b.Width; x++)
            {
                if (map.Labels[row + x] != label) continue;
                var o = (y * b.Width + x) * 4;
                rgba[o] = rgba[o + 1] = rgba[o + 2] = rgba[o + 3] = 255;
            }
        }
        return rgba;
    }

    /// <summary>
    /// The region's border band, <see cref="OutlinePixels"/> wide inside the region, opaque white; the
    /// same size and placement as the mask so that both share the region's position.
    /// </summary>
    public static byte[] OutlineRgba(RegionMap map, int label)
    {
        var b = map.Bounds[label - 1];
        int w = b.Width, h = b.Height;
        var depth = new int[w * h];
        Array.Fill(depth, -1);
        var queue = new int[w * h];
        int head = 0, tail = 0;
        bool Inside(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && map.Labels[(b.MinY + y) * map.Width + b.MinX + x] == label;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (!Inside(x, y)) continue;
                if (!Inside(x - 1, y) || !Inside(x + 1, y) || !Inside(x, y - 1) || !Inside(x, y + 1))
                {
                    depth[y * w + x] = 1;
                    queue[tail++] = y * w + x;
                }
            }
        }
        while (head < tail)
        {
            var p = queue[head++];
            if (depth[p] >= OutlinePixels) continue;
            int x = p % w, y = p / w;
            foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
            {
                if (!Inside(nx, ny) || depth[ny * w + nx] >= 0) continue;
                depth[ny * w + nx] = depth[p] + 1;
                queue[tail++] = ny * w + nx;
            }
        }
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < depth.Length; i++)
        {
            if (depth[i] < 0) continue;
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }
}
