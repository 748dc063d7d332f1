/*
 * Checks how images, masks, sprites and world sprites look on screen by reading single pixels from
 * captured frames. Most tests build on the shared overlay canvas and call CaptureAsync, which asks
 * for a capture and steps the host to produce it, so a change made between two captures shows in
 * the second. Captured pixels count rows down from the top, while canvas positions count up from
 * the centre. The remaining tests check sprite sizes, texture reference counts and registered art
 * without drawing a frame.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Rendering;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Color = Nurie.Engine.UI.Color;
using GfxImage = Nurie.Engine.Graphics.Image;
using Image = Nurie.Engine.UI.Image;

namespace Nurie.Engine.Tests.UI;

/// <summary>Images, sprites and world sprites as they show in a 40 x 40 capture (overlay canvas at scale 1 over a black clear).</summary>
public sealed class GraphicTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 40, screenHeight: 40);
    private readonly Canvas _canvas = UiBuilder.OverlayCanvas("canvas");

    public void Dispose() => _host.Dispose();

    private async Task<GfxImage> CaptureAsync()
    {
        // The request has to come before the step, because that step draws the frame which
        // completes it. Awaiting the task first would wait for a frame nobody draws.
        var capture = _host.Invoke(() => ScreenCapture.CaptureAsync());
        _host.Step();
        return await capture;
    }

    [Fact]
    public async Task CanvasGroupAlphaMultipliesTheImageAlpha()
    {
        var image = UiBuilder.Image(_canvas.GameObject, "hint", new Vector2(40, 40), Vector2.Zero, new Color(1, 1, 1, 0.5f));
        _canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // The two alphas multiply to 0.5 x 0.5 = 0.25, and white at that alpha over black gives
        // 255 x 0.25 = 63.75, rounded to 64.
        Assert.Equal(new Color32(64, 64, 64, 255), (await CaptureAsync()).GetPixel(20, 20));

        ((IAlphaTarget)image).Alpha = 1f;
        // With the image's own alpha at 1 only the group's 0.5 is left: 127.5, rounded to 128.
        Assert.Equal(new Color32(128, 128, 128, 255), (await CaptureAsync()).GetPixel(20, 20));
    }

    [Fact]
    public async Task DisabledImageNeitherDrawsNorTakesHits()
    {
        var image = UiBuilder.Image(_canvas.GameObject, "marker", new Vector2(40, 40), Vector2.Zero, Color.Red);
        image.Enabled = false;
        Assert.Equal(Color32.Black, (await CaptureAsync()).GetPixel(20, 20));
        // The image is the only thing on the canvas, so once it is disabled the ray finds nothing
        // at all.
        Assert.Null(_host.Invoke(() => EventSystem.Current.Raycast(new Vector2(20, 20))));
        image.Enabled = true;
        Assert.Equal(Color32.FromFloats(1, 0, 0), (await CaptureAsync()).GetPixel(20, 20));
    }

    [Fact]
    public void NativeSizeAndSpriteNameComeFromTheSprite()
    {
        var image = UiBuilder.Image(_canvas.GameObject, "btnStart", new Vector2(10, 10), Vector2.Zero, Color.White);
        var sprite = UiArt.RoundedRect(120, 48, 12, Color32.White, name: "btnStart_on");
        image.Sprite = sprite;
        // Replaces the 10 x 10 given above with the sprite's pixel size, one canvas unit per
        // pixel.
        image.SetNativeSize();
        Assert.Equal(new Vector2(120, 48), image.RectTransform.Rect.Size);
        Assert.Equal("btnStart_on", image.SpriteName);
        Assert.EndsWith("_on", image.Sprite!.Name);

        // Shown, the texture is held; destroyed, the image lets it go.
        Assert.Equal(2, sprite.Texture.RefCount);
        // Immediate destruction lets the count be read without stepping the host. It falls from 2
        // to 1, and the reference that stays is not the image's.
        EngineObject.DestroyImmediate(image.GameObject);
        Assert.Equal(1, sprite.Texture.RefCount);
    }

    [Fact]
    public async Task MaskClipsItsChildrenButNotItself()
    {
        var viewport = UiBuilder.Image(_canvas.GameObject, "Viewport", new Vector2(20, 20), Vector2.Zero, Color.Blue);
        viewport.GameObject.AddComponent<Mask>();
        UiBuilder.Image(viewport.GameObject, "item", new Vector2(40, 10), Vector2.Zero, Color.Red);
        // The viewport covers pixels 10 to 30 both ways and the item x 0 to 40, y 15 to 25. So
        // (10, 20) is just inside the mask, (5, 20) is clipped, and (20, 12) lies in the mask but
        // above the item.
        var screen = await CaptureAsync();
        Assert.Equal(Color32.FromFloats(1, 0, 0), screen.GetPixel(10, 20));    // inside the mask
        Assert.Equal(Color32.Black, screen.GetPixel(5, 20));                  // the item's part outside it
        Assert.Equal(Color32.FromFloats(0, 0, 1), screen.GetPixel(20, 12));   // the mask's own graphic

        viewport.GameObject.GetComponent<Mask>()!.ShowMaskGraphic = false;
        Assert.Equal(Color32.Black, (await CaptureAsync()).GetPixel(20, 12));
    }

    [Fact]
    public async Task SpriteIsDrawnUpright()
    {
        // Top half red, bottom half blue.
        var pixels = new GfxImage(4, 4);
        // Row 0 of the pixel data is the top row, so the rows below 2 form the red upper half.
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            pixels.SetPixel(x, y, y < 2 ? Color32.FromFloats(1, 0, 0) : Color32.FromFloats(0, 0, 1));
        var image = UiBuilder.Image(_canvas.GameObject, "frame", new Vector2(40, 40), Vector2.Zero, Color.White);
        image.Sprite = Sprite.Whole(new Texture(pixels, "frame"));
        var screen = await CaptureAsync();
        Assert.Equal(Color32.FromFloats(1, 0, 0), screen.GetPixel(20, 5));
        Assert.Equal(Color32.FromFloats(0, 0, 1), screen.GetPixel(20, 35));
    }

    [Fact]
    public async Task WorldSpritesDrawByOrderUnderTheCameraCanvasesAndOnlyForTheirLayers()
    {
        EngineObject.DestroyImmediate(_canvas.GameObject);
        // 4 px per unit: a 40 px screen shows 10 units.
        var camera = UiBuilder.Camera("Main Camera", new Vector3(0, 0, -10), orthographicSize: 5f);
        // The mask has one bit per layer, and bit 0 admits layer 0 only. The blue square on layer
        // 3 stays invisible although its order of 9 would put it in front.
        camera.CullingMask = 1 << 0;
        var white = Sprite.Whole(new Texture(GfxImage.Filled(100, 100, Color32.White), "white"));
        SpriteRenderer Square(string name, Vector3 position, Color color, int order, int layer = 0)
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = white; // 1 x 1 unit at 100 px per unit
            renderer.Color = color;
            renderer.SortingOrder = order;
            renderer.Layer = layer;
            return renderer;
        }
        // Shifted by 0.25 units, or 1 px, this square covers columns 19 to 22 and the red one 18
        // to 21, so column 18 shows red alone. It is created first, which means that its higher
        // order, not creation order, puts it on top.
        Square("top", new Vector3(0.25f, 0, 0), Color.Green, order: 2);
        Square("bottom", new Vector3(0, 0, 0), Color.Red, order: 1);
        Square("hidden", new Vector3(0, 0, 0), Color.Blue, order: 9, layer: 3);
        var canvas = UiBuilder.CameraCanvas("canvas", camera, planeDistance: 5f);
        // Centred 12 right of and 12 above the middle, the 4 x 4 image covers columns 30 to 33 and
        // rows 6 to 9 of the capture.
        UiBuilder.Image(canvas.GameObject, "ui", new Vector2(4, 4), new Vector2(12, 12), Color.White);

        var screen = await CaptureAsync();
        Assert.Equal(Color32.FromFloats(0, 1, 0), screen.GetPixel(20, 20));   // centre: green on red
        Assert.Equal(Color32.FromFloats(1, 0, 0), screen.GetPixel(18, 20));   // left edge: red only
        Assert.Equal(Color32.White, screen.GetPixel(33, 6));                  // the canvas over the world
        Assert.Equal(camera.BackgroundColor.ToColor32(), screen.GetPixel(5, 35));
    }

    [Fact]
    public void ArtIsRoundedAndRegisteredByPath()
    {
        // A factory is registered rather than a sprite, yet two loads must return the same
        // instance, so its result has to be kept.
        UiArt.Register("Tobble/common/btnBase", () => UiArt.Panel(64, 32, 12, Color32.White, Color32.Black, 2, "btnBase"));
        var sprite = Resources.Load<Sprite>("Tobble/common/btnBase");
        Assert.NotNull(sprite);
        Assert.Same(sprite, Resources.Load<Sprite>("Tobble/common/btnBase"));
        var pixels = sprite.Texture.ReadablePixelsOrCpu();
        // The corner radius of 12 leaves the outermost pixel fully transparent, while at x 32 the
        // top edge is straight and shows the border.
        Assert.Equal(0, pixels.GetPixel(0, 0).A);                     // the corner is cut
        Assert.Equal(Color32.White, pixels.GetPixel(32, 16));         // the middle is filled
        Assert.Equal(Color32.Black, pixels.GetPixel(32, 0));          // the border runs along the top
        var circle = UiArt.Circle(20, Color32.White).Texture.ReadablePixelsOrCpu();
        Assert.Equal(0, circle.GetPixel(1, 1).A);
        Assert.Equal(255, circle.GetPixel(10, 10).A);
    }
}

internal static class TextureTestExtensions
{
    /// <summary>
    /// Lets a test read pixels whether or not the texture is marked readable; one that is not must
    /// still hold its CPU pixels.
    /// </summary>
    public static GfxImage ReadablePixelsOrCpu(this Texture texture) => texture.IsReadable ? texture.ReadablePixels : texture.CpuPixels!;
}
