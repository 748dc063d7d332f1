/*
 * Drives the stage-select hub in a headless game: the clear-time dialog after a finished picture,
 * the ink shortage notice, the cleared count and the gallery tabs. HubStage.Start registers a
 * small stage-select scene, which a test enters directly with Enter, or by way of the game scene
 * with ReturnFromGame. A clear has to be handed over before ReturnFromGame, because the hub picks
 * it up as it starts. The first test plays a picture through GameStage instead and takes from
 * HubStage just the scene. Engine objects are mostly read inside Game.Invoke, after enough frames
 * have run.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Particles;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Rewards;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Foundation.Dialogs;
using Nurie.Game.Tests.Coloring;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Tests.StageSelect;

public sealed class StageSelectHubSceneTests
{
    private const string Dialog = "DialogStageClearTime";
    private const string Shortage = "DialogShortageInkNum";

    [Fact]
    public void AClearPlayedByPointerEventsComesBackAsTheClearEffectWithItsTimeAndNoBest()
    {
        using var stage = GameStage.Open();
        // Registered before OK is pressed, since that press changes to stage select and builds the
        // scene registered at that moment.
        HubStage.Use(stage.Game);
        int n = stage.NurieNum;
        // Lets play time pass, so that the clear time has a known lower bound of 1.2 seconds to
        // check below.
        stage.RunGameSeconds(1.2);
        stage.PaintSolution();
        stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        stage.Click("GameClearRoot/btnOK");
        stage.Game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });

        float clearTime = stage.Game.Invoke(() => stage.Data.GetStageClearTimeFunc(n));
        Assert.True(clearTime >= 1.2f);
        Assert.True(stage.Game.Invoke(() => GameObject.Find(Dialog) is { ActiveInHierarchy: true }));
        Assert.Equal(ClearTimeRule.FormatClearTime(clearTime), Text(stage.Game.Invoke(() => GameObject.Find(Dialog + "/dialog/textClearTime")!)));
        // There is no earlier clear to compare with, so the best time shows dashes and the dialog
        // invites to a challenge instead of announcing a record.
        Assert.Equal("--:--:--", Text(stage.Game.Invoke(() => GameObject.Find(Dialog + "/dialog/textBestTime")!)));
        Assert.True(stage.Game.Invoke(() => GameObject.Find(Dialog + "/dialog/txtImgLetsChallenge") is not null && GameObject.Find(Dialog + "/dialog/txtImgNewRecord") is null));
        Assert.True(stage.Game.Invoke(() => GameObject.Find("GameClearParticleRoot/StarsBlue")!.GetComponent<ParticleSystem>()!.IsPlaying));
        // The hub has used up the flag that requests the clear effect; left set, it would ask for
        // the effect again on a later visit.
        Assert.Equal(0, stage.Game.Invoke(() => stage.Data.GetIsPlayClearEffectFunc(n)));

        // The first clear of a picture leads to the colour-edit announcement.
        stage.Game.RunUntil(() => GameObject.Find(Dialog + "/dialog")!.Transform.LocalScale.X >= 1f);
        var close = stage.Game.Invoke(() => GameObject.Find(Dialog + "/dialog/btnClose")!);
        // Taken once the dialog has reached full scale, because the button's place on screen
        // shifts while the dialog grows. The button's local origin goes to world space and then to
        // the screen point that Tap expects.
        var point = stage.Game.Invoke(() => RectTransformUtility.WorldToScreenPoint(Camera(), close.Transform.TransformPoint(System.Numerics.Vector3.Zero)));
        stage.Tap(point);
        // Closing the dialog removes it and brings up the announcement, which is counted as shown
        // once.
        Assert.True(stage.Game.Invoke(() => GameObject.Find("DialogUnlcokColorEditAnnounce") is not null && GameObject.Find(Dialog) is null));
        Assert.Equal(1, stage.Game.Invoke(() => stage.Data.GetDspColorEditModeAnnounceCntFunc()));

        static string Text(GameObject go) => go.GetComponent<Text>()!.Value;
        static Camera Camera() => GameObject.Find("Main Camera")!.GetComponent<Camera>()!;
    }

    [Fact]
    public void TheShortageNoticeFollowsTheLanguageEachTimeItIsShown()
    {
        using var stage = HubStage.Start();
        stage.Enter();
        var hub = stage.Hub!;
        var englishSprite = stage.Game.Invoke(() => EngineResources.Load<Sprite>(InkDialogTexts.ShortageExplainEnglishResource)!.Name);
        string? japaneseSprite = null;

        // Japanese comes back after English to show that the notice is set anew at each showing,
        // not just when it is first made. Chinese stands for a language without its own version,
        // which takes the English image and label.
        foreach (var (language, english) in new[] { ("Japanese", false), ("English", true), ("Japanese", false), ("Chinese", true) })
        {
            stage.Game.Invoke(() => StatusManager.LanguageStr = language);
            stage.Game.Invoke(() => hub.ShowDialogShortageInkFunc());
            stage.Game.Host.Step();
            Assert.True(stage.IsShown(Shortage));
            var shown = stage.SpriteOf(Shortage + "/panel/imageExplain");
            if (english) Assert.Equal(englishSprite, shown);
            else
            {
                Assert.NotEqual(englishSprite, shown);
                // The first Japanese pass records the sprite's name and the later one must match
                // it, so the test does not depend on what the name is.
                japaneseSprite ??= shown;
                Assert.Equal(japaneseSprite, shown);
            }
            Assert.Equal(english ? "Close" : "とじる", stage.TextOf(Shortage + "/panel/btnClose/Label"));
            var (size, native) = stage.Game.Invoke(() =>
            {
                var image = GameObject.Find(Shortage + "/panel/imageExplain")!.GetComponent<Nurie.Engine.UI.Image>()!;
                return (image.RectTransform.SizeDelta, image.Sprite!.NativeSize);
            });
            // The image must be resized along with its sprite, or one language's picture would be
            // stretched to the other's size.
            Assert.Equal(native, size);

            // Each round has to start from a hidden notice, otherwise the next IsShown check would
            // prove nothing.
            stage.Click(Shortage + "/panel/btnClose");
            Assert.False(stage.IsShown(Shortage));
        }
    }

    [Fact]
    public void InEnglishTheClearTimeDialogTakesTheEnglishImagesAtTheirOwnSize()
    {
        using var stage = HubStage.Start();
        // The language is set before the scene change, so it is already in force when the hub sets
        // up its dialog.
        stage.Game.Invoke(() => StatusManager.LanguageStr = "English");
        stage.HandOverClear(GameStage.SmallPicture.NurieNum, 29.9f, 30f);
        stage.ReturnFromGame();
        stage.Game.Host.Step();

        foreach (var (path, resource) in new[]
        {
            ("dialog/txtThisTime", DialogClearTimeLocalization.TxtThisTimeResource),
            ("dialog/txtBestTime", DialogClearTimeLocalization.TxtBestTimeResource),
            ("dialog/txtImgLetsChallenge", DialogClearTimeLocalization.TxtMoreChallengeResource),
            ("dialog/txtImgNewRecord", DialogClearTimeLocalization.TxtNewRecordResource),
            ("dialog/btnClose", DialogClearTimeLocalization.BtnCloseResource),
        })
        {
            var (sprite, size, native) = stage.Game.Invoke(() =>
            {
                // Looked up from the dialog rather than by a full path, because the list holds
                // both the challenge and the new-record image, which are alternatives for a single
                // clear.
                var image = GameObject.Find(Dialog)!.FindChild(path)!.GetComponent<Nurie.Engine.UI.Image>()!;
                return (image.Sprite, image.RectTransform.SizeDelta, image.Sprite!.NativeSize);
            });
            // Requires the very same Sprite object, so loading a resource twice has to give one
            // instance.
            Assert.Same(stage.Game.Invoke(() => EngineResources.Load<Sprite>(resource)), sprite);
            Assert.Equal(native, size);
        }
    }

    // Galleries that the release filter thinned out: numbers and list positions disagree, and the sizes differ.
    [Theory]
    [InlineData(2, "1/10")]
    [InlineData(5, "3/12")]
    public void TheClearedCountIsOfTheGalleryOfTheSelectedNumberOverItsRealSize(int galleryNum, string expected)
    {
        using var stage = HubStage.Start();
        stage.Enter();
        var hub = stage.Hub!;
        var text = stage.Game.Invoke(() =>
        {
            var galleries = GalleryManagerV2.Instance!;
            galleries.SelectStageClass = new StageClass
            {
                StageType = "normal",
                GalleryList = [Gallery(2, 101, 10), Gallery(5, 201, 12)],
            };
            galleries.SelectGalleryNum = galleryNum;
            // Gallery 2 holds 101 to 110, of which 101 is cleared: 1/10. Gallery 5 holds 201 to
            // 212, with 201, 205 and 212 cleared: 3/12. The clears of the other gallery must not
            // count, and the total is the list's length rather than a fixed ten.
            int[] clearedNums = [101, 201, 205, 212];
            foreach (int cleared in clearedNums) DataManager.Instance!.SetIsStageClearFunc(cleared, 1);
            return hub.GetClearNurieNumInGalleryFunc();
        });
        Assert.Equal(expected, text);
    }

    [Fact]
    public void AGalleryNumberThatNamesNoGalleryIsAnErrorForTheCaller()
    {
        using var stage = HubStage.Start();
        stage.Enter();
        var hub = stage.Hub!;
        stage.Game.Invoke(() =>
        {
            var galleries = GalleryManagerV2.Instance!;
            galleries.SelectStageClass = new StageClass { StageType = "normal", GalleryList = [Gallery(2, 101, 10)] };
            // Gallery 2 is the single entry, so number 1 matches nothing and the method throws
            // instead of returning a count.
            galleries.SelectGalleryNum = 1;
            // Caught inside the Invoke, where it is thrown, so the exact exception type is checked
            // on the spot.
            Assert.Throws<InvalidOperationException>(() => hub.GetClearNurieNumInGalleryFunc());
        });
    }

    [JapaneseFontFact]
    public async Task TheDialogDrawsItsPanelOverTheDimmedScreenWithTheTimeInDarkGlyphs()
    {
        using var stage = HubStage.Start();
        stage.HandOverClear(GameStage.SmallPicture.NurieNum, 42.8f, 0f);
        stage.ReturnFromGame();
        // Until the particles have faded, so that only the dialog is drawn.
        stage.RunGameSeconds(4);
        var (time, panelEdge) = stage.Game.Invoke(() =>
        {
            var camera = GameObject.Find("Main Camera")!.GetComponent<Camera>()!;
            var text = GameObject.Find(Dialog + "/dialog/textClearTime")!;
            var centre = RectTransformUtility.WorldToScreenPoint(camera, text.Transform.TransformPoint(System.Numerics.Vector3.Zero));
            // A point 250 units left of the time's centre lies on the panel but clear of the
            // digits, so it gives the plain panel colour.
            var edge = RectTransformUtility.WorldToScreenPoint(camera, text.Transform.TransformPoint(new System.Numerics.Vector3(-250, 0, 0)));
            return (centre, edge);
        });

        // The capture is requested first, then a frame is run to supply its picture, and the task
        // is awaited last.
        var capture = stage.Game.Invoke(() => Nurie.Engine.Rendering.ScreenCapture.CaptureAsync());
        stage.Game.Host.Step();
        var frame = await capture;

        Assert.Equal(new Color32(255, 252, 247, 255), frame.GetPixelLowerLeft((int)panelEdge.X, (int)panelEdge.Y));
        // The corner lies outside the panel. The scene's background has a red value of 253, so a
        // value from 100 to 180 shows that the screen behind the dialog is darkened.
        var dimmed = frame.GetPixelLowerLeft(5, 5);
        Assert.InRange((int)dimmed.R, 100, 180);
        // Finds the darkest pixel on a row of 240 through the middle of the time. The panel's
        // channels add up to 255 + 252 + 247 = 754, so a sum below 300 can only come from
        // something dark drawn on it.
        var ink = Enumerable.Range(-120, 240).Select(dx => frame.GetPixelLowerLeft((int)time.X + dx, (int)time.Y)).Min(c => c.R + c.G + c.B);
        Assert.True(ink < 300, "the clear time is drawn in dark glyphs on the panel");
    }

    [Fact]
    public void AGalleryTabMovesTheSelectionFrameOntoItAndChangesTheLevel()
    {
        using var stage = HubStage.Start();
        stage.Enter();
        var hub = stage.Hub!;
        // The tab is placed 200 units to the side, so the selection frame, left where it was
        // created, has a way to travel.
        stage.Game.Invoke(() =>
        {
            var canvas = GameObject.Find("SelectStageCanvas")!;
            var waku = new GameObject(BtnGameLevel.SelectWakuName, isUi: true);
            waku.SetParent(canvas, worldPositionStays: false);
            waku.RectTransform!.SizeDelta = new System.Numerics.Vector2(120, 80);
            var tab = new GameObject("btnGameLevel7", isUi: true);
            tab.SetParent(canvas, worldPositionStays: false);
            tab.RectTransform!.SizeDelta = new System.Numerics.Vector2(120, 80);
            tab.RectTransform.AnchoredPosition = new System.Numerics.Vector2(200, -300);
            tab.AddComponent<Nurie.Engine.UI.Image>();
            tab.AddComponent<BtnGameLevel>(b => { b.GameLevel = 7; b.StageSelectManager = hub; });
            // The list is set scrolling so that the zero velocity checked at the end shows that
            // choosing a tab stops it.
            GameObject.Find("ScrollViewNurie")!.GetComponent<ScrollRect>()!.Velocity = new System.Numerics.Vector2(0, 900);
        });
        stage.Game.Host.Step();

        stage.Click("btnGameLevel7");
        // Runs a little past the length of the move, so that the frame has arrived when its
        // position is compared.
        stage.RunGameSeconds(BtnGameLevel.MoveSeconds + 0.1);

        var (wakuX, tabX) = stage.Game.Invoke(() => (GameObject.Find(BtnGameLevel.SelectWakuName)!.Transform.Position.X, GameObject.Find("btnGameLevel7")!.Transform.Position.X));
        Assert.Equal(tabX, wakuX, 3);
        Assert.Equal(7, hub.GalleryLevel);
        // The chosen level is also saved as the last gallery, under the key for normal galleries.
        Assert.Equal(7, stage.Game.Invoke(() => stage.Data.GetLastPlayGalleryNum("normalGallery")));
        Assert.Equal(System.Numerics.Vector2.Zero, stage.Game.Invoke(() => GameObject.Find("ScrollViewNurie")!.GetComponent<ScrollRect>()!.Velocity));
    }

    /// <summary>
    /// Number and size are free, so a gallery's number need match neither its place in the list nor
    /// a size of ten.
    /// </summary>
    private static GalleryClass Gallery(int galleryNum, int firstNurieNum, int size) => new()
    {
        GalleryNum = galleryNum,
        DspGalleryNum = galleryNum,
        GalleryType = "normal",
        NurieInfoList = [.. Enumerable.Range(firstNurieNum, size).Select(n => new NurieInfoClass { NurieNum = n, GalleryNum = galleryNum })],
    };
}
