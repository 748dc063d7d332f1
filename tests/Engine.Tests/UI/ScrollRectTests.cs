/*
 * Drives a clamped ScrollRect through property writes, wheel notches and drags, and checks where
 * its content ends up. xUnit makes a new instance for each test case, so the constructor rebuilds
 * the scene and every case starts from the top-left corner; Dispose then ends the host. Pointer
 * input is only acted on by a following Step, which is why the tests step before they read a
 * result. Scrolling away from the start moves the content towards negative X and positive Y.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.UI;

/// <summary>A 400 x 400 viewport (screen pixels = canvas units) over a 1000 x 1000 content with a button on it.</summary>
public sealed class ScrollRectTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the scene is
    /// built. The view is centred on (320, 568) and covers x 120 to 520 and y 368 to 768.
    /// </summary>
    private readonly HeadlessHost _host = new(screenWidth: 640, screenHeight: 1136);
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<string> _clicks = [];

    public ScrollRectTests()
    {
        var canvas = UiBuilder.OverlayCanvas("canvas");
        var view = UiBuilder.Image(canvas.GameObject, "ScrollView", new Vector2(400, 400), Vector2.Zero, Color.White);
        view.GameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", isUi: true);
        content.SetParent(view.GameObject, worldPositionStays: false);
        _content = content.RectTransform!;
        // With anchors and pivot both at the top-left, an AnchoredPosition of (0, 0) lines up the
        // two top-left corners. X then ranges from -600 to 0 and Y from 0 to 600, which the
        // expected positions rely on.
        _content.AnchorMin = _content.AnchorMax = new Vector2(0, 1);
        _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = new Vector2(1000, 1000);
        UiBuilder.Button(content, "btnItem", new Vector2(1000, 1000), new Vector2(500, -500), _clicks);
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.MovementType = MovementType.Clamped;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void NormalizedPositionRoundTrips(float value)
    {
        // The axes run opposite ways: 0 is the left edge but also the bottom. For 0.25 the content
        // lands at (-600 * 0.25, 600 * 0.75) = (-150, 450).
        _scroll.VerticalNormalizedPosition = value;
        _scroll.HorizontalNormalizedPosition = value;
        Assert.Equal(value, _scroll.VerticalNormalizedPosition, 0.0001f);
        Assert.Equal(value, _scroll.HorizontalNormalizedPosition, 0.0001f);
        // 600 units can be scrolled on each axis.
        Assert.Equal(new Vector2(-600 * value, 600 * (1 - value)), _content.AnchoredPosition);
    }

    [Theory]
    // scrolls horizontally, vertically, pointer over the view, notches, content moves by
    [InlineData(true, false, true, 1f, -100f, 0f)]     // away from the player: on to the right
    [InlineData(true, false, true, -2f, 0f, 0f)]       // back past the start: clamped
    [InlineData(false, true, true, -1f, 0f, 100f)]     // towards the player: down the view
    [InlineData(true, true, true, -1f, 0f, 100f)]      // both ways: the wheel is the vertical one
    [InlineData(true, false, false, 1f, 0f, 0f)]       // not over the view: nothing
    public void TheWheelOverTheViewScrollsItsContent(bool horizontal, bool vertical, bool over, float notches, float dx, float dy)
    {
        _scroll.Horizontal = horizontal;
        _scroll.Vertical = vertical;
        // One notch is worth 100 units. The row with -2 notches would put X at +200, past the
        // start, so the clamp leaves it at 0.
        _scroll.ScrollSensitivity = 100f;
        var start = _content.AnchoredPosition;
        _host.Pointer.Move(over ? 320 : 20, over ? 568 : 20);
        _host.Pointer.Wheel(notches);
        _host.Step();
        Assert.Equal(start + new Vector2(dx, dy), _content.AnchoredPosition);
    }

    [Fact]
    public void TopLeftIsOneVerticallyAndZeroSideways() =>
        Assert.Equal(new Vector2(0, 1), _scroll.NormalizedPosition);

    [Fact]
    public void DragScrollsTakesTheClickAwayAndGlidesToAStop()
    {
        _scroll.VerticalNormalizedPosition = 0.5f;
        var start = _content.AnchoredPosition;
        _host.Pointer.Press(320, 568);
        // The press gets a frame of its own, so the drag is measured from (320, 568) and the five
        // moves of 20 add up to 100.
        _host.Step();
        for (int i = 1; i <= 5; i++)
        {
            _host.Pointer.Move(320, 568 + 20 * i);
            _host.Step();
        }
        Assert.Equal(start + new Vector2(0, 100), _content.AnchoredPosition);
        _host.Pointer.Release(320, 668);
        _host.Step();

        Assert.Empty(_clicks);
        Assert.True(_scroll.Velocity.Y > 100f, $"velocity {_scroll.Velocity}");
        Assert.Equal(0f, _scroll.Velocity.X);

        // Halfway is Y = 300 and the drag adds 100, so the glide has 200 units left before the end
        // at 600.
        _host.StepUntil(() => _scroll.Velocity == Vector2.Zero, timeoutSeconds: 10);
        // The glide carries the content on to the bottom end, where the clamp stops it.
        Assert.Equal(600f, _content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 0.0001f);
    }

    [Fact]
    public void VelocityCanBeStoppedAndScrollingSwitchedOff()
    {
        // Positive Y is the direction with room to scroll, so an unmoved content shows the stop
        // worked and not the clamp.
        _scroll.Velocity = new Vector2(0, 500);
        _scroll.StopMovement();
        _host.Step(5);
        Assert.Equal(new Vector2(0, 0), _content.AnchoredPosition);

        _scroll.Vertical = false;
        _scroll.Horizontal = false;
        _host.Pointer.Press(320, 568);
        _host.Step();
        // This drag goes 60 left and 100 up, both directions the clamp would allow, so only the
        // two switches can hold the content still.
        _host.Pointer.Move(260, 668);
        _host.Step();
        _host.Pointer.Release(260, 668);
        _host.Step();
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
    }
}
