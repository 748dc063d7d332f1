namespace Nurie.Engine.Graphics;

/// <summary>
/// Keeps every texture made through it, so that the ones nobody references can be freed together
/// ("unload unused assets"). Safe to use from several threads.
/// </summary>
public sealed class TextureRegistry
{
    readonly object _gate = new();
    readonly List<Texture> _textures = [];

    /// <summary>Live textures held by the registry.</summary>
    public int Count
    {
        get { lock (_gate) return _textures.Count; }
    }

    /// <summary>Makes and keeps a texture over an image; the caller holds its first reference.</summary>
    public Texture Add(Image image, string name, bool readable = false)
    {
        var texture = new Texture(image, name, readable);
        lock (_gate) _textures.Add(texture);
        return texture;
    }

    /// <summary>Decodes PNG or JPEG bytes into a kept texture; may run off the main thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no image.</exception>
    public Texture Decode(ReadOnlySpan<byte> encoded, string name, bool readable = false) =>
        Add(Image.Decode(encoded), name, readable);

    /// <summary>
    /// Frees every kept texture whose reference count is 0; returns how many were freed. A texture
    /// whose count has reached 0 is gone for good: retaining it afterwards does not bring it back.
    /// </summary>
    public int UnloadUnused()
    {
        List<Texture> unused;
        lock (_gate)
        {
            unused = _textures.FindAll(t => t.RefCount == 0 || t.IsUnloaded);
            _textures.RemoveAll(t => t.RefCount == 0 || t.IsUnloaded);
        }
        int freed = 0;
        foreach (var texture in unused)
        {
            if (!texture.IsUnloaded) freed++;
            texture.Unload();
        }
        return freed;
    }

    /// <summary>The kept textures at this moment.</summary>
    public IReadOnlyList<Texture> Snapshot()
    {
        lock (_gate) return _textures.ToArray();
    }
}
