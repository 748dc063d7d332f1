/*
 * Checks how a RectTransform derives its rectangle, local position and corners from anchors,
 * pivot, size and offsets. The tests place a child in a canvas of 640 by 1136 whose origin is its
 * centre, so the parent spans -320 to 320 across and -568 to 568 upwards. The expected numbers
 * follow from that span.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;

namespace Nurie.Engine.Tests.Core;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _canvas;

    public RectTransformTests()
    {
        _canvas = new GameObject("canvas", isUi: true).RectTransform!;
        _canvas.SizeDelta = new Vector2(640, 1136);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Parents the child without keeping its world position, then sets all five layout values, so
    /// nothing in a result rests on defaults.
    /// </summary>
    private RectTransform Child(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var go = new GameObject("child", isUi: true);
        go.SetParent(_canvas.GameObject, worldPositionStays: false);
        var rt = go.RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>
    /// The size is the anchor span times the parent's size plus sizeDelta, and the rect starts at
    /// minus pivot times size. Stretched over the parent, the width is 640 - 20 = 620 and starts at
    /// -310. For the top-left case the anchor lies at (-320, 568), and adding (16, -16) gives the
    /// local position (-304, 552).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Placements => new()
    {
        // centred, fixed size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), new(10, 20), new Rect(-50, -25, 100, 50), new(10, 20) },
        // stretched over the whole parent with a 10-unit margin
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-20, -20), new(0, 0), new Rect(-310, -558, 620, 1116), new(0, 0) },
        // anchored to the top-left corner, pivot at its own top-left
        { new(0, 1), new(0, 1), new(0, 1), new(200, 80), new(16, -16), new Rect(0, -80, 200, 80), new(-304, 552) },
        // bottom strip
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 120), new(0, 0), new Rect(-320, 0, 640, 120), new(0, -568) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void RectAndLocalPositionFollowAnchorsPivotAndSize(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition, Rect expectedRect, Vector2 expectedLocal)
    {
        var rt = Child(anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition);
        Assert.Equal(expectedRect, rt.Rect);
        Assert.Equal(new Vector3(expectedLocal, 0), rt.LocalPosition);
    }

    [Fact]
    public void AStretchedChildFollowsItsParentsResize()
    {
        var rt = Child(new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var corners = rt.GetWorldCorners();
        // Corner 0 is the lower left and corner 2 the upper right.
        Assert.Equal(new Vector3(-320, -568, 0), corners[0]);
        Assert.Equal(new Vector3(320, 568, 0), corners[2]);
        _canvas.SizeDelta = new Vector2(1000, 1000);
        // The child has no size of its own, so the new parent size shows at once as half of 1000
        // on either side, without a step of the host.
        Assert.Equal(new Vector3(500, 500, 0), rt.GetWorldCorners()[2]);
    }

    [Fact]
    public void OffsetsMoveTheEdgesAndKeepTheOtherEdge()
    {
        var rt = Child(new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        // Reading the lower offset again shows that setting the upper one has not moved it.
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
        // The offsets cut into the parent's size: 640 - 10 - 30 = 600 and 1136 - 20 - 40 = 1076.
        Assert.Equal(new Vector2(600, 1076), rt.Rect.Size);
        var corners = rt.GetWorldCorners();
        // Each edge is the parent's edge plus its offset: -320 + 10 = -310 and -568 + 20 = -548,
        // then 320 - 30 = 290 and 568 - 40 = 528.
        Assert.Equal(new Vector3(-310, -548, 0), corners[0]);
        Assert.Equal(new Vector3(290, 528, 0), corners[2]);
    }

    [Fact]
    public void SettingTheLocalPositionMovesTheAnchoredPosition()
    {
        var rt = Child(new(0, 1), new(0, 1), new(0, 1), new(200, 80), Vector2.Zero);
        rt.LocalPosition = new Vector3(0, 0, 5);
        // The anchor is the parent's top-left corner at (-320, 568), so the parent's centre lies
        // 320 to the right of it and 568 below. The depth of 5 has no part in the anchored
        // position and is kept apart.
        Assert.Equal(new Vector2(320, -568), rt.AnchoredPosition);
        Assert.Equal(new Vector3(0, 0, 5), rt.LocalPosition);
    }

    [Fact]
    public void AddingARectTransformReplacesThePlainOneOnce()
    {
        var go = new GameObject("go");
        go.Transform.LocalPosition = new Vector3(3, 4, 0);
        var child = new GameObject("child");
        child.SetParent(go);
        // An object has one transform, so this swaps the plain one for the new one; position and
        // children must carry over.
        var rt = go.AddComponent<RectTransform>();
        Assert.Same(rt, go.Transform);
        Assert.Same(rt, go.GetOrAddComponent<RectTransform>());
        Assert.Equal(new Vector3(3, 4, 0), rt.LocalPosition);
        Assert.Same(go, child.Parent);
        // RectTransform counts as a Transform here, so a single match means the plain one is gone.
        Assert.Single(go.GetComponents<Transform>());
    }
}
