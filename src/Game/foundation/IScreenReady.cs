namespace Nurie.Game.Foundation;

/// <summary>The controller of a screen (title, stage select, game) whose set-up the daily-bonus check waits for.</summary>
public interface IScreenReady
{
    /// <summary>True once the screen's set-up has finished.</summary>
    bool IsInit { get; }
}
