/*
 * Checks the order and number of lifecycle callbacks, mostly by comparing a journal that Probe
 * components write. AddComponent and activation run Awake and OnEnable at once, while Start,
 * Update and LateUpdate come only when _host.Step() runs a frame. The tests therefore alternate
 * changes and steps and compare the whole journal, so that an extra callback fails as surely as a
 * missing one. Small private components cover what a plain probe cannot do, such as spawning,
 * throwing or switching themselves off.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Scenes;

namespace Nurie.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The journal is set in the configure step because Awake runs inside AddComponent and would
    /// otherwise go unrecorded.
    /// </summary>
    private Probe Add(GameObject go) => go.AddComponent<Probe>(p => p.Journal = _journal);

    [Fact]
    public void EveryAwakeOfALayoutRunsBeforeAnyStartAndOnEnableBeforeStart()
    {
        SceneManager.Register("Layout", _ =>
        {
            var root = new GameObject("root");
            Add(root);
            var child = new GameObject("child");
            child.SetParent(root);
            Add(child);
            Add(new GameObject("other"));
        });
        _host.LoadScene("Layout");
        _host.Step();

        // Awake and OnEnable come in pairs per object, in the order of creation. Start, Update and
        // LateUpdate each go through all three objects before the next phase begins.
        Assert.Equal(
            ["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable", "other.Awake", "other.OnEnable",
             "root.Start", "child.Start", "other.Start",
             "root.Update", "child.Update", "other.Update",
             "root.LateUpdate", "child.LateUpdate", "other.LateUpdate"],
            _journal);
    }

    [Fact]
    public void AwakeRunsInsideAddComponentAfterTheConfigureStep()
    {
        string? seenInAwake = null;
        var go = new GameObject("go");
        var probe = go.AddComponent<ConfiguredProbe>(p => p.Setting = "preset");
        // AddComponent has returned and no frame has run, so Awake must have taken its value
        // during that call.
        seenInAwake = probe.SettingInAwake;
        Assert.Equal("preset", seenInAwake);
    }

    private sealed class ConfiguredProbe : Component
    {
        public string? Setting { get; set; }
        public string? SettingInAwake { get; private set; }
        protected override void Awake() => SettingInAwake = Setting;
    }

    [Fact]
    public void AnInactiveObjectsAwakeWaitsForItsFirstActivation()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.SetParent(parent);
        Add(child);
        // Two whole frames pass without any callback, not even Awake, because the parent is
        // inactive.
        _host.Step(2);
        Assert.Empty(_journal);

        parent.SetActive(true);
        // Activating the parent wakes the child at once; its Start still waits for the next frame.
        Assert.Equal(["child.Awake", "child.OnEnable"], _journal);
        _host.Step();
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate"], _journal);
    }

    [Fact]
    public void ReactivationRunsOnEnableAgainButNeverAwakeOrStartAgain()
    {
        var go = new GameObject("go");
        Add(go);
        _host.Step();
        // Both callbacks run between the frames, so the second frame adds only Update and
        // LateUpdate.
        go.SetActive(false);
        go.SetActive(true);
        _host.Step();
        Assert.Equal(
            ["go.Awake", "go.OnEnable", "go.Start", "go.Update", "go.LateUpdate",
             "go.OnDisable", "go.OnEnable", "go.Update", "go.LateUpdate"],
            _journal);
    }

    [Fact]
    public void AComponentDisabledBeforeItsStartStartsWhenEnabledAgain()
    {
        var go = new GameObject("go");
        var probe = Add(go);
        // Start has not run yet at this point, so it stays owed: the first frame skips it and the
        // frame after enabling delivers it.
        probe.Enabled = false;
        _host.Step();
        Assert.Equal(["go.Awake", "go.OnEnable", "go.OnDisable"], _journal);
        probe.Enabled = true;
        _host.Step();
        Assert.Equal(["go.Awake", "go.OnEnable", "go.OnDisable", "go.OnEnable", "go.Start", "go.Update", "go.LateUpdate"], _journal);
    }

    [Fact]
    public void AComponentThatSwitchesItselfOffInAwakeGetsNoOnEnableNorOnDisable()
    {
        var journal = _journal;
        new GameObject("shy").AddComponent<Shy>(s => s.Journal = journal);
        _host.Step();
        Assert.Equal(["shy.Awake"], _journal);
    }

    private sealed class Shy : Probe
    {
        protected override void Awake()
        {
            // The base call writes the journal entry first; the switch-off then happens before
            // OnEnable would run, so there is no OnDisable to match either.
            base.Awake();
            Enabled = false;
        }
    }

    [Fact]
    public void AComponentCreatedDuringUpdateStartsAndUpdatesFromTheNextFrame()
    {
        // The spawner is not a probe and writes nothing, so the journal holds only the entries of
        // "late".
        var spawner = new GameObject("spawner").AddComponent<Spawner>(s => s.Spawn = () => Add(new GameObject("late")));
        _host.Step();
        // Awake and OnEnable ran inside the spawner's Update, yet the same frame gives the new
        // object no Start, Update or LateUpdate.
        Assert.Equal(["late.Awake", "late.OnEnable"], _journal);
        _host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], _journal);
        Assert.True(spawner.Spawned);
    }

    private sealed class Spawner : Component
    {
        public Action? Spawn { get; set; }
        public bool Spawned { get; private set; }
        protected override void Update()
        {
            // Update runs every frame, so without this guard the second step would create another
            // object and add its entries to the journal.
            if (Spawned) return;
            Spawned = true;
            Spawn?.Invoke();
        }
    }

    [Fact]
    public void AnExceptionInACallbackIsReportedAndTheFrameGoesOn()
    {
        new GameObject("bad").AddComponent<Throwing>();
        // Created after the throwing object, so its Update shows that the frame carried on past
        // the exception.
        var good = new GameObject("good");
        Add(good);
        _host.Step();
        Assert.Contains("good.Update", _journal);
        Assert.Contains(_host.Errors, e => e.Message == "boom in Update");
    }

    private sealed class Throwing : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom in Update");
    }

    [Fact]
    public void PauseAndResumeReachActiveComponentsAndTheEvent()
    {
        Add(new GameObject("on"));
        var off = new GameObject("off");
        Add(off);
        off.SetActive(false);
        var seen = new List<bool>();
        Application.PauseChanged += seen.Add;
        // Removes the entries from creation and from switching "off" off.
        _journal.Clear();

        _host.SetPaused(true);
        // Pausing while already paused is no change, so neither the components nor the event hear
        // of it a second time.
        _host.SetPaused(true);
        _host.SetPaused(false);

        Assert.Equal(["on.Pause", "on.Resume"], _journal);
        Assert.Equal([true, false], seen);
    }
}
