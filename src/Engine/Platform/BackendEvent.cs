using System.Numerics;
using Nurie.Engine.Input;

namespace Nurie.Engine.Platform;

/// <summary>
/// One thing that happened between frames. Pointer positions are in screen pixels with the origin at the
/// lower left (the backend converts from its own convention); a resize carries its size in <see cref="Position"/>.
/// </summary>
public readonly record struct BackendEvent(BackendEventKind Kind, Vector2 Position = default, float Delta = 0f, Key Key = Key.None)
{
    /// <summary>A pointer event at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static BackendEvent Pointer(BackendEventKind kind, float x, float y) => new(kind, new Vector2(x, y));
}
