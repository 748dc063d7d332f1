/*
 * Turns linear progress into eased progress with one stateless polynomial per curve; Tween hands
 * the result to Apply, while Sequence multiplies it by its Duration to get a time on its line.
 */
namespace Nurie.Engine.Tweens;

/// <summary>The values of the easing curves.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;

    /// <summary>The eased progress for <paramref name="t"/> in 0..1; every curve gives exactly 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Clamps out-of-range progress and keeps float rounding out of the end values; an
        // undefined ease goes unnoticed here.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad:
                // Both halves give 0.5 at t = 0.5, so the curve has no jump.
                return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
            {
                float u = t - 1f;
                return u * u * u + 1f;
            }
            case Ease.InOutCubic:
            {
                if (t < 0.5f) return 4f * t * t * t;
                // Maps the second half to -1..0; t = 0.5 gives u = -1 and 0.5, meeting the first
                // half.
                float u = 2f * t - 2f;
                return 0.5f * u * u * u + 1f;
            }
            case Ease.InBack:
                // Negative until t passes about 0.63 (1.70158 / 2.70158).
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                float u = t - 1f;
                return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
            }
            case Ease.InOutBack:
            {
                float u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((InOutBackOvershoot + 1f) * u - InOutBackOvershoot));
                // Shifts the second half to -1..0; t = 0.75 gives u = -0.5 and about 1.1, the
                // overshoot.
                u -= 2f;
                return 0.5f * (u * u * ((InOutBackOvershoot + 1f) * u + InOutBackOvershoot) + 2f);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }
}
