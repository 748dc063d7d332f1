using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;

namespace Nurie.Engine.Tweens;

/// <summary>
/// A tween set up by a layout: what it animates, from where (optional) to where, its delay, duration, easing
/// and loops. With <see cref="PlayOnEnable"/> it plays anew on every enable; it stops when disabled or destroyed.
/// </summary>
public sealed class TweenComponent : Component
{
    /// <summary>What is animated.</summary>
    public TweenKind Kind { get; set; } = TweenKind.Scale;

    /// <summary>The value set when the tween plays, before its delay; null starts from the current value.</summary>
    public Vector3? StartValue { get; set; }

    /// <summary>The value reached (for a fade, its X is the opacity).</summary>
    public Vector3 EndValue { get; set; } = Vector3.One;

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; set; } = Tween.DefaultEase;

    /// <summary>Loops (-1 endless).</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How loops follow one another.</summary>
    public LoopType LoopType { get; set; }

    /// <summary>Plays anew every time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Runs in real time.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Called each time the tween reaches its end.</summary>
    public event Action? Completed;

    /// <summary>The tween now playing, or null.</summary>
    public Tween? Current { get; private set; }

    /// <summary>Plays the tween from the start, replacing one still playing.</summary>
    public Tween? Play()
    {
        Current?.Kill();
        Current = null;
        var transform = Transform;
        Tween tween;
        switch (Kind)
        {
            case TweenKind.Scale:
                if (StartValue is { } scale) transform.LocalScale = scale;
                tween = transform.ScaleTo(EndValue, Duration);
                break;
            case TweenKind.LocalMove:
                if (StartValue is { } local) transform.LocalPosition = local;
                tween = transform.LocalMoveTo(EndValue, Duration);
                break;
            case TweenKind.Move:
                if (StartValue is { } world) transform.Position = world;
                tween = transform.MoveTo(EndValue, Duration);
                break;
            case TweenKind.Fade:
                var target = GameObject.GetComponent<IAlphaTarget>();
                if (target is null)
                {
                    Log.Warning($"The fade on '{Name}' has nothing to fade.");
                    return null;
                }
                if (StartValue is { } alpha) target.Alpha = alpha.X;
                tween = target.FadeTo(EndValue.X, Duration);
                break;
            default:
                throw new InvalidOperationException($"Unknown tween kind {Kind}.");
        }
        tween.SetDelay(Delay).SetEase(Ease).SetLoops(Loops, LoopType).SetUpdate(IsUnscaled).SetLink(this)
            .OnComplete(() => Completed?.Invoke());
        Current = tween;
        return tween;
    }

    /// <inheritdoc/>
    protected override void OnCloned(Component original)
    {
        // The original's tween and listeners stay with the original.
        Current = null;
        Completed = null;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Current?.Kill();
        Current = null;
    }
}
