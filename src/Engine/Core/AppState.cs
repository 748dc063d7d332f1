/*
 * Focus and minimise reports fold into one paused flag, whose changes go first to components, then
 * to PauseChanged subscribers.
 */
namespace Nurie.Engine.Core;

/// <summary>Application-level state of one world: quit request, pause, focus and frame rate.</summary>
internal sealed class AppState(World world)
{
    private bool _focused = true;
    private bool _minimized;

    public bool QuitRequested { get; private set; }
    public int ExitCode { get; private set; }
    public bool IsPaused { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public event Action<bool>? PauseChanged;

    public void RequestQuit(int exitCode)
    {
        // The first request wins: RequestQuit(1) followed by RequestQuit(0) leaves ExitCode at 1.
        if (QuitRequested) return;
        QuitRequested = true;
        ExitCode = exitCode;
    }

    public void SetFocused(bool focused) { _focused = focused; Refresh(); }

    public void SetMinimized(bool minimized) { _minimized = minimized; Refresh(); }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        // Set before the announcements, so a callback that reads IsPaused sees the new value.
        IsPaused = paused;
        world.Lifecycle.BroadcastPause(paused);
        try { PauseChanged?.Invoke(paused); }
        catch (Exception e) { world.ReportError(e, "a PauseChanged handler"); }
    }

    /// <summary>
    /// Losing focus and then minimising gives true twice, which SetPaused announces once.
    /// </summary>
    private void Refresh() => SetPaused(_minimized || !_focused);
}
