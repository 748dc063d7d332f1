using Nurie.Engine.Core;
using EngineScreen = Nurie.Engine.Core.Screen;

namespace Nurie.Game.Foundation.Screen;

/// <summary>The part of the screen that nothing of the device covers. A desktop window has no cutouts, so it is the whole window.</summary>
public static class SafeArea
{
    /// <summary>The safe area in pixels from the screen's lower-left corner.</summary>
    public static Rect Current => new(0f, 0f, EngineScreen.Width, EngineScreen.Height);
}
