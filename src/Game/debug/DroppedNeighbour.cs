namespace Nurie.Game.Debug;

/// <summary>A neighbour number outside the regions: the list of <paramref name="Region"/> names <paramref name="Target"/> at <paramref name="Position"/>.</summary>
public readonly record struct DroppedNeighbour(int Region, int Position, int Target);
