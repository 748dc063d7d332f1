using Nurie.Engine.Core;

namespace Nurie.Engine.Hosting;

/// <summary>Plugs systems (UI, rendering, audio) into the frame phases of the current world's loop.</summary>
public static class FrameHooks
{
    /// <summary>Runs <paramref name="hook"/> at <paramref name="phase"/> of every frame, after the hooks added before it.</summary>
    public static void Add(FramePhase phase, Action hook) => World.Current.Hooks.Add(phase, hook);

    /// <summary>Removes a hook; true when it was there.</summary>
    public static bool Remove(FramePhase phase, Action hook) => World.Current.Hooks.Remove(phase, hook);
}
