using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>Checks a daily-bonus table against what the bonus sheet can show.</summary>
public static class DailyBonusTableCheck
{
    /// <summary>Ink icons exist for amounts 1 to this.</summary>
    public const int MaxInkAmount = 10;

    /// <summary>
    /// The problems of <paramref name="table"/> that make it no table at all, one line each: no sheet list, a
    /// sheet without exactly seven rewards, a reward of a type other than "ink" and "spNurie". Empty for a table
    /// the bonus can stamp.
    /// </summary>
    public static List<string> FindMalformed(DailyBonusClass table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var problems = new List<string>();
        if (table.SheetList is null)
        {
            problems.Add("the table has no SheetList");
            return problems;
        }
        for (var s = 0; s < table.SheetList.Count; s++)
        {
            var sheet = table.SheetList[s];
            if (!DailyBonusSheets.IsWhole(sheet))
            {
                problems.Add($"sheet {s} does not hold {DailyBonusSheets.StampsPerSheet} rewards");
                continue;
            }
            for (var i = 0; i < sheet.DailyItemList!.Count; i++)
            {
                var type = sheet.DailyItemList[i].RewordType;
                if (type is not (DailyBonusSheets.InkReward or DailyBonusSheets.SpecialPictureReward))
                    problems.Add($"sheet {s} stamp {i + 1} has the reward type '{type}'");
            }
        }
        return problems;
    }

    /// <summary>
    /// Every problem of <paramref name="table"/>, one line each, in table order; empty for a good table: those of
    /// <see cref="FindMalformed"/>, and a reward of "ink" outside 1 to 10 or of "spNurie" of a picture not in a
    /// gallery of type "special" of <paramref name="specialList"/> (not checked when it is null), 10001, or given twice.
    /// </summary>
    public static List<string> FindProblems(DailyBonusClass table, StageClass? specialList)
    {
        var problems = FindMalformed(table);
        if (table.SheetList is null) return problems;
        var specialPictures = specialList?.GalleryList?
            .Where(gallery => gallery?.GalleryType == "special")
            .SelectMany(gallery => gallery.NurieInfoList ?? [])
            .Where(picture => picture is not null)
            .Select(picture => picture.NurieNum)
            .ToHashSet();
        var given = new HashSet<int>();
        for (var s = 0; s < table.SheetList.Count; s++)
        {
            var sheet = table.SheetList[s];
            if (!DailyBonusSheets.IsWhole(sheet)) continue;
            for (var i = 0; i < sheet.DailyItemList!.Count; i++)
            {
                var item = sheet.DailyItemList[i];
                var where = $"sheet {s} stamp {i + 1}";
                switch (item.RewordType)
                {
                    case DailyBonusSheets.InkReward when item.RewordNum is < 1 or > MaxInkAmount:
                        problems.Add($"{where} gives {item.RewordNum} ink, outside 1 to {MaxInkAmount}");
                        break;
                    case DailyBonusSheets.SpecialPictureReward when item.RewordNum == DataManager.AlwaysOpenSpecialNurieNum:
                        problems.Add($"{where} gives picture {DataManager.AlwaysOpenSpecialNurieNum}, which is always open");
                        break;
                    case DailyBonusSheets.SpecialPictureReward when !given.Add(item.RewordNum):
                        problems.Add($"{where} gives picture {item.RewordNum} a second time");
                        break;
                    case DailyBonusSheets.SpecialPictureReward when specialPictures is not null && !specialPictures.Contains(item.RewordNum):
                        problems.Add($"{where} gives picture {item.RewordNum}, which no special gallery holds");
                        break;
                }
            }
        }
        return problems;
    }
}
