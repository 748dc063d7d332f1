using System.Collections.Concurrent;
using Raylib_cs;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>
/// One GPU texture of a <see cref="TextureAtlas"/>, filled shelf by shelf, each member inside a border of one
/// transparent texel so that a quad's edge never samples its neighbour. Freed once its last member is released.
/// </summary>
internal sealed class RaylibAtlasPage
{
    /// <summary>The side of a page in texels: small enough for any GPU, large enough for a whole picture.</summary>
    public const int SizeTexels = 2048;

    /// <summary>The transparent border around each member, in texels.</summary>
    public const int BorderTexels = 1;

    private readonly Lock _gate = new();
    private readonly ConcurrentQueue<Texture2D> _releases;
    private int _shelfX, _shelfY, _shelfHeight;
    private int _members;
    private bool _released;

    public RaylibAtlasPage(Texture2D handle, ConcurrentQueue<Texture2D> releases)
    {
        Handle = handle;
        _releases = releases;
    }

    public Texture2D Handle { get; }

    /// <summary>True when a member of this size could ever be placed on a page.</summary>
    public static bool Fits(int width, int height) =>
        width + 2 * BorderTexels <= SizeTexels && height + 2 * BorderTexels <= SizeTexels;

    /// <summary>Reserves room for a member and counts it; false when the page is full or already freed.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int cellWidth = width + 2 * BorderTexels, cellHeight = height + 2 * BorderTexels;
        lock (_gate)
        {
            x = y = 0;
            if (_released) return false;
            if (_shelfX + cellWidth > SizeTexels)
            {
                _shelfY += _shelfHeight;
                _shelfX = 0;
                _shelfHeight = 0;
            }
            if (_shelfY + cellHeight > SizeTexels) return false;
            x = _shelfX + BorderTexels;
            y = _shelfY + BorderTexels;
            _shelfX += cellWidth;
            _shelfHeight = Math.Max(_shelfHeight, cellHeight);
            _members++;
            return true;
        }
    }

    /// <summary>True once the page is queued to be freed; nothing more is placed on it.</summary>
    public bool IsReleased
    {
        get
        {
            lock (_gate) return _released;
        }
    }

    /// <summary>One member's copy is gone; the last one queues the page to be freed on the render thread.</summary>
    public void MemberReleased()
    {
        lock (_gate)
        {
            if (_released || --_members > 0) return;
            _released = true;
        }
        _releases.Enqueue(Handle);
    }
}
