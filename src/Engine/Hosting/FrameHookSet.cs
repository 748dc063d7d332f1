using Nurie.Engine.Core;

namespace Nurie.Engine.Hosting;

/// <summary>The hooks of one world, by frame phase, in the order added.</summary>
internal sealed class FrameHookSet
{
    private readonly List<Action>?[] _hooks = new List<Action>?[Enum.GetValues<FramePhase>().Length];
    // What each phase runs: a copy of its list, so a hook may add or remove hooks; made again only after a change.
    private readonly Action[]?[] _running = new Action[]?[Enum.GetValues<FramePhase>().Length];

    public void Add(FramePhase phase, Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        (_hooks[(int)phase] ??= []).Add(hook);
        _running[(int)phase] = null;
    }

    public bool Remove(FramePhase phase, Action hook)
    {
        if (_hooks[(int)phase] is not { } list || !list.Remove(hook)) return false;
        _running[(int)phase] = null;
        return true;
    }

    public void Run(FramePhase phase, World world)
    {
        if (_hooks[(int)phase] is not { Count: > 0 } list) return;
        var running = _running[(int)phase] ??= [.. list];
        foreach (var hook in running)
        {
            try { hook(); }
            catch (Exception e) { world.ReportError(e, $"a {phase} hook"); }
        }
    }
}
