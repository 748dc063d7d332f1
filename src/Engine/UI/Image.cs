using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// A sprite stretched over the rectangle (or a plain rectangle of <see cref="Graphic.Color"/> without one).
/// While shown it holds a reference on the sprite's texture. It can be switched off with <see cref="Component.Enabled"/>
/// while its object stays active.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;

    /// <summary>The sprite shown, or null for a plain rectangle.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            value?.Texture.Retain();
            _sprite?.Texture.Release();
            _sprite = value;
        }
    }

    /// <summary>The name of the sprite shown, or null without one.</summary>
    public string? SpriteName => _sprite?.Name;

    /// <summary>When true the sprite keeps its aspect ratio, centred in the rectangle; off by default.</summary>
    public bool PreserveAspect { get; set; }

    /// <inheritdoc/>
    public override float PreferredWidth => _sprite?.NativeSize.X ?? 0f;

    /// <inheritdoc/>
    public override float PreferredHeight => _sprite?.NativeSize.Y ?? 0f;

    /// <summary>Sizes the rectangle to the sprite's pixel size (anchors brought together); nothing without a sprite.</summary>
    public override void SetNativeSize()
    {
        if (_sprite is null) return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = _sprite.NativeSize;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _sprite?.Texture.Release();
        _sprite = null;
    }

    /// <inheritdoc/>
    protected override void OnDraw(DrawContext context)
    {
        var tint = DrawColor(context);
        if (tint.A == 0) return;
        var rect = RectTransform.Rect;
        var toDraw = context.LocalToDraw(Transform);
        if (_sprite is null)
        {
            context.List.FillQuad(DrawContext.ToQuad(rect, toDraw), tint);
            return;
        }
        if (_sprite.Texture.IsUnloaded) return;
        if (PreserveAspect) rect = FitAspect(rect, _sprite.NativeSize);
        context.List.DrawSprite(_sprite, DrawContext.ToQuad(rect, toDraw), tint);
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        float w = size.X * scale, h = size.Y * scale;
        return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }
}
