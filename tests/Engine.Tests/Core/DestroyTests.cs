/*
 * Checks when a destroy takes effect and which callbacks and tokens it triggers. Each test builds
 * objects on its own HeadlessHost, asks for a destroy, and compares the state before and after
 * _host.Step(), which runs the frame at whose end a plain Destroy is carried out. DestroyImmediate
 * needs no step.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;

namespace Nurie.Engine.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndDestroyImmediateAtOnce()
    {
        var later = new GameObject("later");
        var now = new GameObject("now");
        var parent = new GameObject("parent");
        new GameObject("child").SetParent(parent);

        EngineObject.Destroy(later);
        EngineObject.Destroy(parent.GetChild(0));
        EngineObject.DestroyImmediate(now);

        // Before the frame runs, a destroyed object can still be found and a destroyed child still
        // counts; only the immediate one is gone.
        Assert.Same(later, GameObject.Find("later"));
        Assert.False(later.IsDestroyed);
        Assert.Equal(1, parent.ChildCount);
        Assert.Null(GameObject.Find("now"));
        Assert.True(now.IsDestroyed);

        _host.Step();
        Assert.Null(GameObject.Find("later"));
        Assert.True(later.IsDestroyed);
        Assert.False(EngineObject.IsAlive(later));
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void DestroyingAnObjectRunsOnDisableThenOnDestroyOnItsSubtreeOnce()
    {
        var root = new GameObject("root");
        root.AddComponent<Probe>(p => p.Journal = _journal);
        var child = new GameObject("child");
        child.SetParent(root);
        child.AddComponent<Probe>(p => p.Journal = _journal);
        // Drops the Awake and OnEnable entries that AddComponent has just produced.
        _journal.Clear();

        EngineObject.Destroy(root);
        // The repeated request must not add a second OnDisable or OnDestroy to the journal.
        EngineObject.Destroy(root);
        _host.Step();

        // Update and LateUpdate still appear because the destroy waits for the end of the frame.
        // The whole subtree gets OnDisable before the first OnDestroy, parent ahead of child. The
        // Start entries of this first frame are filtered out.
        Assert.Equal(
            ["root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate",
             "root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy"],
            _journal.Where(j => !j.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var go = new GameObject("go");
        var probe = go.AddComponent<Probe>(p => p.Journal = _journal);
        EngineObject.DestroyImmediate(probe);
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(go.IsDestroyed);
        Assert.Equal(["go.Awake", "go.OnEnable", "go.OnDisable", "go.OnDestroy"], _journal);
    }

    [Fact]
    public void TheDestroyTokenIsCancelledOnDestroy()
    {
        var probe = new GameObject("go").AddComponent<Marker>();
        var token = probe.DestroyToken;
        EngineObject.Destroy(probe.GameObject);
        Assert.False(token.IsCancellationRequested);
        _host.Step();
        Assert.True(token.IsCancellationRequested);
        // Both the token taken earlier and one read from the already destroyed component report
        // the cancellation.
        Assert.True(probe.DestroyToken.IsCancellationRequested);
    }

    [Fact]
    public void ATransformCannotBeDestroyedOnItsOwn()
    {
        var go = new GameObject("go");
        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(go.Transform));
    }
}
