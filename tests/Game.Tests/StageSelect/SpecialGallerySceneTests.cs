using System.Text.Json;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Faults;

namespace Nurie.Game.Tests.StageSelect;

// The special galleries on screen, with a daily-bonus table of our own: gallery 1 is the collaboration
// gallery, galleries 2 and 3 the released special ones.
public sealed class SpecialGallerySceneTests : IDisposable
{
    const string BonusTablePath = "/nurie/release/dailyBonus/json/dailyBonus.txt";

    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    readonly FaultyContentServer _server = new(TestContent.Shared.Root);

    public SpecialGallerySceneTests() => _server.Set(BonusTablePath, Fault.Body(JsonSerializer.Serialize(Table(), WithFields)));

    public void Dispose() => _server.Dispose();

    // Sheet 0 opens 10002 at its first stamp and 10011 at its third; sheet 1 rewards 10001 (open anyway) and 10003.
    static DailyBonusClass Table() => new()
    {
        SheetList =
        [
            new SheetClass { DailyItemList = [Sp(10002), Ink(), Sp(10011), Ink(), Ink(), Ink(), Ink()] },
            new SheetClass { DailyItemList = [Sp(10001), Sp(10003), Ink(), Ink(), Ink(), Ink(), Ink()] },
        ],
    };

    static DailyItemClass Sp(int nurieNum) => new() { RewordType = "spNurie", RewordNum = nurieNum };

    static DailyItemClass Ink() => new() { RewordType = "ink", RewordNum = 1 };

    static int[] Collaboration => [.. TestContent.Shared.Manifest.Pictures.Where(p => p.StageType == "special" && p.GalleryType == "collaboration").Select(p => p.NurieNum)];

    public static TheoryData<int, int, int, int, int[], int, int> Cases => new()
    {
        // sheet, stamps, saved gallery, gallery shown, its tiles, open special pictures, galleries shown
        { 0, 0, 2, 2, [10001], 1, 2 },
        { 0, 3, 2, 2, [10001, 10002], 3, 2 },
        { 0, 3, 3, 1, Collaboration, 3, 2 }, // gallery 3 is not open yet: the first open one
        { 9, 0, 2, 2, [10001, 10002, 10003], 4, 2 },
        { 0, 0, 1, 1, Collaboration, 1, 2 }, // the collaboration gallery adds one gallery, once
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStampsOpenTheTilesAndTheGalleries(int sheet, int stamps, int savedGallery, int shownGallery, int[] tiles, int openCount, int galleries)
    {
        using var stage = StageSelectStage.Open(StageType.Special, data =>
        {
            data.SetDailyBonusSheetNumFunc(sheet);
            data.SetDailyBonusStampNumFunc(sheet, stamps);
            data.SetLastPlayGalleryNum(nameof(StageType.Special), savedGallery);
        }, _server.BaseUrl);

        Assert.True(stage.Controller.IsInit);
        Assert.Equal(shownGallery, stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectGalleryNum));
        Assert.Equal(tiles, stage.TileNums());
        Assert.Equal(openCount, stage.Controller.CanPlaySpNurieMaxCnt);
        Assert.Equal(galleries, stage.Controller.CanPlaySpGalleryMaxNum);
        Assert.True(stage.Game.Invoke(() => stage.Data.GetSpecialGalleryFirstTransitionEndFunc()));
        Assert.Empty(stage.Game.Dialogs);
    }
}
