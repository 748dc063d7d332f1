namespace Nurie.Engine.Graphics;

/// <summary>A renderer's GPU copy of a texture.</summary>
internal interface IGpuTexture
{
    /// <summary>Queues the GPU copy for freeing on the render thread.</summary>
    void Release();

    /// <summary>True once <see cref="Release"/> has been called.</summary>
    bool IsReleased { get; }
}
