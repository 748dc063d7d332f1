using System.Diagnostics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tasks;

namespace Nurie.Engine.Tests.Hosting;

/// <summary>The headless host's one clock: fixed frames at full speed, and game time that keeps behind real work in flight.</summary>
public sealed class PendingWorkPacingTests
{
    /// <summary>
    /// One minute at 60 frames a second is 3600 frames. The tolerance of one covers rounding, since
    /// 1/60 has no exact binary form and the sum may pass 60 s a frame early or late.
    /// </summary>
    [Fact]
    public void WithNothingInFlightFramesLastTheFixedFrameAndRunAtOnce()
    {
        using var host = new HeadlessHost(frameSeconds: 1.0 / 60.0);
        var clock = Stopwatch.StartNew();
        host.RunFor(60);
        Assert.Equal(3600, host.FrameCount, tolerance: 1);
        // Paced to the clock this would take a minute.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"a minute of game time took {clock.Elapsed} without work in flight");
    }

    [Fact]
    public void WhileWorkIsInFlightGameTimeRunsNoFasterThanRealTime()
    {
        using var host = new HeadlessHost(frameSeconds: 1.0 / 60.0);
        // Runs the first frame before either clock is read, so only frames with work in flight are
        // measured.
        host.Step();
        double gameStart = host.ElapsedTime;
        var clock = Stopwatch.StartNew();
        // The default scheduler finishes the work on the thread pool, away from the frame loop, as
        // real background work would.
        var work = host.Invoke(() => PendingWork.Track(Task.Delay(400).ContinueWith(_ => 1, TaskScheduler.Default)));
        host.StepUntil(() => work.IsCompleted, timeoutSeconds: 30);
        double real = clock.Elapsed.TotalSeconds;
        // Counted from the same point as the stopwatch. Game time may lead real time by one fixed
        // frame at most.
        double game = host.ElapsedTime - gameStart;
        // Not below: a frame never lasts more than the fixed frame, so on a busy machine game time falls behind.
        Assert.InRange(game, 0, real + 1.0 / 60.0);
    }

    [Fact]
    public void AFrameStartsAsSoonAsTheWorkEndsAndLastsOnlyTheTimeThatPassed()
    {
        using var host = new HeadlessHost(frameSeconds: 1);
        // Nothing is in flight yet, so this frame lasts the full fixed second and ElapsedTime
        // stands at 1.
        host.Step();
        var work = host.Invoke(() => PendingWork.Track(Task.Delay(50).ContinueWith(_ => 1, TaskScheduler.Default)));
        host.StepUntil(() => work.IsCompleted, timeoutSeconds: 30);
        // Another full frame would bring the total to 2. Staying below 1.5 shows that the later
        // frames lasted about as long as the work.
        Assert.True(host.ElapsedTime < 1.5, $"the frames around a 50 ms piece of work lasted {host.ElapsedTime - 1} s of game time");
    }

    [Fact]
    public async Task TheWorkCountsUntilTheFrameLoopTakesItsOutcomeAndTheAwaiterResumesInThatFrame()
    {
        using var host = new HeadlessHost();
        var source = new TaskCompletionSource<int>();
        int? seen = null;
        long resumedInFrame = -1;
        // Started inside the loop, so the code after the await comes back to the loop instead of
        // running on the thread that completes the source.
        host.Invoke(() => Await().Forget());
        async Task Await()
        {
            seen = await PendingWork.Track(source.Task);
            resumedInFrame = host.FrameCount;
        }

        // Ended on another thread, as a download does: until a frame runs, the game has not taken the result.
        await Task.Run(() => source.SetResult(7));
        // The source has its result, yet the work still counts as pending and the awaiter has not
        // moved, because no frame has run.
        Assert.Equal(1, host.PendingWork);
        Assert.Null(seen);

        host.Step();
        Assert.Equal(0, host.PendingWork);
        Assert.Equal(7, seen);
        // The count was stored by the awaiter itself, so equality means it resumed within the
        // frame just stepped, not a later one.
        Assert.Equal(host.FrameCount, resumedInFrame);
    }

