/*
 * Opens the game scene without debug mode and looks for both debug components among inactive
 * objects too, so a tool that is merely hidden fails the test.
 */
using Nurie.Engine.Core;
using Nurie.Game.Debug;
using Nurie.Game.Tests.Coloring;

namespace Nurie.Game.Tests.Debug;

public sealed class AutoSolverOutsideDebugTests
{
    [Fact]
    public void WithoutDebugModeTheGameSceneHasNoDebugTools()
    {
        using var stage = GameStage.Open();

        Assert.False(stage.Game.Invoke(() => GameObject.FindObjectOfType<BtnDebugClearTest>(includeInactive: true) is not null));
        Assert.False(stage.Game.Invoke(() => GameObject.FindObjectOfType<DebugViewPos>(includeInactive: true) is not null));
    }
}
