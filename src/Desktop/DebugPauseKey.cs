using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Input;

namespace Nurie.Desktop;

/// <summary>In debug mode, a key that sends the game to the background and back, as minimising the window does.</summary>
internal static class DebugPauseKey
{
    public const Key ToggleKey = Key.F9;

    public static void Attach(EngineLoop loop) => loop.AddHook(FramePhase.EarlyUpdate, () =>
    {
        if (Keyboard.WentDown(ToggleKey)) loop.SetPaused(!Application.IsPaused);
    });
}
