using Nurie.Engine.Core;

namespace Nurie.Engine.Tweens;

/// <summary>The running tweens of one world, advanced once per frame after Update.</summary>
internal sealed class TweenManager(World world)
{
    public World World { get; } = world;

    public void Update() { }

    public void KillAll(bool complete) { _ = complete; }
}
