namespace Nurie.Game.Coloring.Rules;

/// <summary>What hint mode points at: the regions still unpainted and the regions that share a colour with a touching one.</summary>
public static class HintCounts
{
    /// <summary>The 0-based indices of the unpainted regions, in region order.</summary>
    public static IReadOnlyList<int> Unpainted(ReadOnlySpan<int> colorNums)
    {
        var list = new List<int>();
        for (int i = 0; i < colorNums.Length; i++)
            if (colorNums[i] == ColorNums.Unpainted) list.Add(i);
        return list;
    }

    /// <summary>
    /// The 0-based indices of the painted regions' neighbours that share their colour number, each once, in the
    /// order met. A region's own list is read as given, so a clash named in one list only still counts its neighbour.
    /// </summary>
    /// <param name="colorNums">Per region, -1 unpainted or a palette index.</param>
    /// <param name="contacts">Per region, the 0-based indices of the regions it touches; null for none.</param>
    public static IReadOnlyList<int> SameColorContacts(ReadOnlySpan<int> colorNums, IReadOnlyList<int[]?> contacts)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        var list = new List<int>();
        for (int i = 0; i < colorNums.Length && i < contacts.Count; i++)
        {
            int colorNum = colorNums[i];
            if (colorNum == ColorNums.Unpainted || contacts[i] is not { } touching) continue;
            foreach (int j in touching)
                if (colorNums[j] == colorNum && !list.Contains(j)) list.Add(j);
        }
        return list;
    }

    /// <summary>The counter of unpainted regions.</summary>
    public static string RemainColorsText(int count) => "塗り残しがZ" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "箇所あります";

    /// <summary>The counter of regions in a same-colour contact.</summary>
    public static string ContactBlocksText(int count) => "同じ色がZ" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "箇所隣合っています";
}
