/*
 * Checks that instantiating a button's object copies the click listeners it holds at that moment,
 * while a listener added later stays with the one button it was added to.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.UI;

public sealed class ButtonCopyTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 640, screenHeight: 1136);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACopiedButtonKeepsTheListenersItWasCopiedWithAndSharesNoLaterOnes()
    {
        var canvas = UiBuilder.OverlayCanvas("canvas");
        var original = UiBuilder.Image(canvas.GameObject, "template", new Vector2(100, 100), Vector2.Zero, Color.White).GameObject.AddComponent<Button>();
        var clicks = new List<string>();
        original.OnClick.AddListener(() => clicks.Add("layout"));

        var first = EngineObject.Instantiate(original.GameObject, canvas.GameObject).GetComponent<Button>()!;
        var second = EngineObject.Instantiate(original.GameObject, canvas.GameObject).GetComponent<Button>()!;
        first.OnClick.AddListener(() => clicks.Add("first"));
        second.OnClick.AddListener(() => clicks.Add("second"));

        first.OnClick.Invoke();
        second.OnClick.Invoke();
        original.OnClick.Invoke();
        // Each copy runs the inherited listener before its own, which gives layout, first, layout,
        // second. The last invoke adds a lone layout: a listener leaking from a copy back to the
        // template would show up there.
        Assert.Equal(["layout", "first", "layout", "second", "layout"], clicks);
    }
}
