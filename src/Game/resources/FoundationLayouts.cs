using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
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

    // Until the title screen is built: a plain screen with the game's name, so the window is never blank.
    private static void BuildTitlePlaceholder(Scene scene)
    {
        var cameraGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraGo.AddComponent<Camera>(c => c.BackgroundColor = PlaceholderBackground);

        var canvasGo = new GameObject("titleCanvas", isUi: true);
        canvasGo.AddComponent<Canvas>(c => c.RenderMode = RenderMode.ScreenSpaceOverlay);
        canvasGo.AddComponent<CanvasScaler>();
        AddLabel(canvasGo, "titleText", "ぬりえ", 96, new Vector2(0, 80));
        AddLabel(canvasGo, "titleTextEnglish", "Nurie", 40, new Vector2(0, -20));
        UiArt.Register(StartButtonArt, () => UiArt.RoundedRect(300, 100, 50f, Color32.White, "titleStartButton"));
        var start = LayoutKit.Button(canvasGo, "btnStart", "はじめる", StartButtonColor, new Vector2(300, 100), new Vector2(0, -220), StartButtonArt);
        start.GameObject.AddComponent<BtnChangeSceneV2>(b => b.GoToSceneName = SceneName.SelectStageRe2);

        new GameObject("TitleManager").AddComponent<TitleV2Placeholder>();
    }

    private static readonly Color PlaceholderBackground = Color.FromBytes(253, 236, 226);
    private static readonly Color PlaceholderText = Color.FromBytes(96, 72, 104);
    private static readonly Color StartButtonColor = Color.FromBytes(238, 128, 152);
    private const string StartButtonArt = "Title/Art/StartButton";

    private static void AddLabel(GameObject canvas, string name, string text, int fontSize, Vector2 position)
    {
        var go = new GameObject(name, isUi: true);
        go.SetParent(canvas, worldPositionStays: false);
        go.RectTransform!.SizeDelta = new Vector2(600, fontSize * 1.6f);
        go.RectTransform.AnchoredPosition = position;
        go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = PlaceholderText;
            t.RaycastTarget = false;
        });
    }
}
