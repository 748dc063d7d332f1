/*
 * Checks that a routine lives and dies with the component it was started on. StartTicking runs an
 * endless routine that adds one to _ticks per frame; the tests then change the owner, step further
 * and compare the count. The test framework builds a new instance for each test case, so the count
 * starts at 0.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tests.Core;

namespace Nurie.Engine.Tests.Tasks;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The component that owns the routines, while _host is the frame loop that drives them.
    /// </summary>
    private readonly Marker _host1;
    private int _ticks;

    /// <summary>
    /// Field initializers run before this body, so the headless host exists when the object is
    /// made.
    /// </summary>
    public RoutineTests() => _host1 = new GameObject("host").AddComponent<Marker>();

    public void Dispose() => _host.Dispose();

    private Routine StartTicking(Component on) => _host.Invoke(() => on.StartRoutine(async ct =>
    {
        while (true)
        {
            // The token goes into the wait, so a stop ends this await by cancellation and the
            // increment below is not reached.
            await Frames.Next(ct);
            _ticks++;
        }
    }));

    /// <summary>
    /// Two ticks come first, then three more frames: a stopped routine stays at 2, a running one
    /// reaches 5. Disabling just the component does not stop it. The empty error list shows that a
    /// stop is not reported as a failure.
    /// </summary>
    [Theory]
    [InlineData("deactivate parent", true)]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("stop handle", true)]
    [InlineData("stop all", true)]
    [InlineData("disable component", false)]
    public void ARoutineStopsWhenItsHostIsDeactivatedDestroyedOrStopped(string how, bool stops)
    {
        var parent = new GameObject("parent");
        _host1.GameObject.SetParent(parent);
        var routine = StartTicking(_host1);
        _host.Step(2);
        Assert.Equal(2, _ticks);

        switch (how)
        {
            case "deactivate parent": parent.SetActive(false); break;
            case "deactivate": _host1.GameObject.SetActive(false); break;
            case "destroy": EngineObject.DestroyImmediate(_host1.GameObject); break;
            case "stop handle": _host1.StopRoutine(routine); break;
            case "stop all": _host1.StopAllRoutines(); break;
            case "disable component": _host1.Enabled = false; break;
        }
        _host.Step(3);

        Assert.Equal(stops ? 2 : 5, _ticks);
        Assert.Equal(!stops, routine.IsRunning);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// One tick, then two more after the unrelated object is destroyed, make 3. Destroy on the real
    /// owner still lets one tick through in the next frame, so the count ends at 4, unlike
    /// DestroyImmediate in the test above.
    /// </summary>
    [Fact]
    public void ARoutineRunsOnAHostOtherThanTheCallerAndDiesWithThatHost()
    {
        var other = new GameObject("other").AddComponent<Marker>();
        StartTicking(other);
        _host.Step();
        EngineObject.Destroy(_host1.GameObject);
        _host.Step(2);
        Assert.Equal(3, _ticks);
        EngineObject.Destroy(other.GameObject);
        _host.Step(2);
        Assert.Equal(4, _ticks);
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndItsFailureIsReported()
    {
        bool reachedFirstWait = false;
        var routine = _host.Invoke(() => _host1.StartRoutine(async ct =>
        {
            reachedFirstWait = true;
            await Frames.Next(ct);
            throw new InvalidOperationException("routine failed");
        }));
        // Asserted before any step, so the body must have run inside StartRoutine itself.
        Assert.True(reachedFirstWait);
        _host.Step();
        Assert.False(routine.IsRunning);
        Assert.Contains(_host.Errors, e => e.Message == "routine failed");
    }

    /// <summary>
    /// The refusal is quiet: the delegate is not called, and the caller gets a handle that is not
    /// running.
    /// </summary>
    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        _host1.GameObject.SetActive(false);
        bool ran = false;
        var routine = _host.Invoke(() => _host1.StartRoutine(_ => { ran = true; return Task.CompletedTask; }));
        Assert.False(ran);
        Assert.False(routine.IsRunning);
    }
}
