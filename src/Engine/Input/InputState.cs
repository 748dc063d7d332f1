/*
 * Folds input events into a per-frame snapshot that Pointer and Keyboard read through the current
 * world. Held state lasts across frames, while the went-down and went-up marks and the wheel sum
 * last for one. BeginFrame must therefore run before a frame's events are fed in, or it would wipe
 * them.
 */
using System.Numerics;

namespace Nurie.Engine.Input;

/// <summary>The pointer and keyboard state of one world for the current frame.</summary>
internal sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wentDown = [];
    private readonly HashSet<Key> _wentUp = [];

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDownPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public float WheelDelta { get; private set; }

    /// <summary>Forgets what happened in the previous frame; what is held stays held.</summary>
    public void BeginFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        WheelDelta = 0f;
        _wentDown.Clear();
        _wentUp.Clear();
    }

    public void PointerDown(Vector2 position)
    {
        PointerPosition = position;
        PointerDownPosition = position;
        PointerHeld = true;
        PointerWentDown = true;
    }

    public void PointerMove(Vector2 position) => PointerPosition = position;

    public void PointerUp(Vector2 position)
    {
        PointerPosition = position;
        // A release with no press before it still moves the pointer but raises no flag.
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerWentUp = true;
    }

    /// <summary>
    /// Sums the frame's events: deltas of 1 and 2 read as 3.
    /// </summary>
    public void Wheel(float delta) => WheelDelta += delta;

    public void KeyDown(Key key)
    {
        // Add returns false for a key already held, so a repeated key-down is no new press.
        if (_held.Add(key)) _wentDown.Add(key);
    }

    public void KeyUp(Key key)
    {
        if (_held.Remove(key)) _wentUp.Add(key);
    }

    public bool IsKeyHeld(Key key) => _held.Contains(key);
    public bool KeyWentDown(Key key) => _wentDown.Contains(key);
    public bool KeyWentUp(Key key) => _wentUp.Contains(key);
}
