/*
 * Fixes the contract between JSON text and records made of public fields: which text maps, what a
 * missing key leaves behind, and which text is refused. The two nested records are the fixtures,
 * one holding a list of the other, so nesting and lists go through the same calls. The throwing
 * and the Try form of reading are held to the same verdict and the same message.
 */
using Nurie.Engine.Data;

namespace Nurie.Engine.Tests.Data;

public sealed class JsonRecordsTests
{
    public sealed class NurieInfoRecord
    {
        public int NurieNum;
        public string NurieName = null!;
        public bool IsNew;
    }

    public sealed class GalleryRecord
    {
        public int GalleryNum;
        public string GalleryType = null!;
        public bool IsAllClear;
        /// <summary>
        /// A non-zero initial value, so that a field left alone by the reader can be told from one
        /// reset to zero.
        /// </summary>
        public int DspGalleryNum = 5;
        public List<NurieInfoRecord> NurieInfoList = null!;
        public List<int> Numbers = null!;
    }

    [Fact]
    public void MissingKeysKeepTheInitialValues()
    {
        var gallery = JsonRecords.Deserialize<GalleryRecord>("""{"GalleryNum": 3}""");

        Assert.Equal(3, gallery.GalleryNum);
        Assert.Null(gallery.GalleryType);
        Assert.False(gallery.IsAllClear);
        Assert.Equal(5, gallery.DspGalleryNum);
        Assert.Null(gallery.NurieInfoList);
        Assert.Null(gallery.Numbers);
    }

    /// <summary>
    /// An unknown key is skipped with its whole nested value, and an empty object in a list still
    /// becomes a record with its initial values.
    /// </summary>
    [Fact]
    public void ListsNestedRecordsAndExplicitNullsMap()
    {
        var gallery = JsonRecords.Deserialize<GalleryRecord>("""
            {"GalleryType": "special", "NurieInfoList": [{"NurieNum": 10001, "NurieName": "ねこ", "IsNew": true}, {}],
             "Numbers": null, "Unknown": {"deep": [1, 2]}}
            """);

        Assert.Equal("special", gallery.GalleryType);
        Assert.Collection(gallery.NurieInfoList,
            first => Assert.Equal((10001, "ねこ", true), (first.NurieNum, first.NurieName, first.IsNew)),
            second => Assert.Equal((0, null, false), (second.NurieNum, second.NurieName, second.IsNew)));
        Assert.Null(gallery.Numbers);
    }

    /// <summary>
    /// A key in another case counts as unknown: it raises no error and the number stays 0.
    /// </summary>
    [Theory]
    [InlineData("""{"galleryNum": 3}""")]
    [InlineData("""{"GALLERYNUM": 3}""")]
    [InlineData("""{"Gallerynum": 3}""")]
    public void KeysAreCaseSensitive(string json) =>
        Assert.Equal(0, JsonRecords.Deserialize<GalleryRecord>(json).GalleryNum);

    [Fact]
    public void SerializeWritesEveryFieldAndReadsBackTheSame()
    {
        var gallery = new GalleryRecord
        {
            GalleryNum = 2,
            GalleryType = "normal",
            IsAllClear = true,
            NurieInfoList = [new NurieInfoRecord { NurieNum = 11, NurieName = "りんご<&>" }],
        };

        var json = JsonRecords.Serialize(gallery);
        var back = JsonRecords.Deserialize<GalleryRecord>(json);

        Assert.Equal(
            """{"GalleryNum":2,"GalleryType":"normal","IsAllClear":true,"DspGalleryNum":5,"NurieInfoList":[{"NurieNum":11,"NurieName":"りんご\u003C\u0026\u003E","IsNew":false}],"Numbers":null}""",
            json);
        Assert.Equal(json, JsonRecords.Serialize(back));
    }

    /// <summary>
    /// Covers broken syntax, a root that is null or a list, values of the wrong kind (no conversion
    /// from "3" or 1.5 to int), a trailing comma and text after the end.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"GalleryNum": "3"}""")]
    [InlineData("""{"GalleryNum": 1.5}""")]
    [InlineData("""{"IsAllClear": 1}""")]
    [InlineData("""{"NurieInfoList": {}}""")]
    [InlineData("""{"GalleryNum": 3,}""")]
    [InlineData("""{"GalleryNum": 3} trailing""")]
    public void TextThatDoesNotFitTheRecordIsAClearError(string json)
    {
        var e = Assert.Throws<JsonRecordException>(() => JsonRecords.Deserialize<GalleryRecord>(json));
        Assert.Contains(nameof(GalleryRecord), e.Message);

        // The Try form reports failure by its result, with a null record and the exception's own
        // message.
        Assert.False(JsonRecords.TryDeserialize<GalleryRecord>(json, out var record, out var error));
        Assert.Null(record);
        Assert.Equal(e.Message, error);
    }

    [Fact]
    public void TryDeserializeReturnsTheRecordOnSuccess()
    {
        Assert.True(JsonRecords.TryDeserialize<GalleryRecord>("""{"GalleryNum": 9}""", out var record, out var error));
        Assert.Equal(9, record.GalleryNum);
        Assert.Null(error);
        // A null string is a plain failure here, not an exception.
        Assert.False(JsonRecords.TryDeserialize<GalleryRecord>(null, out _, out _));
    }
}
