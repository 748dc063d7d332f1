using Nurie.Engine.Core;

namespace Nurie.Game.Foundation.ScreenFitting;

/// <summary>The part of the screen that nothing of the device covers. A desktop window has no cutouts, so it is the whole window.</summary>
public static class SafeArea
{
    /// <summary>The safe area in pixels from the screen's lower-left corner.</summary>
    public static Rect Current => new(0f, 0f, Screen.Width, Screen.Height);
}
