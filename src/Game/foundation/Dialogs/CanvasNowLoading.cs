namespace Nurie.Game.Foundation.Dialogs;

/// <summary>A loading dialog: the dialog base's binding and pop-in, nothing more.</summary>
public sealed class CanvasNowLoading : TarvelleDialog
{
}
