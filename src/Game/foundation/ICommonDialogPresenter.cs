namespace Nurie.Game.Foundation;

/// <summary>Shows the common message dialog; the UI's dialog plugs in here.</summary>
public interface ICommonDialogPresenter
{
    /// <summary>Opens one more common dialog for <paramref name="request"/>.</summary>
    void Show(CommonDialogRequest request);
}
