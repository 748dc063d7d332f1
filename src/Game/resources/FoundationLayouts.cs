using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;

namespace Nurie.Game.Resources;

/// <summary>The layout of the start-up: the empty start scene.</summary>
public static class FoundationLayouts
{
    /// <summary>Registers the layouts in the current world.</summary>
    public static void Register()
    {
        SceneManager.Register(GameStartup.StartSceneName, BuildStartScene);
    }

    // "DEBUG_ROOT" comes first: the status manager that the next object builds looks for it.
    private static void BuildStartScene(Scene scene)
    {
        if (GameSettings.Current.IsDebugRun) _ = new GameObject(StatusManager.DebugRootName);
        new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>();
        new GameObject("BlankSceneManager").AddComponent<BlankSceneManager>();
    }
}
