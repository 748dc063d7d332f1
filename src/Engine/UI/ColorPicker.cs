using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Color32 = Nurie.Engine.Graphics.Color32;

namespace Nurie.Engine.UI;

/// <summary>
/// A colour picker: a saturation/value square over the current hue and a hue bar from 0 to 360, so any colour,
/// white, black and greys among them, can be picked. Swatch images can be bound to it; a bound swatch that is
/// switched on shows the current colour live. A press that starts on the square or the bar drags the colour;
/// its release raises <see cref="OnRelease"/>, in that frame.
/// </summary>
public sealed class ColorPicker : Component
{
    private readonly List<(Image Image, bool IsOn)> _bindings = [];
    private float _hue;
    private float _saturation;
    private float _value = 1f;

    /// <summary>The saturation/value square; its image takes the pure hue under its two gradient layers.</summary>
    public Image? SaturationValueImage { get; set; }

    /// <summary>The hue bar, hue 0 at its bottom and 360 at its top.</summary>
    public RectTransform? HueBar { get; set; }

    /// <summary>The marker on the square at the current saturation and value.</summary>
    public RectTransform? SaturationValueHandle { get; set; }

    /// <summary>The marker on the hue bar at the current hue.</summary>
    public RectTransform? HueHandle { get; set; }

    /// <summary>Shows the current colour.</summary>
    public Image? Preview { get; set; }

    /// <summary>Raised with the new colour whenever it changes.</summary>
    public UiEvent<Color> OnColorChanged { get; } = new();

    /// <summary>Raised when the primary release ends a press that began on the square or the hue bar.</summary>
    public UiEvent OnRelease { get; } = new();

    /// <summary>The hue, 0 to 360.</summary>
    public float Hue => _hue;

    /// <summary>The saturation, 0 to 1.</summary>
    public float Saturation => _saturation;

    /// <summary>The value (brightness), 0 to 1.</summary>
    public float Value => _value;

    /// <summary>The current colour, always opaque. Setting a grey keeps the hue the bar shows.</summary>
    public Color CurrentColor
    {
        get => FromHsv(_hue / 360f, _saturation, _value);
        set
        {
            ToHsv(value, out float h, out float s, out float v);
            // A grey has no hue of its own: the bar stays where it was.
            SetHsv(s > 0f && v > 0f ? h * 360f : _hue, s, v);
        }
    }

    /// <summary>Sets hue (0 to 360), saturation and value (0 to 1), clamped.</summary>
    public void SetHsv(float hue, float saturation, float value)
    {
        var before = CurrentColor;
        _hue = Math.Clamp(hue, 0f, 360f);
        _saturation = Math.Clamp(saturation, 0f, 1f);
        _value = Math.Clamp(value, 0f, 1f);
        Show();
        var now = CurrentColor;
        if (now != before) OnColorChanged.Invoke(now);
    }

    /// <summary>Binds a swatch, switched off; binding one already bound changes nothing.</summary>
    public void Bind(Image swatch)
    {
        ArgumentNullException.ThrowIfNull(swatch);
        if (IndexOf(swatch) < 0) _bindings.Add((swatch, false));
    }

    /// <summary>Switches a bound swatch on (it takes the current colour at once) or off (it keeps its colour).</summary>
    /// <exception cref="InvalidOperationException">The swatch is not bound.</exception>
    public void SetBindingOn(Image swatch, bool isOn)
    {
        int index = IndexOf(swatch);
        if (index < 0) throw new InvalidOperationException("The swatch is not bound to this picker.");
        _bindings[index] = (swatch, isOn);
        if (isOn) swatch.Color = CurrentColor;
    }

    /// <summary>True when the swatch is bound.</summary>
    public bool IsBound(Image swatch) => IndexOf(swatch) >= 0;

    /// <summary>True when the swatch is bound and switched on.</summary>
    public bool IsBindingOn(Image swatch) => IndexOf(swatch) is var i and >= 0 && _bindings[i].IsOn;

    /// <summary>The number of bound swatches.</summary>
    public int BoundCount => _bindings.Count;

    /// <summary>Ends the interaction as the primary release does.</summary>
    public void RaiseRelease() => OnRelease.Invoke();

    /// <summary>Picks from a point on the square, 0 to 1 on each axis (saturation across, value up).</summary>
    public void PickSaturationValue(Vector2 normalized) => SetHsv(_hue, normalized.X, normalized.Y);

    /// <summary>Picks the hue from a point on the bar, 0 at its bottom to 1 at its top.</summary>
    public void PickHue(float normalized) => SetHsv(normalized * 360f, _saturation, _value);

