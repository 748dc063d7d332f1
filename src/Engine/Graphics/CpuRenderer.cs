using System.Numerics;

namespace Nurie.Engine.Graphics;

/// <summary>
/// Renders a draw list into an image on the CPU, with point sampling, tints and "over" alpha blending:
/// the headless stand-in for the window, for captures and screenshots. Quads are drawn as two
/// triangles (top-left, bottom-left, bottom-right) and (top-left, bottom-right, top-right), and a pixel
/// is covered when its centre is, as a GPU rasterizes them.
/// </summary>
public sealed class CpuRenderer
{
    readonly QuadBatch _batch = new();

    /// <summary>Draws the list over the image's current pixels.</summary>
    public void Render(DrawList list, Image target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _batch.Build(list);
        var bounds = new PixelRect(0, 0, target.Width, target.Height);
        foreach (ref readonly var quad in _batch.Quads)
        {
            var clip = quad.ClipIndex < 0 ? bounds : bounds.Intersect(_batch.Clips[quad.ClipIndex]);
            if (clip.IsEmpty) continue;
            Image? texels = quad.Texture?.CpuPixels;
            if (quad.Texture is not null && texels is null) continue;
            var d = quad.Destination;
            var s = quad.Source;
            var tl = new Vector2(s.X, s.Y);
            var tr = new Vector2(s.Right, s.Y);
            var br = new Vector2(s.Right, s.Bottom);
            var bl = new Vector2(s.X, s.Bottom);
            var sampler = new Sampler(texels, s, quad.Tint);
            FillTriangle(target, clip, d.TopLeft, d.BottomLeft, d.BottomRight, tl, bl, br, sampler);
            FillTriangle(target, clip, d.TopLeft, d.BottomRight, d.TopRight, tl, br, tr, sampler);
        }
    }

    /// <summary>A new image of the given size cleared to a colour, with the list drawn on it.</summary>
    public Image Render(DrawList list, int width, int height, Color32 clear)
    {
        var image = Image.Filled(width, height, clear);
        Render(list, image);
        return image;
    }

    static void FillTriangle(Image target, PixelRect clip, Vector2 p0, Vector2 p1, Vector2 p2,
                             Vector2 uv0, Vector2 uv1, Vector2 uv2, in Sampler sampler)
    {
        float area = Edge(p0, p1, p2);
        if (area == 0 || float.IsNaN(area)) return;
        if (area < 0)
        {
            (p1, p2) = (p2, p1);
            (uv1, uv2) = (uv2, uv1);
            area = -area;
        }
        int x0 = Math.Max(clip.X, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int x1 = Math.Min(clip.Right - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int y0 = Math.Max(clip.Y, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int y1 = Math.Min(clip.Bottom - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        bool own0 = OwnsEdge(p1, p2), own1 = OwnsEdge(p2, p0), own2 = OwnsEdge(p0, p1);
        var pixels = target.Pixels;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float w0 = Edge(p1, p2, p), w1 = Edge(p2, p0, p), w2 = Edge(p0, p1, p);
            if (!Inside(w0, own0) || !Inside(w1, own1) || !Inside(w2, own2)) continue;
            var uv = (uv0 * w0 + uv1 * w1 + uv2 * w2) / area;
            var color = sampler.Sample(uv);
            if (color.A == 0) continue;
            Blend(pixels.Slice((y * target.Width + x) * 4, 4), color);
        }
    }

    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static bool Inside(float w, bool ownsEdge) => w > 0 || (w == 0 && ownsEdge);

    // A pixel centre exactly on an edge shared by two triangles belongs to one of them only:
    // the two walk the edge in opposite directions, so exactly one of them sees this test true.
    static bool OwnsEdge(Vector2 a, Vector2 b) => b.Y > a.Y || (b.Y == a.Y && b.X < a.X);

    static void Blend(Span<byte> dst, Color32 src)
    {
        if (src.A == 255)
        {
            dst[0] = src.R;
            dst[1] = src.G;
            dst[2] = src.B;
            dst[3] = 255;
            return;
        }
        int a = src.A, inv = 255 - a;
        dst[0] = (byte)((src.R * a + dst[0] * inv + 127) / 255);
        dst[1] = (byte)((src.G * a + dst[1] * inv + 127) / 255);
        dst[2] = (byte)((src.B * a + dst[2] * inv + 127) / 255);
        dst[3] = (byte)(a + (dst[3] * inv + 127) / 255);
    }

    readonly struct Sampler
    {
        readonly Image? _texels;
        readonly Color32 _tint;
        readonly int _minX, _maxX, _minY, _maxY;

        public Sampler(Image? texels, RectF source, Color32 tint)
        {
            _texels = texels;
            _tint = tint;
            if (texels is null) return;
            _minX = Math.Clamp((int)MathF.Floor(source.X), 0, texels.Width - 1);
            _maxX = Math.Clamp((int)MathF.Ceiling(source.Right) - 1, _minX, texels.Width - 1);
            _minY = Math.Clamp((int)MathF.Floor(source.Y), 0, texels.Height - 1);
            _maxY = Math.Clamp((int)MathF.Ceiling(source.Bottom) - 1, _minY, texels.Height - 1);
        }

        public Color32 Sample(Vector2 uv)
        {
            if (_texels is null) return _tint;
            int x = Math.Clamp((int)MathF.Floor(uv.X), _minX, _maxX);
            int y = Math.Clamp((int)MathF.Floor(uv.Y), _minY, _maxY);
            var p = _texels.PixelArray;
            int i = (y * _texels.Width + x) * 4;
            return new Color32(Color32.Mul(p[i], _tint.R), Color32.Mul(p[i + 1], _tint.G),
                               Color32.Mul(p[i + 2], _tint.B), Color32.Mul(p[i + 3], _tint.A));
        }
    }
}
