namespace Nurie.Engine.Content;

/// <summary>Where an asset load stands.</summary>
public enum AssetStatus
{
    /// <summary>Still downloading or decoding.</summary>
    Loading,

    /// <summary>The asset is in <see cref="AssetHandle{T}.Result"/>.</summary>
    Succeeded,

    /// <summary>The load failed; <see cref="AssetHandle{T}.Error"/> says why.</summary>
    Failed,
}
