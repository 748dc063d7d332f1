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

    /// <summary>The colour in CIELAB under the D65 white of sRGB: L* from 0 to 100, a* and b*.</summary>
    public (double L, double A, double B) ToLab()
    {
        double r = Linear(R), g = Linear(G), b = Linear(B);
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = LabF(x), fy = LabF(y), fz = LabF(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The CIELAB colour difference of 1976: the distance between the two colours in L*a*b*.</summary>
    public static double DeltaE76(Rgb first, Rgb second)
    {
        var (l1, a1, b1) = first.ToLab();
        var (l2, a2, b2) = second.ToLab();
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    static double Linear(byte channel)
    {
        double v = channel / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    static double LabF(double t) => t > 216.0 / 24389.0 ? Math.Cbrt(t) : (24389.0 / 27.0 * t + 16) / 116;
}
