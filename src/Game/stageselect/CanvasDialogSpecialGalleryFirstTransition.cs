using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.StageSelect;

/// <summary>The notice of the first visit to the special galleries; its close button removes it.</summary>
public sealed class CanvasDialogSpecialGalleryFirstTransition : TarvelleDialog
{
    /// <summary>The resource of the notice's layout.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogSpecialGalleryFirstTransition";

    /// <summary>The close button; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }
}
