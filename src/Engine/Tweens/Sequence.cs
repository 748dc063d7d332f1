using Nurie.Engine.Core;

namespace Nurie.Engine.Tweens;

/// <summary>
/// Tweens and callbacks placed on one time line, played as one tween. Each nested tween runs its own delay
/// from its place on the line and calls its own OnComplete when the line passes its end. Linear by default.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;

    internal Sequence(World world) : base(world, 0f) => SetEase(Ease.Linear);

    /// <summary>Places <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start of the tween appended or inserted last, so the two run together.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atSeconds"/> from the start of the sequence.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new InvalidOperationException("A sequence cannot hold itself.");
        ThrowIfSequenceStarted();
        tween.Adopt(this);
        float at = Math.Max(0f, atSeconds);
        _entries.Add(new Entry(at, tween, null));
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfSequenceStarted();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfSequenceStarted();
        _entries.Add(new Entry(Duration, null, callback));
        return this;
    }

    private void ThrowIfSequenceStarted()
    {
        if (Started) throw new InvalidOperationException("The sequence has already started.");
    }

    private protected override void Capture() { }

    private protected override void Apply(float eased) { }

    private protected override void ApplyProgress(float t, long loop)
    {
        double time = Easing.Evaluate(Ease, t) * (double)Duration;
        // Callbacks and nested completions fire on the forward runs only, once per loop.
        bool forward = !(LoopType == LoopType.Yoyo && loop % 2 == 1);
        foreach (var entry in _entries)
        {
            if (entry.Callback is { } callback)
            {
                if (forward && time + 1e-6 >= entry.At && entry.FiredLoop != loop)
                {
                    entry.FiredLoop = loop;
                    try { callback(); }
                    catch (Exception e) { World.ReportError(e, "a sequence callback"); }
                }
                continue;
            }

            var tween = entry.Tween!;
            if (tween.IsLinkDead()) continue;
            double local = time - entry.At - tween.Delay;
            if (local < -1e-6) continue;
            tween.EnsureStarted();
            bool ended = tween.Goto(Math.Clamp(local, 0.0, tween.SpanSeconds));
            if (ended && forward && entry.FiredLoop != loop)
            {
                entry.FiredLoop = loop;
                tween.InvokeOnComplete();
            }
        }
    }

    internal override bool Matches(object target) =>
        base.Matches(target) || _entries.Exists(e => e.Tween is { } t && t.Matches(target));

    private sealed class Entry(float at, Tween? tween, Action? callback)
    {
        public float At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public long FiredLoop { get; set; } = -1;
    }
}
