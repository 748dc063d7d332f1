using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>The pointer as the event system sends it: positions in screen pixels from the lower left.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel's turn in this frame, in notches (y; positive away from the player), for <see cref="IScrollHandler"/>.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The camera of the canvas hit when the pointer went down (null for an overlay canvas).</summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer when it went down.</summary>
    public GameObject? PressRaycastObject { get; internal set; }

    /// <summary>The object that took the press, or null once a drag elsewhere took it over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>True once the pointer moved past the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>True while a release on the pressed object would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }
}
