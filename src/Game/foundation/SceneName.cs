namespace Nurie.Game.Foundation;

/// <summary>The scenes the game changes to; a value's name is the name of the scene it loads.</summary>
public enum SceneName
{
    /// <summary>No scene; never loaded.</summary>
    None = 0,

    /// <summary>The title screen.</summary>
    TitleV2 = 1,

    /// <summary>Picture (stage) select.</summary>
    SelectStageRe2 = 2,

    /// <summary>The coloring game.</summary>
    GameRe2 = 3,

    /// <summary>The tutorial.</summary>
    Tutorial = 4,
}
