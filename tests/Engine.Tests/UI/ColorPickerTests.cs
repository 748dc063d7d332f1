/*
 * Drives a colour picker through its properties and through simulated pointer input, then checks
 * the resulting colour, hue and bound swatch. The constructor steps the host once so that the
 * picker is laid out before a press has to hit it. A listener counts releases in a field, which
 * lets the tests tell an interaction that belongs to the picker from a tap elsewhere.
 */
using System.Numerics;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Image = Nurie.Engine.UI.Image;

namespace Nurie.Engine.Tests.UI;

public sealed class ColorPickerTests : IDisposable
{
    // The square's side; the picker is centred on the 640 x 1136 screen, so the square spans x 196..396, y 468..668
    // (screen points count up from the bottom).
    private const float Side = 200f;
    private readonly HeadlessHost _host = new(screenWidth: 640, screenHeight: 1136);
    private readonly ColorPicker _picker;
    private readonly Image _swatch;
    private int _releases;

    public ColorPickerTests()
    {
        var canvas = UiBuilder.OverlayCanvas("canvas");
        // The hue bar stands to the right of the square and the two are centred together, so the
        // square's middle is at x 296 rather than at the screen's 320.
        _picker = ColorPicker.Create(canvas.GameObject, "picker", Side, Vector2.Zero);
        _swatch = UiBuilder.Image(canvas.GameObject, "swatch", new Vector2(50, 50), new Vector2(0, 400), Color.Red);
        _picker.OnRelease.AddListener(() => _releases++);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<float, float, float> Colors => new()
    {
        { 1f, 1f, 1f },
        { 0f, 0f, 0f },
        { 0.5f, 0.5f, 0.5f },
        { 1f, 0f, 0f },
        { 0.2f, 0.6f, 0.9f },
        { 0.9f, 0.1f, 0.7f },
        { 0.996f, 0.996f, 0.996f },
    };

    [Theory]
    [MemberData(nameof(Colors))]
    public void ASetColorReadsBackTheSame(float r, float g, float b)
    {
        _picker.CurrentColor = new Color(r, g, b);
        var back = _picker.CurrentColor;
        // The channels are compared after rounding to three decimals, which tolerates float error,
        // while alpha must be exactly 1.
        Assert.Equal(r, back.R, 3);
        Assert.Equal(g, back.G, 3);
        Assert.Equal(b, back.B, 3);
        Assert.Equal(1f, back.A);
    }

    [Fact]
    public void AGreyKeepsTheHueTheBarShows()
    {
        _picker.SetHsv(200f, 1f, 1f);
        // White has no saturation and so no hue of its own; the picker has to keep the 200 set
        // before instead of deriving one from the colour.
        _picker.CurrentColor = Color.White;
        Assert.Equal(200f, _picker.Hue, 2);
    }

    [Theory]
    [InlineData(196f, 668f, 1f, 1f, 1f)]   // top left: white
    [InlineData(396f, 468f, 0f, 0f, 0f)]   // bottom right: black
    [InlineData(196f, 468f, 0f, 0f, 0f)]   // bottom left: black
    [InlineData(396f, 668f, 1f, 0f, 0f)]   // top right: the hue, red at 0
    public void APressOnTheSquarePicksAndItsReleaseEndsTheInteraction(float x, float y, float r, float g, float b)
    {
        _picker.SetHsv(0f, 0.5f, 0.5f);
        // The press starts inside the square and the pointer is then dragged to the corner. The
        // release counter must stay at 0 while the pointer is held.
        _host.Pointer.Press(300, 568);
        _host.Step();
        Assert.Equal(0, _releases);
        _host.Pointer.Move(x, y);
        _host.Step();
        _host.Pointer.Release(x, y);
        _host.Step();
        Assert.Equal(1, _releases);
        // Across the square saturation runs from 0 to 1, and up it brightness does. The top right
        // corner is therefore full red at hue 0, and the whole bottom edge is black.
        Assert.Equal(new Color(r, g, b), _picker.CurrentColor);
    }

    [Fact]
    public void TheHueBarPicksTheHueAndASwatchSwitchedOnFollowsLive()
    {
        _picker.SetHsv(0f, 1f, 1f);
        _picker.Bind(_swatch);
        _picker.SetBindingOn(_swatch, true);
        // The bar's top is hue 360, its middle 180.
        UiBuilder.Tap(_host, new Vector2(420, 568));
        // A precision of 0 compares whole degrees, since a pixel on the bar covers more than one.
        Assert.Equal(180f, _picker.Hue, 0);
        Assert.Equal(_picker.CurrentColor, _swatch.Color);
        Assert.Equal(1, _releases);
    }

    [Fact]
    public void ASwatchSwitchedOffKeepsItsColour()
    {
        _picker.Bind(_swatch);
        _picker.SetBindingOn(_swatch, false);
        _picker.CurrentColor = Color.Blue;
        // Red is the colour the constructor gave the swatch, and the change to blue must not reach
        // it while its binding is off.
        Assert.Equal(Color.Red, _swatch.Color);
        Assert.False(_picker.IsBindingOn(_swatch));
    }

    [Fact]
    public void BindingASwatchAgainDoesNotDuplicateIt()
    {
        _picker.Bind(_swatch);
        _picker.SetBindingOn(_swatch, true);
        // Binding again must neither add a second entry nor reset the switch that was turned on in
        // between.
        _picker.Bind(_swatch);
        Assert.Equal(1, _picker.BoundCount);
        Assert.True(_picker.IsBindingOn(_swatch));
    }

    [Fact]
    public void AReleaseElsewhereIsNotThePickers()
    {
        UiBuilder.Tap(_host, new Vector2(40, 40));
        Assert.Equal(0, _releases);
    }
}
