namespace Nurie.Engine.Graphics;

/// <summary>
/// Textures that are drawn together and so share GPU textures: the window's renderer packs each member, at its
/// upload, into the atlas's pages, and quads of members of one page draw in one batch however many members they
/// show. Each member stays a texture of its own (its pixels, its reference count, its unload); only its GPU copy
/// is shared. A page is freed once every member placed on it is unloaded or collected. The CPU renderer draws
/// members as any texture.
/// </summary>
public sealed class TextureAtlas
{
    /// <summary>An atlas named for logs (a picture's name, say).</summary>
    public TextureAtlas(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The name it was made under.</summary>
    public string Name { get; }

    /// <summary>
    /// Makes <paramref name="texture"/> a member. A texture the window has uploaded already keeps its own GPU
    /// copy, and a texture belongs to one atlas at most: the first it is added to.
    /// </summary>
    public void Add(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.JoinAtlas(this);
    }

    /// <inheritdoc/>
    public override string ToString() => $"TextureAtlas \"{Name}\"";
}
