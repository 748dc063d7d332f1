/*
 * Checks the two components that bind a canvas by themselves: CanvasDialog, which needs a running
 * StatusManager, and SetCanvasScale, which uses the canvas and camera assigned to it. The dialog
 * test boots a whole game against a fixture server, because the wait for start-up is what it
 * examines. The SetCanvasScale test manages with a bare headless host and a single frame.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;

namespace Nurie.Game.Tests.Foundation.ScreenFitting;

public sealed class CanvasComponentsTests
{
    /// <summary>
    /// Builds the dialog inactive and returns it that way, so the child camera is in place before
    /// CanvasDialog first becomes active. The caller has to activate it.
    /// </summary>
    static Canvas DialogCanvas(bool withCamera)
    {
        var go = new GameObject("CanvasDialogSample", isUi: true);
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        if (withCamera)
        {
            var camera = new GameObject("Camera");
            camera.SetParent(go, worldPositionStays: false);
            camera.AddComponent<Camera>(c => c.Depth = 7f);
        }
        go.AddComponent<CanvasDialog>();
        return canvas;
    }

    [Fact]
    public void ACanvasDialogWaitsForTheStatusManagerThenBindsToItsChildCameraOrTheCurrentOne()
    {
        using var server = FixtureServer.Start();
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(server.BaseUrl));
        var early = game.Host.Invoke(() =>
        {
            var canvas = DialogCanvas(true);
            // The early dialog must outlive the scene changes of the boot, or there would be
            // nothing left to check afterwards.
            GameObject.DontDestroyOnLoad(canvas.GameObject);
            canvas.GameObject.SetActive(true);
            return canvas;
        });
        game.Host.Step(3);
        // Three frames without a booted game leave the canvas in overlay mode, which shows that it
        // has not been bound too soon.
        Assert.Equal(RenderMode.ScreenSpaceOverlay, early.RenderMode);

        game.Boot();
        game.RunUntil(() => game.Host.ActiveSceneName == "TitleV2");
        var (withCamera, withoutCamera) = game.Host.Invoke(() =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var pair = (DialogCanvas(true), DialogCanvas(false));
            pair.Item1.GameObject.SetActive(true);
            pair.Item2.GameObject.SetActive(true);
            return pair;
        });
        // The early dialog was waiting since before the boot, while the two new ones start with
        // StatusManager already there; all three have to be bound after these frames.
        game.Host.Step(2);

        Assert.Same(early.GameObject.FindChild("Camera")!.GetComponent<Camera>(), early.WorldCamera);
        Assert.Same(withCamera.GameObject.FindChild("Camera")!.GetComponent<Camera>(), withCamera.WorldCamera);
        // With no child camera, the dialog has to take whichever camera is current.
        Assert.Same(game.Host.Invoke(() => Camera.Current), withoutCamera.WorldCamera);
        Assert.Equal(1f, withoutCamera.PlaneDistance);
    }

    [Fact]
    public void SetCanvasScaleBindsItsCanvasWhenItStarts()
    {
        using var host = new HeadlessHost(screenWidth: 1536, screenHeight: 2048);
        var (canvas, camera) = host.Invoke(() =>
        {
            var c = new GameObject("Canvas", isUi: true).AddComponent<Canvas>();
            var cam = new GameObject("UiCamera").AddComponent<Camera>();
            // Both references are set in the AddComponent callback, so they are there when the
            // component starts in the frame stepped below.
            new GameObject("CanvasFitter").AddComponent<SetCanvasScale>(s =>
            {
                s.TargetCanvas = c;
                s.TargetCamera = cam;
            });
            return (c, cam);
        });
        host.Step();

        Assert.Equal((RenderMode.ScreenSpaceCamera, camera, 1f), (canvas.RenderMode, canvas.WorldCamera, canvas.PlaneDistance));
        // 2048 / 1536 is about 1.33, below the 1.5 limit, so the canvas fits the height.
        Assert.Equal(1f, canvas.GameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }
}
