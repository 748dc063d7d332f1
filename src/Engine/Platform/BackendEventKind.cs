namespace Nurie.Engine.Platform;

/// <summary>What a backend reports between frames.</summary>
public enum BackendEventKind
{
    /// <summary>The user asked to close the window.</summary>
    CloseRequested,
    /// <summary>The window lost the keyboard focus.</summary>
    FocusLost,
    /// <summary>The window got the keyboard focus back.</summary>
    FocusGained,
    /// <summary>The window was minimised.</summary>
    Minimized,
    /// <summary>The window was restored from minimised.</summary>
    Restored,
    /// <summary>The drawable area changed size; the event carries the new size in pixels.</summary>
    Resized,
    /// <summary>The primary pointer went down at the event's position.</summary>
    PointerDown,
    /// <summary>The primary pointer moved to the event's position.</summary>
    PointerMove,
    /// <summary>The primary pointer was released at the event's position.</summary>
    PointerUp,
    /// <summary>The wheel moved by the event's delta.</summary>
    Wheel,
    /// <summary>The event's key went down.</summary>
    KeyDown,
    /// <summary>The event's key was released.</summary>
    KeyUp,
}
