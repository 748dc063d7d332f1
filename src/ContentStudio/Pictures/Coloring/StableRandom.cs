namespace Nurie.ContentStudio.Pictures.Coloring;

/// <summary>A small seeded generator (SplitMix64) whose sequence never changes between runtimes.</summary>
internal sealed class StableRandom(ulong seed)
{
    ulong _state = seed;

    /// <summary>A generator for one picture of one content seed.</summary>
    public static StableRandom For(int seed, int nurieNum) =>
        new(((ulong)(uint)seed << 32) ^ (uint)nurieNum ^ 0x9E3779B97F4A7C15UL);

    public ulong NextUInt64()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number in [0, <paramref name="maxExclusive"/>).</summary>
    public int Next(int maxExclusive) => (int)(NextUInt64() % (ulong)maxExclusive);
}
