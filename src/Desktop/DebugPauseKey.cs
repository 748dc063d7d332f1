using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Input;
using Nurie.Engine.Logging;

namespace Nurie.Desktop;

/// <summary>In debug mode, a key sends the game to the background and back, as minimising the window would.</summary>
internal static class DebugPauseKey
{
    public const Key ToggleKey = Key.F9;

    public static void Install(EngineLoop loop) => loop.AddHook(FramePhase.EarlyUpdate, () =>
    {
        if (!Keyboard.WentDown(ToggleKey)) return;
        bool paused = !Application.IsPaused;
        Log.Info($"debug: {ToggleKey} sends the {(paused ? "pause" : "resume")} notice");
        loop.SetPaused(paused);
    });
}
