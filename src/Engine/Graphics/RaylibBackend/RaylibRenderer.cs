using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>
/// Renders draw lists in the Raylib window, the same way <see cref="CpuRenderer"/> does on the CPU:
/// point-sampled textured quads with tints and alpha blending, and scissor clips. Textures are uploaded
/// lazily on first draw (and again when their pixels change). A GPU copy is freed when its texture is unloaded, and
/// also when the texture itself is collected as garbage, never unloaded: nothing can draw it any more. Main (GL)
/// thread only; the window must be open. Members of a <see cref="TextureAtlas"/> are copied into its shared pages
/// instead, so that quads of many of them draw in one batch.
/// </summary>
public sealed class RaylibRenderer : IScreenRenderer, IDisposable
{
    const int RlQuads = 0x0007;

    readonly QuadBatch _batch = new();
    readonly ConcurrentQueue<Texture2D> _releases = new();
    // Weak, so that a texture that nobody holds any more can be collected and its copy freed.
    readonly List<(WeakReference<Texture> Texture, IGpuTexture Gpu)> _uploaded = [];
    readonly ConditionalWeakTable<TextureAtlas, List<RaylibAtlasPage>> _pages = [];
    readonly StrongBox<int> _memberReleases = new();
    int _memberReleasesSeen;
    byte[] _scratch = [];
    bool _inFrame;
    int _collectionsSeen;

