using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Input;
using Nurie.Engine.Platform;
using Nurie.Engine.Scenes;

namespace Nurie.Engine.Hosting;

/// <summary>
/// Runs the game without a window, one frame per <see cref="Step"/>, with a fixed frame time and scripted input.
/// Creating it makes its world current for the calling flow, so scenes, prefabs and objects can be set up directly.
/// Code that awaits should start inside a frame or <see cref="Invoke"/>, so that it resumes on the frame loop.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Creates a host whose frames last <paramref name="frameSeconds"/> of game time.</summary>
    public HeadlessHost(double frameSeconds = 1.0 / 60.0, HostOptions? options = null, int screenWidth = 576, int screenHeight = 1024)
    {
        Backend = new HeadlessBackend(frameSeconds, screenWidth, screenHeight);
        Loop = new EngineLoop(Backend, options ?? new HostOptions());
        Pointer = new PointerDriver(Backend);
    }

    /// <summary>The frame loop.</summary>
    public EngineLoop Loop { get; }

    /// <summary>The window-less backend: frame time, screen size and queued events.</summary>
    public HeadlessBackend Backend { get; }

    /// <summary>Scripted pointer events for the next frame.</summary>
    public PointerDriver Pointer { get; }

    /// <summary>The number of frames run so far.</summary>
    public long FrameCount => Loop.World.Clock.FrameCount;

    /// <summary>Game time run so far, in seconds.</summary>
    public double ElapsedTime => Loop.World.Clock.ElapsedTime;

    /// <summary>The name of the active scene.</summary>
    public string ActiveSceneName => Loop.World.Scenes.ActiveScene?.Name ?? "";

    /// <summary>The folder for saved data.</summary>
    public string DataPath => Loop.World.DataPath;

    /// <summary>Exceptions that game code threw into the loop.</summary>
    public IReadOnlyList<Exception> Errors => Loop.Errors;

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested => Loop.QuitRequested;

    /// <summary>The exit code asked for with the quit.</summary>
    public int ExitCode => Loop.ExitCode;

    /// <summary>Asks for scene <paramref name="name"/>; it is built at the start of the next frame.</summary>
    public void LoadScene(string name) => Invoke(() => SceneManager.LoadScene(name));

    /// <summary>
    /// Runs <paramref name="frames"/> frames. Each lasts <see cref="HeadlessBackend.FrameSeconds"/> of game time and
    /// runs at once, except while work the game waits for is in flight: then game time keeps to real time.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Loop.RunFrame();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (tested before each frame), for at most
    /// <paramref name="timeoutSeconds"/> of game time; returns the number of frames run.
    /// </summary>
    /// <exception cref="TimeoutException">The condition still did not hold after the time-out.</exception>
    public int StepUntil(Func<bool> condition, double timeoutSeconds = 10.0)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var clock = Loop.World.Clock;
        double end = clock.UnscaledElapsedTime + timeoutSeconds;
        for (int frames = 0; ; frames++)
        {
            if (Invoke(condition)) return frames;
            if (clock.UnscaledElapsedTime >= end - 1e-9)
                throw new TimeoutException(string.Create(CultureInfo.InvariantCulture,
                    $"The condition did not hold within {timeoutSeconds:0.###} s of game time ({frames} frames, {PendingWork} pieces of work still in flight)."));
            Loop.RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="gameSeconds"/> of game time (unscaled) have passed.</summary>
    public void RunFor(double gameSeconds)
    {
        var clock = Loop.World.Clock;
        double end = clock.UnscaledElapsedTime + gameSeconds;
        while (clock.UnscaledElapsedTime < end - 1e-9) Loop.RunFrame();
    }

    /// <summary>How many pieces of work the game waits for are in flight.</summary>
    public int PendingWork => Loop.World.PendingWork.Count;

    /// <summary>Presses the pointer at <paramref name="point"/> (pixels from the lower left) for one frame, then releases it there for one.</summary>
    public void Tap(System.Numerics.Vector2 point)
    {
        Pointer.Press(point.X, point.Y);
        Step();
        Pointer.Release(point.X, point.Y);
        Step();
    }

    /// <summary>Runs <paramref name="action"/> with the host's world and frame synchronization context current.</summary>
    public void Invoke(Action action) => Loop.Invoke(action);

    /// <summary>Runs <paramref name="func"/> with the host's world and frame synchronization context current and returns its result.</summary>
    public T Invoke<T>(Func<T> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        T result = default!;
        Loop.Invoke(() => result = func());
        return result;
    }

    /// <summary>Presses <paramref name="key"/> for the next frame.</summary>
    public void PressKey(Key key) => Backend.Enqueue(new BackendEvent(BackendEventKind.KeyDown, Key: key));

    /// <summary>Releases <paramref name="key"/> in the next frame.</summary>
    public void ReleaseKey(Key key) => Backend.Enqueue(new BackendEvent(BackendEventKind.KeyUp, Key: key));

    /// <summary>Sends the application to the background (true) or back (false), at once.</summary>
    public void SetPaused(bool paused) => Loop.SetPaused(paused);

    /// <summary>Destroys every object, cancels the waits and deletes a temporary data folder.</summary>
    public void Dispose() => Loop.Dispose();
}
