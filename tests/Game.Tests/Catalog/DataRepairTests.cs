/*
 * Runs headless games on the shared test content and works the data repair as a player would, with
 * button clicks and waits. The longest test fills a temporary data folder, repairs it, compares it
 * with a snapshot taken just before, then starts a second game on the same folder to see the lists
 * saved again. The other tests cover the settings panel that the repair button hides and the texts
 * of both dialogs in English and Japanese. Saves are queued, so FlushSaves must run before saved
 * data is compared.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.StageSelect;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Catalog;

/// <summary>The data repair from the title's button, on the real content on loopback, with a data folder a player has used.</summary>
public sealed class DataRepairTests
{
    const string Confirm = CanvasDialogCacheClear.ObjectName;
    const string Notice = CanvasDialogCacheClearAfter.ObjectName;
    const string YesPath = Confirm + "/Canvas/AnimeRootGo/btnYes";
    const string NoPath = Confirm + "/Canvas/AnimeRootGo/btnClose";
    const string NoticeClosePath = Notice + "/Canvas/AnimeRootGo/btnClose";
    /// <summary>
    /// A dialog's delay and animation plus a tenth of a second, so a click after this wait meets
    /// buttons that have finished popping in.
    /// </summary>
    const double PopInSeconds = TarvelleDialog.PopInDelaySeconds + TarvelleDialog.PopInSeconds + 0.1;

    static TestContent Content => TestContent.Shared;

    /// <summary>
    /// The order counts: the repair's report is compared line by line with these names.
    /// </summary>
    static string[] RepairedCopies => [.. DataRepair.RepairedLists.Select(DataManager.LocalGalleryFile)];

    /// <summary>
    /// The repair changes these files but does not delete them. The test still loads a number from
    /// each, so Kept leaves them out of the byte comparison.
    /// </summary>
    static string[] FirstGenerationFiles => [.. DataRepair.FirstGenerationGalleries.Select(g => "lastPlayGalleryNum_" + g + ".es")];

    // Every file of the data folder outside the caches with its bytes, but for the files the repair changes.
    static Dictionary<string, byte[]> Kept(string dataFolder) =>
        Directory.GetFiles(dataFolder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(dataFolder, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("cache/", StringComparison.Ordinal) && !f.StartsWith(DataRepair.HttpCacheFolder + "/", StringComparison.Ordinal))
            .Where(f => !RepairedCopies.Contains(f) && !FirstGenerationFiles.Contains(f) && f != "nurie.log")
            .ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(dataFolder, f)));

    /// <summary>
    /// Needs the title on screen. Waiting until each tile has its sprite lets the downloads land in
    /// cache/content, which the caller then expects to hold files.
    /// </summary>
    static void OpenStageSelectAndBack(HeadlessGame game)
    {
        game.Click("btnStart");
        var stage = StageSelectStage.Attach(game);
        game.RunUntil(() => stage.Tiles().All(t => t.IsInit && t.ImageWaku?.Sprite is not null));
        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        game.UntilTitle();
    }

    [Fact]
    public void TheRepairEmptiesTheCachesAndThreeListCopiesKeepsEverythingElseAndTheNextLoadsFetchAgain()
    {
        // Both folders are declared before the games and so disposed after them; the data folder
        // has to serve the second game too.
        using var data = new TempFolder();
        // Stands for a player's files elsewhere on the disk. Links in the cache will lead here,
        // and a repair that followed them would destroy keep.bin.
        using var outside = new TempFolder();
        File.WriteAllText(outside.Combine("keep.bin"), "not the game's");
        Dictionary<string, byte[]> kept;
        using (var game = HeadlessGame.Start(Content.BaseUrl, dataFolder: data.Path))
        {
            game.UntilCatalogLoaded();
            game.UntilTitle();
            OpenStageSelectAndBack(game);
            // Progress and settings go through DataManager's own setters, so the snapshot holds
            // files as the game itself writes them.
            game.Invoke(() =>
            {
                var d = DataManager.Instance!;
                d.SetIsStageClearFunc(3, 1);
                d.SaveColorNumArr([0, 1, 2, 3], 3);
                d.SetTotalInkNumFunc(42);
                d.SetDailyBonusStampNumFunc(0, 4);
                d.SetIsPlaySEFunc(0);
                d.SetUnLockSpecialNurieNum(10002, 1);
                d.SetLastPlayGalleryNum(nameof(StageType.Special), 2);
            });
            // Three bytes are enough, since the file is only compared byte for byte and not opened
            // as a picture.
            File.WriteAllBytes(Path.Combine(data.Path, "nurieClearImg3.png"), [1, 2, 3]);
            var content = Path.Combine(data.Path, "cache", "content");
            // Removing the cache would prove nothing if it were empty beforehand.
            Assert.NotEmpty(Directory.GetFiles(content));
            // One link to a folder and one to a file. The repair has to remove the links
            // themselves and leave their targets alone.
            Directory.CreateSymbolicLink(Path.Combine(content, "toOutside"), outside.Path);
            File.CreateSymbolicLink(Path.Combine(data.Path, "cache", "escape.bin"), outside.Combine("keep.bin"));
            // One file directly in the HTTP cache folder and one in a subfolder. Only the first is
            // to go, hence "1 files, 0 folders" in the report and "kept" as the one entry left.
            Directory.CreateDirectory(Path.Combine(data.Path, DataRepair.HttpCacheFolder, "kept"));
            File.WriteAllText(Path.Combine(data.Path, DataRepair.HttpCacheFolder, "response"), "r");
            File.WriteAllText(Path.Combine(data.Path, DataRepair.HttpCacheFolder, "kept", "inner"), "i");
            // Without this flush, a save landing after the snapshot would look like a change made
            // by the repair.
            game.FlushSaves();
            kept = Kept(data.Path);
            // The campaign list is not among the repaired ones, so its copy must be in the
            // snapshot and come through unchanged.
            Assert.Contains(DataManager.LocalGalleryFile(StageTypeNames.Campaign), kept.Keys);

            game.Click("btnCacheClear");
            game.RunUntil(() => GameObject.Find(Confirm) is not null);
            game.RunFor(PopInSeconds);
            // Fetched before the click, because the dialog is gone by the time its repair result
            // is read.
            var confirm = game.Find(Confirm).GetComponent<CanvasDialogCacheClear>()!;
            game.Click(YesPath);
            game.RunUntil(() => GameObject.Find(Notice) is not null && GameObject.Find(Confirm) is null);
            var report = game.Invoke(() => confirm.Repair!.Result);
            Assert.True(report.IsComplete, string.Join("\n", report.Lines));
            // The three list copies come first and the HTTP cache fourth, which puts the line for
            // cache/ at index 4.
            Assert.Equal([.. RepairedCopies.Select(f => "removed " + f), "removed from HTTPCache/: 1 files, 0 folders, 0 links"],
                report.Lines.Take(4));
            // The numbers of files and folders depend on what was downloaded, so they need only be
            // above zero. The links are exactly the two made above.
            Assert.Matches(@"^removed from cache/: [1-9][0-9]* files, [1-9][0-9]* folders, 2 links$", report.Lines[4]);

            Assert.False(Path.Exists(Path.Combine(data.Path, "cache")));
            Assert.Equal(["kept"], Directory.GetFileSystemEntries(Path.Combine(data.Path, DataRepair.HttpCacheFolder)).Select(Path.GetFileName));
            // The repair's deletes are queued like any save: the disk shows them once they have landed.
            game.FlushSaves();
            // Files opened anew on the folder, so the checks do not go through the running game's
            // DataManager.
            var store = DataManager.CreateFiles(data.Path).Store;
            Assert.All(RepairedCopies, f => Assert.False(store.Exists(f), f));
            Assert.All(FirstGenerationFiles, f => Assert.InRange(store.Load<int>(f), 0, 2));
            // Names are compared first, so a lost or extra file is reported as such before the
            // bytes are looked up by name.
            Assert.Equal(kept.Keys.Order(), Kept(data.Path).Keys.Order());
            Assert.All(Kept(data.Path), pair => Assert.Equal(kept[pair.Key], pair.Value));
            Assert.Equal("not the game's", File.ReadAllText(outside.Combine("keep.bin")));

            game.RunFor(PopInSeconds);
            game.Click(NoticeClosePath);
            game.RunUntil(() => GameObject.Find(Notice) is null);
            // The same run's stage select fetches its tiles again.
            OpenStageSelectAndBack(game);
            // The whole cache folder was gone after the repair, so files found here were written
            // again by this run.
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(data.Path, "cache", "content")));
        }

        using var next = HeadlessGame.Start(Content.BaseUrl, dataFolder: data.Path);
        next.UntilCatalogLoaded();
        // Missing copies must not make each picture of those lists count as new.
        next.Invoke(() => Assert.Empty(GalleryManagerV2.Instance!.GalleryLoadManager!.NewNurieInfoList));
        next.FlushSaves();
        Assert.All(RepairedCopies, f => Assert.True(DataManager.CreateFiles(data.Path).Store.Exists(f), f));
        Assert.Empty(next.Dialogs);
    }

    [Fact]
    public void TheSettingsRepairButtonHidesTheSettingsWhichTheirOwnButtonShowsAgain()
    {
        using var game = HeadlessGame.Start(Content.BaseUrl);
        game.UntilTitle();
        // The settings button slides in after a delay, so the click waits for both and a little
        // longer.
        game.RunFor(BtnTitleSetting.SlideDelaySeconds + BtnTitleSetting.SlideSeconds + 0.2);
        game.Click("btnTitleSetting");
        // Kept as a reference, so its state can still be read after the panel is hidden.
        var settings = game.Find(BtnTitleSetting.TitleSettingRootName + "/" + BtnTitleSetting.DialogTitleSettingName);
        var button = game.Find(BtnTitleSetting.TitleSettingRootName + "/" + BtnTitleSetting.DialogTitleSettingName + "/panel/LinkRoot/btnCacheClear");
        game.Step(2);

        game.Click(button);
        game.RunUntil(() => GameObject.Find(Confirm) is not null);
        Assert.False(game.Invoke(() => settings.ActiveSelf));
        // Hidden, not destroyed: the same object has to come back at the end of the test.
        Assert.False(game.Invoke(() => settings.IsDestroyed));
        game.RunFor(PopInSeconds);
        game.Click(NoPath);
        game.RunUntil(() => GameObject.Find(Confirm) is null);
        game.Step(2);

        game.Click("btnTitleSetting");
        game.Step(2);
        Assert.True(game.Invoke(() => settings.ActiveInHierarchy));
    }

    /// <summary>
    /// The texts stand in the order in which the test names the objects: explanation, yes, no for
    /// the first dialog, then explanation, close for the second. Change both together.
    /// </summary>
    public static TheoryData<string, string[], string[]> Languages => new()
    {
        { "English", [DataRepairTexts.ExplainEnglish, "Yes", "No"], [DataRepairTexts.RepairedEnglish, "Close"] },
        { "Japanese", [DataRepairTexts.ExplainJapanese, "はい", "いいえ"], [DataRepairTexts.RepairedJapanese, "とじる"] },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheDialogsSpeakTheGamesLanguageEachTimeTheyAreShown(string language, string[] confirmTexts, string[] noticeTexts)
    {
        using var game = HeadlessGame.Start(Content.BaseUrl);
        game.UntilTitle();
        // The dialogs are first created in the other language, so texts set only at creation would
        // fail the test.
        string other = language == "English" ? "Japanese" : "English";
        string[] Texts(string path, params string[] names) =>
            game.Invoke(() => names.Select(n => GameObject.Find(path + "/Canvas/AnimeRootGo/" + n)!.GetComponent<Text>()!.Value).ToArray());

        game.Invoke(() => StatusManager.LanguageStr = other);
        var confirm = game.Invoke(() => BtnCacheClear.OpenFunc(null).GameObject);
        // Created directly, without running a repair, and given the name under which Texts looks
        // it up.
        var notice = game.Invoke(() =>
        {
            var go = Nurie.Engine.Core.Resources.Instantiate(CanvasDialogCacheClearAfter.ResourcePath);
            go.Name = Notice;
            return go;
        });
        game.Step();
        game.Invoke(() =>
        {
            StatusManager.LanguageStr = language;
            // Switching an object off and on shows it again, which is when it must take up the new
            // language.
            foreach (var go in new[] { confirm, notice })
            {
                go.SetActive(false);
                go.SetActive(true);
            }
        });
        game.Step();

        Assert.Equal(confirmTexts, Texts(Confirm, "txtExplainCacheClear", "btnYes/Label", "btnClose/Label"));
        Assert.Equal(noticeTexts, Texts(Notice, "txtExplainCacheClear", "btnClose/Label"));
    }
}
