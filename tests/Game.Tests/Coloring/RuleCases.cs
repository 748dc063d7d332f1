using System.Globalization;

namespace Nurie.Game.Tests.Coloring;

/// <summary>Short text forms for the tables of cases: "0,-1,2" for colour numbers, "1/2;0;" for contact lists.</summary>
internal static class RuleCases
{
    public static int[] Nums(string text) =>
        text.Length == 0 ? [] : text.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>One list per region, separated by ";" (so "" is one region touching none); "null" stands for an absent list.</summary>
    public static int[]?[] Contacts(string text) =>
        text.Split(';').Select(list => list == "null" ? null : list.Length == 0 ? [] : Nums(list.Replace('/', ','))).ToArray();
}
