using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Imaging;

/// <summary>PNG encoding of raw pixels; the same pixels always give the same bytes.</summary>
public static class Png
{
    /// <summary>Encodes unpremultiplied RGBA bytes, rows from the top, four bytes per pixel.</summary>
    public static byte[] FromRgba(byte[] rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("four bytes per pixel", nameof(rgba));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba, width * 4)
            ?? throw new InvalidOperationException("could not wrap the pixels as an image");
        return Encode(image);
    }

    /// <summary>Encodes a bitmap as it stands.</summary>
    public static byte[] FromBitmap(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        return Encode(image);
    }

    static byte[] Encode(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>Decodes a PNG into unpremultiplied RGBA bytes (for checks and tests).</summary>
    public static (byte[] Rgba, int Width, int Height) Decode(byte[] png)
    {
        using var decoded = SKBitmap.Decode(png) ?? throw new InvalidOperationException("not a PNG image");
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888)) throw new InvalidOperationException("could not read the PNG's pixels");
        var bytes = new byte[info.Width * info.Height * 4];
        var span = converted.GetPixelSpan();
        for (var y = 0; y < info.Height; y++)
            span.Slice(y * converted.RowBytes, info.Width * 4).CopyTo(bytes.AsSpan(y * info.Width * 4));
        return (bytes, info.Width, info.Height);
    }
}
