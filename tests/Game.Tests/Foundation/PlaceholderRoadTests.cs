using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.TestSupport;

namespace Nurie.Game.Tests.Foundation;

// The title's start button leads through stage select to a picture.
public sealed class PlaceholderRoadTests
{
    [Fact]
    public void TheTitleLeadsThroughStageSelectToThePictureInPlay()
    {
        using var game = HeadlessGame.Start();
        game.UntilTitle();

        Click(game, "btnStart");
        game.RunUntil(() => game.Host.ActiveSceneName == nameof(SceneName.SelectStageRe2)
            && GameObject.FindObjectOfType<Nurie.Game.StageSelect.SelectStageManagerV2>() is { IsInit: true }
            && GameObject.FindObjectOfType<Nurie.Game.StageSelect.SelectStageNurieManagerV2>() is { IsShowScrollView: true });
        Click(game, "nurie1/btnNurie");
        game.RunUntil(() => game.Host.ActiveSceneName == nameof(SceneName.GameRe2));

        Assert.Equal(nameof(SceneName.SelectStageRe2), game.Invoke(() => StatusManager.Instance!.OldSceneName.ToString()));
    }

    private static void Click(HeadlessGame game, string name)
    {
        var point = game.Invoke(() => ScreenCentre(GameObject.Find(name) ?? throw new InvalidOperationException("no object " + name)));
        game.Host.Pointer.Press(point.X, point.Y);
        game.Host.Step();
        game.Host.Pointer.Release(point.X, point.Y);
        game.Host.Step();
    }

    private static Vector2 ScreenCentre(GameObject go)
    {
        var canvasGo = go;
        while (canvasGo.GetComponent<Canvas>() is null)
            canvasGo = canvasGo.Parent ?? throw new InvalidOperationException(go.Name + " is on no canvas");
        var canvas = canvasGo.GetComponent<Canvas>()!;
        var camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.EffectiveCamera;
        return RectTransformUtility.WorldToScreenPoint(camera, go.Transform.TransformPoint(Vector3.Zero));
    }
}
