/*
 * Compares the GPU renderer with the software one: both draw the same DrawList, and the captured
 * images may differ in at most one percent of the pixels. Each test starts a virtual display,
 * opens a Raylib window on it, draws the expected image on the CPU, then creates the renderer and
 * checks its captures. The tests also follow texture lifetime through the renderer's counters,
 * where unloading or collecting a texture shows after a further frame. The window closes last,
 * after the renderer has been disposed.
 */
using System.Numerics;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.RaylibBackend;
using Nurie.Engine.Graphics.Text;
using Raylib_cs;
using Image = Nurie.Engine.Graphics.Image;
using Texture = Nurie.Engine.Graphics.Texture;

namespace Nurie.Engine.Tests.Graphics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// Raylib keeps one window for the whole process.
/// </summary>
[Collection(NativeDevicesCollection.Name)]
public sealed class RaylibRendererTests
{
    const int Width = 96;
    const int Height = 64;
    static readonly Color32 Background = new(20, 40, 200, 255);

    /// <summary>
    /// One scene that mixes the cases likely to differ between the backends: a translucent tint, a
    /// clip, edges on pixel centres, a turned picture and text. It is rebuilt for each draw; a null
    /// font leaves the text out.
    /// </summary>
    static DrawList SceneOf(Texture picture, FontFace? font)
    {
        var list = new DrawList();
        list.FillRect(new RectF(4, 4, 40, 20), new Color32(250, 250, 250, 255));
        list.DrawTexture(picture, new RectF(10, 10, 32, 32), new Color32(255, 200, 100, 128));
        list.PushClip(new PixelRect(50, 8, 20, 20));
        // Reaches far past the clip, so only x 50..69 and y 8..27 may turn red.
        list.FillRect(new RectF(40, 0, 50, 50), new Color32(200, 30, 30, 255));
        list.PopClip();
        // Edges through pixel centres: on a GPU the left and bottom ones cover, the right and top ones do not.
        list.FillRect(new RectF(50.5f, 30.5f, 5, 3), new Color32(0, 255, 0, 255));
        list.DrawTexture(picture, RectF.OfSize(8, 8), new Quad(new(59.5f, 30.5f), new(67.5f, 30.5f), new(67.5f, 38.5f), new(59.5f, 38.5f)), Color32.White);
        // Turned about its own centre, the 16x8 rectangle ends up 8 wide and 16 high, on x 76..84
        // and y 32..48.
        var rotate = Matrix3x2.CreateRotation(MathF.PI / 2, new Vector2(80, 40));
        list.DrawTexture(picture, RectF.OfSize(8, 8), Quad.FromRect(new RectF(72, 36, 16, 8)).Transform(rotate), Color32.White);
        if (font is not null)
            list.DrawText(TextLayout.Create(font, "ぬりえ Ok"), new Vector2(2, 44), new Color32(255, 255, 0, 255));
        return list;
    }

    static Texture Picture()
    {
        var image = new Image(8, 8);
        // Red grows with x and green with y, so a mirrored or turned copy shows up. The right half
        // is translucent to bring blending in.
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
            image.SetPixel(x, y, new Color32((byte)(x * 32), (byte)(y * 32), (byte)((x ^ y) * 32), (byte)(x < 4 ? 255 : 160)));
        return new Texture(image, "picture");
    }

