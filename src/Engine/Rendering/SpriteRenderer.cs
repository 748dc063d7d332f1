using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Color = Nurie.Engine.UI.Color;

namespace Nurie.Engine.Rendering;

/// <summary>
/// Draws a sprite in world space, its pivot at the object's position, <see cref="PixelsPerUnit"/> sprite pixels
/// to a world unit, tinted by <see cref="Color"/>. Cameras draw it by sorting order, then hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    /// <summary>The sprite shown; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Order among world drawables: higher on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The layer (0..31) cameras select with their culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>Sprite pixels per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>The sprite's rectangle in local units, relative to the object's position.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is not { } sprite || PixelsPerUnit <= 0f) return default;
            var size = sprite.NativeSize / PixelsPerUnit;
            return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    void IDrawable.Draw(DrawContext context)
    {
        if (Sprite is not { } sprite || sprite.Texture.IsUnloaded) return;
        var tint = (Color with { A = Color.A * context.Alpha }).ToColor32();
        if (tint.A == 0) return;
        context.List.DrawSprite(sprite, DrawContext.ToQuad(LocalBounds, context.LocalToDraw(Transform)), tint);
    }
}
