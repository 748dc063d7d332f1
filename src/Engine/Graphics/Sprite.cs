using System.Numerics;

namespace Nurie.Engine.Graphics;

/// <summary>
/// A named part of a texture. <see cref="Rect"/> is in texture pixels with the origin at the texture's
/// top-left; <see cref="Pivot"/> is normalized within the rect with (0, 0) at its lower-left and
/// (1, 1) at its upper-right, as layouts in game code give it. A sprite holds no reference count:
/// whoever shows it retains <see cref="Texture"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite over part of a texture.</summary>
    public Sprite(Texture texture, RectF rect, Vector2 pivot, string name)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(name);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.Right > texture.Width || rect.Bottom > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rect {rect} is not inside the {texture.Width}x{texture.Height} texture.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Name = name;
    }

    /// <summary>The whole texture with the pivot at its centre, named after the texture unless told.</summary>
    public static Sprite Whole(Texture texture, string? name = null) =>
        new(texture, RectF.OfSize(texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name ?? texture.Name);

    /// <summary>The texture the sprite shows part of.</summary>
    public Texture Texture { get; }

    /// <summary>The part shown, in texture pixels, top-left origin.</summary>
    public RectF Rect { get; }

    /// <summary>The pivot, normalized, lower-left origin.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The sprite's name; game code tests it (e.g. names ending in "_on").</summary>
    public string Name { get; }

    /// <summary>The size in pixels that "native size" gives a widget.</summary>
    public Vector2 NativeSize => new(Rect.Width, Rect.Height);

    /// <summary>A second sprite over the same texture part, with the same or a new name.</summary>
    public Sprite Copy(string? name = null) => new(Texture, Rect, Pivot, name ?? Name);

    /// <inheritdoc/>
    public override string ToString() => $"Sprite \"{Name}\" {Rect}";
}
