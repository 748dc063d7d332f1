namespace Nurie.Game.Debug;

/// <summary>The outcome of a <see cref="MapColoringSearch"/>.</summary>
/// <param name="IsSolved">True when every region has a colour and no touching regions share one.</param>
/// <param name="ColorNums">Per region, its palette index; when unsolved, the deepest partial colouring met (-1 none).</param>
/// <param name="Order">The regions in the order the search gave them their colours; empty when unsolved.</param>
/// <param name="Steps">Colours tried, over every restart.</param>
/// <param name="Backtracks">Regions that ran out of colours and sent the search back.</param>
/// <param name="Restarts">Times the search began again with other tie-breaks.</param>
/// <param name="Dropped">Neighbour numbers outside the regions, left out of the search.</param>
public sealed record MapColoringResult(
    bool IsSolved,
    int[] ColorNums,
    int[] Order,
    long Steps,
    long Backtracks,
    int Restarts,
    IReadOnlyList<DroppedNeighbour> Dropped);
