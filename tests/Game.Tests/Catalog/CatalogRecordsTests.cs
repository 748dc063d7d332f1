/*
 * Reads gallery lists and daily-bonus tables from JSON and checks the records, the text written
 * back, and what absent keys turn into. Round trips are compared as serialized text, which covers
 * nested lists without comparing the records field by field. The two constants serve as input for
 * the tests of complete data, while the last test uses nearly empty objects.
 */
using Nurie.Engine.Data;
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

public sealed class CatalogRecordsTests
{
    // The shapes the content studio writes (minimal valid list and table).
    const string NormalList = """
        {"StageType":"normal","PlayType":"","GalleryList":[
         {"GalleryNum":1,"DspGalleryNum":1,"GalleryType":"normal","PlayType":"","IsNew":false,
          "NurieInfoList":[
           {"PosNum":1,"NurieNum":1,"NurieName":"りんご","PlayType":"","IsRequest":false,"IsNew":false,
            "BGColorStrArr":["255,240,200,255","40,40,40,255"],"ReleaseDateTime":"2023-08-01T00:00:00"}]}]}
        """;

    const string BonusTable = """
        {"SheetType":"normal","SheetList":[
         {"SheetNum":1,"SheetType":"normal","Updatetime":"2023-08-01T00:00:00","DailyItemList":[
          {"RewordType":"ink","RewordNum":1},{"RewordType":"ink","RewordNum":2},
          {"RewordType":"ink","RewordNum":1},{"RewordType":"spNurie","RewordNum":10002},
          {"RewordType":"ink","RewordNum":2},{"RewordType":"ink","RewordNum":3},
          {"RewordType":"ink","RewordNum":5}]}]}
        """;

    [Fact]
    public void AGalleryListReadsAndWritesBackTheSame()
    {
        var stage = JsonRecords.Deserialize<StageClass>(NormalList);

        var picture = Assert.Single(Assert.Single(stage.GalleryList!).NurieInfoList!);
        Assert.Equal((1, "りんご", "2023-08-01T00:00:00"), (picture.NurieNum, picture.NurieName, picture.ReleaseDateTime));
        Assert.Equal(["255,240,200,255", "40,40,40,255"], picture.BGColorStrArr);
        // The key stands only on the stage, not on the picture, so the picture's own field stays
        // null and inherits nothing.
        Assert.Null(picture.StageType);
        // The comparison is with the first serialized text and not with the constant, whose line
        // breaks and absent keys would make it differ even when no data is lost.
        var again = JsonRecords.Serialize(JsonRecords.Deserialize<StageClass>(JsonRecords.Serialize(stage)));
        Assert.Equal(JsonRecords.Serialize(stage), again);
    }

    [Fact]
    public void TheLocalCopyCarriesEveryFieldUnderItsOwnName()
    {
        var json = JsonRecords.Serialize(JsonRecords.Deserialize<StageClass>(NormalList));

        string[] keys =
        [
            "StageType", "PlayType", "GalleryList", "GalleryNum", "DspGalleryNum", "GalleryType", "IsNew", "IsAllClear",
            "NurieInfoList", "PosNum", "NurieNum", "NurieName", "IsRequest", "BGColorStrArr", "CanPlaySpNurie", "ReleaseDateTime",
        ];
        // Quotes and colon are part of the search, so a name that only occurs inside a longer key
        // or in a value does not count.
        foreach (var key in keys)
            Assert.Contains("\"" + key + "\":", json);
        Assert.Contains("りんご", json);
    }

    [Fact]
    public void ADailyBonusTableReadsAndWritesBackTheSame()
    {
        var table = JsonRecords.Deserialize<DailyBonusClass>(BonusTable);

        var sheet = Assert.Single(table.SheetList!);
        // The order matters as much as the values, since a reward's place in the list is its
        // stamp: the picture 10002 has to stay fourth.
        Assert.Equal(
            [("ink", 1), ("ink", 2), ("ink", 1), ("spNurie", 10002), ("ink", 2), ("ink", 3), ("ink", 5)],
            sheet.DailyItemList!.Select(i => (i.RewordType, i.RewordNum)));
        Assert.Equal(JsonRecords.Serialize(table), JsonRecords.Serialize(JsonRecords.Deserialize<DailyBonusClass>(JsonRecords.Serialize(table))));
    }

    [Fact]
    public void MissingKeysLeaveNullListsAndInitialValues()
    {
        var stage = JsonRecords.Deserialize<StageClass>("""{"StageType":"campaign"}""");
        var gallery = JsonRecords.Deserialize<GalleryClass>("{}");
        var table = JsonRecords.Deserialize<DailyBonusClass>("{}");

        Assert.Null(stage.GalleryList);
        // An absent PlayType gives null, whereas the empty string in NormalList is read as an
        // empty string, so code that uses these records meets both.
        Assert.Null(stage.PlayType);
        // Absent numbers become 0 and flags false, so a record alone cannot tell an absent
        // GalleryNum from one written as 0.
        Assert.Equal((0, null, false, null), (gallery.GalleryNum, gallery.GalleryType, gallery.IsAllClear, gallery.NurieInfoList));
        Assert.Null(table.SheetList);
    }
}
