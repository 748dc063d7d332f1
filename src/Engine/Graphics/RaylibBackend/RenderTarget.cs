using Raylib_cs;

namespace Nurie.Engine.Graphics.RaylibBackend;

/// <summary>An offscreen GPU image that a <see cref="RaylibRenderer"/> can draw a list into and read back. Main thread only.</summary>
public sealed class RenderTarget : IDisposable
{
    internal RenderTarget(int width, int height)
    {
        Handle = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(Handle))
            throw new InvalidOperationException($"A {width}x{height} render target could not be made.");
        Raylib.SetTextureFilter(Handle.Texture, TextureFilter.Point);
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    internal RenderTexture2D Handle { get; }

    internal bool IsDisposed { get; private set; }

    /// <summary>The target's pixels, top row first.</summary>
    public unsafe Image ReadPixels()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var native = Raylib.LoadImageFromTexture(Handle.Texture);
        try
        {
            if (native.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(&native, PixelFormat.UncompressedR8G8B8A8);
            // GL stores a render texture bottom row first.
            return RaylibImageCodec.CopyOut(native).FlipVertical();
        }
        finally
        {
            Raylib.UnloadImage(native);
        }
    }

    /// <summary>Frees the GPU memory.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Raylib.UnloadRenderTexture(Handle);
    }
}