    /// <summary>A renderer for the open window.</summary>
    /// <exception cref="InvalidOperationException">No Raylib window is open.</exception>
    public RaylibRenderer()
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The Raylib renderer needs an open window.");
    }

    /// <summary>Textures with a GPU copy made by this renderer and not yet freed.</summary>
    public int UploadedTextureCount
    {
        get
        {
            FreeReleased();
            return _uploaded.Count;
        }
    }

    /// <summary>
    /// The batches the last list drawn took: a new one starts wherever the texture (an atlas page counting as one)
    /// or the clip changes from one quad to the next.
    /// </summary>
    public int LastDrawBatches { get; private set; }

    /// <summary>The GPU pages the atlases' members were copied into and that are not yet freed.</summary>
    public int AtlasPageCount
    {
        get
        {
            FreeReleased();
            int count = 0;
            foreach (var (_, pages) in _pages)
                foreach (var page in pages)
                    if (!page.IsReleased) count++;
            return count;
        }
    }

    /// <inheritdoc/>
    public int ScreenWidth => Raylib.GetRenderWidth();

    /// <inheritdoc/>
    public int ScreenHeight => Raylib.GetRenderHeight();

    /// <summary>Uploads a texture now rather than at its first draw, e.g. right after a background decode.</summary>
    public void Upload(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Upload(texture, out _, out _, out _);
    }

    /// <summary>Starts a frame in the window and clears it; frees GPU copies of unloaded textures.</summary>
    public void BeginFrame(Color32 clear)
    {
        FreeReleased();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(clear));
        _inFrame = true;
    }

    /// <summary>Draws a list over what the frame holds so far.</summary>
    public void Draw(DrawList list)
    {
        _batch.Build(list);
        Submit(_batch);
        _batch.Clear();
    }

    /// <summary>Reads the whole frame drawn so far (call before <see cref="EndFrame"/>, which shows it).</summary>
    public Image CaptureScreen()
    {
        if (!_inFrame) throw new InvalidOperationException("Capture the screen between BeginFrame and EndFrame.");
        Rlgl.DrawRenderBatchActive();
        var native = Raylib.LoadImageFromScreen();
        try
        {
            return RaylibImageCodec.CopyOut(native);
        }
        finally
        {
            Raylib.UnloadImage(native);
        }
    }

    /// <summary>Reads a rectangle of the frame drawn so far (top-left origin), clipped to the screen.</summary>
    public Image CaptureScreen(PixelRect rect) => CaptureScreen().Crop(rect);

    /// <summary>Ends the frame and shows it.</summary>
    public void EndFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("EndFrame without BeginFrame.");
        Raylib.EndDrawing();
        _inFrame = false;
    }

    /// <summary>
    /// Ends the frame and shows it without taking the window's input or waiting for the frame rate, for a window
    /// that paces its own frames and polls its input itself (<see cref="Raylib.PollInputEvents"/>).
    /// </summary>
    internal void SwapFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("SwapFrame without BeginFrame.");
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        _inFrame = false;
    }

    /// <summary>An offscreen target to draw lists into.</summary>
    public RenderTarget CreateTarget(int width, int height) => new(width, height);

    /// <summary>Clears a target and draws a list into it.</summary>
    public void Render(DrawList list, RenderTarget target, Color32 clear)
    {
        ObjectDisposedException.ThrowIf(target.IsDisposed, target);
        FreeReleased();
        _batch.Build(list);
        Raylib.BeginTextureMode(target.Handle);
        Raylib.ClearBackground(ToRaylib(clear));
        Submit(_batch);
        _batch.Clear();
        Raylib.EndTextureMode();
    }

    /// <summary>Frees every GPU copy this renderer made; for shutdown, before the window closes.</summary>
    public void Dispose()
    {
        foreach (var (_, gpu) in _uploaded) gpu.Release();
        FreeReleased();
    }

    void Submit(QuadBatch batch)
    {
        int clip = -1, batchClip = -1, batches = 0;
        uint batchTexture = 0;
        foreach (ref readonly var quad in batch.Quads)
        {
            if (quad.ClipIndex != clip)
            {
                clip = quad.ClipIndex;
                if (clip < 0) Raylib.EndScissorMode();
                else
                {
                    var rect = batch.Clips[clip];
                    Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
                }
            }
            int width = 1, height = 1;
            var origin = System.Numerics.Vector2.Zero;
            uint id = quad.Texture is null ? Rlgl.GetTextureIdDefault() : Upload(quad.Texture, out width, out height, out origin);
            if (id == 0) continue;
            if (id != batchTexture || clip != batchClip)
            {
                batches++;
                batchTexture = id;
                batchClip = clip;
            }
            Rlgl.SetTexture(id); // starts a new draw call only when the texture differs
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(RlQuads);
            var tint = quad.Tint;
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            Rlgl.Normal3f(0, 0, 1);
            var s = quad.Source;
            var d = quad.Destination;
            float u0 = quad.Texture is null ? 0 : (origin.X + s.X) / width, u1 = quad.Texture is null ? 1 : (origin.X + s.Right) / width;
            float v0 = quad.Texture is null ? 0 : (origin.Y + s.Y) / height, v1 = quad.Texture is null ? 1 : (origin.Y + s.Bottom) / height;
            // Counter-clockwise on screen, the order Raylib draws its own textures in.
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(d.TopLeft.X, d.TopLeft.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(d.BottomLeft.X, d.BottomLeft.Y);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(d.BottomRight.X, d.BottomRight.Y);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(d.TopRight.X, d.TopRight.Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (clip >= 0) Raylib.EndScissorMode();
        LastDrawBatches = batches;
    }

    // The GL texture to draw the texture from, its size, and where the texture's texels start in it.
    unsafe uint Upload(Texture texture, out int width, out int height, out System.Numerics.Vector2 origin)
    {
        origin = System.Numerics.Vector2.Zero;
        var entry = texture.GpuTexture as RaylibAtlasEntry;
        // A member too big for a page is drawn from a texture of its own.
        if (entry is null && texture.GpuTexture is null && texture.Atlas is { } atlas && RaylibAtlasPage.Fits(texture.Width, texture.Height))
            entry = Place(texture, atlas);
        if (entry is not null)
        {
            width = height = RaylibAtlasPage.SizeTexels;
            origin = new System.Numerics.Vector2(entry.X, entry.Y);
            if (entry.Version != texture.Version && texture.CpuPixels is { } changed)
            {
                fixed (byte* pixels = changed.PixelArray)
                    Rlgl.UpdateTexture(entry.Page.Handle.Id, entry.X, entry.Y, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
                entry.Version = texture.Version;
            }
            return entry.Page.Handle.Id;
        }
        width = texture.Width;
        height = texture.Height;
        if (texture.GpuTexture is RaylibGpuTexture gpu)
        {
            if (gpu.Version != texture.Version && texture.CpuPixels is { } changed)
            {
                fixed (byte* pixels = changed.PixelArray)
                    Raylib.UpdateTexture(gpu.Handle, pixels);
                gpu.Version = texture.Version;
            }
            return gpu.Handle.Id;
        }
        var image = texture.CpuPixels;
        if (image is null) return 0;
        int version = texture.Version;
        Texture2D handle;
        fixed (byte* pixels = image.PixelArray)
            handle = Raylib.LoadTextureFromImage(RaylibImageCodec.Wrap(image, pixels));
        if (handle.Id == 0) return 0;
        Raylib.SetTextureFilter(handle, TextureFilter.Point);
        var made = new RaylibGpuTexture(handle, version, _releases);
        if (!texture.AttachGpu(made, dropPixels: true))
        {
            Raylib.UnloadTexture(handle);
            return 0;
        }
        _uploaded.Add((new WeakReference<Texture>(texture), made));
        return handle.Id;
    }

    // Copies a member into its atlas's last page with room, opening a page when none has; null when it cannot be.
    unsafe RaylibAtlasEntry? Place(Texture texture, TextureAtlas atlas)
    {
        var image = texture.CpuPixels;
        if (image is null) return null;
        int version = texture.Version;
        var pages = _pages.GetOrCreateValue(atlas);
        pages.RemoveAll(static p => p.IsReleased);
        int x = 0, y = 0;
        RaylibAtlasPage? page = null;
        if (pages.Count > 0 && pages[^1].TryPlace(image.Width, image.Height, out x, out y)) page = pages[^1];
        if (page is null)
        {
            uint id = Rlgl.LoadTexture(null, RaylibAtlasPage.SizeTexels, RaylibAtlasPage.SizeTexels, PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0) return null;
            var handle = new Texture2D { Id = id, Width = RaylibAtlasPage.SizeTexels, Height = RaylibAtlasPage.SizeTexels, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(handle, TextureFilter.Point);
            page = new RaylibAtlasPage(handle, _releases);
            pages.Add(page);
            if (!page.TryPlace(image.Width, image.Height, out x, out y)) return null;
        }
        var entry = new RaylibAtlasEntry(page, x, y, version, _memberReleases);
        if (!texture.AttachGpu(entry, dropPixels: true))
        {
            entry.Release();
            return null;
        }
        // The member with its transparent border, in one upload: the page's other texels are never sampled.
        int border = RaylibAtlasPage.BorderTexels;
        int cellWidth = image.Width + 2 * border, cellHeight = image.Height + 2 * border;
        int cellBytes = cellWidth * cellHeight * 4;
        if (_scratch.Length < cellBytes) _scratch = new byte[cellBytes];
        var cell = _scratch.AsSpan(0, cellBytes);
        cell.Clear();
        var source = image.PixelArray.AsSpan();
        int rowBytes = image.Width * 4;
        for (int row = 0; row < image.Height; row++)
            source.Slice(row * rowBytes, rowBytes).CopyTo(cell.Slice(((row + border) * cellWidth + border) * 4));
        fixed (byte* pixels = _scratch)
            Rlgl.UpdateTexture(page.Handle.Id, x - border, y - border, cellWidth, cellHeight, PixelFormat.UncompressedR8G8B8A8, pixels);
        _uploaded.Add((new WeakReference<Texture>(texture), entry));
        return entry;
    }

    void FreeReleased()
    {
        // A texture can only have been collected since the last look when a collection ran in between.
        int collections = GC.CollectionCount(0);
        if (collections != _collectionsSeen)
        {
            _collectionsSeen = collections;
            foreach (var (texture, gpu) in _uploaded)
                if (!texture.TryGetTarget(out _)) gpu.Release();
        }
        int memberReleases = Volatile.Read(ref _memberReleases.Value);
        if (_releases.IsEmpty && memberReleases == _memberReleasesSeen) return;
        _memberReleasesSeen = memberReleases;
        while (_releases.TryDequeue(out var handle)) Raylib.UnloadTexture(handle);
        _uploaded.RemoveAll(u => u.Gpu.IsReleased);
    }

    static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);
}
