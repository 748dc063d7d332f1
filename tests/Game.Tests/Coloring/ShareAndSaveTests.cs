/*
 * Checks sharing and saving a finished picture, from the clear screen and from browse mode. A test
 * opens a game with chosen settings, clears the small picture, queues answers for the share sheet
 * through Script, clicks a button and then inspects the posted folder, the saved files, the alerts
 * and the ink total. Captures run over several frames, so the tests wait on conditions and not on
 * fixed steps. They also cover the lock after a share, the one-time reward, photo access that is
 * refused or unanswered, and captures that fail.
 */
using System.Text.RegularExpressions;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Image = Nurie.Engine.Graphics.Image;
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Rewards.Common.Dialog;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Coloring;

public sealed partial class ShareAndSaveTests : IDisposable
{
    const string ClearShare = "GameClearRoot/btnInsta";
    const string ClearSave = "GameClearRoot/btnCameraRoll";
    const string AlertClose = "CanvasNativeAlert/Canvas/AnimeRootGo/btnClose";
    const string RewardClose = "CanvasDialogGetRewardItem/AnimeRootGo/btnClose";
    const int ShareReward = 2;

    /// <summary>
    /// Games started by a test are collected here as soon as they exist, so Dispose releases them
    /// even if booting or a later assertion fails.
    /// </summary>
    readonly List<IDisposable> _owned = [];

    public void Dispose()
    {
        foreach (var owned in _owned) owned.Dispose();
    }

    /// <summary>
    /// Settings must be changed before the game is installed, which is why the change is passed in
    /// as a function. The order after that matters too: boot, wait for the catalog, then enter the
    /// picture and attach the stage to the running game.
    /// </summary>
    GameStage Open(Func<GameSettings, GameSettings>? change = null, string language = "Japanese")
    {
        var settings = HeadlessGame.SettingsFor(deviceLanguage: language);
        var game = HeadlessGame.Install(change?.Invoke(settings) ?? settings);
        _owned.Add(game);
        game.Boot();
        game.UntilCatalogLoaded();
        game.EnterGameScene(GameStage.SmallPicture);
        return GameStage.Attach(game, GameStage.SmallPicture);
    }

    static void Clear(GameStage stage)
    {
        stage.PaintSolution();
        // The clear screen's buttons arrive some frames after the last region is painted, so this
        // waits until the share button can be clicked.
        stage.Game.RunUntil(() => stage.Game.Exists(ClearShare));
    }

