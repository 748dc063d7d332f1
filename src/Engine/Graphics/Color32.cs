namespace Nurie.Engine.Graphics;

/// <summary>An 8-bit-per-channel RGBA colour, straight (not premultiplied) alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>Opaque white: the tint that leaves a texture unchanged.</summary>
    public static Color32 White => new(255, 255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static Color32 Black => new(0, 0, 0, 255);

    /// <summary>Fully transparent black.</summary>
    public static Color32 Transparent => new(0, 0, 0, 0);

    /// <summary>Builds a colour from channels in 0..1, rounded to the nearest byte and clamped.</summary>
    public static Color32 FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>This colour with its alpha replaced.</summary>
    public Color32 WithAlpha(byte a) => this with { A = a };

    /// <summary>Channel-wise product, as a tint applies to a texel (255 x 255 = 255).</summary>
    public Color32 Multiply(Color32 other) =>
        new(Mul(R, other.R), Mul(G, other.G), Mul(B, other.B), Mul(A, other.A));

    internal static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <inheritdoc/>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
