using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Title;

/// <summary>The review dialog: yes starts the store's in-app review and closes it; close only closes it.</summary>
public sealed class CanvasDialogReview : TarvelleDialog
{
    /// <summary>The dialog's resource.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogReview";

    internal Button? BtnYes { get; set; }
    internal Button? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnYes?.OnClick.AddListener(() =>
        {
            EngineObject.FindObjectOfType<ShowReviewManager>()?.ShowReviewAPI();
            Destroy(GameObject);
        });
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }
}
