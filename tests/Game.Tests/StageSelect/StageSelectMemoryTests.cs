/*
 * Checks that leaving stage select frees the textures of its tiles. TileTextures collects weak
 * references while the screen is up, the test changes to the title scene, and after two more
 * frames no target may still be reachable.
 */
using System.Runtime.CompilerServices;
using Nurie.Engine.Graphics;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.StageSelect;

public sealed class StageSelectMemoryTests
{
    // Not inlined, so that no local of the test's own frame holds a texture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Texture>[] TileTextures(StageSelectStage stage) => stage.Game.Invoke(() => stage.Tiles()
        .SelectMany(tile => new[] { tile.ImageNurie?.Sprite?.Texture, tile.ImageNurieName?.Sprite?.Texture })
        .OfType<Texture>().Select(t => new WeakReference<Texture>(t)).ToArray());

    [Fact]
    public void LeavingStageSelectLetsTheTexturesOfItsTilesGo()
    {
        using var stage = StageSelectStage.Open(StageType.Normal);
        var textures = TileTextures(stage);
        // Assert.All passes on an empty array, so without this check a screen with no textures
        // would count as success.
        Assert.NotEmpty(textures);

        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.TitleV2));
        stage.Game.Step(2);

        Assert.All(textures, texture => Assert.False(texture.TryGetTarget(out var alive), "still held: " + alive));
    }
}
