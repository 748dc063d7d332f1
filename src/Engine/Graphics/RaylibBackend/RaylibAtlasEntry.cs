using System.Runtime.CompilerServices;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>A texture's place on a page of its atlas: where its texels start, and the texture version they match.</summary>
internal sealed class RaylibAtlasEntry(RaylibAtlasPage page, int x, int y, int version, StrongBox<int> releases) : IGpuTexture
{
    private int _released;

    public RaylibAtlasPage Page { get; } = page;

    /// <summary>The column of the texture's left texels on the page.</summary>
    public int X { get; } = x;

    /// <summary>The row of the texture's top texels on the page.</summary>
    public int Y { get; } = y;

    /// <summary>The texture version the page's texels match.</summary>
    public int Version { get; set; } = version;

    public bool IsReleased => Volatile.Read(ref _released) != 0;

    public void Release()
    {
        if (Interlocked.Exchange(ref _released, 1) != 0) return;
        // Counted, so that the renderer knows to drop its record of the copy.
        Interlocked.Increment(ref releases.Value);
        Page.MemberReleased();
    }
}
