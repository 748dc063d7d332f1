/*
 * Checks how work from other threads, posted callbacks and failures reach the frame loop. The
 * loop's SyncContext queues what is posted and runs it during Step, on the thread that calls Step,
 * which here is the test's own. The tests queue work, step by hand, and then look at order,
 * thread, frame number or _host.Errors.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;

namespace Nurie.Engine.Tests.Tasks;

public sealed class SynchronizationContextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AContinuationPostedFromAThreadPoolThreadRunsOnTheNextPumpOnTheLoopThread()
    {
        int loopThread = Environment.CurrentManagedThreadId;
        int resumedThread = -1;
        long resumedFrame = -1;
        var offThread = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _host.Invoke(() => Run().Forget());
        async Task Run()
        {
            // Run is started through Invoke, so this await captures the loop's context and its
            // continuation is posted there.
            await Task.Run(() => offThread.Task);
            resumedThread = Environment.CurrentManagedThreadId;
            resumedFrame = Time.FrameCount;
        }

        _host.Step();
        var worker = new Thread(() => offThread.SetResult());
        worker.Start();
        worker.Join();
        // The worker's end does not mean the continuation is posted, as it still passes through
        // the thread pool; hence the wait for the queue to fill, for at most 5 seconds.
        SpinWait.SpinUntil(() => _host.Loop.SyncContext.PendingCount > 0, TimeSpan.FromSeconds(5));
        // Queued but not yet run: nothing resumes until the next step.
        Assert.Equal(-1, resumedFrame);

        _host.Step();
        Assert.Equal(loopThread, resumedThread);
        Assert.Equal(2, resumedFrame);
    }

    [Fact]
    public void WaitsMadeOnOtherThreadsEndOnTheLoop()
    {
        var waits = new Task[200];
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            // Worker w takes the slots w, w + 4, w + 8 and so on, 50 apiece, so no two threads
            // write the same slot. The waits last 1 to 3 frames.
            for (int i = w; i < waits.Length; i += 4) waits[i] = Frames.Wait(1 + i % 3);
        })).ToList();
        workers.ForEach(t => t.Start());
        while (workers.Exists(t => t.IsAlive)) _host.Step();
        workers.ForEach(t => t.Join());
        // Four more frames outlast the longest wait, even one made just before its thread ended.
        _host.Step(4);
        Assert.All(waits, w => Assert.True(w.IsCompletedSuccessfully));
    }

    /// <summary>
    /// "c" is posted while the first pump is running. Its absence after that step shows that a pump
    /// takes just the work queued before it began, so work that posts itself again cannot hold up a
    /// frame.
    /// </summary>
    [Fact]
    public void PostedWorkRunsInOrderAndWhatItPostsWaitsForTheNextPump()
    {
        var order = new List<string>();
        var context = _host.Loop.SyncContext;
        context.Post(_ => { order.Add("a"); context.Post(_ => order.Add("c"), null); }, null);
        context.Post(_ => order.Add("b"), null);
        _host.Step();
        Assert.Equal(["a", "b"], order);
        _host.Step();
        Assert.Equal(["a", "b", "c"], order);
    }

    /// <summary>
    /// An async void method has no task to carry its exception, so .NET posts it to the context the
    /// method started under. It is thrown in frame 1, and Other resuming in frame 2 shows that the
    /// loop went on.
    /// </summary>
    [Fact]
    public void AnExceptionInAnAsyncVoidMethodIsReportedAndEndsOnlyThatMethod()
    {
        bool otherResumed = false;
        _host.Invoke(() =>
        {
            FailLater();
            Other().Forget();
        });
        async void FailLater()
        {
            await Frames.Next();
            throw new InvalidOperationException("async void failed");
        }
        async Task Other()
        {
            await Frames.Wait(2);
            otherResumed = true;
        }

        _host.Step(3);
        Assert.Contains(_host.Errors, e => e.Message == "async void failed");
        Assert.True(otherResumed);
    }

    [Fact]
    public void AFailedFireAndForgetTaskIsReportedButACancelledOneIsNot()
    {
        using var cts = new CancellationTokenSource();
        _host.Invoke(() =>
        {
            Fail().Forget();
            Frames.Until(() => false, cts.Token).Forget();
        });
        async Task Fail()
        {
            await Frames.Next();
            throw new InvalidOperationException("task failed");
        }
        cts.Cancel();
        _host.Step(2);
        // Both tasks have ended by now, so a single error means the cancelled one left none.
        Assert.Single(_host.Errors);
        Assert.Equal("task failed", _host.Errors[0].Message);
    }
}
