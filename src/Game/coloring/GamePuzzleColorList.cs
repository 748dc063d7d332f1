using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Coloring;

/// <summary>Colour-edit mode's access to the palette of the picture in play.</summary>
public sealed class GamePuzzleColorList : Component
{
    private NurieColorManagerV2? _nurieColorManagerV2;

    private NurieColorManagerV2 Colors => _nurieColorManagerV2 ??= FindObjectOfType<NurieColorManagerV2>()!;

    /// <summary>Sets entry <paramref name="btnNum"/> of the palette in use.</summary>
    public void SetColorFromColorEditModeFunc(int btnNum, NurieColor color) => Colors.SetCurrentColor(btnNum, color);

    /// <summary>The palette in use.</summary>
    public NurieColor[] GetColorArrFunc() => Colors.CurrentColorArr;

    /// <summary>The picture's own colours, from its colour file.</summary>
    public Color[] GetOriginalColorArr() => Colors.OrgColorArr;

    /// <inheritdoc/>
    protected override void Start() => _nurieColorManagerV2 = FindObjectOfType<NurieColorManagerV2>();
}
