using Nurie.Engine.Core;

namespace Nurie.Game.Debug;

/// <summary>Shows a dialog of the debug layout.</summary>
public sealed class DebugBtnDspDialogLogin : DebugButton
{
    /// <summary>The dialog the button shows.</summary>
    public GameObject? DialogDspLogin { get; set; }

    /// <inheritdoc/>
    protected override void OnClickFunc() => DialogDspLogin?.SetActive(true);
}
