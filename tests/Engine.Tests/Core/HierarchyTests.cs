/*
 * Checks sibling order, the effect of a parent's active state on its children, and the refusal of
 * cycles. Moves and activation changes show at once, so no test here steps the host.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;

namespace Nurie.Engine.Tests.Core;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static string Names(GameObject parent) => string.Join(",", parent.Children.Select(c => c.Name));

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = new GameObject("p");
        foreach (var name in new[] { "a", "b", "c" }) new GameObject(name).SetParent(parent);
        Assert.Equal("a,b,c", Names(parent));

        parent.GetChild(2).SetAsFirstSibling();
        Assert.Equal("c,a,b", Names(parent));
        parent.GetChild(0).SetAsLastSibling();
        Assert.Equal("a,b,c", Names(parent));
        // The index is the place after the move: "a" goes from 0 to 1 in "a,b,c", which gives
        // "b,a,c".
        parent.GetChild(0).SetSiblingIndex(1);
        Assert.Equal("b,a,c", Names(parent));
        Assert.Equal(2, parent.FindChild("c")!.GetSiblingIndex());
    }

    [Fact]
    public void ParentingUnderAnInactiveParentDeactivatesAndBackActivates()
    {
        var journal = new List<string>();
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        var go = new GameObject("go");
        go.AddComponent<Probe>(p => p.Journal = journal);
        journal.Clear();

        go.SetParent(inactive);
        // The object's own flag stays set; only the state combined with its parents changes, which
        // is why detaching it brings it back without a SetActive call.
        Assert.True(go.ActiveSelf);
        Assert.False(go.ActiveInHierarchy);
        go.SetParent(null);
        Assert.True(go.ActiveInHierarchy);
        // Each move gives one callback, and returning does not run Awake again.
        Assert.Equal(["go.OnDisable", "go.OnEnable"], journal);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendantsChild()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }
}
