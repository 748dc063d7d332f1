using Nurie.Engine.Core;

namespace Nurie.Engine.Hosting;

/// <summary>The hooks of one world, by frame phase, in the order added.</summary>
internal sealed class FrameHookSet
{
    private readonly Dictionary<FramePhase, List<Action>> _hooks = [];

    public void Add(FramePhase phase, Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        if (!_hooks.TryGetValue(phase, out var list)) _hooks[phase] = list = [];
        list.Add(hook);
    }

    public bool Remove(FramePhase phase, Action hook) => _hooks.TryGetValue(phase, out var list) && list.Remove(hook);

    public void Run(FramePhase phase, World world)
    {
        if (!_hooks.TryGetValue(phase, out var list) || list.Count == 0) return;
        foreach (var hook in list.ToArray())
        {
            try { hook(); }
            catch (Exception e) { world.ReportError(e, $"a {phase} hook"); }
        }
    }
}
