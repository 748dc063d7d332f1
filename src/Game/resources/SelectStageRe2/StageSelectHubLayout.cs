using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Resources.SelectStageRe2;

/// <summary>What the stage-select scene's builder hands to the hub's part of the layout.</summary>
/// <param name="Canvas">The screen canvas (its object is the root of the screen's UI).</param>
/// <param name="Camera">The camera the canvas is bound to.</param>
/// <param name="TileScrollView">The scroll view of the tile row.</param>
public sealed record SelectStageSceneParts(Canvas Canvas, Camera Camera, GameObject TileScrollView);

/// <summary>The hub's part of the stage-select scene: its object, in-scene dialogs and effects.</summary>
public static class StageSelectHubLayout
{
    /// <summary>Registers the hub's art in the current world.</summary>
    public static void Register()
    {
    }

    /// <summary>Adds the hub and its in-scene dialogs to a stage-select scene being built.</summary>
    public static void Build(SelectStageSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
    }
}
