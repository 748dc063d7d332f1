using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Catalog;

/// <summary>The notice after the data repair; its close button removes it.</summary>
public sealed class CanvasDialogCacheClearAfter : TarvelleDialog
{
    /// <summary>The resource of the notice's layout.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogCacheClearAfter";

    /// <summary>The name of the notice's instance.</summary>
    public const string ObjectName = "CanvasDialogCacheClearAfter";

    /// <summary>Closes the notice; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }
}
