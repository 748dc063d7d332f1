using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Resources;

namespace Nurie.Game;

/// <summary>Prepares a game world and starts it from the empty start scene.</summary>
public static class GameStartup
{
    /// <summary>The empty start scene; its name contains "Title", so a plain run is not a debug run.</summary>
    public const string StartSceneName = "TitleBoot";

    /// <summary>
    /// Sets the run's settings and phone platform (the local stand-ins of <paramref name="settings"/> unless
    /// <paramref name="platform"/> is given) and registers every scene and prefab of the game in the current world.
    /// </summary>
    public static void Install(GameSettings settings, PhonePlatform? platform = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        GameSettings.Current = settings;
        PhonePlatform.Current = platform ?? PhonePlatform.Local(settings);
        GameLayouts.RegisterAll();
    }

    /// <summary>Installs the game and asks for the start scene, which is built at the start of the next frame.</summary>
    public static void Start(GameSettings settings, PhonePlatform? platform = null)
    {
        Install(settings, platform);
        SceneManager.LoadScene(StartSceneName);
    }
}
