using Nurie.Engine.Core;
using Nurie.Engine.Input;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Foundation;

/// <summary>
/// Lets the Escape key press the button on its own object, as a phone's back key would: only while the button is
/// shown and can be pressed, and no dialog is open over it.
/// </summary>
public sealed class BtnBackKey : Component
{
    private Button? _button;

    /// <inheritdoc/>
    protected override void Start() => _button = GetComponent<Button>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!Keyboard.WentDown(Key.Escape) || _button is not { } button || !button.IsInteractable()) return;
        if (FindObjectOfType<IModalDialog>() is not null) return;
        button.OnClick.Invoke();
    }
}
