using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.Sound;
using Nurie.Game;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Foundation.Dialogs;

/// <summary>
/// The game's layouts on a headless host, in a scene with a main camera, a screen canvas filled by one button
/// ("btnBehind", whose clicks are counted) and the sound manager of the game's resource.
/// </summary>
internal sealed class DialogStage : IDisposable
{
    public const string SceneName = "DialogStage";

    public DialogStage(int screenWidth = 576, int screenHeight = 1024)
    {
        Host = new HeadlessHost(screenWidth: screenWidth, screenHeight: screenHeight);
        Host.Invoke(() =>
        {
            GameStartup.Install(new GameSettings());
            SceneManager.Register(SceneName, _ => BuildScene());
        });
        Host.LoadScene(SceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public int BehindClicks { get; private set; }

    public CanvasDialogCommon[] OpenDialogs => Host.Invoke(() =>
        GameObject.FindObjectsOfType<CanvasDialogCommon>().Where(d => !d.IsDestroyed).ToArray());

    public int ClickPlays => Host.Invoke(() => SoundOutput.SilentDevice!.PlayCounts.GetValueOrDefault(GameSounds.ClickSE));

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>Taps the centre of <paramref name="target"/>'s rectangle.</summary>
    public void TapOn(GameObject target) => Tap(Host.Invoke(() => ScreenPoints.Centre(target)));

    public void Tap(Vector2 point) => Host.Tap(point);

    public void Dispose() => Host.Dispose();

    private void BuildScene()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraGo.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>();

        var canvasGo = new GameObject("CanvasScreen", isUi: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        StatusManager.SetCanvasAcceptValFunc(canvas, camera);
        var behind = new GameObject("btnBehind", isUi: true);
        behind.SetParent(canvasGo, worldPositionStays: false);
        behind.RectTransform!.AnchorMin = Vector2.Zero;
        behind.RectTransform.AnchorMax = Vector2.One;
        behind.RectTransform.SizeDelta = Vector2.Zero;
        behind.AddComponent<UiImage>();
        behind.AddComponent<Button>().OnClick.AddListener(() => BehindClicks++);

        Nurie.Engine.Core.Resources.Instantiate("SoundManager").Name = "SoundManager";
    }
}
