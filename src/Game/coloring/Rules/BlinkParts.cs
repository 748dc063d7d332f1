namespace Nurie.Game.Coloring.Rules;

/// <summary>Which neighbours of a painted region blink, and how.</summary>
public static class BlinkParts
{
    /// <summary>A blinking region is hidden this long, then shown this long, per blink.</summary>
    public const float BlinkHalfPeriodSeconds = 0.5f;

    /// <summary>Blinks per paint; the region ends shown.</summary>
    public const int BlinkCount = 3;

    /// <summary>
    /// The regions of <paramref name="contacts"/> (the tapped region's list) that now share the tapped
    /// region's colour number, in list order and each once. The tapped region itself never blinks, and an
    /// unpainted tapped region makes nothing blink.
    /// </summary>
    /// <param name="tapped">0-based index of the painted region.</param>
    /// <param name="colorNums">Per region, the colour number after the paint.</param>
    /// <param name="contacts">0-based indices of the regions the tapped one touches; null for none.</param>
    public static IReadOnlyList<int> SameColorNeighbours(int tapped, ReadOnlySpan<int> colorNums, int[]? contacts)
    {
        int colorNum = colorNums[tapped];
        if (contacts is null || colorNum == ColorNums.Unpainted) return [];
        var blinking = new List<int>();
        foreach (int neighbour in contacts)
        {
            if (neighbour != tapped && colorNums[neighbour] == colorNum && !blinking.Contains(neighbour))
                blinking.Add(neighbour);
        }
        return blinking;
    }
}
