using System.Globalization;
using System.Text;

namespace Nurie.Game.Catalog;

/// <summary>The new-pictures dialog's text: count lines, then one section per kind of gallery with a line per picture.</summary>
public static class NewNurieListText
{
    /// <summary>The label of the campaign count line.</summary>
    public const string CampaignCountLabel = "キャンペーンギャラリー";

    // The text's own line break: the engine's text ends a line at "\n" on every platform.
    private const char LineBreak = '\n';

    // A special or collaboration number is shown without its ten-thousands, at most four of them.
    private const int SpecialReductions = 4;

    /// <summary>
    /// The text for <paramref name="pictures"/> (server order, kinds in the order normal, special, premium,
    /// campaign). Campaign pictures count only while <paramref name="isCampaignTerm"/>; other kinds are left out.
    /// Names are shown as they are: the text has no markup.
    /// </summary>
    public static string Build(IEnumerable<NurieInfoClass> pictures, bool isCampaignTerm)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var all = pictures.Where(p => p is not null).ToList();
        var normal = OfType(all, StageTypeNames.Normal);
        var special = OfType(all, StageTypeNames.Special);
        var premium = OfType(all, StageTypeNames.Premium);
        var campaign = isCampaignTerm ? OfType(all, StageTypeNames.Campaign) : [];

        var text = new StringBuilder();
        CountLine(text, "通常ギャラリー", normal);
        CountLine(text, "スペシャルギャラリー", special);
        CountLine(text, "プレミアムギャラリー", premium);
        CountLine(text, CampaignCountLabel, campaign);

        Section(text, "-- 通常 塗り絵 --", normal, p => "・No." + Num(p.NurieNum));
        text.Append(LineBreak);
        Section(text, "-- スペシャル 塗り絵 --", special,
            p => (p.GalleryType == StageTypeNames.Special ? "・Sp." : "・コラボ.") + Num(SpecialShownNum(p.NurieNum)));
        text.Append(LineBreak);
        Section(text, "-- プレミアム 塗り絵 --", premium, p => "・Pr." + Num(p.NurieNum - 20000));
        Section(text, "-- キャンペーン 塗り絵 --", campaign, p => "・Ca." + Num(p.NurieNum - 50000));
        return text.ToString();
    }

    /// <summary>A special list's number as shown: less 10000 while it is 10000 or more, at most four times (50001 gives 10001).</summary>
    public static int SpecialShownNum(int nurieNum)
    {
        for (int i = 0; i < SpecialReductions && nurieNum >= 10000; i++) nurieNum -= 10000;
        return nurieNum;
    }

    private static List<NurieInfoClass> OfType(List<NurieInfoClass> all, string stageType) =>
        all.Where(p => p.StageType == stageType).ToList();

    private static void CountLine(StringBuilder text, string label, List<NurieInfoClass> list)
    {
        if (list.Count == 0) return;
        text.Append(label).Append(Num(list.Count)).Append("枚 追加!").Append(LineBreak);
    }

    private static void Section(StringBuilder text, string heading, List<NurieInfoClass> list, Func<NurieInfoClass, string> numberPart)
    {
        if (list.Count == 0) return;
        text.Append(heading).Append(LineBreak);
        foreach (var picture in list)
        {
            text.Append(numberPart(picture));
            if (!string.IsNullOrEmpty(picture.NurieName)) text.Append(' ').Append(picture.NurieName);
            text.Append(LineBreak);
        }
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
