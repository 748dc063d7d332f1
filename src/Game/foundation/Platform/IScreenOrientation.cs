namespace Nurie.Game.Foundation.Platform;

/// <summary>The phone's screen orientation.</summary>
public interface IScreenOrientation
{
    /// <summary>Turns the screen upright.</summary>
    void SetPortrait();
}
