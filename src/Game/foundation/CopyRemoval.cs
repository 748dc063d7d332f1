namespace Nurie.Game.Foundation;

/// <summary>When a second copy of a persistent manager removes its own object.</summary>
public enum CopyRemoval
{
    /// <summary>At the end of the frame: lookups still find the copy until then.</summary>
    EndOfFrame,

    /// <summary>At once: nothing after the copy's creation sees it.</summary>
    AtOnce,
}
