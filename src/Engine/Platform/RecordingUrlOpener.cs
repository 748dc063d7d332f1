namespace Nurie.Engine.Platform;

/// <summary>A URL opener that opens nothing: it records each link it would open, for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _requested = [];

    /// <summary>What <see cref="Open"/> answers for an allowed link; true unless a test wants the hand-over to fail.</summary>
    public bool Succeeds { get; set; } = true;

    /// <summary>Every link asked for, allowed or not, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        _requested.Add(url);
        return UrlPolicy.TryParse(url, out _) && Succeeds;
    }
}
