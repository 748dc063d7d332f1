using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The ink counters of the current scene.</summary>
public static class InkCounters
{
    /// <summary>The name of each screen's counter object.</summary>
    public const string ObjectName = "inkManager";

    /// <summary>
    /// Refreshes every active counter of the scene, after the total was changed through <see cref="DataManager"/>
    /// directly; the object named "inkManager" is refreshed even when no counter is found by type.
    /// </summary>
    public static void UpdateAll()
    {
        var counters = EngineObject.FindObjectsOfType<IInkCounter>();
        if (counters.Count == 0 && GameObject.Find(ObjectName)?.GetComponent<IInkCounter>() is { } named)
            counters.Add(named);
        foreach (var counter in counters) counter.UpdateInkNumFunc();
    }
}