    public static TheoryData<string> Endings => ["failed", "cancelled"];

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task AFailureOrACancellationReachesTheAwaiter(string ending)
    {
        using var host = new HeadlessHost();
        var source = new TaskCompletionSource<int>();
        var tracked = host.Invoke(() => PendingWork.Track(source.Task));
        // Ended on a pool thread, so the outcome has to cross over to the frame loop in the Step
        // below.
        await Task.Run(() =>
        {
            if (ending == "failed") source.SetException(new IOException("disk"));
            else source.SetCanceled();
        });
        host.Step();
        Assert.Equal(0, host.PendingWork);
        // A task wraps its failure in an AggregateException, so the IOException is found one level
        // down. A cancelled task has no exception and is checked by its state.
        if (ending == "failed") Assert.IsType<IOException>(tracked.Exception!.InnerException);
        else Assert.True(tracked.IsCanceled);
    }

    [Fact]
    public void OutsideAGameWorkIsNotTracked()
    {
        var work = Task.Delay(10).ContinueWith(_ => 1, TaskScheduler.Default);
        // With no host running, Track hands back the very same task and leaves the count at zero.
        Assert.Same(work, PendingWork.Track(work));
        Assert.Equal(0, PendingWork.Count);
    }

    [Fact]
    public void AHostThatEndsCancelsAndWaitsForWorkHeldForItsShutdownButTheFramesDoNot()
    {
        using var cancel = new CancellationTokenSource();
        var ended = false;
        var work = Task.Run(async () =>
        {
            try
            {
                // A minute is far beyond the limits below, so within this test only the
                // cancellation can end the delay.
                await Task.Delay(TimeSpan.FromMinutes(1), cancel.Token);
            }
            catch (OperationCanceledException)
            {
                // Stopped by the shutdown: the clean-up below still runs before the host is gone.
            }
            // Takes no token, so the clean-up lasts its 200 ms after the cancellation. ended turns
            // true only if the host waits for it.
            await Task.Delay(200, CancellationToken.None);
            ended = true;
        });
        var host = new HeadlessHost();
        // The host gets both the task to wait for and the source with which to cancel it.
        host.Invoke(() => PendingWork.HoldShutdownFor(work, cancel));
        // The frames run at full speed: held work is not work the game waits for.
        var clock = Stopwatch.StartNew();
        host.RunFor(10);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"ten seconds of game time took {clock.Elapsed} with held work");

        clock.Restart();
        host.Dispose();
        Assert.True(ended, "the host ended before the work held for its shutdown");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(4), $"the host took {clock.Elapsed} to end: the held work was not cancelled");
    }
    /// <summary>
    /// Needed only for its DestroyToken, which is cancelled when the component goes away with the
    /// host.
    /// </summary>
    private sealed class Waiter : Component
    {
    }

    [Fact]
    public void AShutdownRunsTheFrameLoopContinuationsOfWorkItCancelledInsteadOfWaitingOutItsLimit()
    {
        // No using here: disposal is what the test measures.
        var host = new HeadlessHost();
        var ended = false;
        host.Invoke(() =>
        {
            var waiter = new GameObject("waiter").AddComponent<Waiter>();
            // A plain await: the rest runs on the frame loop, which the shutdown is running on.
            async Task WaitAsync(CancellationToken token)
            {
                try
                {
                    await Task.Delay(TimeSpan.FromMinutes(1), token);
                }
                catch (OperationCanceledException)
                {
                    ended = true;
                }
            }
            // WaitAsync runs up to its await inside Invoke, so its catch block is bound to the
            // frame loop. Destroying the waiter cancels the token during Dispose, and as no
            // further frame will come, Dispose has to run that continuation itself or it would
            // wait for work that cannot finish.
            PendingWork.Track(WaitAsync(waiter.DestroyToken));
        });
        host.Step();

        var clock = Stopwatch.StartNew();
        host.Dispose();
        Assert.True(ended, "the work's end never ran");
        // ended alone would not show a shutdown that sat out its limit first, so the time is
        // checked as well.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"the host took {clock.Elapsed} to end");
    }
}
