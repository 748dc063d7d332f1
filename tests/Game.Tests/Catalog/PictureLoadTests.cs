/*
 * Loads undamaged pictures and compares the finished scene with the content they came from. The
 * expected values are read straight from the content folder and run through the same table parsers
 * as the game uses, so the test covers how the loader applies the tables, not how they are parsed.
 * After the load, each region is checked for its component, its neighbours and its two images,
 * whose pixels and position go through AssertShows.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Game.Catalog;
using PixelImage = Nurie.Engine.Graphics.Image;
using UiColor = Nurie.Engine.UI.Color;

namespace Nurie.Game.Tests.Catalog;

/// <summary>Generated pictures loaded from the real content server into the small picture scene.</summary>
public sealed class PictureLoadTests
{
    static TestContent Content => TestContent.Shared;

    /// <summary>
    /// Both ends of the first block, a premium picture and the largest one of the generated
    /// content.
    /// </summary>
    public static TheoryData<int> Pictures => [1, 10, 20011, Content.LargestPicture.NurieNum];

    [Theory]
    [MemberData(nameof(Pictures))]
    public async Task AGeneratedPictureLoadsWithARegionAnOutlineAndAReadableImagePerRegion(int nurieNum)
    {
        var regionCount = Content.Picture(nurieNum).RegionCount;
        var positions = PositionsTable.Parse(Content.ReadText(nurieNum, NurieAssetAddresses.Positions(nurieNum))).Value!;
        var neighbours = TouchingRegionsTable.Parse(Content.ReadText(nurieNum, NurieAssetAddresses.TouchingRegions(nurieNum)), regionCount);
        var palette = PaletteTable.Parse(Content.ReadText(nurieNum, NurieAssetAddresses.Palette(nurieNum))).Value!;
        var frame = PixelImage.Decode(Content.ReadAsset(nurieNum, NurieAssetAddresses.Frame(nurieNum)));
        using var game = HeadlessGame.Start(Content.BaseUrl);

        var load = game.OpenPicture(nurieNum);
        game.RunUntil(() => load.IsCompleted);

        Assert.True(await load);
        // The neighbour checks below rest on a table that parsed; a failed one would give them
        // nothing to compare.
        Assert.Equal(TouchingRegionsOutcome.Parsed, neighbours.Outcome);
        game.Invoke(() =>
        {
            var holders = PictureScene.Holders!;
            Assert.True(PictureScene.Loader!.IsInit);
            Assert.Equal(regionCount, holders.BlockPartsClassArr.Length);
            Assert.Equal(regionCount, holders.TrBlockPartsRoot.ChildCount);
            Assert.Equal(regionCount, holders.TrLinePartsRoot.ChildCount);
            Assert.Equal(palette.Select(c => new UiColor(c.X, c.Y, c.Z, c.W)), holders.OrgColorArr);
            Assert.Equal((frame.Width, frame.Height), (holders.ImageNurieWaku.Sprite!.Texture.Width, holders.ImageNurieWaku.Sprite.Texture.Height));
            // The rectangle keeps its fixed size whatever the pixel size of the frame image, and
            // the regions are placed by that rectangle.
            Assert.Equal(PictureScene.FrameRectSize, holders.ImageNurieWaku.RectTransform.Rect.Size);
            for (var i = 0; i < regionCount; i++)
            {
                // Names, part numbers and asset addresses count from 1, the arrays from 0.
                var k = i + 1;
                var region = holders.BlockPartsClassArr[i];
                // The three ways to a region, by class array, by transform array and by component,
                // must lead to the same object.
                Assert.Same(holders.BlockPartsRTArr[i]!.GameObject.GetComponent<BlockPartsClassV2>(), region);
                // A region starts white, with -1 as its colour number, so that 0 can stand for the
                // first palette colour.
                Assert.Equal(("blockParts" + k, k, -1, UiColor.White, positions[i]), (region.GameObject.Name, region.MyPartsNum, region.MyColorNum, region.MyColor, region.MyPos));
                // The parser gives an empty array for a region without neighbours, while the
                // loaded region holds null.
                Assert.Equal(neighbours.Neighbours[i].Length == 0 ? null : neighbours.Neighbours[i], region.ContactBlockPartsNumArr);
                // Neighbour numbers are already indexes from 0 here, so they reach into the region
                // array without a shift.
                Assert.Equal(region.ContactBlockPartsNumArr?.Select(n => holders.BlockPartsClassArr[n]), region.ContactBlockPartsClassArr);

                var block = holders.BlockPartsImageArr[i]!;
                var line = holders.LinePartsImageArr[i]!;
                Assert.Equal((true, UiColor.White), (block.GameObject.ActiveSelf, block.Color));
                // Outlines are loaded with the regions but start inactive; the region images are
                // active from the start.
                Assert.Equal(("lineParts" + k, false, UiColor.Green), (line.GameObject.Name, line.GameObject.ActiveSelf, line.Color));
                // Region and outline share one position, so the two images of a region have to lie
                // on the same corner.
                AssertShows(block, Content.ReadAsset(nurieNum, NurieAssetAddresses.RegionImage(nurieNum, k)), positions[i]);
                AssertShows(line, Content.ReadAsset(nurieNum, NurieAssetAddresses.OutlineImage(nurieNum, k)), positions[i]);
            }
        });
        Assert.Empty(game.Dialogs);
        Assert.Empty(game.Host.Errors);
    }

    static void AssertShows(Nurie.Engine.UI.Image image, byte[] png, Vector2 lowerLeft)
    {
        var expected = PixelImage.Decode(png);
        var texture = image.Sprite!.Texture;
        // Checked before the pixels are compared, because they are read back from the texture.
        Assert.True(texture.IsReadable);
        Assert.Equal(expected.Pixels.ToArray(), texture.ReadablePixels.Pixels.ToArray());
        var size = new Vector2(expected.Width, expected.Height);
        // One pixel of the image is one unit of the rectangle, with no scaling to the frame.
        Assert.Equal(size, image.RectTransform.Rect.Size);
        // Positions give the lower left corner measured from that of the frame, while the local
        // position is that of the image's centre measured from the frame's centre. In a frame of
        // 100 by 100, an image of 20 by 10 at (30, 40) has its centre at (30 - 50 + 10, 40 - 50 +
        // 5), which is (-10, -5).
        var centre = lowerLeft - PictureScene.FrameRectSize / 2 + size / 2;
        Assert.Equal(new Vector3(centre, 0f), image.Transform.LocalPosition);
    }
}
