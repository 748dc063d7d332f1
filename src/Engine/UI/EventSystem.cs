using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// Sends the primary pointer to the UI once per frame, before Update: down to the frontmost graphic's nearest
/// handler, drags past <see cref="DragThresholdPixels"/> to the nearest drag handler (which then takes the press
/// over, so a scroll view's drag cancels the click of the button it started on), up to the pressed object, and a
/// click when the release falls on the same click handler the press did. Game code that reads the raw pointer asks
/// <see cref="PointerTakenByUi"/> so a tap the UI took (a dialog above the picture) is not also a tap on the picture.
/// </summary>
public sealed class EventSystem
{
    private readonly RenderPipeline _pipeline;
    private readonly PointerEventData _data = new();
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private bool _pressActive;

    internal EventSystem(RenderPipeline pipeline) => _pipeline = pipeline;

    /// <summary>The event system of the current game.</summary>
    public static EventSystem Current => RenderPipeline.Current.EventSystem;

    /// <summary>When false nothing is sent and the UI takes no pointer.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far, in screen pixels, the pointer moves before a press becomes a drag.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>True when the pointer is over a raycast-target graphic, as the frame stands now.</summary>
    public bool IsPointerOverUi => HoveredObject is not null;

    /// <summary>
    /// True from the frame the pointer went down on a raycast-target graphic up to and including the frame it is
    /// released: the raw touch handling of the game should ignore that press, its moves and its release.
    /// </summary>
    public bool PointerTakenByUi { get; private set; }

    /// <summary>The frontmost raycast-target graphic's object under the pointer, as the frame stands now, or null.</summary>
    // Found when asked rather than every frame: a still pointer over a big picture would cost a raycast per frame.
    public GameObject? HoveredObject => Enabled ? Raycast(World.Current.Input.PointerPosition)?.GameObject : null;

    /// <summary>The object holding the current press, or null.</summary>
    public GameObject? PressedObject => _pressActive ? _data.PointerPress : null;

    /// <summary>The frontmost raycast-target graphic under a screen point (pixels from the lower left), as the frame stands now.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => UiRaycaster.Raycast(_pipeline.CollectScene(), screenPoint, out _);

    internal void Process(FrameScene scene)
    {
        var world = World.Current;
        var input = world.Input;
        if (!input.PointerHeld && !input.PointerWentUp && !input.PointerWentDown) PointerTakenByUi = false;
        if (!Enabled)
        {
            PointerTakenByUi = false;
            return;
        }

        if (input.PointerWentDown) Press(scene, input.PointerDownPosition);

        if (_pressActive && (input.PointerHeld || input.PointerWentUp)) Move(input.PointerPosition);

        if (input.PointerWentUp && _pressActive) Release(scene, input.PointerPosition);

        if (input.WheelDelta != 0f && UiRaycaster.Raycast(scene, input.PointerPosition, out _) is { } hovered
            && FindHandler<IScrollHandler>(hovered.GameObject) is { } scrolled)
        {
            var wheel = new PointerEventData { Position = input.PointerPosition, ScrollDelta = new Vector2(0f, input.WheelDelta) };
            Send<IScrollHandler>(scrolled, static (h, d) => h.OnScroll(d), wheel);
        }
    }

    private void Press(FrameScene scene, Vector2 position)
    {
        if (_pressActive) EndPress();
        var hit = UiRaycaster.Raycast(scene, position, out var camera);
        PointerTakenByUi = hit is not null;
        if (hit is null) return;

        _data.Position = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.PressEventCamera = camera;
        _data.PressRaycastObject = hit.GameObject;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        _pressActive = true;

        var down = FindHandler<IPointerDownHandler>(hit.GameObject);
        _clickTarget = FindHandler<IPointerClickHandler>(hit.GameObject);
        _dragTarget = FindHandler<IDragHandler>(hit.GameObject);
        _data.PointerPress = down ?? _clickTarget;
        _data.PointerDrag = _dragTarget;
        if (down is not null) Send<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
        if (_dragTarget is not null) Send<IInitializePotentialDragHandler>(_dragTarget, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(Vector2 position)
    {
        var delta = position - _data.Position;
        _data.Delta = delta;
        _data.Position = position;
        if (_dragTarget is null) return;
        if (!_data.Dragging && Vector2.Distance(position, _data.PressPosition) >= DragThresholdPixels)
        {
            _data.Dragging = true;
            Send<IBeginDragHandler>(_dragTarget, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress is { } press && press != _dragTarget)
            {
                Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
                _data.PointerPress = null;
            }
            _data.EligibleForClick = false;
        }
        if (_data.Dragging && delta != Vector2.Zero)
            Send<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Release(FrameScene scene, Vector2 position)
    {
        _data.Position = position;
        if (_data.PointerPress is { } press)
        {
            Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            var hit = UiRaycaster.Raycast(scene, position, out _);
            var releaseClick = hit is null ? null : FindHandler<IPointerClickHandler>(hit.GameObject);
            if (_data.EligibleForClick && releaseClick is not null && releaseClick == _clickTarget)
                Send<IPointerClickHandler>(releaseClick, static (h, d) => h.OnPointerClick(d));
        }
        if (_data.Dragging && _dragTarget is not null)
            Send<IEndDragHandler>(_dragTarget, static (h, d) => h.OnEndDrag(d));
        EndPress();
    }

    private void EndPress()
    {
        _pressActive = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>The object itself or its nearest ancestor with an active, enabled component that handles <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandler<T>(GameObject go) where T : class
    {
        for (var g = go; g is not null; g = g.Parent)
            foreach (var component in g.ComponentList)
                if (component is T && component.IsActiveAndEnabled) return g;
        return null;
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> send, PointerEventData? data = null) where T : class
    {
        if (target.IsDestroyed) return;
        foreach (var component in target.ComponentList.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try { send(handler, data ?? _data); }
            catch (Exception e) { World.Current.ReportError(e, $"{typeof(T).Name} of {component.GetType().Name} on '{component.Name}'"); }
        }
    }
}
