/*
 * Checks in which frame the waits of Frames resume, and how they end on cancellation, failure or
 * timeout. A headless host is stepped by hand with a fixed frame length, so the frame numbers can
 * be stated exactly. ResumeFrameOf starts a wait inside the first Update and hands back the frame
 * in which it resumed; other tests start theirs through _host.Invoke, before or between steps.
 * Results are read from the tasks after enough steps have run.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tests.Core;
using Nurie.Engine.Timing;

namespace Nurie.Engine.Tests.Tasks;

public sealed class FrameWaitTests : IDisposable
{
    // A tenth of a second per frame keeps the delay arithmetic readable.
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    /// <summary>Starts <paramref name="wait"/> inside frame 1 (during Update) and returns the frame the code after it ran in.</summary>
    private static Task<long> ResumeFrameOf(Func<Task> wait)
    {
        var resumed = new TaskCompletionSource<long>();
        new GameObject("waiter").AddComponent<OnFirstUpdate>(c => c.Run = async () =>
        {
            try
            {
                await wait();
                resumed.SetResult(Time.FrameCount);
            }
            catch (Exception e)
            {
                // Passes the failure to the returned task, where the test can inspect it, instead
                // of letting it reach Forget.
                resumed.SetException(e);
            }
        });
        return resumed.Task;
    }

    private sealed class OnFirstUpdate : Component
    {
        public Func<Task>? Run { get; set; }
        private bool _ran;

        protected override void Update()
        {
            if (_ran) return;
            // Set before Run is invoked, so later frames do not start the wait again; a missing
            // Run uses up the one chance too.
            _ran = true;
            Run?.Invoke().Forget();
        }
    }

    /// <summary>
    /// The wait begins in frame 1 and a frame lasts 0.1 s. A delay of 0.2 needs two more frames and
    /// ends in frame 3; 0.25 is not reached after two, so it ends in frame 4. Wait0 goes on in the
    /// same frame, while Delay0 still costs one.
    /// </summary>
    public static TheoryData<string, long> Waits => new()
    {
        { "Next", 2 },
        { "Wait3", 4 },
        { "Wait0", 1 },
        { "Delay0", 2 },
        { "Delay0.2", 3 },
        { "Delay0.25", 4 },
        { "DelayUnscaled0.2", 3 },
        { "EndOfFrame", 1 },
        { "FixedStep", 2 },
    };

    /// <summary>
    /// Returns a factory, not a started wait: the call to Frames has to happen inside Update, or
    /// the count would begin at setup. The names must match those in Waits, as an unknown one
    /// throws.
    /// </summary>
    private static Func<Task> WaitOf(string name) => name switch
    {
        "Next" => () => Frames.Next(),
        "Wait3" => () => Frames.Wait(3),
        "Wait0" => () => Frames.Wait(0),
        "Delay0" => () => Frames.Delay(0f),
        "Delay0.2" => () => Frames.Delay(0.2f),
        "Delay0.25" => () => Frames.Delay(0.25f),
        "DelayUnscaled0.2" => () => Frames.Delay(0.2f, default, TimeKind.Unscaled),
        "EndOfFrame" => () => Frames.EndOfFrame(),
        "FixedStep" => () => Frames.FixedStep(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitMadeDuringUpdateResumesInTheExpectedFrame(string wait, long expectedFrame)
    {
        var resumed = ResumeFrameOf(WaitOf(wait));
        // Six frames go past the latest expected one, frame 4.
        _host.Step(6);
        Assert.True(resumed.IsCompletedSuccessfully);
        Assert.Equal(expectedFrame, Ended.Value(resumed));
    }

    /// <summary>
    /// At half speed a frame adds 0.05 s of game time, so 0.2 s takes four frames after frame 1 and
    /// ends in frame 5. The unscaled wait takes two and ends in frame 3.
    /// </summary>
    [Fact]
    public void AScaledDelayFollowsTheTimeScaleAndAnUnscaledOneDoesNot()
    {
        Time.TimeScale = 0.5f;
        var scaled = ResumeFrameOf(() => Frames.Delay(0.2f));
        var unscaled = ResumeFrameOf(() => Frames.Delay(0.2f, default, TimeKind.Unscaled));
        _host.Step(8);
        Assert.Equal(3, Ended.Value(unscaled));
        Assert.Equal(5, Ended.Value(scaled));
    }

    /// <summary>
    /// The condition holds on its third test. Three tests and a resume in frame 3 mean that the
    /// first test fell in frame 1, where the wait was made; the two spare frames show that testing
    /// stops afterwards.
    /// </summary>
    [Fact]
    public void UntilTestsOncePerFrameAndResumesInTheFrameItHolds()
    {
        int tests = 0;
        var resumed = ResumeFrameOf(() => Frames.Until(() => ++tests == 3));
        _host.Step(5);
        Assert.Equal(3, tests);
        Assert.Equal(3, Ended.Value(resumed));
    }

    [Fact]
    public void AnExceptionInAConditionFailsThatWaitOnly()
    {
        var failing = ResumeFrameOf(() => Frames.Until(() => throw new InvalidOperationException("bad condition")));
        var healthy = ResumeFrameOf(() => Frames.Next());
        _host.Step(3);
        Assert.True(failing.IsFaulted);
        // Task.Exception is an AggregateException, so the condition's own exception is the inner
        // one.
        Assert.Equal("bad condition", failing.Exception!.InnerException!.Message);
        Assert.Equal(2, Ended.Value(healthy));
    }

    [Fact]
    public void AWaitOnTheDestroyTokenNeverResumesAfterTheOwnerIsDestroyed()
    {
        var owner = new GameObject("owner").AddComponent<Marker>();
        bool resumed = false;
        bool cancelled = false;
        _host.Invoke(() => Run().Forget());
        async Task Run()
        {
            try
            {
                // The condition is never true, so the destroy token is the only way out of this
                // await.
                await Frames.Until(() => false, owner.DestroyToken);
                resumed = true;
            }
            catch (OperationCanceledException)
            {
                cancelled = true;
            }
        }

        _host.Step(2);
        EngineObject.Destroy(owner.GameObject);
        _host.Step(3);
        Assert.False(resumed);
        Assert.True(cancelled);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The condition would hold at its first test, so a count of 0 shows two things: Until does not
    /// test during the call itself, and the step looks at the token first. With a token already
    /// cancelled, Next returns a cancelled task without any step.
    /// </summary>
    [Fact]
    public void CancellationIsCheckedBeforeTheCondition()
    {
        using var cts = new CancellationTokenSource();
        int tests = 0;
        var wait = _host.Invoke(() => Frames.Until(() => { tests++; return true; }, cts.Token));
        cts.Cancel();
        _host.Step();
        Assert.True(wait.IsCanceled);
        Assert.Equal(0, tests);
        Assert.True(_host.Invoke(() => Frames.Next(cts.Token)).IsCanceled);
    }

    /// <summary>
    /// The flag stays false, so the 0.3 s limit passes within the six frames; the result is false
    /// and the wrapped wait is cancelled as well. Wait(2) ends long before its limit of 1 s, which
    /// is ten frames.
    /// </summary>
    [Fact]
    public void WithTimeoutTellsWhetherTheWaitEndedInTimeAndGivesUpOnALateOne()
    {
        bool flag = false;
        var late = _host.Invoke(() => Frames.Until(() => flag));
        var timedOut = _host.Invoke(() => late.WithTimeout(0.3f));
        var inTime = _host.Invoke(() => Frames.Wait(2).WithTimeout(1f));
        _host.Step(6);
        Assert.False(Ended.Value(timedOut));
        Assert.True(Ended.Value(inTime));
        Assert.True(late.IsCanceled);
    }

    [Fact]
    public void WithTimeoutEndsCancelledWhenItsOwnTokenIsCancelled()
    {
        using var cts = new CancellationTokenSource();
        // Nothing completes this task and the limit of 10 s is 100 frames away, so the
        // cancellation alone can end the wait.
        var never = new TaskCompletionSource().Task;
        var limited = _host.Invoke(() => never.WithTimeout(10f, TimeKind.Unscaled, cts.Token));
        _host.Step();
        cts.Cancel();
        _host.Step();
        Assert.True(limited.IsCanceled);
    }

    [Fact]
    public void FixedStepsFollowTheAccumulatedGameTime()
    {
        int steps = 0;
        _host.Invoke(() => Count().Forget());
        async Task Count()
        {
            while (true)
            {
                await Frames.FixedStep();
                steps++;
            }
        }
        // Three frames make 0.3 s of game time and give 15 steps, one per 0.02 s, so the loop in
        // Count resumes several times within a frame. At time scale 0 no game time builds up and
        // the count stands still.
        _host.Step(3);
        Assert.Equal(15, steps);
        Time.TimeScale = 0f;
        _host.Step(2);
        Assert.Equal(15, steps);
    }
}
