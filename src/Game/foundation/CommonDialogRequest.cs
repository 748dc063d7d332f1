using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>One opening of the common message dialog: its message, its mode and what its button does.</summary>
/// <param name="Message">The text shown, already cut to the dialog's length in error mode.</param>
/// <param name="IsError">Error mode: the close button is hidden and the only button quits the game.</param>
public sealed record CommonDialogRequest(string Message, bool IsError)
{
    /// <summary>True once the dialog's button was pressed in normal mode.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The dialog's only button: in error mode it quits the game with exit code 0, otherwise it closes the dialog.</summary>
    public void PressButton()
    {
        if (IsError) Application.Quit(0);
        else IsClosed = true;
    }
}
