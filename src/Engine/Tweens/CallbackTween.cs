using Nurie.Engine.Core;

namespace Nurie.Engine.Tweens;

/// <summary>A tween with no value: only its delay and its callback.</summary>
internal sealed class CallbackTween(World world) : Tween(world, 0f)
{
    private protected override void Capture() { }

    private protected override void Apply(float eased) { }
}
