using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// The layout pass. Every frame after LateUpdate (and before drawing) the content size fitters run deepest first,
/// so a parent's fit sees its children's fitted sizes, then the layout groups place their children outermost first.
/// Sizes that layout sets are therefore 0 (or as built) until the first pass.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the pass at once for <paramref name="rect"/> and everything below it.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Run(RenderPipeline.Current.LayoutComponents, rect.GameObject);
    }

    internal static void RunPass(World world) => Run(RenderPipeline.For(world).LayoutComponents, null);

    private static void Run(List<Component> registered, GameObject? under)
    {
        if (registered.Count == 0) return;
        // One list kept for the every-frame pass; a rebuild asked for from inside a pass takes a new one.
        var work = s_spareWork ?? [];
        s_spareWork = null;
        try
        {
            Run(registered, under, work);
        }
        finally
        {
            work.Clear();
            s_spareWork = work;
        }
    }

    [ThreadStatic]
    private static List<(Component Component, int Depth)>? s_spareWork;

    private static void Run(List<Component> registered, GameObject? under, List<(Component Component, int Depth)> work)
    {
        foreach (var component in registered)
        {
            if (!component.IsActiveAndEnabled) continue;
            int depth = 0;
            bool inside = under is null;
            for (var go = component.GameObject; go is not null; go = go.Parent)
            {
                if (go == under) inside = true;
                depth++;
            }
            if (inside) work.Add((component, depth));
        }
        work.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (component, _) in work)
            if (component is ContentSizeFitter fitter) fitter.Fit();
        for (int i = work.Count - 1; i >= 0; i--)
            if (work[i].Component is HorizontalOrVerticalLayoutGroup group) group.Arrange();
    }
}
