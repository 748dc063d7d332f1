using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Engine.Tweens;

/// <summary>
/// A change of a value over time. A tween plays from the moment it is made: its clock starts with the next
/// frame, runs its delay, takes the value it starts from when the delay has passed, and then follows its easing
/// for its duration, once per loop. It runs in game time unless <see cref="SetUpdate"/> asks for real time,
/// and dies quietly with its target (or linked object) when that is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>The easing of a tween that was given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly long _createdFrame;
    private Action? _onComplete;
    private EngineObject? _link;
    private double _delayElapsed;
    private double _elapsed;
    private bool _delayDone;

    private protected Tween(World world, float duration)
    {
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), "A duration cannot be negative.");
        World = world;
        Duration = duration;
        _createdFrame = world.Clock.FrameCount;
        world.Tweens.Add(this);
    }

    internal World World { get; }

    internal Sequence? Parent { get; set; }

    internal bool Started { get; private set; }

    /// <summary>The time in seconds before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The length in seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The number of loops; -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How loops follow one another.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; private set; } = DefaultEase;

    /// <summary>True when the tween runs in real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween animates, for <see cref="KillTweensOf"/> and <see cref="CompleteTweensOf"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end (by playing or by <see cref="Complete"/>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The delay plus every loop, in seconds; an endless tween counts one loop.</summary>
    public float FullDuration => Delay + Duration * Math.Max(1, Loops);

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        ThrowIfStarted();
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: endlessly), restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        ThrowIfStarted();
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "Loops are -1 (endless) or a positive count.");
        if (loops < 0 && Parent is not null) throw new InvalidOperationException("A tween inside a sequence cannot loop endlessly.");
        Loops = loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Runs in real time (true) or in game time (false, the default).</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Sets what <see cref="KillTweensOf"/> and <see cref="CompleteTweensOf"/> match; an object target also links the tween's life to it.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        if (target is EngineObject obj) _link ??= obj;
        return this;
    }

    /// <summary>Kills the tween, without its callback, when <paramref name="owner"/> is destroyed.</summary>
    public Tween SetLink(EngineObject owner)
    {
        _link = owner;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the tween reaches its end, after the last value is set.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is. With <paramref name="complete"/> it first jumps to its end and calls its
    /// callback (not for an endless tween, which has no end).
    /// </summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested();
        if (!IsActive) return;
        if (complete && Loops >= 0)
        {
            Complete();
            return;
        }
        IsActive = false;
    }

    /// <summary>
    /// Jumps to the end, also from within the delay, and calls the callback. Does nothing to an endless tween
    /// or one that already ended.
    /// </summary>
    public void Complete()
    {
        ThrowIfNested();
        if (!IsActive || Loops < 0) return;
        _delayDone = true;
        EnsureStarted();
        GotoEnd();
        Finish();
    }

    /// <summary>Advances a top-level tween by one frame of <paramref name="seconds"/>.</summary>
    internal void Advance(double seconds)
    {
        if (!IsActive) return;
        if (IsLinkDead())
        {
            IsActive = false;
            return;
        }
        // Like the frame waits, a tween does not count the frame it was made in.
        if (World.Clock.FrameCount <= _createdFrame) return;
        double rest = seconds;
        if (!_delayDone)
        {
            _delayElapsed += seconds;
            if (_delayElapsed + 1e-6 < Delay) return;
            rest = Math.Max(0.0, _delayElapsed - Delay);
            _delayDone = true;
        }
        EnsureStarted();
        _elapsed += rest;
        if (Goto(_elapsed)) Finish();
    }

    internal double SpanSeconds => (double)Duration * Math.Max(1, Loops);

    internal bool IsLinkDead() => _link is { IsDestroyed: true };

    internal void EnsureStarted()
    {
        if (Started) return;
        Started = true;
        Capture();
    }

    /// <summary>Applies the state <paramref name="elapsed"/> seconds after the delay; true when that is past the end.</summary>
    internal bool Goto(double elapsed)
    {
        if (Duration <= 0f || (Loops >= 0 && elapsed + 1e-6 >= (double)Duration * Loops))
        {
            GotoEnd();
            return true;
        }
        long loop = (long)Math.Floor(elapsed / Duration);
        float t = (float)((elapsed - loop * (double)Duration) / Duration);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        ApplyProgress(t, loop);
        return false;
    }

    internal void GotoEnd()
    {
        int lastLoop = Math.Max(1, Loops) - 1;
        bool backAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        ApplyProgress(backAtStart ? 0f : 1f, lastLoop);
    }

    internal void Finish()
    {
        IsActive = false;
        IsComplete = true;
        InvokeOnComplete();
    }

    internal void InvokeOnComplete()
    {
        if (_onComplete is null) return;
        try { _onComplete(); }
        catch (Exception e) { World.ReportError(e, "a tween's OnComplete"); }
    }

    internal void Adopt(Sequence parent)
    {
        if (Parent is not null || Started || !IsActive) throw new InvalidOperationException("Only a fresh tween that is in no sequence can join one.");
        if (Loops < 0) throw new InvalidOperationException("A tween that loops endlessly cannot join a sequence.");
        Parent = parent;
        World.Tweens.Remove(this);
    }

    internal virtual bool Matches(object target) =>
        Target is not null && (ReferenceEquals(Target, target) || (target is GameObject go && Target is Component c && c.TryGetGameObject() == go));

    /// <summary>Takes the value the tween starts from.</summary>
    private protected abstract void Capture();

    /// <summary>Sets the value for progress <paramref name="t"/> (0..1, before easing) of loop <paramref name="loop"/>.</summary>
    private protected virtual void ApplyProgress(float t, long loop) => Apply(Easing.Evaluate(Ease, t));

    /// <summary>Sets the value for the eased progress <paramref name="eased"/>.</summary>
    private protected abstract void Apply(float eased);

    private void ThrowIfStarted()
    {
        if (Started) throw new InvalidOperationException("The tween has already started.");
    }

    private void ThrowIfNested()
    {
        if (Parent is not null) throw new InvalidOperationException("A tween inside a sequence is controlled by its sequence.");
    }

    /// <summary>A tween of a float from its current value (read when the tween starts) to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        new ValueTween<float>(World.Current, getter, setter, to, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>A tween of a vector from its current value (read when the tween starts) to <paramref name="to"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new ValueTween<Vector3>(World.Current, getter, setter, to, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Calls <paramref name="callback"/> once <paramref name="seconds"/> have passed, in real time unless <paramref name="unscaled"/> is false.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new CallbackTween(World.Current).SetDelay(seconds).SetUpdate(unscaled).OnComplete(callback);
    }

    /// <summary>A new empty sequence.</summary>
    public static Sequence Sequence() => new(World.Current);

    /// <summary>
    /// Kills every running tween whose target is <paramref name="target"/> (for a game object: it or one of its
    /// components), or that is a sequence holding such a tween. Returns how many were killed.
    /// </summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var found = World.Current.Tweens.Matching(target);
        foreach (var tween in found) tween.Kill(complete);
        return found.Count;
    }

    /// <summary>
    /// Completes every running tween of <paramref name="target"/> (matched as by <see cref="KillTweensOf"/>),
    /// those still in their delay too, calling their callbacks. Returns how many there were.
    /// </summary>
    public static int CompleteTweensOf(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var found = World.Current.Tweens.Matching(target);
        foreach (var tween in found) tween.Complete();
        return found.Count;
    }

    /// <summary>Completes every running tween, those in their delay too, calling their callbacks; tweens made by those callbacks play on.</summary>
    public static int CompleteAll()
    {
        var all = World.Current.Tweens.Snapshot();
        foreach (var tween in all) tween.Complete();
        return all.Count;
    }

    /// <summary>Kills every running tween.</summary>
    public static void KillAll(bool complete = false) => World.Current.Tweens.KillAll(complete);

    /// <summary>The number of running top-level tweens.</summary>
    public static int RunningCount => World.Current.Tweens.Snapshot().Count;
}
