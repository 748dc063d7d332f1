namespace Nurie.Engine.Platform.Desktop;

/// <summary>Where and how large the window opens on a display.</summary>
public static class WindowSizing
{
    /// <summary>The share of the display's height (and width) the window may take, leaving room for panels and the title bar.</summary>
    public const double DisplayShare = 0.9;

    /// <summary>
    /// The window size for a wanted size on a display: the wanted size where it fits in <see cref="DisplayShare"/> of
    /// the display, else the largest size of the same shape that does. An unknown display (0) leaves the wanted size.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int displayWidth, int displayHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        double scale = 1.0;
        if (displayHeight > 0) scale = Math.Min(scale, Math.Floor(displayHeight * DisplayShare) / height);
        if (displayWidth > 0) scale = Math.Min(scale, Math.Floor(displayWidth * DisplayShare) / width);
        if (scale >= 1.0) return (width, height);
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>The top-left corner that centres a window of the given size on a display at (<paramref name="displayX"/>, <paramref name="displayY"/>).</summary>
    public static (int X, int Y) Centre(int width, int height, int displayX, int displayY, int displayWidth, int displayHeight) =>
        (displayX + Math.Max(0, (displayWidth - width) / 2), displayY + Math.Max(0, (displayHeight - height) / 2));
}
