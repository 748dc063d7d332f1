using Nurie.Engine.Storage;

namespace Nurie.TestSupport;

/// <summary>Keeps a store's background writer from landing anything until <see cref="Release"/>, to see what a flush point waits for.</summary>
public sealed class SaveWriterHold : IDisposable
{
    private readonly SaveStore _store;
    private readonly ManualResetEventSlim _gate = new(false);

    private SaveWriterHold(SaveStore store)
    {
        _store = store;
        store.HoldWriter = _gate;
    }

    /// <summary>Holds the writer of <paramref name="store"/> before its next write.</summary>
    public static SaveWriterHold On(SaveStore store) => new(store ?? throw new ArgumentNullException(nameof(store)));

    /// <summary>Lets the writer go after <paramref name="delay"/>, from another thread.</summary>
    public void ReleaseAfter(TimeSpan delay) => _ = Task.Delay(delay).ContinueWith(_ => Release(), TaskScheduler.Default);

    /// <summary>Lets the writer go.</summary>
    public void Release() => _gate.Set();

    public void Dispose()
    {
        _gate.Set();
        _store.HoldWriter = null;
    }
}
