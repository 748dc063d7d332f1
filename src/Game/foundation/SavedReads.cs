using Nurie.Engine.Logging;

namespace Nurie.Game.Foundation;

/// <summary>Reads of saved values where a damaged file counts as absent: the default, and a line in the log.</summary>
public static class SavedReads
{
    /// <summary>
    /// The value <paramref name="read"/> returns, or <paramref name="fallback"/> when its file cannot be read; the
    /// failure is logged under <paramref name="what"/> and handed to <paramref name="onDamaged"/> when given.
    /// </summary>
    public static T OrDefault<T>(Func<T> read, T fallback, string what, Action<Exception>? onDamaged = null)
    {
        ArgumentNullException.ThrowIfNull(read);
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            Log.Error(what + " error : " + e.Message);
            onDamaged?.Invoke(e);
            return fallback;
        }
    }
}
