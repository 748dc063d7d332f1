/*
 * Pins the fixed rules for loading and placing a picture's regions: where a region image sits in
 * its frame, after which requests loading waits, and how asset addresses and a failure text are
 * spelled. The tests call static rule methods with plain values and compare complete results, so
 * no scene or asset is needed. A changed character in an address would ask for a different asset,
 * which is why whole strings are compared.
 */
using System.Numerics;
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

public sealed class RegionLayoutRulesTests
{
    /// <summary>
    /// The position is the corner plus half the region minus half the frame, per axis: for the
    /// upper-right case, 590 + 5 - 300 = 295 and 780 + 10 - 400 = 390.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 600, 800, 600, 800, 0, 0)]          // a region as large as the frame sits on its centre
    [InlineData(0, 0, 600, 800, 10, 20, -295, -390)]      // lower-left corner of the frame
    [InlineData(590, 780, 600, 800, 10, 20, 295, 390)]    // upper-right corner
    [InlineData(100.5f, 40, 640, 640, 31, 9, -204, -275.5f)]
    public void ARegionsImageCentreIsItsCornerFromTheFramesCentre(
        float x, float y, float frameW, float frameH, float w, float h, float expectedX, float expectedY) =>
        Assert.Equal(new Vector2(expectedX, expectedY),
            RegionPlacement.LocalPosition(new Vector2(x, y), new Vector2(frameW, frameH), new Vector2(w, h)));

    [Fact]
    public void A120RegionPictureWaitsAfterRequests1_51_101_151And201()
    {
        // Two requests per region make 240 in all. WaitsAfter takes a zero-based index, true here
        // for 0, 50, 100, 150 and 200; adding one gives the request numbers.
        const int regions = 120;
        var waitsAfter = Enumerable.Range(0, 2 * regions).Where(RegionRequestPacing.WaitsAfter).Select(i => i + 1);

        Assert.Equal([1, 51, 101, 151, 201], waitsAfter);
    }

    [Theory]
    [InlineData(7, "Assets/AddressableData/nurie7/json/nurieBlockPartsPosData7.txt", "Assets/AddressableData/nurie7/json/halvrineColor7.txt",
        "Assets/AddressableData/nurie7/json/nurieBlockPartsInfo7.txt", "Assets/AddressableData/nurie7/images/nurie7_wakuBig.png")]
    [InlineData(50010, "Assets/AddressableData/nurie50010/json/nurieBlockPartsPosData50010.txt", "Assets/AddressableData/nurie50010/json/halvrineColor50010.txt",
        "Assets/AddressableData/nurie50010/json/nurieBlockPartsInfo50010.txt", "Assets/AddressableData/nurie50010/images/nurie50010_wakuBig.png")]
    public void AssetAddressesFollowThePicturesFolder(int nurieNum, string positions, string palette, string touching, string frame)
    {
        Assert.Equal(positions, NurieAssetAddresses.Positions(nurieNum));
        Assert.Equal(palette, NurieAssetAddresses.Palette(nurieNum));
        Assert.Equal(touching, NurieAssetAddresses.TouchingRegions(nurieNum));
        Assert.Equal(frame, NurieAssetAddresses.Frame(nurieNum));
        Assert.Equal($"Assets/AddressableData/nurie{nurieNum}/images/blockParts/blockParts12.png", NurieAssetAddresses.RegionImage(nurieNum, 12));
        Assert.Equal($"Assets/AddressableData/nurie{nurieNum}/images/lineParts/lineblockParts12.png", NurieAssetAddresses.OutlineImage(nurieNum, 12));
        Assert.Equal($"Assets/AddressableData/nurie{nurieNum}/images/nurie{nurieNum}_gameClearWaku.png", NurieAssetAddresses.ClearFrame(nurieNum));
        Assert.Equal($"Assets/AddressableData/nurie{nurieNum}/images/nurieName{nurieNum}.png", NurieAssetAddresses.NameImage(nurieNum));
    }

    /// <summary>
    /// The argument is already one-based: 3 goes in and 3 comes out.
    /// </summary>
    [Fact]
    public void ARegionImagesFailureTextNamesItsOneBasedNumber() =>
        Assert.Equal("block parts image 3 data load error.", ContentFailureTexts.RegionImage(3));
}
