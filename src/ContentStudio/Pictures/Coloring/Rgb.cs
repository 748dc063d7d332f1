using System.Globalization;

namespace Nurie.ContentStudio.Pictures.Coloring;

/// <summary>An opaque colour, each channel 0-255.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>Moves each channel the fraction <paramref name="amount"/> of the way towards <paramref name="other"/>.</summary>
    public Rgb MixWith(Rgb other, float amount) => new(
        Lerp(R, other.R, amount), Lerp(G, other.G, amount), Lerp(B, other.B, amount));

    static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    /// <summary>"r,g,b".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{R},{G},{B}");

    /// <summary>Relative brightness 0..1 (Rec. 601 weights).</summary>
    public float Luma => (0.299f * R + 0.587f * G + 0.114f * B) / 255f;
}
