using System.Runtime.InteropServices;

namespace Nurie.Engine.Graphics.Text;

/// <summary>
/// The bytes of a TrueType or OpenType font file, kept in native memory for the glyph rasterizer,
/// and its faces by pixel size.
/// </summary>
public sealed unsafe class FontFile : IDisposable
{
    readonly object _gate = new();
    readonly Dictionary<int, FontFace> _faces = [];
    byte* _data;

    FontFile(string path, byte[] bytes)
    {
        Path = path;
        Length = bytes.Length;
        _data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(_data, bytes.Length));
    }

    /// <summary>Reads a font file.</summary>
    /// <exception cref="InvalidDataException">The file is not a TrueType or OpenType font.</exception>
    public static FontFile Load(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // sfnt version 1.0, "true", "OTTO" or a collection ("ttcf").
        if (bytes.Length < 12 || !(bytes.AsSpan(0, 4).SequenceEqual(new byte[] { 0, 1, 0, 0 })
                                   || bytes.AsSpan(0, 4).SequenceEqual("true"u8)
                                   || bytes.AsSpan(0, 4).SequenceEqual("OTTO"u8)
                                   || bytes.AsSpan(0, 4).SequenceEqual("ttcf"u8)))
            throw new InvalidDataException($"\"{path}\" is not a TrueType or OpenType font.");
        return new FontFile(path, bytes);
    }

    /// <summary>The file it was read from.</summary>
    public string Path { get; }

    internal int Length { get; }

    internal byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(FontFile));

    /// <summary>The face at a pixel size (the height from the highest ascender to the lowest descender); made once per size.</summary>
    public FontFace GetFace(int pixelSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelSize, 1);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_data == null, this);
            if (!_faces.TryGetValue(pixelSize, out var face))
                _faces[pixelSize] = face = new FontFace(this, pixelSize);
            return face;
        }
    }

    /// <summary>Frees the font bytes and every face's atlas pages.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_data == null) return;
            foreach (var face in _faces.Values) face.Unload();
            _faces.Clear();
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
