namespace Nurie.Engine.Content;

/// <summary>One download and decode of an address, shared by every handle that asked for it.</summary>
internal sealed class AssetLoad(AssetKey key, CancellationTokenSource cancel)
{
    public AssetKey Key { get; } = key;

    /// <summary>Cancelled by <see cref="ContentCatalogs.CancelAll"/> or when the last handle is released early.</summary>
    public CancellationTokenSource Cancel { get; } = cancel;

    /// <summary>Live handles; guarded by the owning catalogs' lock.</summary>
    public int RefCount { get; set; }

    public Task<AssetLoadOutcome> Completion { get; set; } = null!;

    public static AssetLoad Failed(AssetKey key, string error) =>
        new(key, new CancellationTokenSource()) { Completion = Task.FromResult(AssetLoadOutcome.Fail(error)) };
}
