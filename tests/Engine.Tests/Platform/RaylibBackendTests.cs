using Nurie.Engine.Graphics;
using Nurie.Engine.Platform;
using Nurie.Engine.Tests.Graphics;

namespace Nurie.Engine.Tests.Platform;

[Collection(NativeDevicesCollection.Name)]
public sealed class RaylibBackendTests
{
    private static readonly Color32 Clear = new(10, 200, 30, 255);

    // One window for the whole test: the GL context belongs to the thread that opened it.
    [Fact]
    public void TheWindowFitsASmallDisplayAndEveryFrameIsShownOnce()
    {
        using var display = XvfbServer.StartOrSkip("640x480x24"); // 90 % of its height is 432
        display.PointNativeDisplayHere();
        using var backend = new RaylibBackend(576, 1024, "Nurie");
        backend.SetTargetFrameRate(60);
        var events = new List<BackendEvent>();
        for (int i = 0; i < 3; i++)
        {
            backend.PollEvents(events);
            backend.BeginDraw();
            backend.Present(); // nothing drew: the backend clears and shows the frame itself
        }
        Assert.Equal((243, 432), (backend.ScreenWidth, backend.ScreenHeight));
        Assert.Equal((640, 480), (backend.DisplayWidth, backend.DisplayHeight));
        Assert.Equal(60, backend.TargetFrameRate);
        Assert.DoesNotContain(events, e => e.Kind == BackendEventKind.CloseRequested);

        backend.PollEvents(events);
        backend.BeginDraw();
        var screen = backend.FrameOutput;
        screen.BeginFrame(Clear);
        var list = new DrawList();
        list.FillRect(new RectF(0, 0, 20, 20), Color32.White);
        screen.Draw(list);
        var shot = screen.CaptureScreen();
        screen.EndFrame();
        backend.Present(); // already shown by the render pass's screen
        Assert.Equal((243, 432), (shot.Width, shot.Height));
        Assert.Equal(Color32.White, shot.GetPixel(5, 5));
        Assert.Equal(Clear, shot.GetPixel(100, 100));
        Assert.True(backend.LastFrameWorkSeconds > 0);
        Assert.True(backend.LastFrameShown);
        Assert.Throws<InvalidOperationException>(() => screen.BeginFrame(Clear));

        // Once the render pass draws, a frame it leaves undrawn keeps the one shown (the window's focus arriving
        // late asks for one more drawn frame first).
        for (int i = 0; i < 30 && !screen.RetainsLastFrame; i++)
        {
            backend.PollEvents(events);
            backend.BeginDraw();
            screen.BeginFrame(Clear);
            screen.Draw(list);
            screen.EndFrame();
        }
        Assert.True(screen.RetainsLastFrame, "the window never kept a frame");
        backend.PollEvents(events);
        backend.BeginDraw();
        backend.Present();
        Assert.False(backend.LastFrameShown);
        // It is drawn afresh before long all the same: the window cannot tell when it was uncovered.
        Thread.Sleep(TimeSpan.FromSeconds(RaylibBackend.IdleRepaintSeconds));
        Assert.False(screen.RetainsLastFrame);
    }
}
