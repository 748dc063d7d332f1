using Nurie.Engine.Graphics.RaylibBackend;

namespace Nurie.Engine.Graphics;

/// <summary>
/// CPU pixels in RGBA8, four bytes per pixel, rows stored top row first.
/// <see cref="GetPixel"/> addresses pixels with the origin at the top-left (y grows downwards);
/// <see cref="GetPixelLowerLeft"/> addresses them with the origin at the lower-left (y grows upwards),
/// as rectangle-local points in game code are given.
/// Decoding and encoding are safe to run on several threads at once.
/// </summary>
public sealed class Image
{
    const int BytesPerPixel = 4;
    readonly byte[] _pixels;

    /// <summary>A transparent image of the given size.</summary>
    public Image(int width, int height)
        : this(width, height, new byte[checked(CheckSize(width, height) * BytesPerPixel)]) { }

    /// <summary>Wraps RGBA8 bytes (top row first) without copying them.</summary>
    public Image(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != checked(CheckSize(width, height) * BytesPerPixel))
            throw new ArgumentException($"Expected {width * height * BytesPerPixel} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        _pixels = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The RGBA8 bytes, top row first; writes change the image.</summary>
    public Span<byte> Pixels => _pixels;

    internal byte[] PixelArray => _pixels;

    /// <summary>An image of the given size filled with one colour.</summary>
    public static Image Filled(int width, int height, Color32 color)
    {
        var image = new Image(width, height);
        image.Fill(color);
        return image;
    }

    /// <summary>Decodes PNG or JPEG bytes (told apart by their signature) into RGBA8.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither a PNG nor a JPEG, or are damaged.</exception>
    public static Image Decode(ReadOnlySpan<byte> encoded) => RaylibImageCodec.Decode(encoded);

    /// <summary>Reads and decodes a PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The file is neither a PNG nor a JPEG, or is damaged.</exception>
    public static Image DecodeFile(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>Encodes the image as PNG bytes; decoding them gives back exactly these pixels.</summary>
    public byte[] EncodePng() => RaylibImageCodec.EncodePng(this);

    /// <summary>Encodes the image as baseline JPEG bytes (quality 90, alpha dropped).</summary>
    public byte[] EncodeJpeg() => RaylibImageCodec.EncodeJpeg(this);

    /// <summary>The pixel at column x, row y counted from the top.</summary>
    public Color32 GetPixel(int x, int y)
    {
        int i = Offset(x, y);
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>The pixel at column x, row y counted from the bottom (row 0 is the last row in memory).</summary>
    public Color32 GetPixelLowerLeft(int x, int y) => GetPixel(x, Height - 1 - y);

    /// <summary>Sets the pixel at column x, row y counted from the top.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        int i = Offset(x, y);
        _pixels[i] = color.R;
        _pixels[i + 1] = color.G;
        _pixels[i + 2] = color.B;
        _pixels[i + 3] = color.A;
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color32 color)
    {
        uint packed = Pack(color);
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(_pixels.AsSpan()).Fill(packed);
    }

    /// <summary>A deep copy.</summary>
    public Image Copy() => new(Width, Height, (byte[])_pixels.Clone());

    /// <summary>A copy scaled to the given size by nearest-neighbour sampling.</summary>
    public Image ResizeNearest(int width, int height)
    {
        CheckSize(width, height);
        return RaylibImageCodec.ResizeNearest(this, width, height);
    }

    /// <summary>A copy of the part inside the rectangle (top-left origin), clipped to the image.</summary>
    /// <exception cref="ArgumentException">The rectangle lies wholly outside the image.</exception>
    public Image Crop(PixelRect rect)
    {
        var area = rect.Intersect(new PixelRect(0, 0, Width, Height));
        if (area.IsEmpty) throw new ArgumentException($"Crop {rect} lies outside the {Width}x{Height} image.", nameof(rect));
        var result = new Image(area.Width, area.Height);
        int rowBytes = area.Width * BytesPerPixel;
        for (int row = 0; row < area.Height; row++)
            _pixels.AsSpan(Offset(area.X, area.Y + row), rowBytes).CopyTo(result._pixels.AsSpan(row * rowBytes));
        return result;
    }

    /// <summary>A copy with the rows in reverse order.</summary>
    public Image FlipVertical()
    {
        var result = new Image(Width, Height);
        int rowBytes = Width * BytesPerPixel;
        for (int row = 0; row < Height; row++)
            _pixels.AsSpan(row * rowBytes, rowBytes).CopyTo(result._pixels.AsSpan((Height - 1 - row) * rowBytes));
        return result;
    }

    internal static uint Pack(Color32 c) =>
        BitConverter.IsLittleEndian
            ? (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24)
            : (uint)(c.A | c.B << 8 | c.G << 16 | c.R << 24);

    int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} image.");
        return (y * Width + x) * BytesPerPixel;
    }

    static int CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"An image needs a positive size, not {width}x{height}.");
        return checked(width * height);
    }
}
