using Nurie.Engine.Platform;

namespace Nurie.Engine.Hosting;

/// <summary>Scripted pointer events for a headless host; each call is seen by the next frame.</summary>
public sealed class PointerDriver
{
    private readonly HeadlessBackend _backend;

    internal PointerDriver(HeadlessBackend backend) => _backend = backend;

    /// <summary>Presses the pointer at (<paramref name="x"/>, <paramref name="y"/>), pixels from the lower left.</summary>
    public void Press(float x, float y) => _backend.Enqueue(BackendEvent.Pointer(BackendEventKind.PointerDown, x, y));

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Move(float x, float y) => _backend.Enqueue(BackendEvent.Pointer(BackendEventKind.PointerMove, x, y));

    /// <summary>Releases the pointer at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Release(float x, float y) => _backend.Enqueue(BackendEvent.Pointer(BackendEventKind.PointerUp, x, y));

    /// <summary>Turns the wheel by <paramref name="delta"/>.</summary>
    public void Wheel(float delta) => _backend.Enqueue(new BackendEvent(BackendEventKind.Wheel, Delta: delta));
}
