namespace Nurie.Game.Foundation;

/// <summary>An on-screen ink counter, which shows the saved total again when asked.</summary>
public interface IInkCounter
{
    /// <summary>Shows the saved ink total.</summary>
    void UpdateInkNumFunc();
}
