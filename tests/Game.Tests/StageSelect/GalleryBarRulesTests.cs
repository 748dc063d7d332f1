/*
 * Tests the calculations behind the gallery bar on galleries built in memory: scroll position,
 * button template, label, all-clear state and which galleries are shown. The rules take plain
 * values or a callback for the clear flags, so no scene or saved data is needed.
 */
using Nurie.Game.Catalog;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

public class GalleryBarRulesTests
{
    /// <summary>
    /// Picture numbers follow the gallery number in tens: gallery 3 holds 21 to 30.
    /// </summary>
    static GalleryClass Gallery(int num, string type = "normal", int pictures = 10) => new()
    {
        GalleryNum = num,
        DspGalleryNum = num,
        GalleryType = type,
        NurieInfoList = [.. Enumerable.Range(1, pictures).Select(i => new NurieInfoClass { PosNum = i, NurieNum = (num - 1) * 10 + i })],
    };

    /// <summary>
    /// In the first row one button step is 120 + 10 = 130, and two steps over the content, 260 /
    /// 2000, give 0.13. Results are held between 0 and 1, and widths that cannot be used give 0.
    /// </summary>
    [Theory]
    [InlineData(120f, 10f, 2000f, 5, 0.13f)]
    [InlineData(120f, 10f, 2000f, 1, 0f)]             // below 0
    [InlineData(120f, 10f, 2000f, 1_000_000, 1f)]     // beyond the content
    [InlineData(120f, 10f, 0f, 5, 0f)]                // no width yet
    [InlineData(120f, 10f, -500f, 5, 0f)]             // content narrower than the view
    [InlineData(120f, 10f, float.NaN, 5, 0f)]
    [InlineData(120f, 10f, float.PositiveInfinity, 5, 0f)]
    [InlineData(float.NaN, 10f, 2000f, 5, 0f)]
    public void TheBarScrollsTheSelectedButtonIn(float buttonWidth, float spacing, float contentWidth, int selected, float expected)
    {
        float value = GalleryBarRules.ScrollPosition(buttonWidth, spacing, contentWidth, selected);
        Assert.True(float.IsFinite(value));
        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void TemplatesCycleBlueRedOrangeAndATrainingGalleryKeepsItsPlace()
    {
        string[] types = ["normal", "training", "normal", "normal", "normal", "normal"];
        // The template depends on the position in the list. The training gallery at index 1 uses
        // up the turn of Red, so index 2 is Orange and not Red.
        var templates = types.Select((type, i) => GalleryBarRules.TemplateFor(Gallery(i + 1, type), i));
        Assert.Equal(
            [GalleryBarTemplate.Blue, GalleryBarTemplate.Training, GalleryBarTemplate.Orange, GalleryBarTemplate.Blue, GalleryBarTemplate.Red, GalleryBarTemplate.Orange],
            templates);
    }

    [Theory]
    [InlineData("normal", 3, "Garrely3")]
    [InlineData("special", 12, "Garrely12")]
    [InlineData("training", 1, "Garrely1")]
    [InlineData("collaboration", 1, "")]
    [InlineData("tobble", 2, "")]
    public void LabelsNameTheDisplayNumberExceptForPartnerGalleries(string type, int dsp, string label)
    {
        // The gallery number is 7 in every row, so a label built from it instead of the display
        // number would fail.
        var gallery = Gallery(7, type);
        gallery.DspGalleryNum = dsp;
        Assert.Equal(label, GalleryBarRules.LabelFor(gallery));
    }

    [Theory]
    [InlineData(10, 10, 1, true)]
    [InlineData(10, 9, 1, false)]   // one picture uncleared
    [InlineData(10, 10, 2, false)]  // a flag other than 1 is not a clear
    [InlineData(0, 0, 1, true)]     // an empty gallery
    public void AGalleryIsAllClearWhenEveryFlagIsOne(int pictures, int cleared, int flag, bool allClear)
    {
        var gallery = Gallery(1, pictures: pictures);
        // Pictures up to cleared report the given flag and the rest 0; with 10 pictures and 9
        // cleared, picture 10 breaks the all-clear.
        Assert.Equal(allClear, GalleryBarRules.IsAllClear(gallery, n => n <= cleared ? flag : 0));
    }

    [Fact]
    public void TheBarShowsTheGalleriesStageSelectCanOpen()
    {
        // Gallery 2 was removed by the release filter; gallery 5 is empty.
        var stage = new StageClass { GalleryList = [Gallery(1), Gallery(3), Gallery(4), Gallery(5, pictures: 0), Gallery(6)] };
        // The second number is the index in the unfiltered list. Empty gallery 5 is left out but
        // still occupies index 3, so gallery 6 keeps 4.
        Assert.Equal([(1, 0), (3, 1), (4, 2), (6, 4)], GalleryBarRules.ShownGalleries(stage, null).Select(s => (s.Gallery.GalleryNum, s.ArrNum)));
        // The limit is a gallery number, not a count: 3 admits galleries 1 and 3, whereas three
        // entries would also have included 4.
        Assert.Equal([1, 3], GalleryBarRules.ShownGalleries(stage, 3).Select(s => s.Gallery.GalleryNum));
        Assert.Empty(GalleryBarRules.ShownGalleries(null, null));
    }
}