    // Leaves the cleared picture for stage select, opens it again and browses it.
    static void Browse(GameStage stage)
    {
        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.SelectStageRe2));
        stage.EnterGameScene();
        stage.Click("DialogResetInStageClear/panel/btnBrowse");
        stage.Game.RunUntil(() => stage.Game.Exists("BrowseModeRoot/btnInsta"));
        // Its buttons are wired in the frame after it shows.
        stage.Game.Step();
    }

    /// <summary>
    /// Answers are queued with Then before the share button is clicked: true posts, false cancels.
    /// Remaining counts the answers not yet used, which tells a test whether a share sheet was
    /// opened at all.
    /// </summary>
    static ShareSheetScript Script(GameStage stage) => stage.Game.Invoke(() => ((InWindowShareSheet)PhonePlatform.Current.ShareSheet).Script);

    /// <summary>
    /// Each share gets a folder of its own. The shares folder need not exist before the first post,
    /// so its absence counts as no posts. Ordinal sorting makes the order independent of the
    /// culture.
    /// </summary>
    static string[] Posts(HeadlessGame game)
    {
        var folder = Path.Combine(game.DataPath, InWindowShareSheet.SharesFolderName);
        return Directory.Exists(folder) ? [.. Directory.GetDirectories(folder).Order(StringComparer.Ordinal)] : [];
    }

    static string[] SavedPictures(GameStage stage)
    {
        // The folder is asked of the running gallery, so it follows a PicturesFolder changed
        // through the settings. A missing folder means nothing was saved.
        var folder = stage.Game.Invoke(() => ((PicturesFolderGallery)PhonePlatform.Current.PhotoGallery).Folder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }

    static int Ink(GameStage stage) => stage.Game.Invoke(() => stage.Data.GetTotalInkNumFunc());

    static int RewardDialogs(HeadlessGame game) => game.Invoke(() => GameObject.FindObjectsOfType<CanvasDialogGetRewardItem>().Count);

    static GameClearManager ClearManager(GameStage stage) => stage.Game.Invoke(() => GameObject.FindObjectOfType<GameClearManager>()!);

    /// <summary>
    /// This flag is stored per picture and marks its share reward as already given.
    /// </summary>
    static bool Paid(GameStage stage) => stage.Game.Invoke(() => stage.Data.GetIsInstagramCompleteQuestionFunc(stage.NurieNum));

    /// <summary>
    /// Groups of 8, 6 and 3 digits, then the picture number as group 1 and an optional numeric
    /// suffix. With nothing else allowed between the anchors, a picture's name cannot get into a
    /// file or folder name.
    /// </summary>
    [GeneratedRegex(@"^\d{8}-\d{6}-\d{3}-(\d+)(-\d+)?$")]
    private static partial Regex StampedName();

    [Fact]
    public void SharingAClearedPicturePostsItAndPaysTheRewardOnceWhateverItsName()
    {
        var stage = Open();
        int n = stage.NurieNum;
        Clear(stage);
        int ink = Ink(stage);
        Assert.Equal(("x" + ShareReward, true), stage.Game.Invoke(() =>
            (GameObject.Find("GameClearRoot/btnInsta/imageInstaReward/textRewardNum")!.GetComponent<Text>()!.Value, true)));
        Assert.False(stage.Game.Exists("GameClearRoot/btnShare"));
        // A server-supplied name that looks like a path must never become one.
        stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.CurrentNurieInfo!.NurieName = "../../x/y");
        // The label is read after the name was replaced, so the post text is expected to contain
        // the odd name while the folder name must not.
        string label = stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.GetTweetNurieName());
        float clearTime = stage.Game.Invoke(() => stage.Data.GetStageClearTimeFunc(n));

        Script(stage).Then(true);
        stage.Click(ClearShare);
        // The reward dialog comes at the end of the share, so the post, alert and ink can be read
        // once it is there.
        stage.Game.RunUntil(() => RewardDialogs(stage.Game) == 1);

        var post = Assert.Single(Posts(stage.Game));
        var name = StampedName().Match(Path.GetFileName(post));
        Assert.True(name.Success, post);
        Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), name.Groups[1].Value);
        Assert.Equal(label + "\n" + ShareText.ClearText(clearTime, "Japanese") + " #トブル #ハルブリン \nAndroid https://example.com/nurie/android\niOS https://example.com/nurie/ios",
                     File.ReadAllText(Path.Combine(post, "post.txt")));
        var image = Image.Decode(File.ReadAllBytes(Path.Combine(post, "image.jpg")));
        Assert.Equal((GameClearManager.ShareImageSidePixels, GameClearManager.ShareImageSidePixels), (image.Width, image.Height));
        // A JPEG begins with the bytes FF D8, so the content must match the file extension.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(Path.Combine(post, "image.jpg"))[..2]);
        Assert.Contains(new NativeAlertRequest("シェア", "投稿しました。", "OK"), stage.Game.Alerts);
        Assert.Equal(ink + ShareReward, Ink(stage));
        Assert.True(Paid(stage));
        Assert.False(stage.Game.Exists("GameClearRoot/btnInsta/imageInstaReward"));

        // Both pop in; the alert sits above the reward dialog.
        stage.Game.RunFor(1.1);
        // The alert is closed first because it covers the reward dialog's close button.
        stage.Game.Click(AlertClose);
        stage.Game.Step();
        stage.Game.Click(RewardClose);
        stage.Game.RunUntil(() => RewardDialogs(stage.Game) == 0);
        // The second share would be ignored while the lock from the first one still holds.
        stage.Game.RunFor(GameClearManager.ShareLockSeconds);
        Script(stage).Then(true);
        stage.Click(ClearShare);
        stage.Game.RunUntil(() => Posts(stage.Game).Length == 2);
        // A wrongly repeated reward could come after the post, so a further second passes before
        // ink and dialogs are checked.
        stage.Game.RunFor(1);
        Assert.Equal(ink + ShareReward, Ink(stage));
        Assert.Equal(0, RewardDialogs(stage.Game));
    }

    [Fact]
    public void ACancelledShareStillPaysOnceAndShowsNoAlert()
    {
        var stage = Open();
        Clear(stage);
        int ink = Ink(stage);
        // Cancelling leaves no post and no share alert, yet the reward is paid. The test waits for
        // the reward dialog, as there is no post to wait for.
        Script(stage).Then(false);
        stage.Click(ClearShare);
        stage.Game.RunUntil(() => RewardDialogs(stage.Game) == 1);

        Assert.Empty(Posts(stage.Game));
        Assert.DoesNotContain(stage.Game.Alerts, a => a.Title == "シェア");
        Assert.Equal(ink + ShareReward, Ink(stage));
        Assert.True(Paid(stage));
    }

    [Fact]
    public void AShareOutsideTheGameScenePaysNothing()
    {
        var game = HeadlessGame.Start();
        _owned.Add(game);
        game.UntilTitle();
        int ink = game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc());
        // No stage is attached at the title, so the answer is queued on the share sheet directly.
        game.Invoke(() => ((InWindowShareSheet)PhonePlatform.Current.ShareSheet).Script.Then(true));
        game.Invoke(() => TwitterManager.Instance!.TweetFunc("m", "h", new Image(8, 8)));
        game.RunUntil(() => Posts(game).Length == 1);
        // The post is already written here; the extra second gives a reward time to appear if one
        // were paid outside the game scene.
        game.RunFor(1);

        Assert.Equal(ink, game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc()));
        Assert.Equal(0, RewardDialogs(game));
        // The two texts passed in are joined by one space.
        Assert.Equal("m h", File.ReadAllText(Path.Combine(Posts(game)[0], "post.txt")));
    }

    [Fact]
    public void ASecondTapWithinTwoSecondsOfAShareDoesNothingAndSharingWorksAgainAfter()
    {
        var stage = Open();
        Clear(stage);
        // With the reward marked as paid, no reward dialog opens to cover the buttons that are
        // tapped again below.
        stage.Game.Invoke(() => stage.Data.SetIsInstagramCompleteQuestionFunc(stage.NurieNum, true));
        var script = Script(stage).Then(false).Then(false);
        stage.Click(ClearShare);
        // One answer used and the sheet gone means the first share has ended, so the lock is
        // measured from here.
        stage.Game.RunUntil(() => script.Remaining == 1 && !stage.Game.Exists("CanvasShareSheet"));
        double lockedAt = stage.Game.Host.ElapsedTime;
        // Both buttons are tried during the lock. The second answer must stay unused and no
        // picture may be saved, which shows that saving is covered by the same lock as sharing.
        stage.Click(ClearShare);
        stage.Click(ClearSave);
        stage.Game.RunFor(0.5);
        Assert.False(stage.Game.Exists("CanvasShareSheet"));
        Assert.Equal(1, script.Remaining);
        Assert.Empty(SavedPictures(stage));

        stage.Game.RunUntil(() => stage.Game.Invoke(() => ClearManager(stage).CanBtnTouch));
        // The tolerance allows for the frames between the end of the share and the reading of the
        // clock.
        Assert.InRange(stage.Game.Host.ElapsedTime - lockedAt, GameClearManager.ShareLockSeconds - 0.1, GameClearManager.ShareLockSeconds + 0.2);
        stage.Click(ClearShare);
        stage.Game.RunUntil(() => script.Remaining == 0);
    }

    /// <summary>
    /// The stored times are 59.99 for this clear and 125.7 for the best, and fractions are dropped:
    /// 59.99 gives 0 minutes 59 seconds, and 125.7 gives 2 minutes 5 seconds. Japanese pads the
    /// seconds to 05, English leaves them as 5.
    /// </summary>
    [Theory]
    [InlineData(false, "Japanese", "0分59秒でクリア！ ")]
    [InlineData(true, "Japanese", "2分05秒でクリア！ ")]
    [InlineData(true, "English", "clearTime 2:5 #Quenfold")]
    public void BrowseModeSharesTheBestTimeAndTheClearScreenThisClearsTime(bool browse, string language, string clearText)
    {
        var stage = Open(language: language);
        int n = stage.NurieNum;
        Clear(stage);
        if (browse)
        {
            Browse(stage);
            Assert.False(stage.Game.Exists("BrowseModeRoot/btnShare"));
            Assert.False(stage.Game.Exists("BrowseModeRoot/btnShare/imageTwitterReward"));
            Assert.Equal("x" + ShareReward, stage.Game.Invoke(() => GameObject.Find("BrowseModeRoot/btnInsta/imageInstagramReward/textRewardNum")!.GetComponent<Text>()!.Value));
        }
        // Both times are replaced after the screen is up and before the click, so the share must
        // read them at that moment. As they differ, the text shows which one was used.
        stage.Game.Invoke(() =>
        {
            stage.Data.SetStageClearTimeFunc(n, 59.99f);
            stage.Data.SetStageClearBestTimeFunc(n, 125.7f);
        });
        Script(stage).Then(true);
        stage.Click(browse ? "BrowseModeRoot/btnInsta" : ClearShare);
        stage.Game.RunUntil(() => Paid(stage));

        var text = File.ReadAllText(Path.Combine(Assert.Single(Posts(stage.Game)), "post.txt"));
        // The first line of the post is the picture's label, so the clear text starts the second.
        // The comparison stops at the expected length because hashtags may follow.
        Assert.Equal(clearText, text.Split('\n')[1][..clearText.Length]);
        // The share must return to the screen it began on: browse mode stays on, and the clear
        // screen shows again for a share begun there.
        Assert.Equal(browse, stage.Game.Invoke(() => stage.Manager.GetBrowseMode()));
        Assert.Equal(!browse, stage.Game.Exists("GameClearRoot"));
        if (browse) Assert.False(stage.Game.Exists("BrowseModeRoot/btnInsta/imageInstagramReward"));
    }

    [Fact]
    public void SavingWritesThePictureAsAPngEachTimeAndSaysSo()
    {
        var stage = Open();
        Clear(stage);
        stage.Click(ClearSave);
        stage.Game.RunUntil(() => stage.Game.Alerts.Count == 1);
        // The first alert is closed before saving again, so that it does not cover the button.
        stage.Game.Click(AlertClose);
        stage.Click(ClearSave);
        stage.Game.RunUntil(() => stage.Game.Alerts.Count == 2);

        Assert.All(stage.Game.Alerts, a => Assert.Equal(new NativeAlertRequest("画像保存", "保存しました。", "とじる"), a));
        var files = SavedPictures(stage);
        // Two files for two saves show that the second did not overwrite the first.
        Assert.Equal(2, files.Length);
        foreach (var file in files)
        {
            Assert.Matches(StampedName(), Path.GetFileNameWithoutExtension(file));
            // 0x89 is the first byte of the PNG signature. Decoding the file as well shows that it
            // was written in full and not just begun.
            Assert.Equal(0x89, File.ReadAllBytes(file)[0]);
            Assert.True(Image.DecodeFile(file).Width > 0);
        }
        Assert.True(stage.Game.Exists(ClearSave));
    }

    /// <summary>
    /// Refused access, or none answered within the wait limit, ends with no alert. The third case
    /// grants access and fails at writing, which the player is told about. The seconds for the
    /// unanswered case reach one past the limit.
    /// </summary>
    [Theory]
    [InlineData(PhotoAccessAnswer.Denied, 1.0, null)]
    [InlineData(PhotoAccessAnswer.Never, GameClearManager.AccessWaitSeconds + 1.0, null)]
    [InlineData(PhotoAccessAnswer.Granted, 1.0, "保存できませんでした。")]
    public void ARefusedOrUnansweredAccessSavesNothingSilentlyAndAnUnwritableFolderSaysSo(PhotoAccessAnswer access, double seconds, string? message)
    {
        // A file where the folder should be makes the pictures folder unwritable.
        var blocker = Path.GetTempFileName();
        try
        {
            // A message is expected in the unwritable case alone, so its presence also decides
            // whether the pictures folder is placed beneath the blocking file.
            var stage = Open(s => s with { PhotoAccess = access, PicturesFolder = message is null ? s.PicturesFolder : Path.Combine(blocker, "Nurie") });
            Clear(stage);
            // The point is worked out once, before the first tap, so the second tap needs no
            // lookup of a button that a running capture may have hidden. It stands for an
            // impatient double tap and must not lead to a second alert.
            var save = stage.Game.Invoke(() => ScreenPoints.Centre(GameObject.Find(ClearSave)!));
            stage.Game.Tap(save);
            stage.Game.Tap(save);
            stage.Game.RunFor(seconds);
            // Whatever the outcome, the buttons have to become usable again.
            stage.Game.RunUntil(() => stage.Game.Invoke(() => ClearManager(stage).CanBtnTouch));
            // The buttons come back before the picture's file write has ended, and its outcome is told after it.
            stage.Game.UntilSettled();

            if (message is null) Assert.Empty(stage.Game.Alerts);
            else Assert.Equal(new NativeAlertRequest("画像保存", message, "とじる"), Assert.Single(stage.Game.Alerts));
            Assert.Empty(SavedPictures(stage));
            Assert.True(stage.Game.Exists(ClearSave) && stage.Game.Exists(ClearShare));
        }
        finally
        {
            // The temporary file is removed even when an assertion above throws.
            File.Delete(blocker);
        }
    }

    [Fact]
    public void AShareWaitsForAnUnansweredAccessNoLongerThanItsLimit()
    {
        var stage = Open(s => s with { PhotoAccess = PhotoAccessAnswer.Never });
        Clear(stage);
        var script = Script(stage).Then(false);
        stage.Click(ClearShare);
        // One second before the limit the share sheet must not have used its answer, and the
        // buttons stay locked.
        stage.Game.RunFor(GameClearManager.AccessWaitSeconds - 1);
        Assert.Equal(1, script.Remaining);
        Assert.False(stage.Game.Invoke(() => ClearManager(stage).CanBtnTouch));
        // The limit then passes without an answer to the access request, and the share goes ahead
        // all the same. Three seconds cover the remaining second and the capture.
        stage.Game.RunUntil(() => script.Remaining == 0, timeOutSeconds: 3);
    }

    [Fact]
    public void BrowseModeTakesOneCaptureAtATimeAndKeepsItsButtonsOutOfTheImage()
    {
        var stage = Open();
        Clear(stage);
        Browse(stage);
        var script = Script(stage).Then(false);
        // Browse mode's buttons stay on screen during a capture: a save tapped meanwhile must not start another.
        stage.Click("BrowseModeRoot/btnInsta");
        stage.Click("BrowseModeRoot/btnCameraRoll");
        // The used answer proves that the share did run, so the empty folder below means the save
        // was ignored and not that both taps missed.
        stage.Game.RunUntil(() => script.Remaining == 0);
        stage.Game.RunFor(1);

        Assert.Empty(SavedPictures(stage));
        Assert.DoesNotContain(stage.Game.Alerts, a => a.Title == "画像保存");
        // The buttons are back and browse mode is still on, and the clear screen must not have
        // been brought up by the capture's end.
        Assert.True(stage.Game.Exists("BrowseModeRoot/btnCameraRoll") && stage.Game.Invoke(() => stage.Manager.GetBrowseMode()));
        Assert.False(stage.Game.Exists("GameClearRoot"));
    }

    /// <summary>
    /// Sharing and saving both start with the same capture, so a failure there has to be undone for
    /// either button.
    /// </summary>
    [Theory]
    [InlineData(ClearShare)]
    [InlineData(ClearSave)]
    public void AFailedCaptureUnlocksAndShowsTheButtonsAgain(string button)
    {
        var stage = Open();
        Clear(stage);
        // A folder where the clear image goes makes its write fail.
        Directory.CreateDirectory(Path.Combine(stage.Game.DataPath, "nurieClearImg" + stage.NurieNum + ".png"));
        // An answer is queued although none should be needed: it must still be there at the end,
        // which shows that a failed capture opens no share sheet.
        var script = Script(stage).Then(true);
        stage.Click(button);
        stage.Game.RunFor(1);

        Assert.True(stage.Game.Invoke(() => ClearManager(stage).CanBtnTouch));
        Assert.True(stage.Game.Exists(ClearShare) && stage.Game.Exists(ClearSave) && stage.Game.Exists("GameClearRoot/btnOK"));
        Assert.Equal(1, script.Remaining);
        Assert.Empty(SavedPictures(stage));
        // The failure is silent: it raises no alert, and the player just gets the buttons back.
        Assert.Empty(stage.Game.Alerts);
    }
}
