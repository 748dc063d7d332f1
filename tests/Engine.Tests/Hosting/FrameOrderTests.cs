/*
 * Pins the order in which one frame does its work, by letting each participant write its name into
 * a shared journal. Frame hooks, component callbacks, awaited frame points, a tween and a posted
 * callback are set up first, then a single Step runs and the journal must match the expected list
 * exactly. Moving a phase in the frame loop breaks these tests.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;

namespace Nurie.Engine.Tests.Hosting;

public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// As long as the default fixed step, so the one frame stepped below contains a fixed step.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.02);
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    private sealed class Stage : Component
    {
        /// <summary>
        /// Replaced by the test's journal in the AddComponent callback, before Start can write to
        /// it.
        /// </summary>
        public List<string> Journal { get; set; } = [];
        protected override void Start() => Journal.Add("Start");
        protected override void Update() => Journal.Add("Update");
        protected override void LateUpdate() => Journal.Add("LateUpdate");
        protected override void OnDestroy() => Journal.Add("OnDestroy");
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        foreach (var phase in Enum.GetValues<FramePhase>())
            FrameHooks.Add(phase, () => _journal.Add(phase.ToString()));
        Action removed = () => _journal.Add("removed hook");
        // Added through the loop and removed through FrameHooks: both must reach the same hooks.
        // Removal needs the same delegate, hence the local variable.
        _host.Loop.AddHook(FramePhase.Render, removed);
        Assert.True(FrameHooks.Remove(FramePhase.Render, removed));
        var stage = new GameObject("stage").AddComponent<Stage>(s => s.Journal = _journal);
        _host.Invoke(() =>
        {
            // ExecuteSynchronously writes the entry while the wait is being completed. Left to the
            // thread pool, it could land later and blur the order.
            Frames.FixedStep().ContinueWith(_ => _journal.Add("FixedStep"), TaskContinuationOptions.ExecuteSynchronously);
            Frames.Until(() => true).ContinueWith(_ => _journal.Add("Until"), TaskContinuationOptions.ExecuteSynchronously);
            Frames.EndOfFrame().ContinueWith(_ => _journal.Add("EndOfFrameWait"), TaskContinuationOptions.ExecuteSynchronously);
            Tween.DelayedCall(0f, () => _journal.Add("Tween"));
            SynchronizationContext.Current!.Post(_ => _journal.Add("Posted"), null);
        });
        // Destroyed before its first frame, the object still gets Start, Update and LateUpdate;
        // OnDestroy comes at the very end of the frame.
        EngineObject.Destroy(stage.GameObject);

        _host.Step();

        Assert.Equal(
            ["EarlyUpdate", "Start", "FixedStep", "Update", "Tween", "Until", "Posted", "LateUpdate",
             "Layout", "Render", "EndOfFrameWait", "EndOfFrame", "OnDestroy"],
            _journal);
    }

    [Fact]
    public void APendingSceneLoadIsBuiltBeforeTheFramesHooksAndStarts()
    {
        Nurie.Engine.Scenes.SceneManager.Register("Next", _ => new GameObject("built").AddComponent<Stage>(s => s.Journal = _journal));
        // The hook sits in the earliest phase, so finding "built" there shows that the scene was
        // built ahead of it.
        _host.Loop.AddHook(FramePhase.EarlyUpdate, () => _journal.Add(GameObject.Find("built") is null ? "hook before build" : "hook after build"));
        _host.LoadScene("Next");
        _host.Step();
        Assert.Equal(["hook after build", "Start", "Update", "LateUpdate"], _journal);
    }
}
