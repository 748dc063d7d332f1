using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>One palette button: its swatch and its selection frame.</summary>
public sealed class BtnColorV2 : Component
{
    private NurieColorManagerV2? _colorManager;

    /// <summary>Its palette index.</summary>
    public int MyColorNum { get; private set; }

    /// <summary>Its colour.</summary>
    public NurieColor MyColor { get; private set; }

    /// <summary>The swatch showing <see cref="MyColor"/>; set by the layout.</summary>
    public UiImage? ImageColor { get; set; }

    /// <summary>The selection frame, shown while this colour is selected; set by the layout.</summary>
    public GameObject? SelectWaku { get; set; }

    /// <summary>Takes palette index <paramref name="colorNum"/> and its colour.</summary>
    public void Init(int colorNum, NurieColor color, NurieColorManagerV2 colorManager)
    {
        MyColorNum = colorNum;
        MyColor = color;
        _colorManager = colorManager;
        if (ImageColor is { } swatch) swatch.Color = color.ToUiColor();
    }

    /// <summary>Takes <paramref name="color"/> as its colour and swatch colour.</summary>
    public void UpdateColorFromColorEditMode(NurieColor color)
    {
        MyColor = color;
        if (ImageColor is { } swatch) swatch.Color = color.ToUiColor();
    }

    /// <summary>Shows or hides the selection frame.</summary>
    public void SetSelected(bool selected) => SelectWaku?.SetActive(selected);

    /// <summary>True while the selection frame is shown.</summary>
    public bool IsSelected => SelectWaku?.ActiveSelf ?? false;

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);

    private void OnClickFunc()
    {
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        _colorManager?.SelectPaletteFunc(MyColorNum);
    }
}
