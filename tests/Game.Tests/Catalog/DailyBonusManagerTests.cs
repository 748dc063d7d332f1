/*
 * Starts the game on the test content and checks when the daily-bonus table arrives, that it
 * equals the file being served, and where its counters are saved. The counters are set through the
 * manager, flushed, and then read back from the data folder by separately created files, so the
 * manager's own memory cannot hide a save that did not happen.
 */
using Nurie.Engine.Data;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Foundation;

namespace Nurie.Game.Tests.Catalog;

/// <summary>The daily-bonus table of the real content, downloaded after the gallery lists, and its view of the saved counters.</summary>
public sealed class DailyBonusManagerTests
{
    [Fact]
    public void TheTableArrivesAfterTheGalleryListsAndTheCountersGoThroughTheirSaveKeys()
    {
        var served = JsonRecords.Deserialize<DailyBonusClass>(File.ReadAllText(
            Path.Combine(TestContent.Shared.AppFolder, "release", "dailyBonus", "json", "dailyBonus.txt")));
        // Locals are disposed in reverse order, so the game ends before its data folder is
        // removed.
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(TestContent.Shared.BaseUrl, dataFolder: data.Path);

        // The wait ends as soon as either manager is ready. Had the bonus table come first, the
        // gallery manager would not be ready yet and the next assertion would fail.
        game.RunUntil(() => DailyBonusManagerV2.Instance is { IsInit: true } || GalleryManagerV2.IsInit);
        Assert.True(game.Invoke(() => GalleryManagerV2.IsInit));
        game.UntilCatalogLoaded();

        game.Invoke(() =>
        {
            var bonus = DailyBonusManagerV2.Instance!;
            Assert.Equal(JsonRecords.Serialize(served), JsonRecords.Serialize(bonus.DailyBonusClass!));
            Assert.Equal((0, 0), (bonus.CurrentSheetNum, bonus.CurrentItemNum));
            // The sheet is set first because the item counter is saved under a key that ends in
            // the sheet number: item 5 goes to dailyBonusStampNum2.
            bonus.CurrentSheetNum = 2;
            bonus.CurrentItemNum = 5;
            Assert.Equal((2, 5), (bonus.CurrentSheetNum, bonus.CurrentItemNum));
        });
        game.FlushSaves();
        var files = DataManager.CreateFiles(data.Path);
        // A default of -1 makes an unsaved key visible for the first two. The third defaults to 0,
        // so it passes whether sheet 0 has no entry or a zero.
        Assert.Equal((2, 5, 0), (files.LoadES2IntFunc("dailyBonusSheet", -1), files.LoadES2IntFunc("dailyBonusStampNum2", -1), files.LoadES2IntFunc("dailyBonusStampNum0", 0)));
        Assert.Empty(game.Dialogs);
    }
}
