/*
 * Covers what happens when a picture cannot be opened normally: its content is missing, or its
 * save files are damaged. Missing content keeps the loading cover up until a timeout dialog
 * appears. For damaged saves, the tests paint something, leave for stage select, spoil files
 * through the save store and enter again, expecting either the broken-file dialog or a silent
 * recovery. Every test starts its own game, because the damage must not reach another test.
 */
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.Storage;
using Nurie.Engine.Timing;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class LoadingAndBrokenSaveTests
{
    const int MissingNurieNum = 9999;

    /// <summary>
    /// A real picture with only its number changed, so the scene can be entered as usual and just
    /// the content lookup fails.
    /// </summary>
    static ManifestPicture Missing => GameStage.SmallPicture with { NurieNum = MissingNurieNum };

    [Fact]
    public void MissingContentReportsTheLoadErrorAfterTwelveSecondsOfGameTimeAndItsCloseGoesToStageSelect()
    {
        // Waiting for a playable scene would not end here, since the content never arrives.
        using var stage = GameStage.Open(Missing, waitPlayable: false);
        var start = stage.Game.Host.ElapsedTime;
        stage.Game.RunUntil(() => GameObject.Find("CanvasDialogCommon") is not null);
        var waited = stage.Game.Host.ElapsedTime - start;
        // Allows half a second either way, because the clock is read only after the scene has been
        // entered, not at the moment loading begins.
        Assert.InRange(waited, NurieNowLoadingManager.LoadTimeOutSeconds - 0.5, NurieNowLoadingManager.LoadTimeOutSeconds + 0.5);
        Assert.Equal("load error nurie" + MissingNurieNum,
            stage.Game.Invoke(() => GameObject.FindObjectOfType<CanvasDialogCommon>()!.Request!.Message));
        Assert.True(stage.Game.Invoke(() => GameObject.Find("NurieNowLoading") is not null));
        stage.RunGameSeconds(1.5);
        stage.Click("CanvasDialogCommon/Canvas/AnimeRootGo/btnClose");
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.SelectStageRe2));
    }

    [Fact]
    public void TheCoverSitsOnThePictureAreasBottomAndTakesTapsMeantForTheButtonsUnderIt()
    {
        using var stage = GameStage.Open(Missing, waitPlayable: false);
        stage.RunGameSeconds(0.5);
        // Casts a ray at the centre of btnUndo. The hit must be the cover, which shows that a tap
        // there would not reach the button.
        var (parent, local, hit) = stage.Game.Invoke(() =>
        {
            var cover = GameObject.Find("NurieNowLoading")!;
            var undo = GameObject.Find("btnUndo")!;
            var hit = EventSystem.Current.Raycast(ScreenPoints.Centre(undo));
            return (cover.Parent!.Name, cover.Transform.LocalPosition, hit?.GameObject.Name);
        });
        Assert.Equal(("RT_TargetAreaBottom", System.Numerics.Vector3.Zero, "NurieNowLoading"), (parent, local, hit));
    }

    [Fact]
    public void WithTimeStoppedTheLoadErrorNeverComes()
    {
        using var stage = GameStage.Open(Missing, waitPlayable: false);
        stage.Game.Invoke(() => Time.TimeScale = 0f);
        // Game time stands still, so the wait is measured on the unscaled clock. Thirty seconds is
        // well past the load timeout, so a timeout counted in real time would have shown its
        // dialog by then.
        var end = stage.Game.Host.Invoke(() => Time.UnscaledElapsedTime) + 30;
        stage.Game.RunUntil(() => Time.UnscaledElapsedTime > end);
        Assert.True(stage.Game.Invoke(() => GameObject.Find("CanvasDialogCommon") is null));
        Assert.True(stage.Game.Invoke(() => GameObject.Find("NurieNowLoading") is not null));
    }

    /// <summary>
    /// Each entry pairs a label with an action that spoils the save, given the store, the picture
    /// number and its region count. The actions run while stage select is open, after two regions
    /// were painted.
    /// </summary>
    public static TheoryData<string, Action<SaveStore, int, int>> DamagedSaves => new()
    {
        { "colour numbers one short", (store, n, regions) => store.Save(SaveKeys.ColorNumFile(n), SaveKeys.ColorNumTag, new int[regions - 1]) },
        { "a colour number out of range", (store, n, regions) => store.Save(SaveKeys.ColorNumFile(n), SaveKeys.ColorNumTag, Enumerable.Repeat(4, regions).ToArray()) },
        { "an unreadable colour file and no good generation", (store, n, regions) => SpoilEveryGeneration(store, SaveKeys.ColorNumFile(n)) },
        { "colour numbers of another kind", (store, n, regions) => { store.Save(SaveKeys.ColorNumFile(n), SaveKeys.ColorNumTag, "0,1,2"); store.Flush(); File.Delete(store.PathOf(SaveKeys.ColorNumFile(n)) + ".prev~"); } },
        // Files that only the clear and its OK read: damaged, they must stop the picture before play, not at the clear.
        { "an unreadable best time", (store, n, regions) => Spoil(store, SaveKeys.PerPicture("StageClearBestTime_", n) + ".es") },
        { "an unreadable colour-edit flag", (store, n, regions) => Spoil(store, SaveKeys.PerPicture("isDspColorEditNurie", n)) },
        { "a clear string of the wrong length", (store, n, regions) =>
            {
                // The clear flag goes first, so the picture counts as cleared and its clear string
                // matters when it is opened.
                DataManager.Instance!.SetIsStageClearFunc(n, 1);
                DataManager.Instance!.SetStageClearBlockPartsColorFunc(n, "0,1");
            } },
    };

    /// <summary>
    /// Flushing first keeps a queued write from landing later and repairing the damage. Both the
    /// current file and its ".prev~" copy are overwritten, because one good generation would be
    /// enough to recover from.
    /// </summary>
    static void SpoilEveryGeneration(SaveStore store, string key)
    {
        store.Flush();
        File.WriteAllText(store.PathOf(key), "not a save file");
        File.WriteAllText(store.PathOf(key) + ".prev~", "not a save file");
    }

    static void Spoil(SaveStore store, string key)
    {
        store.Flush();
        // The file may not have been written yet, so its folder may be missing too.
        Directory.CreateDirectory(Path.GetDirectoryName(store.PathOf(key))!);
        File.WriteAllText(store.PathOf(key), "not a save file");
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void ADamagedSaveOpensTheBrokenFileDialogWhoseDeleteStartsThePictureAfresh(string damage, Action<SaveStore, int, int> spoil)
    {
        using var stage = GameStage.Open(GameStage.SmallPictureNotFirst);
        int n = stage.NurieNum;
        // Gives the delete something to remove: without paint, finding every region at -1
        // afterwards would prove nothing.
        stage.PaintSolution(2);
        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.SelectStageRe2));
        stage.Game.Invoke(() => spoil(DataManager.Instance!.Files.Store, n, stage.Picture.RegionCount));

        stage.EnterGameScene(waitPlayable: false);
        stage.Game.RunUntil(() => GameObject.Find("CanvasDialogNurieStatusFileBroken") is not null);
        // The load error dialog must not appear in place of the broken-file one. The label names
        // the failing case.
        Assert.True(stage.Game.Invoke(() => GameObject.Find("CanvasDialogCommon") is null), damage);
        Assert.False(stage.Game.Invoke(() => NurieManager.IsCanTouchBlockParts));
        stage.RunGameSeconds(1.5);
        stage.Click("CanvasDialogNurieStatusFileBroken/Canvas/AnimeRootGo/btnDelete");
        // Waits for both a manager that has finished initialising and the dialog's removal. The
        // pattern also copes with moments when no manager exists.
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("CanvasDialogNurieStatusFileBroken") is null);
        Assert.Equal(n, stage.Game.Invoke(() => stage.Manager.NurieNum));
        Assert.All(stage.ColorNums(), c => Assert.Equal(-1, c));
        // Matters most for the clear-string case, which had set this flag to 1.
        Assert.Equal(0, stage.Game.Invoke(() => DataManager.Instance!.GetIsStageClearFunc(n)));
    }

    [Fact]
    public void ADamagedColourFileComesBackFromItsLastGoodGenerationWithoutADialog()
    {
        using var stage = GameStage.Open(GameStage.SmallPictureNotFirst);
        int n = stage.NurieNum;
        stage.PaintSolution(1);
        // Each tap its own generation: queued back to back, the writer would coalesce them into one.
        stage.Game.FlushSaves();
        stage.SelectPalette(stage.Picture.Solution[1]);
        stage.Tap(1);
        var before = stage.ColorNums();
        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.SelectStageRe2));
        // Cuts the last byte off the current file and leaves the previous generation alone. That
        // one was saved after the first tap, so it knows region 0 but not region 1.
        var generations = stage.Game.Invoke(() =>
        {
            var path = DataManager.Instance!.Files.Store.PathOf(SaveKeys.ColorNumFile(n));
            var previous = File.ReadAllBytes(path + ".prev~");
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1]);
            return previous.Length;
        });
        Assert.True(generations > 0);

        stage.EnterGameScene();
        Assert.False(stage.Game.Exists("CanvasDialogNurieStatusFileBroken"));
        // Region 0 keeps its colour and region 1 is back to -1: exactly one tap is lost. Painting
        // region 1 again then has to work as usual.
        Assert.Equal(before[..1], stage.ColorNums()[..1]);
        Assert.Equal(-1, stage.ColorNums()[1]);
        stage.SelectPalette(stage.Picture.Solution[1]);
        stage.Tap(1);
        Assert.Equal(before[..2], stage.ColorNums()[..2]);
    }

    [Fact]
    public void ADamagedConversionMarkerHealsAtItsNextSaveAndThePictureOpensAndPlays()
    {
        // Starts the game by hand, since the marker has to be damaged after the catalog loads but
        // before the picture is first opened. Attach then takes over the game, and disposing the
        // stage disposes it.
        var game = HeadlessGame.Start();
        game.UntilCatalogLoaded();
        var picture = GameStage.SmallPictureNotFirst;
        // The one marker file of every picture, damaged.
        game.Invoke(() => File.WriteAllText(DataManager.Instance!.Files.Store.PathOf(SaveKeys.ConversionMarkerFile), "not a save file"));

        game.EnterGameScene(picture);
        using var stage = GameStage.Attach(game, picture);
        Assert.False(stage.Game.Exists("CanvasDialogNurieStatusFileBroken"));
        stage.SelectPalette(picture.Solution[0]);
        stage.Tap(0);
        Assert.Equal(picture.Solution[0], stage.ColorNums()[0]);
        // Loading succeeds again, so the damaged file was replaced by a readable one holding this
        // picture's mark.
        Assert.True(stage.Game.Invoke(() => DataManager.Instance!.Files.Store.Load<bool>(SaveKeys.ConversionMarkerFile, SaveKeys.Num(picture.NurieNum))));
    }

    [Theory]
    [InlineData("Japanese", NurieStatusFileBrokenDialog.MessageJapanese)]
    [InlineData("English", NurieStatusFileBrokenDialog.MessageEnglish)]
    public void TheBrokenFileDialogSpeaksThePlayersLanguageAndCanGoBackToStageSelect(string language, string message)
    {
        using var stage = GameStage.Open();
        // Opens the dialog directly, with no damaged file. The language is set first, so it is in
        // place when the dialog is built.
        stage.Game.Invoke(() =>
        {
            StatusManager.LanguageStr = language;
            stage.Manager.ShowDialogFileDeleteByNurieLocalFileFunc();
        });
        stage.RunGameSeconds(1.5);
        Assert.Equal(message, stage.Game.Invoke(() => GameObject.Find("CanvasDialogNurieStatusFileBroken/Canvas/AnimeRootGo/Text")!.GetComponent<Nurie.Engine.UI.Text>()!.Value));
        stage.Click("CanvasDialogNurieStatusFileBroken/Canvas/AnimeRootGo/btnBack");
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.SelectStageRe2));
    }
}
