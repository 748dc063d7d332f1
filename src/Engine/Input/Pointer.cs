using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Engine.Input;

/// <summary>
/// The primary pointer (the mouse standing in for one finger) in the current frame. Positions are in screen
/// pixels with the origin at the lower left. A press and a release can fall in one frame: both flags are then set.
/// </summary>
public static class Pointer
{
    /// <summary>The pointer's position at the end of the frame's events.</summary>
    public static Vector2 Position => World.Current.Input.PointerPosition;

    /// <summary>Where the pointer last went down.</summary>
    public static Vector2 DownPosition => World.Current.Input.PointerDownPosition;

    /// <summary>True while the pointer is held down.</summary>
    public static bool Held => World.Current.Input.PointerHeld;

    /// <summary>True in the frame the pointer went down.</summary>
    public static bool WentDown => World.Current.Input.PointerWentDown;

    /// <summary>True in the frame the pointer was released.</summary>
    public static bool WentUp => World.Current.Input.PointerWentUp;

    /// <summary>The wheel's movement in this frame, positive away from the user.</summary>
    public static float WheelDelta => World.Current.Input.WheelDelta;
}
