/*
 * Holds generated pictures to the rules of their text tables, images and subject list. Most tests
 * walk the shared GeneratedPictures.All and only read it, since the same objects serve other
 * tests; those about seeds, repeatability or tiling generate their own. Asset keys come from a
 * pattern filled with the picture's number, tables are read back through PictureTableParser and
 * images through Png.Decode. Regions are numbered from 1 in keys, tables and messages but from 0
 * in parsed lists, so index k - 1 belongs to region k.
 */
using System.Globalization;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Pictures.Coloring;
using Nurie.ContentStudio.Pictures.Imaging;
using Nurie.ContentStudio.Pictures.Tables;

namespace Nurie.ContentStudio.Tests.Pictures;

public sealed class GeneratedPictureTests
{
    /// <summary>
    /// Reads the touching table into one list of zero-based neighbours per region. The parser
    /// answers null when the number of lines does not fit RegionCount; throwing here names the
    /// picture instead of failing later on a null.
    /// </summary>
    static IReadOnlyList<IReadOnlyList<int>> Touching(GeneratedPicture p) =>
        PictureTableParser.Touching(p.Text(p.Key("json/nurieBlockPartsInfo{0}.txt")), p.RegionCount)
        ?? throw new Xunit.Sdk.XunitException($"picture {p.NurieNum}: touching table has the wrong number of lines");

    [Fact]
    public void EverySubjectIsFourColorableWithItsSolutionUnderItsTouchingTable()
    {
        // Gathered rather than asserted one by one, so a single run names each broken subject.
        var failures = new List<string>();
        foreach (var (subject, picture) in GeneratedPictures.All)
        {
            var touching = Touching(picture);
            // The count is compared first, so a solution of the wrong length is reported without
            // reaching IsValid.
            if (picture.Solution.Count != picture.RegionCount || !FourColorSolver.IsValid(touching, picture.Solution))
                failures.Add(subject.Id);
        }
        Assert.True(failures.Count == 0, "solution breaks the four-color rule: " + string.Join(", ", failures));
    }

    [Fact]
    public void NeighboursAreSymmetricInRangeAndNeverSelf()
    {
        foreach (var (subject, picture) in GeneratedPictures.All)
        {
            var touching = Touching(picture);
            for (var i = 0; i < touching.Count; i++)
            {
                foreach (var j in touching[i])
                {
                    // The range must hold before touching[j] is read below, or a bad number would
                    // end in an index exception without the subject's name. Messages add 1 to
                    // match the numbers in the table.
                    Assert.True(j >= 0 && j < touching.Count, $"{subject.Id}: region {i + 1} lists {j + 1}");
                    Assert.True(j != i, $"{subject.Id}: region {i + 1} lists itself");
                    Assert.True(touching[j].Contains(i), $"{subject.Id}: {i + 1} lists {j + 1} but not the reverse");
                }
                // Equal counts mean that no neighbour is listed twice.
                Assert.Equal(touching[i].Count, touching[i].Distinct().Count());
            }
        }
    }

    [Fact]
    public void TablesParseByTheGameRules()
    {
        foreach (var (subject, picture) in GeneratedPictures.All)
        {
            var positionsText = picture.Text(picture.Key("json/nurieBlockPartsPosData{0}.txt"));
            // Slashes stand only between positions, so there is none after the last one.
            Assert.False(positionsText.EndsWith('/'), subject.Id);
            Assert.DoesNotContain(' ', positionsText);
            var positions = PictureTableParser.Positions(positionsText);
            Assert.Equal(picture.RegionCount, positions.Count);

            var paletteText = picture.Text(picture.Key("json/halvrineColor{0}.txt"));
            // Line feeds stand only between colours; a final one would leave an empty piece that
            // does not parse as a colour.
            Assert.False(paletteText.EndsWith('\n'), subject.Id);
            Assert.Equal(4, PictureTableParser.Palette(paletteText).Count);

            var touchingText = picture.Text(picture.Key("json/nurieBlockPartsInfo{0}.txt"));
            // Unlike the other two tables, this one ends its last line with a line feed too. Split
            // then gives an empty last piece, so 3 regions make 4 pieces.
            Assert.EndsWith("\n", touchingText);
            Assert.Equal(picture.RegionCount + 1, touchingText.Split('\n').Length);
        }
    }

