namespace Nurie.Game.Foundation;

/// <summary>A number of retries that are used up one by one, until given back in full.</summary>
/// <param name="limit">How many retries there are.</param>
public sealed class RetryBudget(int limit)
{
    /// <summary>How many retries have been used.</summary>
    public int Used { get; private set; }

    /// <summary>Uses one retry; false when none is left.</summary>
    public bool TryTake()
    {
        if (Used >= limit) return false;
        Used++;
        return true;
    }

    /// <summary>Gives every retry back.</summary>
    public void Reset() => Used = 0;
}
