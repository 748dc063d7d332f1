using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Debug;

/// <summary>The debug button that opens the status sheet; the sheet is hidden until then.</summary>
public sealed class DEBUGBtnDspStatusSheet : Component
{
    /// <summary>The sheet's object.</summary>
    public GameObject? DebugStatusSheetGO { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        DebugStatusSheetGO?.SetActive(false);
        GameObject.GetComponent<Button>()?.OnClick.AddListener(() => DebugStatusSheetGO?.SetActive(true));
    }
}
