using System.Globalization;
using System.Text;
using Nurie.ContentStudio.Pictures.Coloring;
using Nurie.ContentStudio.Pictures.Drawing;
using Nurie.ContentStudio.Pictures.Imaging;
using Nurie.ContentStudio.Pictures.Segmentation;
using Nurie.ContentStudio.Pictures.Subjects;
using Nurie.ContentStudio.Pictures.Tables;

namespace Nurie.ContentStudio.Pictures;

/// <summary>
/// Draws a subject as line art, cuts it into regions by flood fill, finds which regions face each
/// other across a line, colours them with four colours and writes every file the game loads.
/// The seed chooses the palette; the drawing itself depends only on the subject.
/// </summary>
public sealed class PictureGenerator : IPictureGenerator
{
    /// <summary>Paper areas smaller than this are slivers and are inked over.</summary>
    public const int MinRegionPixels = 40;

    /// <summary>Regions touch when at least this many straight walks across a line join them.</summary>
    public const int MinContacts = 3;

    /// <summary>The name in the game screen, in pixels of text height.</summary>
    const float NameTextPixels = 44f;

    /// <summary>The name under a stage-select tile.</summary>
    const float StageNameTextPixels = 26f;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public IReadOnlyList<PictureSubject> Subjects { get; } = [.. SubjectCatalog.All.Select(d => d.Subject)];

    /// <summary>The largest distance, in pixels, between two regions that face each other across one line.</summary>
    public static float TouchDistancePixels => FrameGeometry.Play.StrokePixels + 2.5f;

    public GeneratedPicture Generate(int nurieNum, PictureSubject subject, int seed, bool withClearFrame)
    {
        ArgumentNullException.ThrowIfNull(subject);
        var drawing = SubjectCatalog.Get(subject.Id);
        var frame = FrameGeometry.Play;
        var sketch = drawing.Sketch();
        var coverage = LineArtRenderer.Coverage(sketch, frame);
        var map = RegionSegmenter.Segment(coverage, frame.SizePixels, frame.SizePixels, MinRegionPixels);
        var name = $"picture {nurieNum} ({subject.Id})";
        if (map.Count == 0) throw new InvalidOperationException($"{name} has no paintable region");
        var neighbours = TouchFinder.Find(map, TouchDistancePixels, MinContacts);
        var solution = FourColorSolver.Solve(neighbours)
            ?? throw new InvalidOperationException($"{name} has no four-coloring under its touching regions");

        var random = StableRandom.For(seed, nurieNum);
        var palette = Palettes.For(random);
        var positions = LowerLeftCorners(map);
        var positionsText = PictureTables.Positions(positions);
        var paletteText = PictureTables.Palette(palette);
        var touchingText = PictureTables.Touching(neighbours);
        CheckTables(name, positionsText, paletteText, touchingText, positions, palette, neighbours);

        var masks = new byte[map.Count][];
        var outlines = new byte[map.Count][];
        Parallel.For(0, map.Count, i =>
        {
            var b = map.Bounds[i];
            var mask = RegionImages.MaskRgba(map, i + 1);
            if (!HasOpaquePixel(mask)) throw new InvalidOperationException($"{name}: region {i + 1} has no fully opaque pixel");
            masks[i] = Png.FromRgba(mask, b.Width, b.Height);
            outlines[i] = Png.FromRgba(RegionImages.OutlineRgba(map, i + 1), b.Width, b.Height);
        });

        var frameRgba = FrameImages.FrameRgba(coverage, map);
        var n = nurieNum.ToString(CultureInfo.InvariantCulture);
        var nurieAssets = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["json/nurieBlockPartsPosData" + n + ".txt"] = Utf8.GetBytes(positionsText),
            ["json/halvrineColor" + n + ".txt"] = Utf8.GetBytes(paletteText),
            ["json/nurieBlockPartsInfo" + n + ".txt"] = Utf8.GetBytes(touchingText),
            ["images/nurie" + n + "_wakuBig.png"] = Png.FromRgba(frameRgba, map.Width, map.Height),
            ["images/nurieName" + n + ".png"] = NameImages.Png(subject.JapaneseName, NameTextPixels),
        };
        for (var i = 0; i < map.Count; i++)
        {
            var k = (i + 1).ToString(CultureInfo.InvariantCulture);
            nurieAssets["images/blockParts/blockParts" + k + ".png"] = masks[i];
            nurieAssets["images/lineParts/lineblockParts" + k + ".png"] = outlines[i];
        }
        if (withClearFrame) nurieAssets["images/nurie" + n + "_gameClearWaku.png"] = FrameImages.ClearFramePng(frameRgba, frame);

        var selectStageAssets = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["images/nurie" + n + "_waku.png"] = FrameImages.TilePng(sketch, FrameGeometry.Tile),
            ["images/textStageName" + n + ".png"] = NameImages.Png(subject.JapaneseName, StageNameTextPixels),
        };

        return new GeneratedPicture(
            nurieNum, map.Count, frame.SizePixels, frame.SizePixels, nurieAssets, selectStageAssets,
            solution, Palettes.BackgroundColors(palette), FrameImages.PreviewPng(frameRgba, map, palette, solution));
    }

    /// <summary>Each region image's lower-left corner in pixels from the frame's lower-left, y up.</summary>
    static List<(float X, float Y)> LowerLeftCorners(RegionMap map) =>
        [.. map.Bounds.Select(b => ((float)b.MinX, (float)(map.Height - 1 - b.MaxY)))];

    static bool HasOpaquePixel(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4) if (rgba[i] == 255) return true;
        return false;
    }

    /// <summary>Reads the tables back by the game's rules and fails when they do not say what was meant.</summary>
    static void CheckTables(string name, string positionsText, string paletteText, string touchingText,
        IReadOnlyList<(float X, float Y)> positions, IReadOnlyList<Rgb> palette, IReadOnlyList<IReadOnlyList<int>> neighbours)
    {
        try
        {
            if (!PictureTableParser.Positions(positionsText).SequenceEqual(positions))
                throw new InvalidOperationException($"{name}: the positions text does not read back as written");
            var colors = PictureTableParser.Palette(paletteText);
            if (colors.Count != FourColorSolver.ColorCount || !colors.SequenceEqual(palette))
                throw new InvalidOperationException($"{name}: the palette text does not read back as four colours");
            var touching = PictureTableParser.Touching(touchingText, positions.Count)
                ?? throw new InvalidOperationException($"{name}: the touching-regions text has the wrong number of lines");
            for (var i = 0; i < touching.Count; i++)
            {
                if (!touching[i].SequenceEqual(neighbours[i]))
                    throw new InvalidOperationException($"{name}: touching line {i + 1} does not read back as written");
                foreach (var j in touching[i])
                {
                    if (j == i || j < 0 || j >= touching.Count || !touching[j].Contains(i))
                        throw new InvalidOperationException($"{name}: region {i + 1} lists {j + 1}, which is not a symmetric neighbour");
                }
            }
        }
        catch (FormatException e)
        {
            throw new InvalidOperationException($"{name}: a table does not parse: {e.Message}", e);
        }
    }
}
