namespace Nurie.Game.Rewards;

/// <summary>The stage-select hub as the present button sees it: the cleared count of the shown gallery, once set up.</summary>
public interface IGalleryClearCount
{
    /// <summary>True once the hub is set up.</summary>
    bool IsInit { get; }

    /// <summary>The cleared count of the shown gallery: "cleared/size".</summary>
    /// <exception cref="InvalidOperationException">No gallery is shown.</exception>
    string GetClearNurieNumInGalleryFunc();
}
