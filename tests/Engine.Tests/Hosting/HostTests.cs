/*
 * Checks the outer behaviour of the two hosts: HeadlessHost, which a test steps by hand, and
 * GameHost, which runs its own loop until the game quits or a frame limit is reached. The tests
 * cover stepping, errors raised inside a frame, exit codes and what disposal cleans up. A host has
 * to be alive while game code runs through Invoke, and disposing it ends the objects and waits
 * that belong to it.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Platform;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tests.Core;

namespace Nurie.Engine.Tests.Hosting;

public sealed class HostTests
{
    [Fact]
    public void StepUntilReturnsOnceTheConditionHoldsAndFailsClearlyOnTimeOut()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        // The result is the number of frames it took, here from 0 to 3.
        Assert.Equal(3, host.StepUntil(() => host.FrameCount == 3));
        var error = Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, timeoutSeconds: 0.5));
        Assert.Contains("0.5 s", error.Message, StringComparison.Ordinal);
        // The failed wait ran 0.5 s of game time at 0.1 s a frame, five frames on top of the first
        // three.
        Assert.Equal(8, host.FrameCount);
    }

    [Fact]
    public void AFrameCannotBeRunFromInsideAFrame()
    {
        using var host = new HeadlessHost();
        // The inner Step throws inside the hook. The host collects the exception in Errors and the
        // outer frame still finishes, so exactly one frame is counted.
        host.Loop.AddHook(FramePhase.Layout, () => host.Step());
        host.Step();
        Assert.Single(host.Errors);
        Assert.IsType<InvalidOperationException>(host.Errors[0]);
        Assert.Equal(1, host.FrameCount);
    }

    [Fact]
    public void AGameHostRunsUntilTheGameQuitsAndReturnsItsExitCode()
    {
        using var host = new GameHost(new HeadlessBackend(0.01));
        // Started before Run, inside the loop, so its wait is completed by the frames that Run
        // goes through. Quit then ends Run with the code it was given.
        host.Loop.Invoke(() => Quit().Forget());
        static async Task Quit()
        {
            await Frames.Wait(5);
            Application.Quit(3);
        }
        Assert.Equal(3, host.Run());
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void AGameHostStopsAfterTheFramesAskedFor()
    {
        var backend = new HeadlessBackend(0.01);
        using var host = new GameHost(backend);
        // Running out of frames is an ordinary end, so the exit code is 0.
        Assert.Equal(0, host.Run(maxFrames: 4));
        Assert.Equal(4, backend.PresentedFrames);
    }

    [Fact]
    public void DisposingTheHostDestroysEveryObjectEndsEveryWaitAndDeletesItsTemporaryDataFolder()
    {
        var journal = new List<string>();
        string dataPath;
        Task endless;
        // The block ends the host, so the checks after it see what disposal left behind.
        using (var host = new HeadlessHost())
        {
            // The condition never holds, so only the end of the host can finish this task, and it
            // must do so by cancelling it.
            endless = host.Invoke(() => Frames.Until(() => false));
            dataPath = Application.PersistentDataPath;
            File.WriteAllText(Path.Combine(dataPath, "save.es"), "1");
            var go = new GameObject("kept");
            // Being kept across scene loads must not save the object from the end of the host.
            EngineObject.DontDestroyOnLoad(go);
            go.AddComponent<Probe>(p => p.Journal = journal);
            host.Step();
        }
        Assert.Contains("kept.OnDestroy", journal);
        Assert.True(endless.IsCanceled);
        Assert.False(Directory.Exists(dataPath));
    }

    [Fact]
    public void AGivenDataFolderIsUsedAndKept()
    {
        // A fresh name that the test does not create: the folder found after disposal was made by
        // the host.
        var folder = Path.Combine(Path.GetTempPath(), "nurie-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new HeadlessHost(options: new HostOptions { DataDirectory = folder }))
                Assert.Equal(Path.GetFullPath(folder), Application.PersistentDataPath);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // The host leaves a folder it was given in place, so the test removes it.
            Directory.Delete(folder, recursive: true);
        }
    }
}
