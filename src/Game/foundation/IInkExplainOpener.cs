namespace Nurie.Game.Foundation;

/// <summary>Opens the one-time ink explanation after a first ink reward, where the screen shows it.</summary>
public interface IInkExplainOpener
{
    /// <summary>Opens the ink explanation where the current screen shows it; true when it opened.</summary>
    bool ShowDialogInkExplainFunc();
}
