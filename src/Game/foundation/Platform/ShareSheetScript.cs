namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The answers the in-window share sheet gives by itself, in order; once they run out the panel waits for the
/// player. Headless runs and tests queue theirs here.
/// </summary>
public sealed class ShareSheetScript
{
    private readonly Queue<bool> _answers = new();

    /// <summary>Queues the next answer: true posts, false cancels.</summary>
    public ShareSheetScript Then(bool post)
    {
        lock (_answers) _answers.Enqueue(post);
        return this;
    }

    /// <summary>How many queued answers are left.</summary>
    public int Remaining
    {
        get
        {
            lock (_answers) return _answers.Count;
        }
    }

    /// <summary>The next queued answer; null when none is left.</summary>
    public bool? Next()
    {
        lock (_answers) return _answers.TryDequeue(out bool post) ? post : null;
    }
}
