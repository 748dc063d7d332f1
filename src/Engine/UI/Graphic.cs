using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Rendering;
using Nurie.Engine.Tweens;

namespace Nurie.Engine.UI;

/// <summary>
/// Base of everything a canvas draws and the event system hits: a rectangle with a colour (alpha included).
/// The colour shown is <see cref="Color"/> times the tint of a button or toggle that drives it, times the
/// alpha of the canvas groups above it. Hits take the whole rectangle, whatever the alpha.
/// </summary>
public abstract class Graphic : Component, IDrawable, ILayoutElement, IAlphaTarget
{
    /// <summary>The colour, multiplied into the sprite or glyphs.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, 0 (invisible) to 1 (opaque).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>True when the event system can hit the graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle transform.</summary>
    public RectTransform RectTransform => GameObject.RectTransform ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas the graphic draws on, or null when it is on none.</summary>
    public Canvas? Canvas => Canvas.RootOf(GameObject);

    /// <summary>The tint a selectable sets on its target graphic.</summary>
    internal Color SelectableTint { get; set; } = Color.White;

    /// <summary>The alpha a toggle sets on its check mark.</summary>
    internal float ToggleAlpha { get; set; } = 1f;

    /// <inheritdoc/>
    public virtual float PreferredWidth => 0f;

    /// <inheritdoc/>
    public virtual float PreferredHeight => 0f;

    /// <summary>Sizes the rectangle to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize() { }

    /// <inheritdoc/>
    protected override void Awake() => _ = RectTransform;

    /// <summary>The colour to draw with in <paramref name="context"/>; its alpha is 0 when nothing would show.</summary>
    protected Color32 DrawColor(DrawContext context)
    {
        var c = Color * SelectableTint;
        return (c with { A = c.A * ToggleAlpha * context.Alpha }).ToColor32();
    }

    void IDrawable.Draw(DrawContext context) => OnDraw(context);

    /// <summary>Adds the graphic's commands to the frame.</summary>
    protected abstract void OnDraw(DrawContext context);
}
