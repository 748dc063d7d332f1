using Nurie.Engine.Graphics;

namespace Nurie.Engine.Rendering;

/// <summary>A capture waiting for the next drawn frame: the area in draw-list pixels, or null for the whole screen.</summary>
internal sealed class CaptureRequest(PixelRect? area, CancellationToken ct)
{
    public PixelRect? Area { get; } = area;

    public CancellationToken Token { get; } = ct;

    public TaskCompletionSource<Image> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
