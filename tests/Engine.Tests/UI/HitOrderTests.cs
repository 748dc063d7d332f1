/*
 * Checks that pointer hits and drawn pixels agree on which of two overlapping canvases is in
 * front. Each case describes both canvases by binding, plane distance and sorting order;
 * FullScreen turns each description into a canvas covered by one image. The same scene is then
 * raycast and captured at its centre.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Rendering;
using Nurie.Engine.UI;
using Image = Nurie.Engine.UI.Image;

namespace Nurie.Engine.Tests.UI;

/// <summary>Which of two full-screen canvases is in front, both for hits and for pixels.</summary>
public sealed class HitOrderTests
{
    /// <summary>
    /// The low camera has depth 0 and the high one depth 1. An overlay canvas has no camera, so its
    /// distance in the test data is ignored.
    /// </summary>
    public enum Binding { Overlay, CameraLow, CameraHigh }

    [Theory]
    [InlineData(Binding.CameraHigh, 100f, 0, Binding.Overlay, 100f, 0, "B")]     // overlays draw after every camera
    [InlineData(Binding.Overlay, 100f, 0, Binding.CameraHigh, 100f, 0, "A")]
    [InlineData(Binding.CameraLow, 50f, 0, Binding.CameraLow, 100f, 0, "A")]     // nearer plane in front
    [InlineData(Binding.CameraLow, 100f, 1, Binding.CameraLow, 100f, 0, "A")]    // then sorting order
    [InlineData(Binding.CameraLow, 100f, 0, Binding.CameraLow, 100f, 0, "B")]    // then the later one
    [InlineData(Binding.CameraHigh, 100f, 0, Binding.CameraLow, 1f, 5, "A")]     // camera depth first
    [InlineData(Binding.Overlay, 100f, 2, Binding.Overlay, 100f, 1, "A")]
    public async Task FrontCanvasTakesTheHitAndShowsOnTop(Binding a, float distanceA, int orderA, Binding b, float distanceB, int orderB, string front)
    {
        using var host = new HeadlessHost(screenWidth: 32, screenHeight: 32);
        var low = UiBuilder.Camera("low", new Vector3(0, 0, -10), 5f, depth: 0f);
        var high = UiBuilder.Camera("high", new Vector3(0, 0, -10), 5f, depth: 1f);
        // Clearing only depth keeps what the low camera has drawn; a colour clear would paint over
        // it.
        high.ClearFlags = CameraClearFlags.Depth;
        // A is built before B, and the case with equal settings depends on this order, because the
        // later canvas wins the tie.
        var imageA = FullScreen(a, distanceA, orderA, "A", Color.Red, low, high);
        var imageB = FullScreen(b, distanceB, orderB, "B", Color.Blue, low, high);
        host.Step();

        var hit = host.Invoke(() => EventSystem.Current.Raycast(new Vector2(16, 16)));
        Assert.Equal(front, hit?.GameObject.Name);

        var capture = host.Invoke(() => ScreenCapture.CaptureAsync());
        host.Step();
        // One step must be enough to finish the capture.
        Assert.True(capture.IsCompletedSuccessfully);
        // The hit is identified by the image's name and the pixel by its colour, so both must
        // point to the same canvas.
        var expected = (front == "A" ? imageA : imageB).Color.ToColor32();
        Assert.Equal(expected, (await capture).GetPixel(16, 16));
    }

    private static Image FullScreen(Binding binding, float distance, int order, string name, Color color, Camera low, Camera high)
    {
        var canvas = binding == Binding.Overlay
            ? UiBuilder.OverlayCanvas("canvas" + name, order)
            : UiBuilder.CameraCanvas("canvas" + name, binding == Binding.CameraLow ? low : high, distance, order);
        return UiBuilder.Image(canvas.GameObject, name, new Vector2(32, 32), Vector2.Zero, color);
    }
}
