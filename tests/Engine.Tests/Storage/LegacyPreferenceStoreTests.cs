/*
 * Checks how LegacyPreferenceStore reads a flat JSON object of numbers and strings, either from
 * text through FromJson or from a file through FromFile. The getters are typed and fall back to a
 * default when the key is absent or holds another kind of value. A missing file counts as an empty
 * store, whereas malformed or nested content is an error.
 */
using Nurie.Engine.Storage;

namespace Nurie.Engine.Tests.Storage;

public sealed class LegacyPreferenceStoreTests
{
    const string OlderValues = """
        {
          "totalInkNum": 42,
          "isStageClear_12": 1,
          "bgmVolume": 0.5,
          "wholeFloat": 3.0,
          "progressNurie12Parts3": "0.5,0.5,0.5",
          "progressNurieColorNum12Parts3": -1
        }
        """;

    /// <summary>
    /// Each row asks all three getters for the same key, with 7, 0 and the empty string as
    /// defaults. So totalInkNum gives 42 as an int but 0 as a float, and wholeFloat, written 3.0,
    /// gives 3 as a float but 7 as an int: numbers are not converted between kinds.
    /// </summary>
    [Theory]
    [InlineData("totalInkNum", 42, 0f, "")]
    [InlineData("isStageClear_12", 1, 0f, "")]
    [InlineData("progressNurieColorNum12Parts3", -1, 0f, "")]
    [InlineData("bgmVolume", 7, 0.5f, "")]
    [InlineData("wholeFloat", 7, 3f, "")]
    [InlineData("progressNurie12Parts3", 7, 0f, "0.5,0.5,0.5")]
    [InlineData("absent", 7, 0f, "")]
    public void GettersReturnTheStoredValueOfTheirTypeElseTheDefault(string key, int expectedInt, float expectedFloat, string expectedString)
    {
        var store = LegacyPreferenceStore.FromJson(OlderValues);

        Assert.Equal(expectedInt, store.GetInt(key, 7));
        Assert.Equal(expectedFloat, store.GetFloat(key));
        Assert.Equal(expectedString, store.GetString(key));
    }

    [Fact]
    public void AMissingFileGivesTheEmptyStore()
    {
        using var folder = new TempFolder();

        var store = LegacyPreferenceStore.FromFile(folder.Combine("none.json"));

        Assert.Equal(0, store.Count);
        Assert.Equal(-1, store.GetInt("progressNurieColorNum1Parts1", -1));
        Assert.Equal("1,1,1,1", store.GetString("progressNurie1Parts1", "1,1,1,1"));
    }

    [Fact]
    public void AFileOfOlderValuesIsRead()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine("prefs.json"), OlderValues);

        var store = LegacyPreferenceStore.FromFile(folder.Combine("prefs.json"));

        // The count matches the six entries of OlderValues, and the second lookup shows that keys
        // are case-sensitive.
        Assert.Equal(6, store.Count);
        Assert.True(store.HasKey("isStageClear_12"));
        Assert.False(store.HasKey("IsStageClear_12"));
    }

    /// <summary>
    /// In order: no JSON at all, an array at the root, a boolean, a null, a nested array, and an
    /// object that is never closed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": true}")]
    [InlineData("{\"a\": null}")]
    [InlineData("{\"a\": [1]}")]
    [InlineData("{\"a\": 1")]
    public void AFileThatIsNotFlatValuesIsAnError(string json) =>
        Assert.Throws<InvalidDataException>(() => LegacyPreferenceStore.FromJson(json));
}
