using System.Numerics;

namespace Nurie.Game.Coloring.Rules;

/// <summary>
/// Follows one touch from an accepted press to its release and says whether the release is a tap that
/// paints. Regions are 0-based indices; null is "no region".
/// </summary>
public sealed class TapTracker
{
    /// <summary>A release at this distance or more from the press, in screen pixels, paints nothing.</summary>
    public const float MaxTapDragPixels = 10f;

    Vector2 _pressPosition;

    /// <summary>True from an accepted press until the next release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The region hit by the last accepted press, kept until a release.</summary>
    public int? PressedRegion { get; private set; }

    /// <summary>Screen pixels between the press and the last tracked position.</summary>
    public float DragPixels { get; private set; }

    /// <summary>An accepted press at <paramref name="position"/> over <paramref name="region"/> (possibly none).</summary>
    public void Press(int? region, Vector2 position)
    {
        PressedRegion = region;
        IsPressed = true;
        _pressPosition = position;
        DragPixels = 0f;
    }

    /// <summary>The touch is at <paramref name="position"/>; called every frame while pressed.</summary>
    public void Track(Vector2 position)
    {
        if (IsPressed) DragPixels = Vector2.Distance(_pressPosition, position);
    }

    /// <summary>
    /// Forgets a pending press, so its release paints nothing: for frames in which the picture takes no
    /// taps (a dialog over it, hint mode, the clear), whose release would otherwise go unseen and leave
    /// the press waiting for a later one.
    /// </summary>
    public void Cancel()
    {
        IsPressed = false;
        PressedRegion = null;
    }

    /// <summary>
    /// The touch went up at <paramref name="position"/> over <paramref name="releasedRegion"/>. Returns the
    /// region to paint: the pressed one when the release is over that same region and strictly less than
    /// <see cref="MaxTapDragPixels"/> from the press; otherwise null. Only the distance at the release
    /// counts, so a touch that wandered off and came back still paints.
    /// </summary>
    public int? Release(int? releasedRegion, Vector2 position)
    {
        Track(position);
        IsPressed = false;
        int? pressed = PressedRegion;
        PressedRegion = null;
        return pressed is { } region && releasedRegion == region && DragPixels < MaxTapDragPixels ? region : null;
    }
}
