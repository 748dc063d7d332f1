using System.Collections.Concurrent;
using Raylib_cs;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>A texture's copy in GPU memory, freed on the render thread.</summary>
internal sealed class RaylibGpuTexture(Texture2D handle, int version, ConcurrentQueue<Texture2D> releases) : IGpuTexture
{
    int _released;

    public Texture2D Handle { get; } = handle;

    /// <summary>The texture version the GPU pixels match.</summary>
    public int Version { get; set; } = version;

    /// <summary>True once the copy is queued to be freed.</summary>
    public bool IsReleased => Volatile.Read(ref _released) != 0;

    public void Release()
    {
        // Unload may run on any thread; GL calls may not, so the renderer frees it at its next frame.
        if (Interlocked.Exchange(ref _released, 1) == 0) releases.Enqueue(Handle);
    }
}
