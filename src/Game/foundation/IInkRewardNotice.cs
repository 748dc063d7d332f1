namespace Nurie.Game.Foundation;

/// <summary>The notice of ink received from a video, which runs its close action when the player closes it.</summary>
public interface IInkRewardNotice
{
    /// <summary>Sets what runs when the player closes the notice, before it goes.</summary>
    void SetCloseAction(Action? action);
}
