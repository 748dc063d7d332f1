namespace Nurie.ContentStudio.Pictures.Segmentation;

/// <summary>
/// The paintable regions of a line drawing: one label per pixel, rows from the top;
/// 0 is line (or a sliver too small to paint), k in 1..<see cref="Count"/> is region k.
/// </summary>
internal sealed class RegionMap
{
    public RegionMap(int width, int height, int[] labels, IReadOnlyList<PixelBounds> bounds, IReadOnlyList<int> areas)
    {
        if (labels.Length != width * height) throw new ArgumentException("one label per pixel", nameof(labels));
        Width = width;
        Height = height;
        Labels = labels;
        Bounds = bounds;
        Areas = areas;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Label of pixel (x, y) at index y * Width + x.</summary>
    public int[] Labels { get; }

    public int Count => Bounds.Count;

    /// <summary>The bounding box of region k at index k - 1.</summary>
    public IReadOnlyList<PixelBounds> Bounds { get; }

    /// <summary>The pixel count of region k at index k - 1.</summary>
    public IReadOnlyList<int> Areas { get; }

    public int LabelAt(int x, int y) => Labels[y * Width + x];
}