    /// <summary>Share of pixels whose channels differ by more than a rounding step.</summary>
    static double MismatchShare(Image expected, Image actual)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        int bad = 0;
        for (int y = 0; y < expected.Height; y++)
        for (int x = 0; x < expected.Width; x++)
        {
            var e = expected.GetPixel(x, y);
            var a = actual.GetPixel(x, y);
            // A difference of up to 3 per channel is accepted, and alpha is not compared. At 96x64
            // pixels a share of 0.01 allows 61 mismatches.
            if (Math.Max(Math.Max(Math.Abs(e.R - a.R), Math.Abs(e.G - a.G)), Math.Abs(e.B - a.B)) > 3) bad++;
        }
        return (double)bad / (expected.Width * expected.Height);
    }

    /// <summary>
    /// The capture has to come after Draw and before EndFrame, while the frame is still current.
    /// </summary>
    static Image DrawFrame(IScreenRenderer screen, DrawList list)
    {
        screen.BeginFrame(Background);
        screen.Draw(list);
        var image = screen.CaptureScreen();
        screen.EndFrame();
        return image;
    }

    // One test for the whole window: the GL context belongs to the thread that opened it.
    [Fact]
    public void WindowCapturesAndRenderTargetsMatchTheCpuRenderer()
    {
        // Declared outside the try block, so the display is disposed only after the finally block
        // has closed the window on it.
        using var display = XvfbServer.StartOrSkip("640x480x24");
        // Must come before InitWindow, which connects to the display that is set at that moment.
        display.PointNativeDisplayHere();
        var font = TestFonts.Path is null ? null : TestFonts.Face(14);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render test");
        try
        {
            Assert.True(Raylib.IsWindowReady(), "The Raylib window did not open under Xvfb.");
            var picture = Picture();
            // Drawn before the GPU renderer touches the picture: uploading drops the CPU pixels of
            // a texture that is not readable, and the software renderer needs them.
            var expected = DrawFrame(new CpuScreenRenderer(Width, Height), SceneOf(picture, font));

            // Disposed on leaving the try block, before CloseWindow ends the GL context that its
            // resources belong to. The render target below is disposed earlier still.
            using var renderer = new RaylibRenderer();
            Assert.Equal((Width, Height), (renderer.ScreenWidth, renderer.ScreenHeight));
            // The first frame's capture is dropped; the one compared comes from a frame whose
            // textures were uploaded before it.
            DrawFrame(renderer, SceneOf(picture, font));
            var captured = DrawFrame(renderer, SceneOf(picture, font));
            // Kept beside the test binaries for a reviewer to open.
            string folder = Path.Combine(AppContext.BaseDirectory, "renders");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "cpu.png"), expected.EncodePng());
            File.WriteAllBytes(Path.Combine(folder, "window.png"), captured.EncodePng());
            Assert.InRange(MismatchShare(expected, captured), 0, 0.01);
            // The fill spans 50.5..55.5 by 30.5..33.5. With left and bottom edges covering, that
            // is x 50..54 and y 31..33; the three background checks sit just above, to the right
            // and below.
            Assert.Equal(new Color32(0, 255, 0, 255), captured.GetPixel(50, 31));
            Assert.Equal(new Color32(0, 255, 0, 255), captured.GetPixel(54, 33));
            Assert.Equal(Background, captured.GetPixel(50, 30));
            Assert.Equal(Background, captured.GetPixel(55, 31));
            Assert.Equal(Background, captured.GetPixel(52, 34));
            Assert.Equal(expected.GetPixel(60, 10), captured.GetPixel(60, 10));   // inside the clip
            Assert.Equal(Background, captured.GetPixel(75, 10));                   // clipped away
            var part = new PixelRect(8, 8, 16, 16);
            // A partial capture must match the same crop of the expected image, so its rectangle
            // also counts from the top left.
            Assert.InRange(MismatchShare(expected.Crop(part), renderer.CaptureScreenAfterDraw(Background, SceneOf(picture, font), part)), 0, 0.01);

            using var target = renderer.CreateTarget(Width, Height);
            renderer.Render(SceneOf(picture, font), target, Background);
            Assert.InRange(MismatchShare(expected, target.ReadPixels()), 0, 0.01);

            // The scene uses the picture and, where a font was found, one page of glyphs.
            int fontPages = font is null ? 0 : 1;
            Assert.Equal(1 + fontPages, renderer.UploadedTextureCount);
            Assert.Null(picture.CpuPixels); // uploaded and not readable: the CPU copy is gone
            var readable = new Texture(Image.Filled(4, 4, Color32.White), "region", readable: true);
            renderer.Upload(readable);
            Assert.Equal(2 + fontPages, renderer.UploadedTextureCount);
            Assert.Equal(Color32.White, readable.ReadablePixels.GetPixel(3, 3));
            picture.Unload();
            readable.Unload();
            // Unloading alone is not checked: the GPU copies are released in the course of the
            // next frame, so an empty one is run before counting.
            renderer.BeginFrame(Background);
            renderer.EndFrame();
            Assert.Equal(fontPages, renderer.UploadedTextureCount);

            // A texture that was never unloaded but that nothing holds any more has its GPU copy freed once collected.
            RaylibRendererTestExtensions.DrawThrowawayTexture(renderer);
            // Drawing was enough to upload the texture; no call to Upload was needed.
            Assert.Equal(fontPages + 1, renderer.UploadedTextureCount);
            GC.Collect();
            renderer.BeginFrame(Background);
            renderer.EndFrame();
            Assert.Equal(fontPages, renderer.UploadedTextureCount);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The blue channel flips between 0 and 255 from texel to texel, so a shift by one texel is
    /// plain to see. Red may pass 255 and wrap, as with seed 2 at x 11: 580 becomes 68.
    /// </summary>
    static Texture Pattern(int width, int height, int seed, bool readable = false)
    {
        var image = new Image(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            image.SetPixel(x, y, new Color32((byte)(seed * 70 + x * 40), (byte)(y * 50), (byte)((x + y + seed) % 2 * 255), 255));
        return new Texture(image, "pattern" + seed, readable);
    }

    [Fact]
    public void AnAtlasDrawsItsMembersFromOnePageInOneBatchAsTheCpuDrawsThem()
    {
        using var display = XvfbServer.StartOrSkip("640x480x24");
        display.PointNativeDisplayHere();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "atlas test");
        try
        {
            Assert.True(Raylib.IsWindowReady(), "The Raylib window did not open under Xvfb.");
            var atlas = new TextureAtlas("picture");
            // Only the first is readable, since its pixels are edited after the upload.
            var members = new[] { Pattern(8, 8, 0, readable: true), Pattern(5, 7, 1), Pattern(12, 3, 2) };
            foreach (var member in members) atlas.Add(member);
            var alone = Pattern(6, 6, 3);
            var list = new DrawList();
            // Scaled up, so that a texel borrowed from a neighbour on the page would show; tints per quad.
            list.DrawTexture(members[0], new RectF(2, 2, 24, 24), Color32.White);
            list.DrawTexture(members[1], new RectF(30, 2, 15, 21), new Color32(255, 128, 255, 255));
            list.DrawTexture(members[2], RectF.OfSize(12, 3), Quad.FromRect(new RectF(2, 30, 48, 12)), new Color32(128, 255, 255, 200));
            list.DrawTexture(alone, new RectF(60, 30, 18, 18), Color32.White);
            // As above, the CPU image comes first, while the textures still have their CPU pixels.
            var expected = DrawFrame(new CpuScreenRenderer(Width, Height), list);

            using var renderer = new RaylibRenderer();
            var captured = DrawFrame(renderer, list);
            Assert.InRange(MismatchShare(expected, captured), 0, 0.01);
            // One batch for the three members, despite their different tints, and one for the
            // texture outside the atlas.
            Assert.Equal(2, renderer.LastDrawBatches);
            Assert.Equal(1, renderer.AtlasPageCount);
            // Members count one by one and the page does not: three members and the lone texture.
            Assert.Equal(4, renderer.UploadedTextureCount);
            Assert.Null(alone.Atlas);

            // A member's own pixels change on its part of the page only.
            members[0].ReadablePixels.SetPixel(0, 0, new Color32(255, 255, 0, 255));
            // Tells the renderer that the pixels differ from the uploaded ones, so it has to
            // follow the edit and precede the next draw.
            members[0].MarkChanged();
            captured = DrawFrame(renderer, list);
            // Texel (0, 0) is drawn three times its size from (2, 2), so it covers pixels 2..4
            // both ways. The next check reads the second member, which must be unchanged.
            Assert.Equal(new Color32(255, 255, 0, 255), captured.GetPixel(3, 3));
            Assert.Equal(expected.GetPixel(33, 5), captured.GetPixel(33, 5));

            // The page lives as long as any member does.
            members[0].Unload();
            members[1].Unload();
            renderer.BeginFrame(Background);
            renderer.EndFrame();
            // The last member still holds the page, and the lone texture is the second one
            // counted.
            Assert.Equal((1, 2), (renderer.AtlasPageCount, renderer.UploadedTextureCount));
            members[2].Unload();
            renderer.BeginFrame(Background);
            renderer.EndFrame();
            Assert.Equal((0, 1), (renderer.AtlasPageCount, renderer.UploadedTextureCount));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}

internal static class RaylibRendererTestExtensions
{
    // Not inlined, so that no local of the caller's frame holds the texture.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void DrawThrowawayTexture(RaylibRenderer renderer)
    {
        // The list holds the texture too, so it is also made here and becomes unreachable when the
        // method returns.
        var list = new DrawList();
        list.DrawTexture(new Texture(Image.Filled(4, 4, Color32.White), "throwaway"), new RectF(0, 0, 4, 4), Color32.White);
        renderer.BeginFrame(Color32.Black);
        renderer.Draw(list);
        renderer.EndFrame();
    }

    /// <summary>
    /// Draws a whole frame but captures only part of it, before EndFrame as in DrawFrame.
    /// </summary>
    public static Image CaptureScreenAfterDraw(this RaylibRenderer renderer, Color32 clear, DrawList list, PixelRect rect)
    {
        renderer.BeginFrame(clear);
        renderer.Draw(list);
        var image = renderer.CaptureScreen(rect);
        renderer.EndFrame();
        return image;
    }
}
