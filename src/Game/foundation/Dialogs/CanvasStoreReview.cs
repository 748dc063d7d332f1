using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>The store's review prompt drawn in the window: "Rate" or "Not now", each closing it.</summary>
public sealed class CanvasStoreReview : TarvelleDialog
{
    /// <summary>The resource of the prompt's layout.</summary>
    public const string ResourcePath = "Common/Dialog/CanvasStoreReview";

    /// <summary>True once "Rate" was pressed, false once "Not now" was; null while the prompt waits.</summary>
    public bool? IsRated { get; private set; }

    /// <summary>The rate button; set on the layout.</summary>
    internal Button? BtnRate { get; set; }

    /// <summary>The not-now button; set on the layout.</summary>
    internal Button? BtnNotNow { get; set; }

    /// <summary>The camera the prompt draws with; set on the layout.</summary>
    internal Camera? PromptCamera { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        BtnRate?.OnClick.AddListener(() => Answer(true));
        BtnNotNow?.OnClick.AddListener(() => Answer(false));
        SetCanvasAcceptValFunc(DialogCanvas ?? GetComponent<Canvas>(), PromptCamera);
    }

    private void Answer(bool rate)
    {
        if (IsRated is not null) return;
        IsRated = rate;
        Destroy(GameObject);
    }
}
