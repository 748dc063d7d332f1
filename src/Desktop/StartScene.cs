using Nurie.Engine.Core;
using Nurie.Engine.Scenes;

namespace Nurie.Desktop;

/// <summary>The scene the executable loads first until the game registers its own start scene.</summary>
internal static class StartScene
{
    public const string Name = "Start";

    public static void RegisterIfMissing()
    {
        if (SceneManager.IsRegistered(Name)) return;
        SceneManager.Register(Name, _ => new GameObject("StartRoot"));
    }
}
