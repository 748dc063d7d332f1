/*
 * Produces small, repeatable pictures so that a tree can be built in tests without the real
 * generator. Generate derives the layout from the subject's region count, the file names from the
 * picture number and some of the colors from the seed. It gathers the picture's assets and its
 * selectStage assets in two dictionaries and returns them with the solution and background colors.
 * Text and images are encoded by the Utf8 and Png helpers.
 */
using System.Globalization;
using Nurie.ContentStudio.Pictures;
using SkiaSharp;

namespace Nurie.ContentStudio.Tests.Tree;

/// <summary>
/// A stand-in for the real generator: every picture is a row of three to five vertical strips, each strip a
/// region touching its neighbours, with every file the game asks for. Colors follow the seed, so two seeds
/// give different bytes.
/// </summary>
public sealed class FakePictureGenerator : IPictureGenerator
{
    const int StripWidthPixels = 40;
    const int StripHeightPixels = 60;

    public IReadOnlyList<PictureSubject> Subjects { get; } =
    [
        new("apple", "りんご", PictureKind.Figurative, 3),
        new("cat", "ねこ", PictureKind.Figurative, 4),
        new("house", "おうち", PictureKind.Figurative, 4),
        new("flower", "おはな", PictureKind.Figurative, 5),
        new("mandala", "まんだら", PictureKind.Mandala, 5),
        new("checks", "もよう", PictureKind.Pattern, 5),
    ];

    public GeneratedPicture Generate(int nurieNum, PictureSubject subject, int seed, bool withClearFrame)
    {
        // The subject's approximate count is taken as exact here, so it fixes the width and the
        // number of part images: 3 regions give 120 pixels.
        var regions = subject.ApproxRegions;
        var width = regions * StripWidthPixels;
        // The unchecked cast keeps a negative seed from yielding a negative shade: -1 becomes
        // 4,294,967,295 and leaves 95. Seeds that differ by a multiple of 200 share a shade.
        var shade = (byte)(unchecked((uint)seed) % 200);
        var n = nurieNum.ToString(CultureInfo.InvariantCulture);
        // Neighbouring strips alternate between 0 and 1, so no two touching regions get the same
        // value; 5 regions give 0,1,0,1,0.
        var solution = Enumerable.Range(0, regions).Select(i => i % 2).ToArray();

        // Regions are numbered from 1 in the text files. For 3 regions the positions read
        // 1:0,0/2:40,0/3:80,0 and the neighbour lines are 1:2, 2:1/3 and 3:2, as the filter drops
        // numbers 0 and 4 at the ends.
        var assets = new Dictionary<string, byte[]>
        {
            [$"json/nurieBlockPartsPosData{n}.txt"] = Utf8(string.Join("/", Enumerable.Range(1, regions)
                .Select(k => string.Create(CultureInfo.InvariantCulture, $"{k}:{(k - 1) * StripWidthPixels},0")))),
            [$"json/halvrineColor{n}.txt"] = Utf8("255,80,80\n80,160,255\n255,220,60\n90,200,120"),
            [$"json/nurieBlockPartsInfo{n}.txt"] = Utf8(string.Concat(Enumerable.Range(1, regions)
                .Select(k => string.Create(CultureInfo.InvariantCulture, $"{k}:{string.Join("/", new[] { k - 1, k + 1 }.Where(m => m >= 1 && m <= regions))}\n")))),
            [$"images/nurie{n}_wakuBig.png"] = Png(width, StripHeightPixels, new SKColor(30, 30, shade, 255)),
            [$"images/nurieName{n}.png"] = Png(80, 20, new SKColor(shade, 90, 90, 255)),
        };
        // Counts from 1 so that the file names match the region numbers in the position and
        // neighbour texts.
        for (var k = 1; k <= regions; k++)
        {
            assets[$"images/blockParts/blockParts{k}.png"] = Png(StripWidthPixels, StripHeightPixels, SKColors.White);
            assets[$"images/lineParts/lineblockParts{k}.png"] = Png(StripWidthPixels, StripHeightPixels, new SKColor(255, 255, 255, 128));
        }
        // The key exists only on request, because the catalog tests also check that the frame is
        // absent where it is not due. It is 20 pixels larger each way, 140 by 80 for 3 regions.
        if (withClearFrame)
            assets[$"images/nurie{n}_gameClearWaku.png"] = Png(width + 20, StripHeightPixels + 20, new SKColor(250, 200, shade, 255));

        // Kept apart from the block assets because these two images are expected in the gallery's
        // selectStage catalog.
        var selectStage = new Dictionary<string, byte[]>
        {
            [$"images/nurie{n}_waku.png"] = Png(50, 50, new SKColor(90, shade, 90, 255)),
            [$"images/textStageName{n}.png"] = Png(60, 16, new SKColor(90, 90, shade, 255)),
        };
        // Two background colors in four parts each satisfy the gallery list rule of either none or
        // at least two.
        return new GeneratedPicture(nurieNum, regions, width, StripHeightPixels, assets, selectStage, solution,
            ["255,240,200,255", "40,40,40,255"], Png(width, StripHeightPixels, new SKColor(shade, shade, 255, 255)));
    }

    static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    static byte[] Png(int width, int height, SKColor color)
    {
        // Unpremultiplied alpha keeps the color channels as given, so the half-transparent white
        // of the line parts stays 255,255,255 with alpha 128.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes into a managed array before the native buffer is released at the end of
        // the method.
        return data.ToArray();
    }
}
