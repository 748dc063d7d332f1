/*
 * Checks when a Toggle raises its change event and how its mark follows the value. The constructor
 * wires a background, a checkmark and a listener that appends each reported value to _changes, so
 * the tests can compare the whole sequence of events. The value is changed from code, silently,
 * and by taps.
 */
using System.Numerics;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 640, screenHeight: 1136);
    private readonly Toggle _toggle;
    private readonly Image _mark;
    /// <summary>
    /// Holds the reported values in order, so a surplus event shows up as well as a missing one.
    /// </summary>
    private readonly List<bool> _changes = [];

    public ToggleTests()
    {
        var canvas = UiBuilder.OverlayCanvas("canvas");
        var background = UiBuilder.Image(canvas.GameObject, "Toggle", new Vector2(100, 100), Vector2.Zero, Color.White);
        _mark = UiBuilder.Image(background.GameObject, "Checkmark", new Vector2(80, 80), Vector2.Zero, Color.Black);
        _toggle = background.GameObject.AddComponent<Toggle>();
        _toggle.Graphic = _mark;
        _toggle.OnValueChanged.AddListener(_changes.Add);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CodeThatChangesTheValueRaisesTheEvent()
    {
        _toggle.IsOn = true;
        _toggle.IsOn = true;   // same value: no event
        _toggle.IsOn = false;
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void SetWithoutNotifyIsSilentButShowsTheMark()
    {
        _toggle.SetIsOnWithoutNotify(true);
        Assert.True(_toggle.IsOn);
        Assert.Empty(_changes);
        // The mark follows the value within the call itself; no frame runs between the change and
        // this check.
        Assert.Equal(1f, _mark.ToggleAlpha);
        _toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(0f, _mark.ToggleAlpha);
    }

    [Fact]
    public void ClickFlipsTheValue()
    {
        // The point is the middle of the 640 x 1136 screen, inside both the 100 x 100 background
        // and the 80 x 80 mark lying on it.
        UiBuilder.Tap(_host, new Vector2(320, 568));
        UiBuilder.Tap(_host, new Vector2(320, 568));
        Assert.Equal([true, false], _changes);

        _toggle.Interactable = false;
        UiBuilder.Tap(_host, new Vector2(320, 568));
        // The two earlier taps account for both entries, so the tap on the disabled toggle added
        // none.
        Assert.Equal(2, _changes.Count);
    }
}
