using BenchmarkDotNet.Attributes;
using Nurie.Engine.Graphics;

namespace Nurie.Benchmarks.Graphics;

/// <summary>Decoding one picture's assets: 300 region PNGs of 128x128 and one 1024x1024 PNG.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DecodeBenchmarks
{
    const int RegionCount = 300;
    byte[][] _pngs = [];

    [GlobalSetup]
    public void SetUp()
    {
        var regions = Enumerable.Range(0, RegionCount).Select(i => Region(128, i).EncodePng());
        _pngs = regions.Append(LineArt(1024).EncodePng()).ToArray();
    }

    [Benchmark]
    public int DecodeAcrossCores()
    {
        var images = new Image[_pngs.Length];
        // The large picture first, so it does not finish last on one core.
        Parallel.For(0, _pngs.Length, i =>
        {
            int index = _pngs.Length - 1 - i;
            images[index] = Image.Decode(_pngs[index]);
        });
        return images.Sum(im => im.Width);
    }

    [Benchmark(Baseline = true)]
    public int DecodeOnOneCore() => _pngs.Sum(png => Image.Decode(png).Width);

    /// <summary>An opaque blob on transparency, the shape of a region image.</summary>
    static Image Region(int size, int seed)
    {
        var image = new Image(size, size);
        float cx = size / 2f + seed % 17 - 8, cy = size / 2f + seed % 13 - 6, r = size / 3f + seed % 11;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
            if ((x - cx) * (x - cx) + (y - cy) * (y - cy) < r * r)
                image.SetPixel(x, y, new Color32(255, 255, 255, 255));
        return image;
    }

    /// <summary>Dark rings and rays on white, the shape of an outline picture.</summary>
    static Image LineArt(int size)
    {
        var image = Image.Filled(size, size, Color32.White);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x - size / 2f, dy = y - size / 2f;
            float ring = MathF.Sqrt(dx * dx + dy * dy) % 64;
            float ray = MathF.Abs(MathF.Atan2(dy, dx) * 8 / MathF.PI % 1);
            if (ring < 3 || ray < 0.02f) image.SetPixel(x, y, new Color32(30, 30, 30, 255));
        }
        return image;
    }
}
