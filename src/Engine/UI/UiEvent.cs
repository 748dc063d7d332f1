using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>
/// A list of listeners called in the order added. A listener that throws is logged and the rest still run;
/// listeners added or removed while the event runs take effect from the next invoke.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>The number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener (the same one twice is called twice).</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last added copy of a listener; a listener not present is ignored.</summary>
    public void RemoveListener(Action listener)
    {
        int index = _listeners.LastIndexOf(listener);
        if (index >= 0) _listeners.RemoveAt(index);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Report(e); }
        }
    }

    /// <summary>A separate event holding the same listeners, for a copied component.</summary>
    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }

    internal static void Report(Exception e)
    {
        if (World.CurrentOrNull is { } world) world.ReportError(e, "a UI event listener");
        else Logging.Log.Error($"a UI event listener: {e}");
    }
}
