/*
 * Checks the stage select's pure calculations with plain numbers and no running game: the position
 * the tile row scrolls to, the two ends of its glide, and the canvas size for a screen.
 */
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

public class TileRowScrollTests
{
    /// <summary>
    /// Positions 1 to 10 hold pictures 11 to 20, so picture 15 sits at position 5 and 99 at none.
    /// </summary>
    static GalleryClass Gallery() => new()
    {
        GalleryNum = 1,
        NurieInfoList = [.. Enumerable.Range(1, 10).Select(i => new NurieInfoClass { PosNum = i, NurieNum = 10 + i })],
    };

    /// <summary>
    /// A value of 0 for playing matches no picture, so nothing is in progress and the row falls
    /// back to position 1.
    /// </summary>
    [Theory]
    [InlineData(15, false, 0, 5)]   // the picture just played
    [InlineData(15, true, 14, 5)]   // back from its clear
    [InlineData(11, false, 14, 4)]  // played at position 1: the picture in progress
    [InlineData(99, false, 14, 4)]  // not in the gallery: the picture in progress
    [InlineData(99, true, 14, 1)]   // back from a clear elsewhere
    [InlineData(99, false, 0, 1)]
    public void TheRowScrollsToThePicturePlayedElseToOneInProgress(int lastPlay, bool fromClear, int playing, int pos) =>
        Assert.Equal(pos, TileRowScroll.TargetPosNum(Gallery(), lastPlay, fromClear, n => n == playing));

    /// <summary>
    /// Position 5 has four tiles before it: 4 * 400 / 4000 = 0.4. The start lies half a tile, 200 /
    /// 4000 = 0.05, earlier.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, 0.05f, 0.1f)]
    [InlineData(5, 0.35f, 0.4f)]
    [InlineData(20, 0f, 0f)] // beyond the content
    public void TheGlideStartsHalfATileAndASpacingBeforeItsGoal(int pos, float start, float goal)
    {
        var (s, g) = TileRowScroll.Positions(pos, tileWidth: 400, spacing: 0, contentWidth: 4000);
        Assert.Equal(start, s, 4);
        Assert.Equal(goal, g, 4);
    }

    /// <summary>
    /// 1080x1920 and 576x1024 are both 9:16 and share one width, so the shape counts and not the
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 740f)]
    [InlineData(1536, 2048, 765.6075f)]
    [InlineData(576, 1024, 740f)]
    public void WideScreensWidenTheCanvas(int width, int height, float referenceWidth)
    {
        var reference = SelectStageScreenFit.ReferenceResolutionFor(width, height);
        Assert.Equal(referenceWidth, reference!.Value.X, 3);
        Assert.Equal(1136f, reference.Value.Y);
    }

    [Fact]
    public void TallScreensKeepTheLayoutsCanvas() => Assert.Null(SelectStageScreenFit.ReferenceResolutionFor(1080, 2400));
}
