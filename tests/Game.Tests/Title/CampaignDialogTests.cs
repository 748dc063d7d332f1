/*
 * Opens the campaign's dialogs from their resource paths on the title, presses their buttons and
 * checks what is left: the dialog gone or still there, the action run, the pages opened. Most
 * tests go through Open, which skips the tweens so that the buttons can be used at once; the
 * partner notices are instantiated directly because their pop-in is itself under test. xUnit makes
 * a new instance for each case and disposes it, so each case has its own title stage.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using Nurie.Game.Title.Campaign;

namespace Nurie.Game.Tests.Title;

/// <summary>The campaign's dialogs and link button, on the title of a headless game against the real content.</summary>
public sealed class CampaignDialogTests : IDisposable
{
    readonly TitleStage _stage = TitleStage.Start();

    public void Dispose() => _stage.Dispose();

    HeadlessGame Game => _stage.Game;

    [Fact]
    public void TheClearDialogRunsItsActionOnceWhenTwoButtonsAreTappedInOneFrame()
    {
        int runs = 0;
        var dialog = Open(IClearCampaignDialog.ResourcePath, IClearCampaignDialog.ObjectName);
        Game.Invoke(() => dialog.GetComponent<CanvasDialogClearCampaign>()!.Init(() => runs++));
        Game.Step();
        // The three presses share one Invoke, so no frame passes between them in which the dialog
        // could be removed. An action run by each button would give 3 instead of 1.
        Game.Invoke(() =>
        {
            Button("btnOpenUrl").OnClick.Invoke();
            Button("btnClose").OnClick.Invoke();
            Button("btnCross").OnClick.Invoke();
        });
        Game.Step(2);
        Assert.Equal(1, runs);
        Assert.False(Game.Exists(IClearCampaignDialog.ObjectName));
    }

    [Theory]
    [InlineData("btnClose")]
    [InlineData("btnCross")]
    public void EachCloseOfTheOpenNoticeRemovesIt(string button)
    {
        Open(SelectStageManagerV2.OpenCampaignPath, "CanvasDialogOpenCampaign");
        Game.Click("CanvasDialogOpenCampaign/Canvas/AnimeRootGo/" + button);
        Game.Step(2);
        Assert.False(Game.Exists("CanvasDialogOpenCampaign"));
    }

    [Theory]
    [InlineData("https://example.com/more", 1)]
    [InlineData("file:///c", 0)]
    [InlineData("javascript:alert(1)", 0)]
    [InlineData("", 0)]
    public void TheLinkButtonOpensOnlyWebPages(string url, int opened)
    {
        Open(SelectStageManagerV2.OpenCampaignPath, "CanvasDialogOpenCampaign");
        // The address is set after the dialog has opened, so the case relies on the button reading
        // it when pressed. The dialog must stay in every case, whether or not a page opens.
        Game.Invoke(() => StatusManager.Campaign.JumpUrl2 = url);
        Game.Click("CanvasDialogOpenCampaign/Canvas/AnimeRootGo/btnJumpCampaignUrl");
        Game.Step();
        Assert.Equal(opened, Game.OpenedUrls.Count);
        Assert.True(Game.Exists("CanvasDialogOpenCampaign"));
    }

    [Theory]
    [InlineData(UrlReceiver.UnlockNoticePath, "DialogUnlockWendlarkGallery")]
    [InlineData(Nurie.Game.Resources.Tobble.Campaign.DialogUnlockWendlarkGalleryLayout.ZantockNoticePath, "DialogUnlockZantockGallery")]
    public void EachPartnerNoticePopsInOnTheMainCameraAndItsButtonRemovesIt(string path, string name)
    {
        Game.Invoke(() =>
        {
            var notice = Nurie.Engine.Core.Resources.Instantiate(path);
            notice.Name = name;
        });
        // The tweens are not completed here as in Open: one frame after its making the panel must
        // still have scale zero, and 1.2 s later its full size.
        Game.Step();
        Assert.Equal(System.Numerics.Vector3.Zero, Game.Invoke(() => GameObject.Find(name + "/Canvas/AnimeRootGo")!.Transform.LocalScale));
        Game.RunFor(1.2);
        Game.Invoke(() =>
        {
            Assert.Equal(System.Numerics.Vector3.One, GameObject.Find(name + "/Canvas/AnimeRootGo")!.Transform.LocalScale);
            var canvas = GameObject.Find(name + "/Canvas")!;
            Assert.Same(GameObject.Find("Main Camera")!.GetComponent<Camera>(), canvas.GetComponent<Canvas>()!.WorldCamera);
            Assert.Equal(CampaignPopIn.MainCameraMatch, canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        });
        Game.Click(name + "/Canvas/AnimeRootGo/btnClose");
        Game.Step(2);
        Assert.False(Game.Exists(name));
    }

    /// <summary>
    /// Makes a dialog under the name by which the tests look it up, and returns it with its opening
    /// tweens ended. The frame before CompleteAll lets the dialog start them, since only tweens
    /// that exist by then can be completed; the frame after it lets the end state take effect.
    /// </summary>
    GameObject Open(string path, string name)
    {
        var go = Game.Invoke(() =>
        {
            var dialog = Nurie.Engine.Core.Resources.Instantiate(path);
            dialog.Name = name;
            dialog.SetActive(true);
            return dialog;
        });
        Game.Step();
        Game.Invoke(() => Tween.CompleteAll());
        Game.Step();
        return go;
    }

    /// <summary>
    /// Finds a button of the clear dialog only, by its path under the animated root. It touches
    /// game objects, so call it inside Game.Invoke.
    /// </summary>
    static Button Button(string name) =>
        GameObject.Find(IClearCampaignDialog.ObjectName + "/Canvas/AnimeRootGo/" + name)!.GetComponent<Button>()!;
}
