using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;

namespace Nurie.Engine.Particles;

/// <summary>The particle sprites, drawn in code once per game: white shapes whose alpha carries the shape.</summary>
public static class ParticleSprites
{
    /// <summary>Width and height of each sprite in pixels.</summary>
    public const int SizePixels = 64;

    /// <summary>The current game's sprite for <paramref name="shape"/>.</summary>
    public static Texture For(ParticleShape shape) => World.Current.GetOrAddService(static () => new SpriteSet()).Textures[(int)shape];

    // Each game has its own textures, since a texture's GPU copy belongs to one window's renderer.
    private sealed class SpriteSet
    {
        public Texture[] Textures { get; } =
        [
            new Texture(SoftCircle(SizePixels), "Particles/SoftCircle", readable: true),
            new Texture(Star(SizePixels), "Particles/Star", readable: true),
        ];
    }

    /// <summary>A round dot of <paramref name="size"/> pixels: opaque in the middle, fading to nothing at the rim.</summary>
    public static Image SoftCircle(int size) => Draw(size, static (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        if (r >= 1f) return 0f;
        float falloff = 1f - r * r;
        return falloff * falloff;
    });

    /// <summary>A five-pointed star of <paramref name="size"/> pixels, point up, with a soft glow around it.</summary>
    public static Image Star(int size) => Draw(size, (x, y) =>
    {
        const float outer = 0.95f, inner = 0.42f;
        float r = MathF.Sqrt(x * x + y * y);
        if (r < 1e-6f) return 1f;
        // Angle from the upward point, folded into one of the ten half-arms.
        float angle = MathF.Atan2(x, y);
        float arm = MathF.PI / 5f;
        float folded = MathF.Abs(((angle % (2f * arm)) + 2f * arm) % (2f * arm) - arm);
        // The rim of the star at this angle: the straight edge from an outer point to the next inner one.
        var tip = new Vector2(0f, outer);
        var valley = new Vector2(inner * MathF.Sin(arm), inner * MathF.Cos(arm));
        var direction = new Vector2(MathF.Sin(arm - folded), MathF.Cos(arm - folded));
        float rim = RayHitsSegment(direction, tip, valley);
        float edge = Math.Clamp((rim - r) * size * 0.5f + 0.5f, 0f, 1f);
        float glow = Math.Clamp(1f - r, 0f, 1f);
        return Math.Max(edge, glow * glow * 0.35f);
    });

    private static float RayHitsSegment(Vector2 direction, Vector2 a, Vector2 b)
    {
        // Solves t * direction = a + s * (b - a) for t, the distance along the ray.
        var ab = b - a;
        float denominator = direction.X * ab.Y - direction.Y * ab.X;
        if (MathF.Abs(denominator) < 1e-6f) return a.Length();
        return (a.X * ab.Y - a.Y * ab.X) / denominator;
    }

    private static Image Draw(int size, Func<float, float, float> alphaAt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 2);
        var image = new Image(size, size);
        float half = size / 2f;
        for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            // Pixel centres in -1..1, y up.
            float x = (px + 0.5f - half) / half;
            float y = (half - py - 0.5f) / half;
            byte alpha = (byte)Math.Clamp((int)MathF.Round(alphaAt(x, y) * 255f), 0, 255);
            image.SetPixel(px, py, new Color32(255, 255, 255, alpha));
        }
        return image;
    }
}
