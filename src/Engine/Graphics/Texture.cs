namespace Nurie.Engine.Graphics;

/// <summary>
/// Pixels ready for drawing. The CPU pixels stay until the window's renderer uploads them to the GPU
/// (lazily, on the main thread, point filtered); after that they are dropped unless the texture was made
/// readable. Headless rendering never uploads, so the pixels always stay there.
/// Lifetime is counted: the creator holds the first reference; <see cref="TextureRegistry.UnloadUnused"/>
/// frees textures nobody holds.
/// </summary>
public sealed class Texture
{
    readonly object _gate = new();
    Image? _pixels;
    int _refCount = 1;
    int _version;

    /// <summary>A texture over an image; the texture takes the image, so later writes to it show through <see cref="MarkChanged"/>.</summary>
    public Texture(Image image, string name = "", bool readable = false)
    {
        ArgumentNullException.ThrowIfNull(image);
        _pixels = image;
        Name = name;
        Width = image.Width;
        Height = image.Height;
        IsReadable = readable;
    }

    /// <summary>The name it was made under (an asset path or address); kept for lookups and logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>True when a CPU copy of the pixels is kept for reads (hit tests) after upload.</summary>
    public bool IsReadable { get; }

    /// <summary>References held; 0 makes the texture a candidate for <see cref="TextureRegistry.UnloadUnused"/>.</summary>
    public int RefCount => Volatile.Read(ref _refCount);

    /// <summary>True once unloaded; an unloaded texture draws nothing.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>Grows each time the pixels change (and when they are unloaded), so a renderer knows to upload them again.</summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>The readable CPU pixels (top row first).</summary>
    /// <exception cref="InvalidOperationException">The texture was not made readable, or is unloaded.</exception>
    public Image ReadablePixels
    {
        get
        {
            if (!IsReadable) throw new InvalidOperationException($"Texture \"{Name}\" was not made readable.");
            return _pixels ?? throw new InvalidOperationException($"Texture \"{Name}\" is unloaded.");
        }
    }

    /// <summary>Takes one more reference.</summary>
    public void Retain() => Interlocked.Increment(ref _refCount);

    /// <summary>Gives one reference back; never below 0.</summary>
    public void Release()
    {
        int seen;
        do
        {
            seen = Volatile.Read(ref _refCount);
            if (seen == 0) return;
        } while (Interlocked.CompareExchange(ref _refCount, seen - 1, seen) != seen);
    }

    /// <summary>
    /// Tells renderers that the pixels were written to (e.g. glyphs added to an atlas page). Only a
    /// readable texture still has pixels to write to once the window has uploaded it.
    /// </summary>
    public void MarkChanged() => Interlocked.Increment(ref _version);

    /// <summary>Frees the pixels and the GPU copy; safe to call twice. It counts as a change: the texture now draws nothing.</summary>
    public void Unload()
    {
        IGpuTexture? gpu;
        lock (_gate)
        {
            if (IsUnloaded) return;
            IsUnloaded = true;
            _pixels = null;
            gpu = GpuTexture;
            GpuTexture = null;
        }
        Interlocked.Increment(ref _version);
        gpu?.Release();
    }

    /// <summary>The atlas whose GPU pages the window draws this texture from, or null for a GPU texture of its own.</summary>
    public TextureAtlas? Atlas { get; private set; }

    internal void JoinAtlas(TextureAtlas atlas)
    {
        lock (_gate)
        {
            if (Atlas is null && GpuTexture is null) Atlas = atlas;
        }
    }

    /// <summary>The CPU pixels while they are kept; null once uploaded (when not readable) or unloaded.</summary>
    internal Image? CpuPixels => _pixels;

    /// <summary>The renderer's GPU copy, if it made one.</summary>
    internal IGpuTexture? GpuTexture { get; private set; }

    /// <summary>Records the GPU copy made from the current pixels; drops them unless readable.</summary>
    internal bool AttachGpu(IGpuTexture gpu, bool dropPixels)
    {
        lock (_gate)
        {
            if (IsUnloaded) return false;
            GpuTexture = gpu;
            if (dropPixels && !IsReadable) _pixels = null;
            return true;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"Texture \"{Name}\" {Width}x{Height} refs {RefCount}";
}
