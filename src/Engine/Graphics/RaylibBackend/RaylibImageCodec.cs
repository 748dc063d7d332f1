using System.Runtime.InteropServices;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>
/// Image codecs and pixel operations through Raylib's image module, which needs no window.
/// Its decoders keep no shared state, so calls may run on several threads at once.
/// </summary>
internal static unsafe class RaylibImageCodec
{
    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    // Raylib's in-memory exporter only writes PNG; JPEG goes through its file exporter.
    static readonly byte[] PngType = ".png\0"u8.ToArray();
    static readonly byte[] JpegType = ".jpg\0"u8.ToArray();

    // Content comes from a server: a header may not make us allocate more than this (16384 x 16384).
    const long MaxDecodedPixels = 1L << 28;

    public static Image Decode(ReadOnlySpan<byte> encoded)
    {
        RaylibNative.EnsureInitialised();
        byte[] fileType = encoded.StartsWith(PngSignature) ? PngType
            : encoded.StartsWith(JpegSignature) ? JpegType
            : throw new InvalidDataException("The bytes are neither a PNG nor a JPEG image.");
        if (fileType == PngType && encoded.Length >= 24)
        {
            // IHDR is always the first chunk: width and height, big-endian, at bytes 16 and 20.
            long width = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(encoded[16..]);
            long height = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(encoded[20..]);
            if (width * height > MaxDecodedPixels)
                throw new InvalidDataException($"The PNG claims {width}x{height} pixels, more than an image may have.");
        }
        RlImage native;
        fixed (byte* type = fileType)
        fixed (byte* data = encoded)
            native = Raylib.LoadImageFromMemory((sbyte*)type, data, encoded.Length);
        if (native.Data == null || native.Width <= 0 || native.Height <= 0)
            throw new InvalidDataException("The image bytes could not be decoded.");
        try
        {
            if (native.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(&native, PixelFormat.UncompressedR8G8B8A8);
            return CopyOut(native);
        }
        finally
        {
            Raylib.UnloadImage(native);
        }
    }

    public static byte[] EncodePng(Image image)
    {
        RaylibNative.EnsureInitialised();
        int size = 0;
        byte* encoded;
        fixed (byte* pixels = image.PixelArray)
        fixed (byte* type = PngType)
            encoded = Raylib.ExportImageToMemory(Wrap(image, pixels), (sbyte*)type, &size);
        if (encoded == null || size <= 0) throw new InvalidOperationException("PNG encoding failed.");
        try
        {
            return new ReadOnlySpan<byte>(encoded, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }

    public static byte[] EncodeJpeg(Image image)
    {
        RaylibNative.EnsureInitialised();
        // A private file name per call, so parallel encodes never share a file.
        string path = Path.Combine(Path.GetTempPath(), "nurie-jpeg-" + Guid.NewGuid().ToString("N") + ".jpg");
        try
        {
            bool written;
            byte[] pathBytes = System.Text.Encoding.UTF8.GetBytes(path + "\0");
            fixed (byte* pixels = image.PixelArray)
            fixed (byte* file = pathBytes)
                written = Raylib.ExportImage(Wrap(image, pixels), (sbyte*)file);
            if (!written || !File.Exists(path)) throw new InvalidOperationException("JPEG encoding failed.");
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static Image ResizeNearest(Image image, int width, int height)
    {
        RaylibNative.EnsureInitialised();
        RlImage native;
        // ImageResizeNN frees and replaces the pixels it is given, so it must work on Raylib's own copy.
        fixed (byte* pixels = image.PixelArray)
            native = Raylib.ImageCopy(Wrap(image, pixels));
        try
        {
            Raylib.ImageResizeNN(&native, width, height);
            return CopyOut(native);
        }
        finally
        {
            Raylib.UnloadImage(native);
        }
    }

    /// <summary>A Raylib view of pinned managed pixels; never hand it to a call that frees or reallocates.</summary>
    internal static RlImage Wrap(Image image, byte* pixels) => new()
    {
        Data = pixels,
        Width = image.Width,
        Height = image.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    internal static Image CopyOut(RlImage native)
    {
        var pixels = new byte[native.Width * native.Height * 4];
        Marshal.Copy((nint)native.Data, pixels, 0, pixels.Length);
        return new Image(native.Width, native.Height, pixels);
    }
}