    [Fact]
    public void RegionImagesAreOpaqueWhiteMasksWithOutlinesOfTheSameSizeInsideTheFrame()
    {
        // The loop below adds from several threads at once, which a plain List does not allow.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(GeneratedPictures.All, entry =>
        {
            var (subject, picture) = entry;
            var positions = PictureTableParser.Positions(picture.Text(picture.Key("json/nurieBlockPartsPosData{0}.txt")));
            for (var k = 1; k <= picture.RegionCount; k++)
            {
                var problem = RegionImageProblem(picture, k, positions[k - 1]);
                if (problem is not null) failures.Add($"{subject.Id} region {k}: {problem}");
            }
        });
        // The cap keeps the message readable when one fault spoils hundreds of regions. The order
        // of the bag is not fixed, so the 20 shown may differ between runs.
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Take(20)));
    }

    /// <summary>
    /// Returns the first problem found in region k, or null when its mask and outline pass. Sizes
    /// are compared first because the pixel loop uses one index for both images.
    /// </summary>
    static string? RegionImageProblem(GeneratedPicture picture, int k, (float X, float Y) position)
    {
        var (mask, w, h) = Png.Decode(picture.NurieAssets["images/blockParts/blockParts" + k + ".png"]);
        var (outline, ow, oh) = Png.Decode(picture.NurieAssets["images/lineParts/lineblockParts" + k + ".png"]);
        if ((w, h) != (ow, oh)) return $"outline {ow}x{oh}, mask {w}x{h}";
        var opaque = 0;
        for (var i = 0; i < w * h; i++)
        {
            // Pixels are four bytes, red, green, blue and alpha, so alpha sits at offset 3. Only 0
            // and 255 are accepted, which rules out softened edges.
            var a = mask[i * 4 + 3];
            if (a is not (0 or 255)) return $"mask alpha {a}";
            if (a == 255)
            {
                opaque++;
                if (mask[i * 4] != 255 || mask[i * 4 + 1] != 255 || mask[i * 4 + 2] != 255) return "mask is not white";
            }
            var o = outline[i * 4 + 3];
            if (o is not (0 or 255)) return $"outline alpha {o}";
            // An outline may cover only pixels that its own mask fills, so it cannot spill onto a
            // neighbour.
            if (o == 255 && a != 255) return "outline pixel outside the region";
        }
        if (opaque == 0) return "no opaque pixel";
        var (x, y) = position;
        // The position is the image's lower left corner, counted from the frame's lower left.
        // Ending exactly on the frame's edge is allowed: x + w may equal FrameWidth.
        if (x < 0 || y < 0 || x + w > picture.FrameWidth || y + h > picture.FrameHeight)
            return $"at {x},{y} size {w}x{h} leaves the frame";
        return null;
    }

    /// <summary>
    /// Rebuilds the whole picture from its masks and compares it with the frame image. Every frame
    /// pixel must belong either to exactly one region or to a fully opaque line, so gaps and
    /// overlaps both fail.
    /// </summary>
    [Theory]
    [InlineData("apple")]
    [InlineData("cat")]
    [InlineData("mandala-garden")]
    [InlineData("pattern-checks")]
    public void RegionsPlacedAtTheirPositionsTileThePaperUnderTheFrameWithoutOverlap(string id)
    {
        var picture = GeneratedPictures.Generate(GeneratedPictures.Subject(id), 7);
        var (frame, fw, fh) = Png.Decode(picture.NurieAssets[picture.Key("images/nurie{0}_wakuBig.png")]);
        Assert.Equal((picture.FrameWidth, picture.FrameHeight), (fw, fh));
        // One entry per frame pixel: 0 while unclaimed, otherwise the number of the region that
        // claimed it. This works because region numbers start at 1.
        var owner = new int[fw * fh];
        var positions = PictureTableParser.Positions(picture.Text(picture.Key("json/nurieBlockPartsPosData{0}.txt")));
        for (var k = 1; k <= picture.RegionCount; k++)
        {
            var (mask, w, h) = Png.Decode(picture.NurieAssets["images/blockParts/blockParts" + k + ".png"]);
            var (x0, y0) = ((int)positions[k - 1].X, (int)positions[k - 1].Y);
            for (var y = 0; y < h; y++)
            {
                // Image rows run from the top; positions count from the frame's bottom.
                var frameRow = fh - 1 - (y0 + (h - 1 - y));
                // For example, with fh 600, y0 10 and h 20, the image's last row (y = 19) lands on
                // frame row 589 and its first row on 570.
                for (var x = 0; x < w; x++)
                {
                    // Masks are rectangles that may overlap in their transparent parts; only
                    // opaque pixels claim a place.
                    if (mask[(y * w + x) * 4 + 3] != 255) continue;
                    var p = frameRow * fw + x0 + x;
                    Assert.True(owner[p] == 0, $"{id}: regions {owner[p]} and {k} overlap");
                    owner[p] = k;
                }
            }
        }
        for (var p = 0; p < owner.Length; p++)
        {
            // An unclaimed pixel must be hidden by a line of alpha 255. A claimed one may lie
            // under a softened line edge, up to alpha 254, but not under a full line, where its
            // colour could not show.
            if (owner[p] == 0)
                Assert.True(frame[p * 4 + 3] == 255, $"{id}: pixel {p % fw},{p / fw} is neither region nor opaque line");
            else
                Assert.True(frame[p * 4 + 3] < 255, $"{id}: line covers region {owner[p]} whole at {p % fw},{p / fw}");
        }
    }

    [Fact]
    public void RegionCountsRiseFromAboutTwelveToAboutTwoHundredFifty()
    {
        var all = GeneratedPictures.All;
        Assert.InRange(all[0].Picture.RegionCount, 9, 16);
        Assert.InRange(all.Max(p => p.Picture.RegionCount), 220, 300);
        // The promise may be missed by a fifth, but by at least 3 so that small pictures keep some
        // room: 12 promised allows 3 either way, 250 allows 50.
        foreach (var (subject, picture) in all)
            Assert.True(Math.Abs(picture.RegionCount - subject.ApproxRegions) <= Math.Max(3, subject.ApproxRegions / 5),
                $"{subject.Id}: {picture.RegionCount} regions, about {subject.ApproxRegions} promised");
    }

    [Fact]
    public void SubjectsAreManyDistinctAndOrderedFromTheEasiest()
    {
        var subjects = StudioPictures.Generator.Subjects;
        Assert.True(subjects.Count >= 60, $"only {subjects.Count} subjects");
        Assert.Equal(subjects.Count, subjects.Select(s => s.Id).Distinct().Count());
        Assert.Equal(subjects.Count, subjects.Select(s => s.JapaneseName).Distinct().Count());
        // Comparing the list with its sorted self demands rising order but lets equal counts stand
        // side by side.
        Assert.Equal(subjects.Select(s => s.ApproxRegions).Order(), subjects.Select(s => s.ApproxRegions));
        foreach (var kind in Enum.GetValues<PictureKind>()) Assert.Contains(subjects, s => s.Kind == kind);
    }

    [Fact]
    public void OtherImagesDecodeAtTheirSizesAndTheClearFrameComesOnlyWhenAsked()
    {
        foreach (var (subject, picture) in GeneratedPictures.All)
        {
            var clearKey = picture.Key("images/nurie{0}_gameClearWaku.png");
            // Generate asks for the clear frame when the number leaves 1 on division by 3:
            // pictures 1, 4, 7 and so on.
            Assert.Equal(picture.NurieNum % 3 == 1, picture.NurieAssets.ContainsKey(clearKey));
            if (picture.NurieAssets.TryGetValue(clearKey, out var clear))
                Assert.Equal((picture.FrameWidth, picture.FrameHeight), Size(clear));
            Assert.Equal((picture.FrameWidth, picture.FrameHeight), Size(picture.PreviewPng));
            Assert.Equal((200, 200), Size(picture.SelectStageAssets[picture.Key("images/nurie{0}_waku.png")]));
            var (name, w, h) = Png.Decode(picture.NurieAssets[picture.Key("images/nurieName{0}.png")]);
            Assert.True(w > h && HasOpaque(name), subject.Id);
            var (stageName, sw, sh) = Png.Decode(picture.SelectStageAssets[picture.Key("images/textStageName{0}.png")]);
            // The name on the stage list must be lower than the one inside the picture, and
            // neither may be blank.
            Assert.True(sw > sh && sh < h && HasOpaque(stageName), subject.Id);
            // Each region has a mask and an outline. The five others are the three tables, the big
            // frame and the name image, so 12 regions give 29 assets, or 30 with the clear frame.
            Assert.Equal(2 * picture.RegionCount + 5 + (clear is null ? 0 : 1), picture.NurieAssets.Count);
        }
    }

    [Fact]
    public void BackgroundColorsAreTwoRgbaQuadruples()
    {
        foreach (var (_, picture) in GeneratedPictures.All)
        {
            Assert.Equal(2, picture.BackgroundColors.Count);
            foreach (var entry in picture.BackgroundColors)
            {
                // int.Parse throws on a fraction or an empty piece, which fails the test as well.
                var parts = entry.Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                Assert.Equal(4, parts.Length);
                Assert.All(parts, v => Assert.InRange(v, 0, 255));
            }
        }
    }

    [Theory]
    [InlineData("apple", 1)]
    [InlineData("owl", 24)]
    [InlineData("pattern-rings", 10010)]
    public void SameSeedAndNumberGiveTheSameBytes(string id, int nurieNum)
    {
        var subject = GeneratedPictures.Subject(id);
        // Generate builds a new picture on each call and does not go through the shared list, so
        // the two results come from separate runs with the same default seed.
        var first = GeneratedPictures.Generate(subject, nurieNum);
        var second = GeneratedPictures.Generate(subject, nurieNum);
        // The keys are compared first because the loop below walks only the first picture's assets
        // and looks each one up in the second.
        Assert.Equal(first.NurieAssets.Keys, second.NurieAssets.Keys);
        foreach (var (key, bytes) in first.NurieAssets) Assert.True(bytes.AsSpan().SequenceEqual(second.NurieAssets[key]), key);
        foreach (var (key, bytes) in first.SelectStageAssets) Assert.True(bytes.AsSpan().SequenceEqual(second.SelectStageAssets[key]), key);
        Assert.Equal(first.PreviewPng, second.PreviewPng);
        Assert.Equal(first.Solution, second.Solution);
        Assert.Equal(first.BackgroundColors, second.BackgroundColors);
    }

    [Fact]
    public void TheSeedChoosesThePaletteButNotTheDrawing()
    {
        var subject = GeneratedPictures.Subject("apple");
        // Subject and number stay fixed and only the seed runs from 1 to 6, so any difference
        // comes from the seed. Several seeds may share a palette; more than one palette among the
        // six is enough.
        var pictures = Enumerable.Range(1, 6).Select(seed => GeneratedPictures.Generate(subject, 2, seed)).ToList();
        Assert.True(pictures.Select(p => p.Text("json/halvrineColor2.txt")).Distinct().Count() > 1);
        Assert.Single(pictures.Select(p => p.Text("json/nurieBlockPartsInfo2.txt")).Distinct());
        // Distinct would compare byte arrays by reference and find six; as Base64 text they
        // compare by content.
        Assert.Single(pictures.Select(p => Convert.ToBase64String(p.NurieAssets["images/nurie2_wakuBig.png"])).Distinct());
    }

    [Fact]
    public void UnknownSubjectIsRefused() =>
        Assert.Throws<ArgumentException>(() =>
            StudioPictures.Generator.Generate(1, new PictureSubject("no-such-thing", "なし", PictureKind.Figurative, 10), 1, false));

    static (int, int) Size(byte[] png)
    {
        var (_, w, h) = Png.Decode(png);
        return (w, h);
    }

    /// <summary>
    /// Looks at every fourth byte from offset 3, the alpha of each pixel. Only 255 counts, so an
    /// image of half-transparent pixels gives false.
    /// </summary>
    static bool HasOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4) if (rgba[i] == 255) return true;
        return false;
    }
}
