using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Rewards;

/// <summary>The ink explanation: what rainbow ink is for, with the way to the tutorial; its close button removes it.</summary>
public sealed class CanvasDialogInkExplain : TarvelleDialog
{
    /// <summary>The resource of the dialog's layout.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogInkExplain";

    /// <summary>The name each opened explanation gets.</summary>
    public const string ObjectName = "CanvasDialogInkExplain";

    /// <summary>The close button; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }
}
