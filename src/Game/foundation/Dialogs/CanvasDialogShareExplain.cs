using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>The dialog that explains sharing, with a "do not show again" toggle and a close button.</summary>
public sealed class CanvasDialogShareExplain : TarvelleDialog
{
    private Toggle? _btnToggleIsShow;
    private Button? _btnClose;
    private Camera? _camera;

    /// <summary>Run when the dialog closes; set by whoever opens it.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>The "do not show again" toggle; its change runs <see cref="OnChangeToggleFunc"/>. Set on the layout.</summary>
    internal Toggle? ToggleIsShow { get => _btnToggleIsShow; set => _btnToggleIsShow = value; }

    /// <summary>The close button; set on the layout.</summary>
    internal Button? CloseButton { get => _btnClose; set => _btnClose = value; }

    /// <summary>The camera the dialog draws with; the first camera among its children unless the layout sets one.</summary>
    internal Camera? DialogCamera { get => _camera; set => _camera = value; }

    /// <summary>Saves the explanation switch: a ticked toggle means the explanation is not shown again.</summary>
    public void OnChangeToggleFunc()
    {
        if (_btnToggleIsShow is null) return;
        DataManager.Instance?.SetIsShowShareExplainFunc(!_btnToggleIsShow.IsOn);
    }

    /// <summary>Runs <see cref="CloseAction"/> and removes the dialog.</summary>
    public void OnClickCloseFunc()
    {
        CloseAction?.Invoke();
        Destroy(GameObject);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _btnClose?.OnClick.AddListener(OnClickCloseFunc);
        _camera ??= FirstChildCamera(GameObject);
        SetCanvasAcceptValFunc(DialogCanvas ?? GetComponent<Canvas>(), _camera);
    }
}
