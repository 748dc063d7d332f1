/*
 * Checks the CPU image type: encoding and decoding, resizing, cropping, flipping and access by
 * either vertical origin. Most tests build a small image, run one operation and compare pixels,
 * exactly for PNG and within a tolerance for JPEG. Input that cannot be decoded must end in
 * InvalidDataException, whether it is noise, cut short or claims an absurd size.
 */
using Nurie.Engine.Graphics;

namespace Nurie.Engine.Tests.Graphics;

public sealed class ImageTests
{
    [Fact]
    public void PngRoundTripKeepsEveryByte()
    {
        var original = TestImages.Gradient(13, 7);
        var decoded = Image.Decode(original.EncodePng());
        Assert.Equal(original.Pixels.ToArray(), decoded.Pixels.ToArray());
    }

    [Fact]
    public void OpaqueAlphaStaysExactly255AfterDecode()
    {
        var original = Image.Filled(5, 5, new Color32(90, 20, 200, 255));
        // A single pixel at 254 keeps the image from being wholly opaque, so the alpha channel has
        // to survive, and its neighbours must not slip from 255.
        original.SetPixel(2, 2, new Color32(1, 2, 3, 254));
        var decoded = Image.Decode(original.EncodePng());
        for (int y = 0; y < 5; y++)
        for (int x = 0; x < 5; x++)
            Assert.Equal(x == 2 && y == 2 ? 254 : 255, decoded.GetPixel(x, y).A);
    }

    [Fact]
    public void JpegRoundTripStaysCloseAndOpaque()
    {
        var original = TestImages.Smooth(64, 48);
        byte[] jpeg = original.EncodeJpeg();
        // The bytes with which a JPEG stream starts.
        Assert.Equal([0xFF, 0xD8, 0xFF], jpeg[..3]);
        var decoded = Image.Decode(jpeg);
        // JPEG is lossy, so each channel may drift by up to 12. The format has no alpha, which
        // must come back as 255.
        Assert.InRange(TestImages.MaxChannelDifference(original, decoded), 0, 12);
        Assert.All(Enumerable.Range(0, 64), x => Assert.Equal(255, decoded.GetPixel(x, 10).A));
    }

    /// <summary>
    /// Empty input, bytes of no known format, and a PNG signature with almost nothing after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0 })]
    public void BytesThatAreNoImageFailToDecode(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => Image.Decode(bytes));

    [Fact]
    public void APngClaimingAHugeSizeIsRefusedBeforeDecoding()
    {
        byte[] png = Image.Filled(2, 2, Color32.White).EncodePng();
        // In a PNG the width sits at byte 16 and the height at byte 20, after the 8-byte signature
        // and the header chunk's length and type. The checksum is left stale, so the message has
        // to come from the size check.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), 100_000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), 100_000);
        var error = Assert.Throws<InvalidDataException>(() => Image.Decode(png));
        Assert.Contains("100000x100000", error.Message);
    }

    [Fact]
    public void NearestResizeRepeatsAndPicksWholePixels()
    {
        // 2x2 pattern: red green / blue white.
        var red = new Color32(255, 0, 0, 255);
        var green = new Color32(0, 255, 0, 255);
        var blue = new Color32(0, 0, 255, 255);
        var source = new Image(2, 2);
        source.SetPixel(0, 0, red);
        source.SetPixel(1, 0, green);
        source.SetPixel(0, 1, blue);
        source.SetPixel(1, 1, Color32.White);

        var up = source.ResizeNearest(6, 4);
        // The scale is 3 across and 2 down, so pixel (5, 3) comes from source pixel (1, 1).
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 6; x++)
            Assert.Equal(source.GetPixel(x / 3, y / 2), up.GetPixel(x, y));

        var down = up.ResizeNearest(2, 2);
        Assert.Equal(source.Pixels.ToArray(), down.Pixels.ToArray());
    }

    [Fact]
    public void LowerLeftAccessorCountsRowsFromTheBottom()
    {
        var image = TestImages.Gradient(3, 4);
        // Row 0 from the bottom is row 4 - 1 - 0 = 3 from the top.
        Assert.Equal(image.GetPixel(1, 3), image.GetPixelLowerLeft(1, 0));
        Assert.Equal(image.GetPixel(2, 0), image.GetPixelLowerLeft(2, 3));
    }

    [Fact]
    public void CropFlipAndCopyAreIndependentCopies()
    {
        var image = TestImages.Gradient(6, 5);
        // The rectangle reaches past the 6x5 image and is cut to the 2x2 pixels that exist. One
        // starting at x 6 shares no pixel with the image and throws instead.
        var crop = image.Crop(new PixelRect(4, 3, 10, 10));
        Assert.Equal((2, 2), (crop.Width, crop.Height));
        Assert.Equal(image.GetPixel(5, 4), crop.GetPixel(1, 1));

        var flipped = image.FlipVertical();
        Assert.Equal(image.GetPixel(3, 0), flipped.GetPixel(3, 4));

        var copy = image.Copy();
        copy.SetPixel(0, 0, Color32.White);
        Assert.NotEqual(Color32.White, image.GetPixel(0, 0));
        Assert.Throws<ArgumentException>(() => image.Crop(new PixelRect(6, 0, 2, 2)));
    }

    [Fact]
    public void ParallelDecodingGivesTheSamePixelsAsSerial()
    {
        var pngs = Enumerable.Range(0, 48).Select(i => TestImages.Gradient(32 + i, 24 + i % 5).EncodePng()).ToArray();
        var serial = pngs.Select(p => Image.Decode(p).Pixels.ToArray()).ToArray();
        var parallel = new byte[pngs.Length][];
        // Each file is decoded four times, up to eight decodes at once. Repeats write to the same
        // slot, which is harmless here because each must give the same pixels.
        Parallel.For(0, pngs.Length * 4, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => parallel[i % pngs.Length] = Image.Decode(pngs[i % pngs.Length]).Pixels.ToArray());
        for (int i = 0; i < pngs.Length; i++)
            Assert.Equal(serial[i], parallel[i]);
    }
}
