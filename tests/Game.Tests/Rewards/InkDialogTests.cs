/*
 * Drives the ink dialogs in a running game that starts on the title. The explanation is opened by
 * a tap on the ink counter or by the call made after a reward, while the item-received dialog is
 * built straight from its prefab and filled by InitFunc. Code that touches game objects goes
 * through Game.Invoke, and time moves only when a test steps or runs the game, so a test has to
 * let a dialog pop in before it clicks a button. Tests that leave an explanation open end with
 * CloseExplanation, which also proves that it can be closed.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using Nurie.Game.Rewards.Common.Dialog;
using Nurie.Game.Tests.Title;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Rewards;

/// <summary>The ink explanation from the counter, its offer of the tutorial, the reward text and the item-received dialog.</summary>
public sealed class InkDialogTests : IDisposable
{
    const string Explain = CanvasDialogInkExplain.ObjectName;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// game, which Dispose ends.
    /// </summary>
    readonly TitleStage _stage = TitleStage.Start();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Counts the components rather than looking up a name, so two explanations opened at once
    /// would show as 2.
    /// </summary>
    int OpenExplanations => _stage.Game.Invoke(() => GameObject.FindObjectsOfType<CanvasDialogInkExplain>().Count);

    [Theory]
    [InlineData(SceneName.TitleV2)]
    [InlineData(SceneName.SelectStageRe2)]
    [InlineData(SceneName.GameRe2)]
    [InlineData(SceneName.Tutorial)]
    public void ATapOnTheInkCounterOpensTheExplanationInEveryScene(SceneName currentScene)
    {
        // Only the recorded scene name changes. The title stays loaded, so its ink counter is
        // there to be tapped in every case.
        _stage.Game.Invoke(() => StatusManager.Instance!.CurrentSceneName = currentScene);
        try
        {
            _stage.Click("inkManager");
            Assert.Equal(1, OpenExplanations);
            Assert.True(_stage.Exists(Explain));
        }
        finally
        {
            // The name is put back even when an assertion fails, and before the explanation is
            // closed, so closing runs under the scene that is really loaded.
            _stage.Game.Invoke(() => StatusManager.Instance!.CurrentSceneName = SceneName.TitleV2);
            CloseExplanation();
        }
    }

    [Theory]
    [InlineData(SceneName.TitleV2, true)]
    [InlineData(SceneName.SelectStageRe2, true)]
    [InlineData(SceneName.GameRe2, false)]
    [InlineData(SceneName.Tutorial, false)]
    [InlineData(SceneName.None, false)]
    public void AfterTheFirstRewardTheExplanationOpensOnlyOnTheTitleAndStageSelect(SceneName currentScene, bool opens)
    {
        // Setting the name, making the call and restoring the name share one Invoke, so no frame
        // runs under the false name. The expected result therefore depends only on what the call
        // reads at once.
        _stage.Game.Invoke(() =>
        {
            StatusManager.Instance!.CurrentSceneName = currentScene;
            GameObject.Find("inkManager")!.GetComponent<BtnShowDialogInkExplain>()!.ShowDialogInkExplainFunc();
            StatusManager.Instance.CurrentSceneName = SceneName.TitleV2;
        });
        _stage.Game.Host.Step();
        Assert.Equal(opens ? 1 : 0, OpenExplanations);
        if (opens) CloseExplanation();
    }

    [Fact]
    public void YesOpensTheTutorialAndItsBackButtonReturnsToTheTitle()
    {
        _stage.Click("inkManager");
        // Lets the dialog pop in; its buttons cannot be hit before that.
        _stage.RunGameSeconds(1.1);

        _stage.Click("btnYes");
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.Tutorial));
        Assert.Empty(_stage.Game.Host.Errors);
        Assert.Equal(0, OpenExplanations);

        // Gives the newly loaded tutorial two frames before its back button is clicked.
        _stage.Game.Step(2);
        _stage.Click("header/btnBack");
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.TitleV2));
    }

    [Fact]
    public void NoPutsTheOfferAwayAndKeepsTheExplanation()
    {
        _stage.Click("inkManager");
        _stage.RunGameSeconds(1.1);

        _stage.Click("btnNo");

        // Only the offer goes away. The explanation around it must stay open, and the scene must
        // not change.
        Assert.False(_stage.Exists("TutorialSelect"));
        Assert.True(_stage.Exists(Explain));
        Assert.Equal(nameof(SceneName.TitleV2), _stage.Scene);
        CloseExplanation();
        Assert.Equal(0, OpenExplanations);
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("English")]
    public void TheExplanationSpeaksTheGamesLanguage(string language)
    {
        // Set before the tap, so that the dialog finds the language when it opens.
        _stage.Game.Invoke(() => StatusManager.LanguageStr = language);
        _stage.Click("inkManager");
        _stage.Game.Host.Step();

        // Collects the images, the text and its position in one Invoke. The images are kept as
        // live objects, so their sprites are read later, while text and position are values from
        // this moment.
        var (yes, no, text, position) = _stage.Game.Invoke(() =>
        {
            var dialog = GameObject.Find(Explain)!;
            var explain = dialog.FindChild("Canvas/AnimeRootGo/textRoot/txtExplainCacheClear")!;
            return (dialog.FindChild("Canvas/AnimeRootGo/TutorialSelect/btnYes")!.GetComponent<UiImage>()!,
                    dialog.FindChild("Canvas/AnimeRootGo/TutorialSelect/btnNo")!.GetComponent<UiImage>()!,
                    explain.GetComponent<Text>()!.Value, explain.Transform.LocalPosition);
        });
        // Loaded by the same resource names the dialog uses; Assert.Same compares references, so
        // it relies on Load handing out one shared sprite for each name.
        var englishYes = _stage.Game.Invoke(() => EngineResources.Load<Sprite>(InkDialogTexts.BtnTutorialEnglishResource)!);
        var englishNo = _stage.Game.Invoke(() => EngineResources.Load<Sprite>(InkDialogTexts.BtnNoEnglishResource)!);
        if (language == "English")
        {
            Assert.Same(englishYes, _stage.Game.Invoke(() => yes.Sprite));
            Assert.Same(englishNo, _stage.Game.Invoke(() => no.Sprite));
            // English swaps more than the sprite: the button takes the new picture's native size,
            // and the text moves to y = -100.
            Assert.Equal(englishYes.NativeSize, _stage.Game.Invoke(() => yes.RectTransform.SizeDelta));
            Assert.Equal(InkDialogTexts.ExplainCacheClearEnglish, text);
            Assert.Equal(new Vector3(0, -100, 0), position);
        }
        else
        {
            Assert.NotSame(englishYes, _stage.Game.Invoke(() => yes.Sprite));
            Assert.NotSame(englishNo, _stage.Game.Invoke(() => no.Sprite));
            // Japanese is the layout's own language, so the expected text comes from the layout
            // and not from InkDialogTexts.
            Assert.Equal(Nurie.Game.Resources.Prefabs.CanvasDialogInkExplainLayout.ExplainJapanese, text);
        }
        CloseExplanation();
    }

    [Fact]
    public void TheRewardTextTellsTheInkAVideoBrings()
    {
        var text = _stage.Game.Invoke(() =>
        {
            var go = new GameObject("textRewardExplainInkNum", isUi: true);
            var t = go.AddComponent<Text>();
            go.AddComponent<TextRewardExplainInkNum>();
            return t;
        });
        // The component fills in its text when the game steps, not when it is added.
        _stage.Game.Host.Step();
        Assert.Equal("虹色バケツを３つゲットできます", _stage.Game.Invoke(() => text.Value));
        _stage.Game.Invoke(() => EngineObject.Destroy(text.GameObject));
    }

    [Fact]
    public void TheItemReceivedDialogShowsTheCountAndItsEffectAMomentAfterItStartsAndAfterEachInit()
    {
        var dialog = _stage.Game.Invoke(() => EngineResources.Instantiate(CanvasDialogGetRewardItem.ResourcePath).GetComponent<CanvasDialogGetRewardItem>()!);
        // InitFunc runs before the dialog's first step, the order a caller gets when it creates
        // and fills the dialog in one go.
        _stage.Game.Invoke(() => dialog.InitFunc("ink", 2));
        _stage.Game.Host.Step();
        var particle = _stage.Game.Invoke(() => dialog.GameObject.FindChild("AnimeRootGo/particle")!);
        var animeRoot = particle.Parent!;

        Assert.Equal("2つ Get!", _stage.Game.Invoke(() => dialog.GameObject.FindChild("AnimeRootGo/textResult")!.GetComponent<Text>()!.Value));
        // The kind "ink" is turned into the item's display name, while the count is kept as given.
        Assert.Equal((2, "虹色リンゴ"), _stage.Game.Invoke(() => (dialog.ItemNum, dialog.ItemName)));
        // The dialog starts at scale 0 and has grown to 1 by the later check.
        Assert.Equal(0f, _stage.Game.Invoke(() => animeRoot.Transform.LocalScale.X), 3);

        // Brackets the effect's start: still off at 1.35 s, on by 1.35 + 0.25 = 1.6 s.
        _stage.RunGameSeconds(1.35);
        Assert.False(_stage.Game.Invoke(() => particle.ActiveSelf));
        _stage.RunGameSeconds(0.25);
        Assert.True(_stage.Game.Invoke(() => particle.ActiveSelf));
        Assert.Equal(1f, _stage.Game.Invoke(() => animeRoot.Transform.LocalScale.X), 3);

        // A second InitFunc on the open dialog switches the effect off at once and starts the wait
        // again, so the same two times hold from here.
        _stage.Game.Invoke(() => dialog.InitFunc("ink", 5));
        Assert.False(_stage.Game.Invoke(() => particle.ActiveSelf));
        Assert.Equal("5つ Get!", _stage.Game.Invoke(() => dialog.GameObject.FindChild("AnimeRootGo/textResult")!.GetComponent<Text>()!.Value));
        _stage.RunGameSeconds(1.35);
        Assert.False(_stage.Game.Invoke(() => particle.ActiveSelf));
        _stage.RunGameSeconds(0.25);
        Assert.True(_stage.Game.Invoke(() => particle.ActiveSelf));
    }

    [Fact]
    public void ClosingTheItemReceivedDialogRefreshesTheCountersAndRemovesTheWholeDialog()
    {
        var counter = _stage.Game.Invoke(() => GameObject.Find("inkManager/inkText")!.GetComponent<Text>()!);
        // The counter fills in some frames after the scene loads. Without this wait it might not
        // yet show the total that is compared below.
        _stage.Game.RunUntil(() => counter.Value == InkManager.FormatInkNum(DataManager.Instance!.GetTotalInkNumFunc()));
        var before = _stage.Game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc());
        _stage.Game.Invoke(() => EngineResources.Instantiate(CanvasDialogGetRewardItem.ResourcePath).GetComponent<CanvasDialogGetRewardItem>()!.InitFunc("ink", 2));
        // Time for the pop-in, as the close button is clicked further down.
        _stage.RunGameSeconds(1.1);
        // The share reward adds the ink straight to the save; the counter follows when the dialog closes.
        _stage.Game.Invoke(() => DataManager.Instance!.AddTotalInkNumFunc(2));
        Assert.Equal(InkManager.FormatInkNum(before), _stage.Game.Invoke(() => counter.Value));

        _stage.Click("CanvasDialogGetRewardItem/AnimeRootGo/btnClose");
        // One step lets the removal finish before the dialog is looked for.
        _stage.Game.Host.Step();

        Assert.Equal(InkManager.FormatInkNum(before + 2), _stage.Game.Invoke(() => counter.Value));
        Assert.False(_stage.Exists("CanvasDialogGetRewardItem"));
        // Searching by component as well as by name shows that the root went too, not just the
        // part that was visible.
        Assert.Empty(_stage.Game.Invoke(() => GameObject.FindObjectsOfType<CanvasDialogGetRewardItem>()));
    }

    // Each explanation pops in before its close button can be hit.
    void CloseExplanation()
    {
        // Closes the explanations one at a time, each lowering the count by exactly one. With none
        // open the loop does nothing, so the call is harmless after a failed tap.
        for (int open = OpenExplanations; open > 0; open--)
        {
            _stage.RunGameSeconds(1.0);
            _stage.Click(Explain + "/Canvas/AnimeRootGo/btnClose");
            _stage.Game.Host.Step();
            Assert.Equal(open - 1, OpenExplanations);
        }
    }
}
