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
}
