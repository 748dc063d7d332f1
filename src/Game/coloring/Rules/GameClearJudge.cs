namespace Nurie.Game.Coloring.Rules;

/// <summary>The map-colouring rule that decides whether a picture is complete.</summary>
public static class GameClearJudge
{
    /// <summary>
    /// True when every region is painted and no region shares its colour number with a region its own list
    /// names. Regions are taken in order and each region's list is read as given, so a clash named in only
    /// one of two lists still fails. A picture with no regions is complete.
    /// </summary>
    /// <param name="colorNums">Per region, -1 unpainted or a palette index.</param>
    /// <param name="contacts">Per region, the 0-based indices of the regions it touches; null or empty for none.</param>
    /// <exception cref="ArgumentException">The two lists differ in length.</exception>
    /// <exception cref="IndexOutOfRangeException">A list names an index outside the regions.</exception>
    public static bool JudgeGameClear(ReadOnlySpan<int> colorNums, IReadOnlyList<int[]?> contacts)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        if (contacts.Count != colorNums.Length)
            throw new ArgumentException($"{colorNums.Length} colour numbers but {contacts.Count} contact lists.", nameof(contacts));
        for (int i = 0; i < colorNums.Length; i++)
        {
            int colorNum = colorNums[i];
            if (colorNum == ColorNums.Unpainted) return false;
            if (contacts[i] is not { } touching) continue;
            foreach (int j in touching)
            {
                int neighbour = colorNums[j];
                if (neighbour == ColorNums.Unpainted || neighbour == colorNum) return false;
            }
        }
        return true;
    }
}
