using Nurie.Engine.Core;

namespace Nurie.Engine.Tweens;

/// <summary>A tween of one value read and written through delegates.</summary>
internal sealed class ValueTween<T>(World world, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    : Tween(world, duration)
{
    private T _start = default!;

    private protected override void Capture() => _start = getter();

    private protected override void Apply(float eased) => setter(lerp(_start, end, eased));
}
