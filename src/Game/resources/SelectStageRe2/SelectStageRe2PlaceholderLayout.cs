/*
 * Builds a small stage-select scene in code. Register is the way in: unless the SelectStageRe2
 * name is already taken, it adds the button sprite and hands Build to SceneManager as that scene's
 * builder. Build then makes the camera, the canvas and its labels, and passes the play button and
 * the clear-time label to SelectStagePlaceholder, which works with them from there.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Game;
using static Nurie.Game.Resources.LayoutKit;

namespace Nurie.Game.Resources.SelectStageRe2;

/// <summary>A placeholder stage select: a title, the last clear's times and a button that opens the game scene.</summary>
public static class SelectStageRe2PlaceholderLayout
{
    private const string ButtonArt = "SelectStageRe2/Art/Button";

    /// <summary>Registers the scene unless a real stage select already has.</summary>
    public static void Register()
    {
        // The first registration wins, so a fuller scene has to be registered before this call. A
        // repeated call also ends here.
        if (SceneManager.IsRegistered(nameof(SceneName.SelectStageRe2))) return;
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect(280, 96, 48f, Color32.White, "stageButton"));
        SceneManager.Register(nameof(SceneName.SelectStageRe2), Build);
    }

    private static void Build(Scene scene)
    {
        var cameraGo = new GameObject("Main Camera");
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c => c.BackgroundColor = Color.FromBytes(253, 246, 236));
        var canvasGo = new GameObject("SelectStageCanvas", isUi: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        StatusManager.SetCanvasAcceptValFunc(canvas, camera);
        Label(canvasGo, "textTitle", "ステージ選択", 48, Color.FromBytes(64, 58, 72), new Vector2(600, 100), new Vector2(0, 300));
        // Starts empty; SelectStagePlaceholder receives this label as ClearText below.
        var clear = Label(canvasGo, "textClearTime", "", 32, Color.FromBytes(64, 58, 72), new Vector2(600, 80), new Vector2(0, 150));
        var play = Button(canvasGo, "btnPlay", "あそぶ", Color.FromBytes(238, 128, 152), new Vector2(280, 96), Vector2.Zero, ButtonArt);
        new GameObject("SelectStageManagerV2").AddComponent<SelectStagePlaceholder>(p => { p.BtnPlay = play; p.ClearText = clear; });
    }
}
