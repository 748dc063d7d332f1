namespace Nurie.Engine.Storage;

/// <summary>A color as the save store keeps it: red, green, blue and alpha, each nominally 0 to 1.</summary>
/// <remarks>The store keeps the four floats bit for bit; it does not clamp them.</remarks>
public readonly record struct SaveColor(float R, float G, float B, float A)
{
    /// <summary>Opaque white (1, 1, 1, 1).</summary>
    public static SaveColor White => new(1f, 1f, 1f, 1f);
}
