using Nurie.Engine.Core;

namespace Nurie.Engine.Tweens;

/// <summary>The running top-level tweens of one world, advanced once per frame after Update in the order made.</summary>
internal sealed class TweenManager(World world)
{
    private readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Remove(Tween tween) => _tweens.Remove(tween);

    public void Update()
    {
        var clock = world.Clock;
        // Tweens made by callbacks during this walk start with the next frame.
        int count = _tweens.Count;
        bool anyEnded = false;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            anyEnded |= !tween.IsActive;
        }
        if (anyEnded) _tweens.RemoveAll(static t => !t.IsActive);
    }

    public List<Tween> Matching(object target) => _tweens.FindAll(t => t.IsActive && t.Matches(target));

    public List<Tween> Snapshot() => _tweens.FindAll(static t => t.IsActive);

    public void KillAll(bool complete)
    {
        foreach (var tween in Snapshot()) tween.Kill(complete);
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
