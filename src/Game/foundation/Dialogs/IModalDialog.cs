namespace Nurie.Game.Foundation.Dialogs;

/// <summary>
/// Carried by every dialog, resource or scene: while an object with one is active, the dialog is open and the
/// picture under it takes no tap.
/// </summary>
public interface IModalDialog;
