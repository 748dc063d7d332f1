using System.Numerics;
using Nurie.Engine.Graphics.Text;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// A string drawn in its rectangle, Japanese and English alike ("\n" and "\r\n" end lines). Sizes are in canvas
/// units; glyphs are rasterized at the canvas's pixel size, so a scale tween stretches them rather than
/// making new ones. Lines that do not fit the rectangle's height still draw (vertical overflow).
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private LayoutKey _drawKey;
    private TextLayout? _drawLayout;
    private LayoutKey _measureKey;
    private TextLayout? _measureLayout;

    /// <summary>The string shown; null reads back as "".</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>The height of one line in canvas units at line spacing 1.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether lines wider than the rectangle wrap.</summary>
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The font; null uses <see cref="UiFonts.Default"/>.</summary>
    public FontFile? Font { get; set; }

    /// <summary>The width of the widest line if nothing wrapped, in canvas units.</summary>
    public override float PreferredWidth => Measure()?.PreferredWidth ?? 0f;

    /// <summary>The height of the lines at the rectangle's current width, in canvas units.</summary>
    public override float PreferredHeight => Measure()?.PreferredHeight ?? 0f;

    /// <summary>The number of lines at the rectangle's current width.</summary>
    public int LineCount => Measure()?.LineCount ?? 0;

    private TextLayout? Measure()
    {
        var font = Font ?? UiFonts.Default;
        if (font is null || FontSize < 1) return null;
        var rect = RectTransform.Rect;
        var key = new LayoutKey(_value, font, FontSize, rect.Width, rect.Height, Alignment, HorizontalOverflow, LineSpacing);
        if (_measureLayout is null || key != _measureKey)
        {
            _measureLayout = TextLayout.Create(font.GetFace(FontSize), _value, Options(Alignment, HorizontalOverflow, LineSpacing, rect.Width, rect.Height));
            _measureKey = key;
        }
        return _measureLayout;
    }

    /// <inheritdoc/>
    protected override void OnDraw(DrawContext context)
    {
        if (_value.Length == 0) return;
        var tint = DrawColor(context);
        if (tint.A == 0) return;
        var font = Font ?? UiFonts.Default;
        if (font is null) return;
        int faceSize = Math.Clamp((int)MathF.Round(FontSize * context.CanvasScale), 1, 512);
        float k = (float)faceSize / Math.Max(1, FontSize); // layout pixels per canvas unit
        var rect = RectTransform.Rect;
        var key = new LayoutKey(_value, font, faceSize, rect.Width * k, rect.Height * k, Alignment, HorizontalOverflow, LineSpacing);
        if (_drawLayout is null || key != _drawKey)
        {
            _drawLayout = TextLayout.Create(font.GetFace(faceSize), _value, Options(Alignment, HorizontalOverflow, LineSpacing, rect.Width * k, rect.Height * k));
            _drawKey = key;
        }
        // Layout pixels run down from the rectangle's top-left; local units run up from its pivot.
        var layoutToLocal = Matrix3x2.CreateScale(1f / k, -1f / k) * Matrix3x2.CreateTranslation(rect.X, rect.Y + rect.Height);
        context.List.DrawText(_drawLayout, layoutToLocal * context.LocalToDraw(Transform), tint);
    }

    private static TextLayoutOptions Options(TextAnchor anchor, HorizontalWrapMode wrap, float spacing, float width, float height) => new()
    {
        Width = Math.Max(0f, width),
        Height = Math.Max(0f, height),
        Wrap = wrap == HorizontalWrapMode.Wrap,
        LineSpacing = spacing,
        Horizontal = ((int)anchor % 3) switch { 0 => HorizontalAlignment.Left, 1 => HorizontalAlignment.Center, _ => HorizontalAlignment.Right },
        Vertical = ((int)anchor / 3) switch { 0 => VerticalAlignment.Top, 1 => VerticalAlignment.Middle, _ => VerticalAlignment.Bottom },
    };

    private readonly record struct LayoutKey(string Value, FontFile? Font, int Size, float Width, float Height,
                                             TextAnchor Anchor, HorizontalWrapMode Wrap, float Spacing);
}
