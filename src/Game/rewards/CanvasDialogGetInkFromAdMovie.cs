using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Rewards;

/// <summary>The notice that a watched video brought ink. Its close runs the close action it was given, then the notice goes.</summary>
public sealed class CanvasDialogGetInkFromAdMovie : TarvelleDialog, IInkRewardNotice
{
    private Action? _btnCloseAction;

    /// <summary>The close button; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <inheritdoc/>
    public void SetCloseAction(Action? action) => _btnCloseAction = action;

    /// <summary>Runs the close action, when one is set, and removes the notice.</summary>
    public void OnClick()
    {
        _btnCloseAction?.Invoke();
        Destroy(GameObject);
    }

    /// <summary>Only binds the canvas and camera the layout set: the rest of the dialog base's start is not run.</summary>
    protected override void Start()
    {
        BtnClose?.OnClick.AddListener(OnClick);
        SetCanvasAcceptValFunc(DialogCanvas, BaseCamera);
    }
}
