using Nurie.Engine.Core;
using Nurie.Engine.Scenes;

namespace Nurie.Desktop.Demo;

/// <summary>The debug demo of the engine's widgets, effects and sounds.</summary>
internal static class DemoScene
{
    public const string Name = "EngineDemo";

    /// <summary>Registers the scene and returns its name.</summary>
    public static string Register()
    {
        SceneManager.Register(Name, _ => new GameObject("DemoRoot"));
        return Name;
    }
}
