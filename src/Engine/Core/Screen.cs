namespace Nurie.Engine.Core;

/// <summary>The screen (the window's drawable area) in pixels.</summary>
public static class Screen
{
    /// <summary>The width in pixels.</summary>
    public static int Width => World.Current.Backend?.ScreenWidth ?? 0;

    /// <summary>The height in pixels.</summary>
    public static int Height => World.Current.Backend?.ScreenHeight ?? 0;

    /// <summary>Raised at the start of a frame when the size changed, with the new width and height.</summary>
    public static event Action<int, int>? Resized
    {
        add => World.Current.Resized += value;
        remove => World.Current.Resized -= value;
    }
}
