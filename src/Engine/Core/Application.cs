namespace Nurie.Engine.Core;

/// <summary>The running application: data folder, quitting, background notices and frame rate.</summary>
public static class Application
{
    /// <summary>The folder for saved data, created when first asked for.</summary>
    public static string PersistentDataPath => World.Current.DataPath;

    /// <summary>True when the game runs without a window.</summary>
    public static bool IsHeadless => World.Current.Options.IsHeadless;

    /// <summary>Asks the host to end after the current frame, with <paramref name="exitCode"/> as the process's exit code.</summary>
    public static void Quit(int exitCode = 0) => World.Current.App.RequestQuit(exitCode);

    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    public static bool IsQuitting => World.Current.App.QuitRequested;

    /// <summary>True while the application is in the background (window minimised or without focus).</summary>
    public static bool IsPaused => World.Current.App.IsPaused;

    /// <summary>
    /// Raised with true when the application goes to the background and with false when it returns,
    /// after every active component's OnApplicationPause.
    /// </summary>
    public static event Action<bool>? PauseChanged
    {
        add => World.Current.App.PauseChanged += value;
        remove => World.Current.App.PauseChanged -= value;
    }

    /// <summary>The frame rate the window aims for; reads back the value in force. Headless hosts keep their fixed frame time.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.App.TargetFrameRate;
        set => World.Current.App.TargetFrameRate = value;
    }
}
