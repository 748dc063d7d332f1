using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Engine.Tweens;

/// <summary>Tweens of transforms and faded things; the transform (or faded thing) is the tween's target.</summary>
public static class TweenExtensions
{
    /// <summary>Tweens the local scale to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration).SetTarget(transform);

    /// <summary>Tweens the local scale to <paramref name="to"/> on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float to, float duration) => transform.ScaleTo(new Vector3(to), duration);

    /// <summary>Tweens the local position to <paramref name="to"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 to, float duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration).SetTarget(transform);

    /// <summary>Tweens the local x to <paramref name="to"/>, leaving y and z free for others.</summary>
    public static Tween LocalMoveXTo(this Transform transform, float to, float duration) =>
        Tween.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, to, duration).SetTarget(transform);

    /// <summary>Tweens the local y to <paramref name="to"/>, leaving x and z free for others.</summary>
    public static Tween LocalMoveYTo(this Transform transform, float to, float duration) =>
        Tween.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, to, duration).SetTarget(transform);

    /// <summary>Tweens the world position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 to, float duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, to, duration).SetTarget(transform);

    /// <summary>Tweens the world x to <paramref name="to"/>.</summary>
    public static Tween MoveXTo(this Transform transform, float to, float duration) =>
        Tween.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, to, duration).SetTarget(transform);

    /// <summary>Tweens the opacity of <paramref name="target"/> to <paramref name="to"/>.</summary>
    public static Tween FadeTo(this IAlphaTarget target, float to, float duration) =>
        Tween.To(() => target.Alpha, a => target.Alpha = a, to, duration).SetTarget(target);

    /// <summary>Kills the tweens of this transform (see <see cref="Tween.KillTweensOf"/>).</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tween.KillTweensOf(transform, complete);

    /// <summary>Completes the tweens of this transform, calling their callbacks (see <see cref="Tween.CompleteTweensOf"/>).</summary>
    public static int CompleteTweens(this Transform transform) => Tween.CompleteTweensOf(transform);
}
