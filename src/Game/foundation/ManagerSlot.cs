using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The per-game statics of a persistent manager: its surviving instance and its readiness.</summary>
/// <typeparam name="T">The manager's component type.</typeparam>
public sealed class ManagerSlot<T> where T : Component
{
    /// <summary>The surviving instance, once one was created.</summary>
    public T? Instance { get; internal set; }

    /// <summary>The manager's readiness flag, for managers that have one.</summary>
    public bool IsInit { get; internal set; }

    /// <summary>
    /// False while the manager is a stand-in without its behaviour: the start-up does not wait for a
    /// service that is not built. Set by the manager once it is a real service (and by tests).
    /// </summary>
    public bool IsServiceBuilt { get; internal set; }
}
