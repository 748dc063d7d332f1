using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;

namespace Nurie.Game.Resources;

/// <summary>The layouts of the start-up: the empty start scene and the title placeholder.</summary>
public static class FoundationLayouts
{
    /// <summary>Registers the layouts in the current world.</summary>
    public static void Register()
    {
        SceneManager.Register(GameStartup.StartSceneName, BuildStartScene);
        SceneManager.Register(nameof(SceneName.TitleV2), BuildTitlePlaceholder);
    }

    // "DEBUG_ROOT" comes first: the status manager that the next object builds looks for it.
    private static void BuildStartScene(Scene scene)
    {
        if (GameSettings.Current.IsDebugRun) _ = new GameObject(StatusManager.DebugRootName);
        new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>();
        new GameObject("BlankSceneManager").AddComponent<BlankSceneManager>();
    }

    private static void BuildTitlePlaceholder(Scene scene)
    {
        new GameObject("titleCanvas", isUi: true);
        new GameObject("TitleManager").AddComponent<TitleV2Placeholder>();
    }
}
