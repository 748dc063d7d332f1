/*
 * Checks how a host turns elapsed time, input and window events into the state that game code
 * reads from the static Time, Pointer, Keyboard, Screen and Application classes. Each test queues
 * input or events, or sets a value, then calls Step, and only that frame makes the change visible.
 * Edge values such as WentDown hold for one frame, while Held and Position carry over. xUnit makes
 * a new instance, and so a new host, for each test, and Dispose ends it.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Input;
using Nurie.Engine.Platform;
using Nurie.Engine.Timing;

namespace Nurie.Engine.Tests.Hosting;

public sealed class ClockAndInputTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A frame of 2 s is cut to 1/3 s before the scale applies, so a scale of 2 gives 2/3 s, not
    /// 1/3. UnscaledDeltaTime skips both steps and stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1f, 0.1f, 0.1f)]
    [InlineData(0.1, 0.5f, 0.05f, 0.1f)]
    [InlineData(0.1, 0f, 0f, 0.1f)]
    [InlineData(2.0, 1f, 1f / 3f, 2f)]
    [InlineData(2.0, 2f, 2f / 3f, 2f)]
    public void DeltaTimeIsTheClampedRealTimeTimesTheScale(double frameSeconds, float timeScale, float delta, float unscaled)
    {
        _host.Backend.FrameSeconds = frameSeconds;
        Time.TimeScale = timeScale;
        _host.Step();
        Assert.Equal(delta, Time.DeltaTime, 5);
        Assert.Equal(unscaled, Time.UnscaledDeltaTime, 5);
        Assert.Equal(1, Time.FrameCount);
        Assert.Equal(delta, Time.ElapsedTime, 5);
    }

    [Fact]
    public void TheClockRejectsANegativeScaleAndTheFixedStepDefaultsToAFiftieth()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
        // 0.02 s is the value before any test code sets it.
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    private sealed record Sample(bool Down, bool Held, bool Up, Vector2 Position);

    /// <summary>
    /// Takes the four values in a single Invoke, so one sample describes one moment and can be
    /// compared as a record.
    /// </summary>
    private Sample Read() => _host.Invoke(() => new Sample(Pointer.WentDown, Pointer.Held, Pointer.WentUp, Pointer.Position));

    [Fact]
    public void APressAndAReleaseInOneFrameReadAsDownAndUpInThatOrder()
    {
        // Queued back to front: release, move, press. The frame must still report the press at
        // (10, 20) as DownPosition, finish at the release point (30, 40), and leave the button not
        // held.
        _host.Pointer.Release(30, 40);
        _host.Pointer.Move(20, 30);
        _host.Pointer.Press(10, 20);
        _host.Step();
        Assert.Equal(new Sample(true, false, true, new Vector2(30, 40)), Read());
        Assert.Equal(new Vector2(10, 20), _host.Invoke(() => Pointer.DownPosition));
        // A frame without input clears both edges but keeps the last position.
        _host.Step();
        Assert.Equal(new Sample(false, false, false, new Vector2(30, 40)), Read());
    }

    [Fact]
    public void ADragHoldsThePointerAcrossFrames()
    {
        _host.Pointer.Press(10, 10);
        _host.Step();
        Assert.Equal(new Sample(true, true, false, new Vector2(10, 10)), Read());
        // Held stays true with no new press, while WentDown was spent by the frame before.
        _host.Pointer.Move(50, 60);
        _host.Step();
        Assert.Equal(new Sample(false, true, false, new Vector2(50, 60)), Read());
        _host.Pointer.Release(50, 60);
        _host.Step();
        Assert.Equal(new Sample(false, false, true, new Vector2(50, 60)), Read());
    }

    [Fact]
    public void KeysAndTheWheelLastOneFrame()
    {
        _host.PressKey(Key.P);
        _host.Pointer.Wheel(1.5f);
        _host.Step();
        // In the frame of the press a key counts as both newly down and held; in the frame of the
        // release only WentUp is true.
        Assert.True(_host.Invoke(() => Keyboard.WentDown(Key.P) && Keyboard.IsHeld(Key.P)));
        Assert.Equal(1.5f, _host.Invoke(() => Pointer.WheelDelta));
        _host.ReleaseKey(Key.P);
        _host.Step();
        Assert.True(_host.Invoke(() => Keyboard.WentUp(Key.P) && !Keyboard.IsHeld(Key.P) && !Keyboard.WentDown(Key.P)));
        // The wheel reports the movement of one frame, so it is back at zero without any event to
        // reset it.
        Assert.Equal(0f, _host.Invoke(() => Pointer.WheelDelta));
    }

    [Fact]
    public void WindowEventsBecomeQuitPauseAndResizeNotices()
    {
        var pauses = new List<bool>();
        var sizes = new List<(int, int)>();
        Application.PauseChanged += pauses.Add;
        Screen.Resized += (w, h) => sizes.Add((w, h));
        Assert.Equal((576, 1024), (Screen.Width, Screen.Height));

        // Four events must give just two notices. Focus loss followed by minimising is one pause,
        // and restoring followed by regaining focus is one resume, so neither state is reported
        // twice.
        _host.Backend.Enqueue(new BackendEvent(BackendEventKind.FocusLost));
        _host.Backend.Enqueue(new BackendEvent(BackendEventKind.Minimized));
        _host.Step();
        _host.Backend.Enqueue(new BackendEvent(BackendEventKind.Restored));
        _host.Step();
        _host.Backend.Enqueue(new BackendEvent(BackendEventKind.FocusGained));
        // Screen takes the new size, and Resized fires, once the next Step has handled the event.
        _host.Backend.Resize(800, 600);
        _host.Step();
        Assert.Equal([true, false], pauses);
        Assert.Equal([(800, 600)], sizes);
        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
        Assert.False(_host.QuitRequested);

        // Closing the window only raises the quit request; the exit code stays 0 because no game
        // code chose one.
        _host.Backend.Enqueue(new BackendEvent(BackendEventKind.CloseRequested));
        _host.Step();
        Assert.True(_host.QuitRequested);
        Assert.Equal(0, _host.ExitCode);
    }

    [Fact]
    public void TheTargetFrameRateReachesTheBackendAndReadsBack()
    {
        Application.TargetFrameRate = 30;
        // The rate is set on Application and is compared with the backend's after one frame.
        _host.Step();
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.Equal(30, _host.Backend.TargetFrameRate);
    }
}
