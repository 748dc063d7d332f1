using Nurie.Game.Catalog;

namespace Nurie.Game.StageSelect;

/// <summary>Where the tile row scrolls: to the picture just played, else to one in progress.</summary>
public static class TileRowScroll
{
    /// <summary>
    /// The row position (a <see cref="NurieInfoClass.PosNum"/>) to scroll to. Right after the clear of
    /// <paramref name="lastPlayNurieNum"/> (<paramref name="isReturningFromClear"/>) that picture's position;
    /// otherwise its position, and when that is 1 (or it is not in the gallery) the first picture in progress.
    /// 1 when none applies.
    /// </summary>
    public static int TargetPosNum(GalleryClass? gallery, int lastPlayNurieNum, bool isReturningFromClear, Func<int, bool> isPlaying)
    {
        ArgumentNullException.ThrowIfNull(isPlaying);
        var pictures = gallery?.NurieInfoList ?? [];
        int pos = pictures.Find(p => p is not null && p.NurieNum == lastPlayNurieNum)?.PosNum ?? 1;
        if (isReturningFromClear || pos != 1) return pos;
        return pictures.Find(p => p is not null && isPlaying(p.NurieNum))?.PosNum ?? 1;
    }

    /// <summary>
    /// The horizontal normalized positions of the glide to position <paramref name="pos"/>: its goal, and its
    /// start half a tile plus one spacing before it; each outside 0 to 1 becomes 0.
    /// </summary>
    public static (float Start, float Goal) Positions(int pos, float tileWidth, float spacing, float contentWidth)
    {
        if (contentWidth <= 0f) return (0f, 0f);
        float step = tileWidth + spacing;
        float goal = (pos - 1) * step / contentWidth;
        float start = ((pos - 2) * step + tileWidth / 2f) / contentWidth;
        return (InRange(start), InRange(goal));
    }

    /// <summary>True when the row jumps to its goal at once: the first two positions.</summary>
    public static bool JumpsAtOnce(int pos) => pos <= 2;

    private static float InRange(float value) => value is < 0f or > 1f || float.IsNaN(value) ? 0f : value;
}
