/*
 * Checks the whole text that NewNurieListText.Build makes from a few pictures and the campaign
 * flag. Each row of Cases gives a label, the pictures, the flag and the exact text, line feeds
 * included, and one theory runs them all. The text gives a count line for each kind present, then
 * a heading and picture lines for each, and the empty lines in between depend on which kinds are
 * there.
 */
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

/// <summary>The new-pictures dialog's text for small lists of pictures.</summary>
public sealed class NewNurieListTextTests
{
    /// <summary>
    /// The gallery type falls back to the stage type; it matters for the special kind, where it
    /// picks between the two labels.
    /// </summary>
    static NurieInfoClass Picture(string stageType, int nurieNum, string? name = "え", string? galleryType = null) =>
        new() { StageType = stageType, NurieNum = nurieNum, NurieName = name, GalleryType = galleryType ?? stageType };

    /// <summary>
    /// A special picture's number loses 10000 up to four times: 10003 takes one step to 3, while
    /// 50001 takes four and stops at 10001. A null or empty name leaves no space after the number.
    /// With the flag set, campaign picture 50011 is listed as Ca.11; without it, campaign pictures
    /// add neither a count nor a line.
    /// </summary>
    public static TheoryData<string, NurieInfoClass[], bool, string> Cases => new()
    {
        {
            "two normal pictures, one without a name",
            [Picture("normal", 12, "ねこ"), Picture("normal", 13, "")],
            false,
            "通常ギャラリー2枚 追加!\n-- 通常 塗り絵 --\n・No.12 ねこ\n・No.13\n\n\n"
        },
        {
            "special and collaboration galleries, and a number reduced at most four times",
            [Picture("special", 10003, "ほし", "special"), Picture("special", 10003, "ほし", "collaboration"), Picture("special", 50001, null, "special")],
            false,
            "スペシャルギャラリー3枚 追加!\n\n-- スペシャル 塗り絵 --\n・Sp.3 ほし\n・コラボ.3 ほし\n・Sp.10001\n\n"
        },
        {
            "only premium pictures start with two empty lines",
            [Picture("premium", 20005, "くま")],
            false,
            "プレミアムギャラリー1枚 追加!\n\n\n-- プレミアム 塗り絵 --\n・Pr.5 くま\n"
        },
        {
            "campaign pictures within the term follow premium without an empty line",
            [Picture("normal", 1, "みかん"), Picture("premium", 20011, "おしろ"), Picture("campaign", 50011, "でんしゃ"), Picture("campaign", 50012, "まち")],
            true,
            "通常ギャラリー1枚 追加!\nプレミアムギャラリー1枚 追加!\nキャンペーンギャラリー2枚 追加!\n"
            + "-- 通常 塗り絵 --\n・No.1 みかん\n\n\n-- プレミアム 塗り絵 --\n・Pr.11 おしろ\n-- キャンペーン 塗り絵 --\n・Ca.11 でんしゃ\n・Ca.12 まち\n"
        },
        {
            "campaign pictures outside the term and other kinds are neither counted nor listed",
            [Picture("campaign", 50011, "でんしゃ"), Picture("tobble", 30001, "x"), Picture("normal", 2, "りんご")],
            false,
            "通常ギャラリー1枚 追加!\n-- 通常 塗り絵 --\n・No.2 りんご\n\n\n"
        },
        {
            "a name is shown as it is, markup and all",
            [Picture("normal", 7, "<color=red>ね</color>\\n")],
            false,
            "通常ギャラリー1枚 追加!\n-- 通常 塗り絵 --\n・No.7 <color=red>ね</color>\\n\n\n\n"
        },
        { "nothing new", [], true, "\n\n" },
    };

    /// <summary>
    /// The comparison goes through Assert.True so that a failure prints the row's label and the
    /// whole text that was built.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTextCountsAndListsTheNewPicturesByKind(string label, NurieInfoClass[] pictures, bool isCampaignTerm, string expected) =>
        Assert.True(expected == NewNurieListText.Build(pictures, isCampaignTerm), label + ":\n" + NewNurieListText.Build(pictures, isCampaignTerm));
}
