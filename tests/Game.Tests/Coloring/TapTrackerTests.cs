/*
 * Exercises TapTracker without a scene. A press stores a region and a point, tracking updates the
 * drag distance, and the release returns the region to paint or null. A release or a cancel ends
 * the press, so each paint needs a press of its own.
 */
using System.Numerics;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class TapTrackerTests
{
    /// <summary>
    /// Away from the origin, so a distance measured from (0, 0) instead of from the press would
    /// fail the rows.
    /// </summary>
    static readonly Vector2 PressPoint = new(100f, 200f);

    [Theory]
    [InlineData(2, 2, 0f, 0f, 2)]
    [InlineData(2, 2, 9.99f, 0f, 2)]
    [InlineData(2, 2, 0f, -9.99f, 2)]
    [InlineData(2, 2, 10f, 0f, null)]       // exactly 10 pixels: no tap
    [InlineData(2, 2, 6f, 8f, null)]        // 10 pixels along a diagonal
    [InlineData(2, 2, 7f, 7f, 2)]           // 9.9 pixels along a diagonal
    [InlineData(2, 3, 1f, 0f, null)]        // released over another region
    [InlineData(2, null, 1f, 0f, null)]     // released over no region
    [InlineData(null, null, 0f, 0f, null)]  // pressed over no region
    [InlineData(0, 0, 0f, 0f, 0)]           // the first region is a region like the others
    public void OnlyAReleaseOverThePressedRegionAndUnderTenPixelsAwayPaints(int? pressed, int? released, float dx, float dy, int? painted)
    {
        var tracker = new TapTracker();
        tracker.Press(pressed, PressPoint);
        tracker.Track(PressPoint);
        Assert.Equal(painted, tracker.Release(released, PressPoint + new Vector2(dx, dy)));
        Assert.False(tracker.IsPressed);
    }

    [Fact]
    public void OnlyTheDistanceAtTheReleaseCounts()
    {
        var tracker = new TapTracker();
        tracker.Press(4, PressPoint);
        tracker.Track(PressPoint + new Vector2(60f, 0f));
        Assert.Equal(60f, tracker.DragPixels);
        // The pointer strayed 60 pixels but came back to 3, so the region is still painted.
        Assert.Equal(4, tracker.Release(4, PressPoint + new Vector2(3f, 0f)));
    }

    [Fact]
    public void AReleaseWithoutAnAcceptedPressPaintsNothing()
    {
        var tracker = new TapTracker();
        Assert.Null(tracker.Release(1, PressPoint));

        tracker.Press(1, PressPoint);
        Assert.Equal(1, tracker.Release(1, PressPoint));
        // The release before this one used up the press, so a second release finds none.
        Assert.Null(tracker.Release(1, PressPoint));
    }

    [Fact]
    public void TrackingStopsAtTheRelease()
    {
        var tracker = new TapTracker();
        tracker.Press(1, PressPoint);
        tracker.Release(1, PressPoint + new Vector2(2f, 0f));
        tracker.Track(PressPoint + new Vector2(50f, 0f));
        // The release itself sets the distance to 2; the later move to 50 is ignored because no
        // press is open.
        Assert.Equal(2f, tracker.DragPixels);
    }

    [Fact]
    public void ACancelledPressPaintsNothingOnItsRelease()
    {
        var tracker = new TapTracker();
        tracker.Press(3, PressPoint);
        tracker.Cancel();
        Assert.False(tracker.IsPressed);
        Assert.Null(tracker.Release(3, PressPoint));

        // A cancel drops only the press in progress, and the next one works normally.
        tracker.Press(3, PressPoint);
        Assert.Equal(3, tracker.Release(3, PressPoint));
    }
}