    /// <summary>The opaque colour of hue <paramref name="hue01"/> (0 to 1), saturation and value.</summary>
    public static Color FromHsv(float hue01, float saturation, float value)
    {
        float h = (hue01 - MathF.Floor(hue01)) * 6f;
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * f);
        float t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    /// <summary>Hue (0 to 1), saturation and value of a colour; its alpha is ignored.</summary>
    public static void ToHsv(Color color, out float hue01, out float saturation, out float value)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        float min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        float delta = max - min;
        value = max;
        saturation = max <= 0f ? 0f : delta / max;
        if (delta <= 0f)
        {
            hue01 = 0f;
            return;
        }
        float h = max == color.R ? (color.G - color.B) / delta
            : max == color.G ? 2f + (color.B - color.R) / delta
            : 4f + (color.R - color.G) / delta;
        hue01 = (h / 6f + 1f) % 1f;
    }

    /// <summary>
    /// Builds the standard picker under <paramref name="parent"/>: the square of side <paramref name="squareSide"/>
    /// at <paramref name="position"/>, the hue bar to its right and the current colour's preview under the bar.
    /// </summary>
    public static ColorPicker Create(GameObject parent, string name, float squareSide, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        float barWidth = squareSide * 0.16f;
        float gap = squareSide * 0.08f;
        var root = NewChild(parent, name, new Vector2(squareSide + gap + barWidth, squareSide), position);
        var picker = root.AddComponent<ColorPicker>();

        var square = NewChild(root, "saturationValue", new Vector2(squareSide, squareSide), new Vector2(-(gap + barWidth) / 2f, 0f));
        picker.SaturationValueImage = square.AddComponent<Image>(i => i.RaycastTarget = true);
        square.AddComponent<ColorPickerArea>(a => { a.Picker = picker; a.IsHueBar = false; });
        NewChild(square, "saturation", new Vector2(squareSide, squareSide), Vector2.Zero)
            .AddComponent<Image>(i => { i.Sprite = GradientSprite(64, 1, static (x, _) => new Color32(255, 255, 255, (byte)(255 - x * 255 / 63)), "pickerSaturation"); i.RaycastTarget = false; });
        NewChild(square, "value", new Vector2(squareSide, squareSide), Vector2.Zero)
            .AddComponent<Image>(i => { i.Sprite = GradientSprite(1, 64, static (_, y) => new Color32(0, 0, 0, (byte)(y * 255 / 63)), "pickerValue"); i.RaycastTarget = false; });
        var svHandle = NewChild(square, "handle", new Vector2(squareSide * 0.09f, squareSide * 0.09f), Vector2.Zero);
        svHandle.AddComponent<Image>(i => { i.Color = Color.White; i.RaycastTarget = false; });
        NewChild(svHandle, "inner", new Vector2(squareSide * 0.05f, squareSide * 0.05f), Vector2.Zero)
            .AddComponent<Image>(i => { i.Color = Color.Black; i.RaycastTarget = false; });
        picker.SaturationValueHandle = svHandle.RectTransform;

        var bar = NewChild(root, "hueBar", new Vector2(barWidth, squareSide), new Vector2((squareSide + gap) / 2f, 0f));
        bar.AddComponent<Image>(i => { i.Sprite = GradientSprite(1, 96, static (_, y) => FromHsv((95 - y) / 96f, 1f, 1f).ToColor32(), "pickerHue"); i.RaycastTarget = true; });
        bar.AddComponent<ColorPickerArea>(a => { a.Picker = picker; a.IsHueBar = true; });
        picker.HueBar = bar.RectTransform;
        var hueHandle = NewChild(bar, "handle", new Vector2(barWidth * 1.3f, squareSide * 0.04f), Vector2.Zero);
        hueHandle.AddComponent<Image>(i => { i.Color = Color.White; i.RaycastTarget = false; });
        picker.HueHandle = hueHandle.RectTransform;
        picker.Show();
        return picker;
    }

    private static GameObject NewChild(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, isUi: true);
        go.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go;
    }

    // Rows run top to bottom in the image.
    private static Sprite GradientSprite(int width, int height, Func<int, int, Color32> pixel, string name)
    {
        var image = new Graphics.Image(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.SetPixel(x, y, pixel(x, y));
        return Sprite.Whole(new Texture(image, name), name);
    }

    private int IndexOf(Image swatch) => _bindings.FindIndex(b => b.Image == swatch);

    private void Show()
    {
        var color = CurrentColor;
        if (SaturationValueImage is { } square)
        {
            square.Color = FromHsv(_hue / 360f, 1f, 1f);
            if (SaturationValueHandle is { } handle)
            {
                var size = square.RectTransform.Rect.Size;
                handle.AnchoredPosition = new Vector2((_saturation - 0.5f) * size.X, (_value - 0.5f) * size.Y);
            }
        }
        if (HueBar is { } bar && HueHandle is { } hueHandle)
            hueHandle.AnchoredPosition = new Vector2(0f, (_hue / 360f - 0.5f) * bar.Rect.Size.Y);
        if (Preview is { } preview) preview.Color = color;
        foreach (var (image, isOn) in _bindings)
            if (isOn && !image.IsDestroyed) image.Color = color;
    }
}

/// <summary>The square or the hue bar of a <see cref="ColorPicker"/>: turns a press and its drag into picks.</summary>
public sealed class ColorPickerArea : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The picker it picks for.</summary>
    public ColorPicker? Picker { get; set; }

    /// <summary>True for the hue bar, false for the saturation/value square.</summary>
    public bool IsHueBar { get; set; }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData) => Pick(eventData);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) => Pick(eventData);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData)
    {
        Pick(eventData);
        Picker?.RaiseRelease();
    }

    private void Pick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Picker is not { } picker || GameObject.RectTransform is not { } rect) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var r = rect.Rect;
        if (r.Size.X <= 0f || r.Size.Y <= 0f) return;
        float x = Math.Clamp((local.X - r.X) / r.Size.X, 0f, 1f);
        float y = Math.Clamp((local.Y - r.Y) / r.Size.Y, 0f, 1f);
        if (IsHueBar) picker.PickHue(y);
        else picker.PickSaturationValue(new Vector2(x, y));
    }
}
