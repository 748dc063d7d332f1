/*
 * Drives the colour-edit unlock in a running stage select: a tap on the tile of picture 1 opens
 * the unlock dialog, Yes takes one ink and leads to the end dialog, which either closes or
 * restarts the picture. Tests click by scene path and then read ink, unlock flag, dialogs and
 * sprites back. Scene objects and saved data are reached through Game.Invoke, while clicks and
 * time steps are issued from outside it. Two further tests compare when the unlock dialog and the
 * announcement pick their language.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Coloring;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.StageSelect;

public sealed class ColorEditUnlockTests
{
    /// <summary>
    /// These are scene paths, so the differing capitals of Unlock and UnLock matter and must match
    /// the object names.
    /// </summary>
    const string Unlock = "DialogUnlockColorEdit";
    const string End = "DialogUnLockColorEditEnd";
    const string TileButton = "nurie1/btnColorEdit";

    // Stage select on the first gallery with picture 1 cleared and its colour edit still locked.
    static StageSelectStage OpenWithInk(int ink)
    {
        // The data is filled in the callback handed to Open, so the clear flag and the ink are
        // given along with the opening and not changed on a running screen. Picture 1 must count
        // as cleared for the tile button used below.
        var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1);
            data.SetIsStageClearFunc(1, 1);
            data.SetTotalInkNumFunc(ink);
        });
        stage.RunGameSeconds(1.2);
        return stage;
    }

    static StageSelectManager Hub(StageSelectStage stage) => stage.Game.Invoke(() => GameObject.FindObjectOfType<StageSelectManager>()!);

    static string? TileSprite(StageSelectStage stage) =>
        stage.Game.Invoke(() => GameObject.Find(TileButton)!.GetComponent<UiImage>()!.SpriteName);

    [Fact]
    public void YesUnlocksForOneInkOnceAndTheTileKeepsItsLookInTheUnlockedSprite()
    {
        using var stage = OpenWithInk(2);
        stage.Click(TileButton);
        Assert.True(stage.IsActive(Unlock));
        stage.Click(Unlock + "/panel/btnYes");

        // Two inks less the price of one leave 1. The pair is read in one Invoke so both values
        // belong to the same moment.
        Assert.Equal((1, true), stage.Game.Invoke(() => (stage.Data.GetTotalInkNumFunc(), stage.Data.GetUnLockColorEditNurieNum(1))));
        Assert.False(stage.IsActive(Unlock));
        Assert.True(stage.IsActive(End));
        Assert.Equal("btnColorEditNormal", TileSprite(stage));
        var size = stage.Game.Invoke(() => GameObject.Find(TileButton)!.GetComponent<UiImage>()!.Sprite!.NativeSize);
        // The unlocked sprite must have the native size of the grey one it replaces, otherwise the
        // tile would change its look on unlocking.
        Assert.Equal(stage.Game.Invoke(() => Hub(stage).BtnColorEditGray!.NativeSize), size);

        // Shown again for the unlocked picture, Yes charges nothing more.
        stage.Click(End + "/panel/btnClose");
        var image = stage.Game.Invoke(() => GameObject.Find(TileButton)!.GetComponent<UiImage>()!);
        // The dialog is opened through the hub because the tile itself takes no tap once its
        // picture is unlocked.
        stage.Game.Invoke(() => Hub(stage).ShowDialogUnLockColorEditFunc(image));
        stage.Click(Unlock + "/panel/btnYes");
        // The ink was 1 before this second Yes, so a repeated charge would show as 0.
        Assert.Equal(1, stage.Game.Invoke(() => stage.Data.GetTotalInkNumFunc()));
        Assert.False(stage.IsActive(Unlock));
    }

    [Fact]
    public void YesWithoutInkShowsTheShortageNoticeAndChargesNothing()
    {
        using var stage = OpenWithInk(1);
        stage.Click(TileButton);
        // The ink is emptied while the dialog is already open. That proves the balance is checked
        // when Yes is pressed, not just when the dialog is shown.
        stage.Game.Invoke(() => stage.Data.SetTotalInkNumFunc(0));
        stage.Click(Unlock + "/panel/btnYes");

        Assert.Equal((0, false), stage.Game.Invoke(() => (stage.Data.GetTotalInkNumFunc(), stage.Data.GetUnLockColorEditNurieNum(1))));
        Assert.True(stage.Game.Invoke(() => Hub(stage).DialogShortageInkNumGO!.ActiveInHierarchy));
        Assert.False(stage.IsActive(Unlock));
        Assert.Equal("btnColorEditGray", TileSprite(stage));
    }

    [Fact]
    public void APictureWithoutATileIsChargedOnceAndTheDialogCloses()
    {
        using var stage = OpenWithInk(3);
        // A number with no tile in the scene: the unlock must still be stored and paid, 3 inks
        // becoming 2, and the dialog must close although there is no tile to update.
        const int noTile = 99999;
        var image = stage.Game.Invoke(() => GameObject.Find(TileButton)!.GetComponent<UiImage>()!);
        stage.Game.Invoke(() =>
        {
            // SelectNurieNum decides which picture Yes unlocks, so it is replaced before the
            // dialog is shown. The image passed in still belongs to picture 1.
            Hub(stage).SelectNurieNum = noTile;
            Hub(stage).ShowDialogUnLockColorEditFunc(image);
        });
        stage.Click(Unlock + "/panel/btnYes");

        Assert.False(stage.IsActive(Unlock));
        Assert.Equal((2, true), stage.Game.Invoke(() => (stage.Data.GetTotalInkNumFunc(), stage.Data.GetUnLockColorEditNurieNum(noTile))));
    }

    [Fact]
    public void CloseAfterTheUnlockLeavesAnImageThatTakesNoTap()
    {
        using var stage = OpenWithInk(1);
        stage.Click(TileButton);
        stage.Click(Unlock + "/panel/btnYes");
        stage.Click(End + "/panel/btnClose");

        Assert.False(stage.IsActive(End));
        // The Button component is gone while the image stays, so the tap that follows finds
        // nothing to open and the ink stays at 0.
        Assert.Null(stage.Game.Invoke(() => GameObject.Find(TileButton)!.GetComponent<Button>()));
        stage.Click(TileButton);
        Assert.False(stage.IsActive(Unlock));
        Assert.Equal(0, stage.Game.Invoke(() => stage.Data.GetTotalInkNumFunc()));
    }

    [Fact]
    public void ResetAndPlayAnewClearsThePictureAndOpensItResetWithColourEditOffered()
    {
        using var stage = OpenWithInk(1);
        stage.Click(TileButton);
        stage.Click(Unlock + "/panel/btnYes");
        stage.Click(End + "/panel/btnResetStart");

        // OpenWithInk set this flag to 1, so 0 shows that the restart took the clear back.
        Assert.Equal(0, stage.Game.Invoke(() => stage.Data.GetIsStageClearFunc(1)));
        Assert.Equal(1, stage.Game.Invoke(() => stage.Data.GetLastPlayStageNum()));
        var picture = TestContent.Shared.Manifest.Pictures.Single(p => p.NurieNum == 1);
        // Attaches to the game that is already running, since the button has moved it on from
        // stage select to the picture. Being declared later, this wrapper is disposed before the
        // stage.
        using var game = GameStage.Attach(stage.Game, picture);
        // Every area must read -1, the value that goes with a picture that has been reset, and the
        // colour-edit button must be present although the clear flag is gone.
        Assert.All(game.ColorNums(), c => Assert.Equal(-1, c));
        Assert.False(stage.Game.Invoke(() => game.Manager.IsGameClear));
        Assert.True(stage.Game.Exists("BtnColorRoot/btnColorEdit"));
    }

    static string LabelOf(StageSelectStage stage, string path) =>
        stage.Game.Invoke(() => GameObject.Find(path + "/Label")!.GetComponent<Text>()!.Value);

    [Theory]
    [InlineData("Japanese", "つかう", "とじる", "SelectStageRe2/Art/Hub/unlockColorEdit/explain1")]
    [InlineData("English", "Use", "Close", DialogUnlockColorEditLocalization.ExplainEnglishResource)]
    public void TheUnlockDialogSpeaksTheLanguageOfTheMomentItIsShown(string language, string use, string close, string explain)
    {
        using var stage = OpenWithInk(1);
        // The language is switched after the screen has opened but before the tap, so texts fixed
        // at opening time would fail one of the rows.
        stage.Game.Invoke(() => StatusManager.LanguageStr = language);
        stage.Click(TileButton);
        Assert.Equal((use, close), (LabelOf(stage, Unlock + "/panel/btnYes"), LabelOf(stage, Unlock + "/panel/btnNo")));
        // The expected sprite is loaded by its resource path and compared by name with the one the
        // dialog shows.
        Assert.Equal(stage.Game.Invoke(() => Nurie.Engine.Core.Resources.Load<Nurie.Engine.Graphics.Sprite>(explain)!.Name),
            stage.Game.Invoke(() => GameObject.Find(Unlock + "/panel/imageExplain")!.GetComponent<UiImage>()!.SpriteName));
    }

    [Fact]
    public void TheAnnouncementKeepsTheLanguageItFirstStartedIn()
    {
        using var stage = OpenWithInk(0);
        const string Announce = "DialogUnlcokColorEditAnnounce";
        stage.Game.Invoke(() =>
        {
            StatusManager.LanguageStr = "English";
            Hub(stage).ShowDialogUnLockColorEditAnnounceFunc();
        });
        // Two frames let the newly shown announcement start and set its texts before it is
        // clicked.
        stage.Game.Host.Step(2);
        stage.Click(Announce + "/panel/btnClose");
        Assert.False(stage.IsActive(Announce));
        stage.Game.Invoke(() =>
        {
            StatusManager.LanguageStr = "Japanese";
            Hub(stage).ShowDialogUnLockColorEditAnnounceFunc();
        });
        stage.Game.Host.Step(2);
        // The language is Japanese at this second showing, yet the button must still read Close.
        // This is the opposite of the unlock dialog, which follows the language each time it is
        // shown.
        Assert.Equal("Close", LabelOf(stage, Announce + "/panel/btnClose"));
        Assert.Equal(stage.Game.Invoke(() => Nurie.Engine.Core.Resources.Load<Nurie.Engine.Graphics.Sprite>(DialogUnLockColorEditAnnounceLocalization.EnglishResources[0])!.Name),
            stage.Game.Invoke(() => GameObject.Find(Announce + "/panel/imageTitle")!.GetComponent<UiImage>()!.SpriteName));
    }
}
