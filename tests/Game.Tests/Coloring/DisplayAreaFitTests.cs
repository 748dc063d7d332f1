using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class DisplayAreaFitTests
{
    [Theory]
    [InlineData(8f, 5f, 0.11537019f)]
    [InlineData(5f, 8f, 0.11537019f)]
    [InlineData(-8f, 5f, 0.11537019f)]     // markers in either order
    [InlineData(1f, 1f, 0.9229615f)]
    [InlineData(0.5f, 0f, 1.845923f)]      // a flat area still has a larger side
    public void TheZoomLimitIsTheFactorOverTheLargerSide(float width, float height, float expected) =>
        Assert.Equal(expected, DisplayAreaFit.MaxZoom(width, height), 6);

    [Fact]
    public void TheZoomLimitIsMeasuredBetweenTheMarkers() =>
        Assert.Equal(DisplayAreaFit.MaxZoom(8f, 5f),
            DisplayAreaFit.MaxZoom(left: new(-4f, 0f), right: new(4f, 9f), top: new(1f, 3f), bottom: new(7f, -2f)));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void AnAreaWithoutExtentHasNoZoomLimit(float width, float height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DisplayAreaFit.MaxZoom(width, height));

    [Theory]
    [InlineData(0.21537019f, 0.11537019f, 0.11537019f)]    // where the fitting starts: settles to exactly the limit
    [InlineData(5f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.2f, 0.5f, 0.2f)]                          // zoomed in: stays
    [InlineData(float.NaN, 0.5f, 0.5f)]
    public void ASizeAboveTheLimitSettlesToExactlyTheLimit(float size, float limit, float expected) =>
        Assert.Equal(expected, DisplayAreaFit.SettleOrthoSize(size, limit));

    [Fact]
    public void TheFittingEndsOnceTheSizeHasSettled()
    {
        float maxZoom = DisplayAreaFit.MaxZoom(8f, 5f);
        float size = maxZoom + DisplayAreaFit.FitStartAboveLimit;
        Assert.False(DisplayAreaFit.IsSettled(size, maxZoom));
        size = DisplayAreaFit.SettleOrthoSize(size, maxZoom);
        Assert.True(DisplayAreaFit.IsSettled(size, maxZoom));
        Assert.Equal(maxZoom, size);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000005f, true)]      // within a millionth
    [InlineData(1f, 1.000002f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-44f, true)]          // within 8 times the smallest float
    [InlineData(0f, 1e-40f, false)]
    public void SettledMeansEqualWithinAMillionth(float size, float limit, bool settled) =>
        Assert.Equal(settled, DisplayAreaFit.IsSettled(size, limit));

    [Theory]
    // content 0..20 by 0..10; a view of size 2 on a 1:1 screen is 4 by 4
    [InlineData(10f, 5f, 2f, 1f, 10f, 5f)]      // inside: unchanged
    [InlineData(10f, -7f, 2f, 1f, 10f, 2f)]     // lowered past the bottom: the view's bottom on the content's
    [InlineData(-3f, 50f, 2f, 1f, 2f, 8f)]
    [InlineData(3f, 3f, 6f, 1f, 6f, 5f)]        // view 12 by 12 is taller than the content: centred vertically, clamped across
    [InlineData(3f, 3f, 6f, 2f, 10f, 5f)]       // view 24 by 12: larger both ways, centred
    [InlineData(19f, 5f, 2f, 0.5f, 19f, 5f)]    // view 2 by 4: may go nearer the side edges
    public void TheCameraKeepsItsViewInsideThePicture(float x, float y, float size, float aspect, float ex, float ey)
    {
        var clamped = DisplayAreaFit.ClampCameraPosition(new Vector2(x, y), new Rect(0f, 0f, 20f, 10f), size, aspect);
        Assert.Equal(new Vector2(ex, ey), clamped);
    }
}
