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

    readonly IReadOnlyList<SubjectDrawing> _drawings;

    /// <summary>A generator of every subject in the studio's catalog.</summary>
    public PictureGenerator()
        : this(SubjectCatalog.All)
    {
    }

    /// <summary>A generator of the given drawings only (hand-made fixtures in tests).</summary>
    internal PictureGenerator(IReadOnlyList<SubjectDrawing> drawings)
    {
        _drawings = drawings;
        Subjects = [.. drawings.Select(d => d.Subject)];
    }

    /// <inheritdoc/>
    public IReadOnlyList<PictureSubject> Subjects { get; }

    /// <summary>The largest distance, in pixels, between two regions that face each other across one line.</summary>
    public static float TouchDistancePixels => FrameGeometry.Play.StrokePixels + 2.5f;

    /// <inheritdoc/>
    public GeneratedPicture Generate(int nurieNum, PictureSubject subject, int seed, bool withClearFrame)
    {
        ArgumentNullException.ThrowIfNull(subject);
        var drawing = _drawings.FirstOrDefault(d => d.Subject.Id == subject.Id)
            ?? throw new ArgumentException($"unknown picture subject \"{subject.Id}\"", nameof(subject));
        var frame = FrameGeometry.Play;
        var sketch = drawing.Sketch();
        var coverage = LineArtRenderer.Coverage(sketch, frame);
        var map = RegionSegmenter.Segment(coverage, frame.SizePixels, frame.SizePixels, MinRegionPixels);
        var name = $"picture {nurieNum} ({subject.Id})";
        if (map.Count == 0) throw new InvalidOperationException($"{name} has no paintable region");
        var neighbours = TouchFinder.Find(map, TouchDistancePixels, MinContacts);
        var solution = PictureChecks.RequireFourColoring(name, neighbours);

        var random = StableRandom.For(seed, nurieNum);
        var palette = Palettes.For(random);
        PictureChecks.RequireDistinctColors(name, palette, Palettes.BackgroundRgb(palette));
        var positions = LowerLeftCorners(map);
        var positionsText = PictureTables.Positions(positions);
        var paletteText = PictureTables.Palette(palette);
        var touchingText = PictureTables.Touching(neighbours);
        PictureChecks.RequireTablesReadBack(name, positionsText, paletteText, touchingText, positions, palette, neighbours);

        var masks = new byte[map.Count][];
        var outlines = new byte[map.Count][];
        var tappable = new bool[map.Count];
        Parallel.For(0, map.Count, i =>
        {
            var b = map.Bounds[i];
            var mask = RegionImages.MaskRgba(map, i + 1);
            tappable[i] = PictureChecks.HasOpaquePixel(mask);
            masks[i] = Png.FromRgba(mask, b.Width, b.Height);
            outlines[i] = Png.FromRgba(RegionImages.OutlineRgba(map, i + 1), b.Width, b.Height);
        });
        PictureChecks.RequireTappable(name, tappable);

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
}
