using System.Globalization;
using System.Numerics;
using Nurie.Engine.Graphics;
using Nurie.Engine.Storage;

namespace Nurie.Game.Coloring;

/// <summary>
/// A colour of the game: red, green, blue and alpha as floats, nominally 0 to 1, kept unclamped.
/// </summary>
/// <remarks>
/// The game compares colours only through <see cref="IsSameColor"/>, which tolerates rounding. There is
/// deliberately no <c>==</c> operator, so an exact comparison cannot be written by accident;
/// <see cref="Equals(NurieColor)"/> is exact and serves collections and tests.
/// </remarks>
#pragma warning disable CA2231 // no == on purpose: see the remarks
public readonly struct NurieColor : IEquatable<NurieColor>
#pragma warning restore CA2231
{
    /// <summary>Two colours are the same when the sum of the squares of their four differences is below this.</summary>
    public const float SameColorSquaredDistance = 9.99999944e-11f;

    /// <summary>A colour from its four channels.</summary>
    public NurieColor(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Red.</summary>
    public float R { get; }

    /// <summary>Green.</summary>
    public float G { get; }

    /// <summary>Blue.</summary>
    public float B { get; }

    /// <summary>Alpha: 1 is opaque.</summary>
    public float A { get; }

    /// <summary>Opaque white (1, 1, 1, 1).</summary>
    public static NurieColor White => new(1f, 1f, 1f, 1f);

    /// <summary>Opaque black (0, 0, 0, 1).</summary>
    public static NurieColor Black => new(0f, 0f, 0f, 1f);

    /// <summary>Transparent black (0, 0, 0, 0).</summary>
    public static NurieColor Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// True when the sum of the squared differences of the four channels is below
    /// <see cref="SameColorSquaredDistance"/>; never true when a channel is NaN.
    /// </summary>
    public bool IsSameColor(NurieColor other)
    {
        float dr = R - other.R, dg = G - other.G, db = B - other.B, da = A - other.A;
        return dr * dr + dg * dg + db * db + da * da < SameColorSquaredDistance;
    }

    /// <summary>This colour with another alpha.</summary>
    public NurieColor WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>A colour from 0..255 channels, each divided by 255.</summary>
    public static NurieColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour as the save store keeps it, bit for bit.</summary>
    public SaveColor ToSaveColor() => new(R, G, B, A);

    /// <summary>A colour read from the save store, bit for bit.</summary>
    public static NurieColor FromSaveColor(SaveColor color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The colour as (R, G, B, A) in (X, Y, Z, W).</summary>
    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>A colour from (R, G, B, A) in (X, Y, Z, W), as the palette table gives them.</summary>
    public static NurieColor FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>The colour in bytes, rounded to the nearest and clamped to 0..255.</summary>
    public Color32 ToColor32() => Color32.FromFloats(R, G, B, A);

    /// <inheritdoc/>
    public bool Equals(NurieColor other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is NurieColor other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// <inheritdoc/>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R}, {G}, {B}, {A})");
}
