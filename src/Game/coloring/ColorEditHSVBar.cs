using Nurie.Engine.Core;
using Nurie.Engine.UI;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>Shows the picker's hue, fully saturated and bright, on its image.</summary>
public sealed class ColorEditHSVBar : Component
{
    /// <summary>The picker; set by the layout.</summary>
    public ColorPicker? ColorPicker { get; set; }

    /// <summary>The image tinted; set by the layout.</summary>
    public UiImage? Image { get; set; }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (ColorPicker is { } picker && Image is { } image) image.Color = ColorPicker.FromHsv(picker.Hue / 360f, 1f, 1f);
    }
}
