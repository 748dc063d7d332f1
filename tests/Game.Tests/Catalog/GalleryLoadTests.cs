/*
 * Loads the real gallery lists from a content server whose clock can be moved, and checks which
 * pictures the game keeps, saves and reports as new. ReleasedIn works out the expected numbers
 * from the served files, and Numbers reads the same from the loaded model. Tests about new
 * pictures start the game several times on one data folder, because each start compares the served
 * lists with the copies left by the one before. The remaining tests cover the saved gallery number
 * and damaged copies.
 */
using System.Globalization;
using System.Text.Json;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Foundation;

namespace Nurie.Game.Tests.Catalog;

/// <summary>The gallery lists of the real content, loaded from the real content server with its clock moved.</summary>
public sealed class GalleryLoadTests
{
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);
    /// <summary>
    /// Taken from the plan of the content tree, so the tests follow if that release date changes.
    /// </summary>
    internal static readonly DateTime FutureDay = DateTime.Parse(Nurie.ContentStudio.Tree.TreePlan.FutureReleaseDateTime, CultureInfo.InvariantCulture);

    static TestContent Content => TestContent.Shared;

    /// <summary>Seconds that move the server's clock to <paramref name="japanTime"/>, a Japan clock reading.</summary>
    internal static long OffsetTo(DateTime japanTime) =>
        new DateTimeOffset(japanTime, JapanOffset).ToUnixTimeSeconds() - DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The picture numbers of the served list of <paramref name="type"/> released by <paramref name="day"/>, in list order.</summary>
    static int[] ReleasedIn(string type, DateTime day)
    {
        // Parsed straight from the served file and not through GalleryListText, so the expectation
        // does not rest on the code under test.
        var list = JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(Path.Combine(Content.AppFolder, "release", "selectStage", "json", type + "_gallery.txt")));
        // The day is a midnight, so a picture released at 00:00:00 of that day is in and one
        // released later that day is out.
        return [.. list.GetProperty("GalleryList").EnumerateArray()
            .SelectMany(g => g.GetProperty("NurieInfoList").EnumerateArray())
            .Where(p => DateTime.Parse(p.GetProperty("ReleaseDateTime").GetString()!, CultureInfo.InvariantCulture) <= day)
            .Select(p => p.GetProperty("NurieNum").GetInt32())];
    }

    static int[] Numbers(StageClass stage) => [.. stage.GalleryList!.SelectMany(g => g.NurieInfoList!).Select(p => p.NurieNum)];

    /// <summary>
    /// The number picks a case and is not a plain day count: 0 is the real clock, -1 the day before
    /// the future release, and 1 the release day itself.
    /// </summary>
    public static TheoryData<string, int> ServerDays => new()
    {
        { "today", 0 },
        { "the day before the future galleries", -1 },
        { "the future galleries' release day", 1 },
    };

    [Theory]
    [MemberData(nameof(ServerDays))]
    public async Task AllFourListsLoadKeepingExactlyThePicturesReleasedByTheServerDay(string label, int dayFromFuture)
    {
        // For 1 this gives FutureDay at 12:00, for -1 the day before at 12:00. Noon keeps the date
        // from changing while the test runs.
        var serverNow = dayFromFuture == 0 ? DateTime.UtcNow + JapanOffset : FutureDay.AddDays(dayFromFuture == 1 ? 0 : -1).AddHours(12);
        await using var server = await Content.StartServerAsync(dayFromFuture == 0 ? 0 : OffsetTo(serverNow));
        using var game = HeadlessGame.Start(server.BaseUrl);

        game.UntilCatalogLoaded();

        game.Invoke(() =>
        {
            var model = GalleryManagerV2.Instance!;
            // The model keeps only the date of the server's clock, which is the midnight the
            // releases are compared with.
            Assert.Equal(serverNow.Date, model.GalleryLoadManager!.ServerDateTime);
            Assert.Equal(StageTypeNames.LoadOrder, model.StageClassList.Select(s => s.StageType));
            foreach (var stage in model.StageClassList)
            {
                var expected = ReleasedIn(stage.StageType!, serverNow.Date);
                // Two empty lists would be equal and prove nothing.
                Assert.True(expected.Length > 0, label);
                Assert.Equal(expected, Numbers(stage));
                // The saved copy must hold the filtered list and not the whole one that was
                // served.
                var copy = GalleryListText.ReadLocalCopy(DataManager.Instance!.GetLocalGalleryInfo(stage.StageType!), stage.StageType!);
                Assert.Equal(expected, Numbers(copy.Stage!));
                Assert.All(stage.GalleryList!, g => Assert.All(g.NurieInfoList!, p =>
                    Assert.Equal((stage.StageType, g.GalleryNum, g.GalleryType), (p.StageType, p.GalleryNum, p.GalleryType))));
            }
            Assert.Same(model.StageClassList[0], model.SelectStageClass);
            Assert.Equal(1, model.SelectGalleryNum);
            // No earlier start has left copies here, so there is nothing to compare with and no
            // picture counts as new.
            Assert.Empty(model.LocalStageClassList);
            Assert.Empty(model.GalleryLoadManager.NewNurieInfoList);
            Assert.NotEmpty(DailyBonusManagerV2.Instance!.DailyBonusClass!.SheetList!);
        });
        Assert.Empty(game.Dialogs);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public async Task APictureReleasedSinceThePreviousStartIsFoundNewAtTheNextStartOnly()
    {
        using var data = new TempFolder();
        // Its clock stands at noon of the future release day, while the first start below uses the
        // server with today's clock and so saves copies without the future pictures.
        await using var releaseDay = await Content.StartServerAsync(OffsetTo(FutureDay.AddHours(12)));
        using (var first = HeadlessGame.Start(Content.BaseUrl, dataFolder: data.Path))
            first.UntilCatalogLoaded();

        // For each type, what is out on the release day less what is out today. Types follow
        // LoadOrder because the found pictures are compared in sequence.
        int[] expected = [.. StageTypeNames.LoadOrder.SelectMany(type => ReleasedIn(type, FutureDay).Except(ReleasedIn(type, (DateTime.UtcNow + JapanOffset).Date)))];
        Assert.NotEmpty(expected);
        using (var second = HeadlessGame.Start(releaseDay.BaseUrl, dataFolder: data.Path))
        {
            second.UntilCatalogLoaded();
            second.Invoke(() =>
            {
                var found = GalleryManagerV2.Instance!.GalleryLoadManager!.NewNurieInfoList;
                Assert.Equal(expected, found.Select(p => p.NurieNum));
                Assert.All(found, p => Assert.True(p.IsNew));
                // These are the copies saved by the first start, the older side of the comparison.
                Assert.Equal(StageTypeNames.LoadOrder, GalleryManagerV2.Instance.LocalStageClassList.Select(s => s.StageType));
            });
            Assert.Empty(second.Dialogs);
        }
        // The second start has replaced the copies, so the same server has nothing new to offer a
        // third.
        using var third = HeadlessGame.Start(releaseDay.BaseUrl, dataFolder: data.Path);
        third.UntilCatalogLoaded();
        third.Invoke(() => Assert.Empty(GalleryManagerV2.Instance!.GalleryLoadManager!.NewNurieInfoList));
    }

    [Fact]
    public void TheSelectedGalleryIsSavedPerStageTypeAndNormalStartsAtLeastAtOne()
    {
        using var data = new TempFolder();
        var files = DataManager.CreateFiles(data.Path);
        // Written before the game starts, so it meets them as saves of an earlier run. Normal's -3
        // is raised to 1, but Special's -2 comes back as it is.
        files.SaveES2IntFunc("lastPlayGalleryNum_Normal", -3);
        files.SaveES2IntFunc("lastPlayGalleryNum_Special", -2);
        using var game = HeadlessGame.Start(Content.BaseUrl, dataFolder: data.Path);
        game.UntilCatalogLoaded();

        game.Invoke(() =>
        {
            var model = GalleryManagerV2.Instance!;
            Assert.Equal((StageType.Normal, 1), (GalleryManagerV2.SelectStageType, model.SelectGalleryNum));
            GalleryManagerV2.SelectStageType = StageType.Special;
            Assert.Equal(-2, model.SelectGalleryNum);
            GalleryManagerV2.SelectStageType = StageType.Premium;
            // Nothing was saved for Premium, so it starts at 0.
            Assert.Equal(0, model.SelectGalleryNum);
            // Saved for Premium alone; Normal still gives 1 afterwards.
            model.SelectGalleryNum = 2;
            GalleryManagerV2.SelectStageType = StageType.Normal;
            Assert.Equal(1, model.SelectGalleryNum);
        });
        game.FlushSaves();
        // The default of 0 differs from the expected 2, so a missing save would fail here.
        Assert.Equal(2, files.LoadES2IntFunc("lastPlayGalleryNum_Premium", 0));
    }

    /// <summary>
    /// The texts are also the cases of the switch below. The third is handled by its default
    /// branch, where a text the switch does not know would end up as well.
    /// </summary>
    public static TheoryData<string> BrokenCopies => ["bytes the save store cannot read", "a saved text that is not JSON", "the list of another stage type"];

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public async Task ABrokenLocalCopyIsShownOnceDeletedAndLeftOutOfNewPictureDetection(string damage)
    {
        using var data = new TempFolder();
        using (var first = HeadlessGame.Start(Content.BaseUrl, dataFolder: data.Path))
            first.UntilCatalogLoaded();
        var files = DataManager.CreateFiles(data.Path);
        var normalCopy = DataManager.LocalGalleryFile(StageTypeNames.Normal);
        switch (damage)
        {
            case "bytes the save store cannot read":
                // Written past the store, straight to the file's path, so that the store itself
                // fails to read it.
                File.WriteAllBytes(files.Store.PathOf(normalCopy), [0xFF, 0x00, 0x13, 0x37]);
                break;
            case "a saved text that is not JSON":
                // The store can read this one; only the text inside is bad.
                files.SaveNamed(normalCopy, "{ not json");
                break;
            default:
                // A sound list, but it names Special as its type while lying in Normal's file.
                files.SaveNamed(normalCopy, files.LoadGuarded(DataManager.LocalGalleryFile(StageTypeNames.Special), ""));
                break;
        }

        await using var releaseDay = await Content.StartServerAsync(OffsetTo(FutureDay.AddHours(12)));
        using var second = HeadlessGame.Start(releaseDay.BaseUrl, dataFolder: data.Path);
        second.UntilCatalogLoaded();

        // One dialog in all, however the copy was damaged.
        Assert.Equal([new CommonDialogRequest(GalleryLoadTexts.PictureDataUnreadable, false)], second.Dialogs);
        second.Invoke(() =>
        {
            var model = GalleryManagerV2.Instance!;
            // Only Normal's old copy is left out. The list from the server does not depend on it
            // and loads with the others.
            Assert.Equal(StageTypeNames.LoadOrder.Skip(1), model.LocalStageClassList.Select(s => s.StageType));
            Assert.Equal(StageTypeNames.LoadOrder, model.StageClassList.Select(s => s.StageType));
            // With no old copy to compare, none of Normal's pictures may be called new, while
            // Special's copy is intact and still yields some.
            Assert.DoesNotContain(model.GalleryLoadManager!.NewNurieInfoList, p => p.StageType == StageTypeNames.Normal);
            Assert.Contains(model.GalleryLoadManager.NewNurieInfoList, p => p.StageType == StageTypeNames.Special);
        });
        // The same start has already replaced the damaged file with a copy of the served list.
        var rewritten = GalleryListText.ReadLocalCopy(files.LoadGuarded(normalCopy, ""), StageTypeNames.Normal);
        Assert.Equal(ReleasedIn(StageTypeNames.Normal, FutureDay), Numbers(rewritten.Stage!));
    }
}
