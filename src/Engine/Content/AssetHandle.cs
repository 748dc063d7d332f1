using System.Runtime.CompilerServices;
using Nurie.Engine.Tasks;

namespace Nurie.Engine.Content;

/// <summary>
/// One caller's hold on a loaded asset. Await it (or its <see cref="Task"/>) and then read
/// <see cref="Status"/>, <see cref="Result"/> and <see cref="Error"/>; call <see cref="Release"/> when done.
/// </summary>
/// <remarks>
/// The handle's state changes on the synchronization context that was current when the load was asked for
/// (the main thread in the game), never in the middle of the caller's frame. Handles of one address and
/// decoder share one value: treat it as read-only. When the last of them is released the value is dropped
/// (and disposed, if it is <see cref="IDisposable"/>).
/// </remarks>
public sealed class AssetHandle<T> : IDisposable
{
    readonly ContentCatalogs _owner;
    readonly AssetLoad _load;
    int _released;

    internal AssetHandle(ContentCatalogs owner, AssetLoad load, CancellationToken cancellationToken)
    {
        _owner = owner;
        _load = load;
        Address = load.Key.Address;
        // Counted until the handle's own state has changed on the caller's context.
        Task = PendingWork.Track(CompleteAsync(cancellationToken));
    }

    /// <summary>The address that was asked for.</summary>
    public string Address { get; }

    /// <summary>Loading until the load ends, then Succeeded or Failed for good.</summary>
    public AssetStatus Status { get; private set; }

    /// <summary>Whether the load has ended.</summary>
    public bool IsDone => Status != AssetStatus.Loading;

    /// <summary>The asset once <see cref="Status"/> is Succeeded; default before, on failure and after release.</summary>
    public T? Result { get; private set; }

    /// <summary>Null unless <see cref="Status"/> is Failed; then why.</summary>
    public string? Error { get; private set; }

    /// <summary>Completes, never faulted, with this handle when the load ends.</summary>
    public Task<AssetHandle<T>> Task { get; }

    /// <summary>Lets a caller write <c>await handle</c>.</summary>
    public TaskAwaiter<AssetHandle<T>> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Gives up this hold; the shared value goes when the last hold does. Calling it again does nothing.</summary>
    public void Release()
    {
        if (Interlocked.Exchange(ref _released, 1) != 0)
            return;
        Result = default;
        _owner.Release(_load);
    }

    /// <summary>Same as <see cref="Release"/>.</summary>
    public void Dispose() => Release();

    async Task<AssetHandle<T>> CompleteAsync(CancellationToken cancellationToken)
    {
        AssetLoadOutcome outcome;
        try
        {
            // No ConfigureAwait(false): the state below must change on the caller's context.
            outcome = await _load.Completion.WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            outcome = AssetLoadOutcome.Fail($"Loading \"{Address}\" was cancelled.");
        }

        if (Volatile.Read(ref _released) != 0)
        {
            Error = $"The handle of \"{Address}\" was released before its load ended.";
            Status = AssetStatus.Failed;
        }
        else if (outcome.Succeeded)
        {
            Result = (T?)outcome.Value;
            Status = AssetStatus.Succeeded;
        }
        else
        {
            Error = outcome.Error;
            Status = AssetStatus.Failed;
        }
        return this;
    }
}
