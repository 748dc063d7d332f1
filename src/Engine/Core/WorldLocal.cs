using System.Runtime.CompilerServices;

namespace Nurie.Engine.Core;

/// <summary>
/// A value that each running game (world) has its own copy of, made on first use in that world. Game code
/// keeps its "static" state here, so that several games in one process (parallel tests) share nothing.
/// </summary>
/// <typeparam name="T">The holder type; one instance per world.</typeparam>
public sealed class WorldLocal<T> where T : class
{
    private readonly ConditionalWeakTable<World, T> _values = new();
    private readonly Func<T> _create;

    /// <summary>Creates a slot whose value in each world is made by <paramref name="create"/> on first use.</summary>
    public WorldLocal(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
    }

    /// <summary>The current world's value, made on first use.</summary>
    /// <exception cref="InvalidOperationException">No world is current.</exception>
    // Looked up first: the factory lambda captures this slot, so handing it over would allocate on every read.
    public T Value => _values.TryGetValue(World.Current, out var value) ? value : Create(World.Current);

    private T Create(World world) => _values.GetValue(world, _ => _create());

    /// <summary>True when a world is current, so that <see cref="Value"/> can be read.</summary>
    public bool HasWorld => World.CurrentOrNull is not null;
}
