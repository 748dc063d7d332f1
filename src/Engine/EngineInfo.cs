namespace Nurie.Engine;

/// <summary>Facts about the engine build.</summary>
public static class EngineInfo
{
    public const string Name = "Nurie.Engine";
}
