using System.Numerics;

namespace Nurie.Engine.Graphics;

/// <summary>
/// Renders a draw list into an image on the CPU, with point sampling, tints and "over" alpha blending:
/// the headless stand-in for the window, for captures and screenshots. Quads are drawn as two
/// triangles (top-left, bottom-left, bottom-right) and (top-left, bottom-right, top-right), and a pixel
/// is covered when its centre is, as OpenGL rasterizes them: a centre exactly on an edge counts for
/// left and bottom edges (GL's top-left rule, seen from our y-down screen). Colour blends as the
/// window does; alpha composites "over", so a drawing on an opaque image stays opaque.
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
            var texels = quad.Texture?.CpuPixels;
            if (quad.Texture is not null && texels is null) continue;
            var d = quad.Destination;
            var s = quad.Source;
            var tl = new Vector2(s.X, s.Y);
            var tr = new Vector2(s.Right, s.Y);
            var br = new Vector2(s.Right, s.Bottom);
            var bl = new Vector2(s.X, s.Bottom);
            var sampler = new Sampler(texels, s, quad.Tint);
            if (BitConverter.IsLittleEndian && IsAxisAligned(d))
            {
                FillAxisAligned(target, clip, d, s, sampler);
                continue;
            }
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

    static bool IsAxisAligned(in Quad d) =>
        d.TopLeft.Y == d.TopRight.Y && d.BottomLeft.Y == d.BottomRight.Y && d.TopLeft.X == d.BottomLeft.X && d.TopRight.X == d.BottomRight.X;

    // The common case (no rotation, maybe mirrored): coverage and texel per column and per row are
    // worked out once, with the same pixel-centre rule as the triangles.
    static void FillAxisAligned(Image target, PixelRect clip, in Quad d, RectF source, in Sampler sampler)
    {
        float left = MathF.Min(d.TopLeft.X, d.TopRight.X), right = MathF.Max(d.TopLeft.X, d.TopRight.X);
        float top = MathF.Min(d.TopLeft.Y, d.BottomLeft.Y), bottom = MathF.Max(d.TopLeft.Y, d.BottomLeft.Y);
        int x0 = Math.Max(clip.X, (int)MathF.Ceiling(left - 0.5f)), x1 = Math.Min(clip.Right, (int)MathF.Ceiling(right - 0.5f));
        // Columns whose centre is in [left, right), rows whose centre is in (top, bottom].
        int y0 = Math.Max(clip.Y, (int)MathF.Floor(top - 0.5f) + 1), y1 = Math.Min(clip.Bottom, (int)MathF.Floor(bottom - 0.5f) + 1);
        if (x1 <= x0 || y1 <= y0) return;
        float width = d.TopRight.X - d.TopLeft.X, height = d.BottomLeft.Y - d.TopLeft.Y;
        var columns = x1 - x0 <= 2048 ? stackalloc int[x1 - x0] : new int[x1 - x0];
        for (int x = x0; x < x1; x++)
            columns[x - x0] = sampler.Column(source.X + (x + 0.5f - d.TopLeft.X) / width * source.Width);
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(target.PixelArray.AsSpan());
        for (int y = y0; y < y1; y++)
        {
            int row = sampler.Row(source.Y + (y + 0.5f - d.TopLeft.Y) / height * source.Height);
            var line = pixels.Slice(y * target.Width + x0, x1 - x0);
            for (int i = 0; i < line.Length; i++)
            {
                uint color = sampler.PackedTexel(columns[i], row);
                uint alpha = color >> 24;
                if (alpha == 255) line[i] = color;
                else if (alpha != 0) line[i] = BlendPacked(line[i], color);
            }
        }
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
        var pixels = target.PixelArray;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float w0 = Edge(p1, p2, p), w1 = Edge(p2, p0, p), w2 = Edge(p0, p1, p);
            if (!Inside(w0, own0) || !Inside(w1, own1) || !Inside(w2, own2)) continue;
            var uv = (uv0 * w0 + uv1 * w1 + uv2 * w2) / area;
            var color = sampler.Sample(uv);
            if (color.A == 0) continue;
            Blend(pixels, (y * target.Width + x) * 4, color);
        }
    }

    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static bool Inside(float w, bool ownsEdge) => w > 0 || (w == 0 && ownsEdge);

    // With the interior on the positive side of a->b: a left edge runs up the screen, a bottom edge
    // runs leftwards. Two triangles walk a shared edge in opposite directions, so only one owns it.
    static bool OwnsEdge(Vector2 a, Vector2 b) => b.Y < a.Y || (b.Y == a.Y && b.X < a.X);

    // Packed RGBA8 as little-endian memory holds it: R in the low byte, A in the high byte.
    static uint BlendPacked(uint dst, uint src)
    {
        uint a = src >> 24, inv = 255 - a;
        uint r = ((src & 0xFF) * a + (dst & 0xFF) * inv + 127) / 255;
        uint g = ((src >> 8 & 0xFF) * a + (dst >> 8 & 0xFF) * inv + 127) / 255;
        uint b = ((src >> 16 & 0xFF) * a + (dst >> 16 & 0xFF) * inv + 127) / 255;
        uint outA = a + ((dst >> 24) * inv + 127) / 255;
        return r | g << 8 | b << 16 | outA << 24;
    }

    static void Blend(byte[] dst, int i, Color32 src)
    {
        if (src.A == 255)
        {
            dst[i] = src.R;
            dst[i + 1] = src.G;
            dst[i + 2] = src.B;
            dst[i + 3] = 255;
            return;
        }
        int a = src.A, inv = 255 - a;
        dst[i] = (byte)((src.R * a + dst[i] * inv + 127) / 255);
        dst[i + 1] = (byte)((src.G * a + dst[i + 1] * inv + 127) / 255);
        dst[i + 2] = (byte)((src.B * a + dst[i + 2] * inv + 127) / 255);
        dst[i + 3] = (byte)(a + (dst[i + 3] * inv + 127) / 255);
    }

    readonly ref struct Sampler
    {
        readonly Image? _texels;
        readonly ReadOnlySpan<uint> _packed;
        readonly int _stride;
        readonly Color32 _tint;
        readonly bool _whiteTint;
        readonly uint _packedTint;
        readonly int _minX, _maxX, _minY, _maxY;

        public Sampler(Image? texels, RectF source, Color32 tint)
        {
            _texels = texels;
            _tint = tint;
            _whiteTint = tint == Color32.White;
            _packedTint = Image.Pack(tint);
            if (texels is null) return;
            _packed = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(texels.PixelArray.AsSpan());
            _stride = texels.Width;
            _minX = Math.Clamp((int)MathF.Floor(source.X), 0, texels.Width - 1);
            _maxX = Math.Clamp((int)MathF.Ceiling(source.Right) - 1, _minX, texels.Width - 1);
            _minY = Math.Clamp((int)MathF.Floor(source.Y), 0, texels.Height - 1);
            _maxY = Math.Clamp((int)MathF.Ceiling(source.Bottom) - 1, _minY, texels.Height - 1);
        }

        public Color32 Sample(Vector2 uv) => Texel(Column(uv.X), Row(uv.Y));

        public int Column(float u) => Math.Clamp((int)MathF.Floor(u), _minX, _maxX);

        public int Row(float v) => Math.Clamp((int)MathF.Floor(v), _minY, _maxY);

        public uint PackedTexel(int x, int y)
        {
            if (_texels is null) return _packedTint;
            uint texel = _packed[y * _stride + x];
            if (_whiteTint) return texel;
            return Mul(texel & 0xFF, _tint.R) | Mul(texel >> 8 & 0xFF, _tint.G) << 8
                 | Mul(texel >> 16 & 0xFF, _tint.B) << 16 | Mul(texel >> 24, _tint.A) << 24;
        }

        static uint Mul(uint channel, byte tint) => (channel * tint + 127) / 255;

        public Color32 Texel(int x, int y)
        {
            if (_texels is null) return _tint;
            var p = _texels.PixelArray;
            int i = (y * _texels.Width + x) * 4;
            if (_whiteTint) return new Color32(p[i], p[i + 1], p[i + 2], p[i + 3]);
            return new Color32(Color32.Mul(p[i], _tint.R), Color32.Mul(p[i + 1], _tint.G),
                               Color32.Mul(p[i + 2], _tint.B), Color32.Mul(p[i + 3], _tint.A));
        }
    }
}
