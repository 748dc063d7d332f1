namespace Nurie.TestSupport;

/// <summary>Neighbour tables of made-up maps for the colouring search: planar maps that need four colours, and cliques.</summary>
public static class PlanarMaps
{
    /// <summary>
    /// A maximal planar map of <paramref name="regions"/> regions (at least 3), built by putting each new region
    /// inside a random triangle of the map and touching its three corners; it needs all four colours, has one
    /// colouring up to the colours' names, and its regions are numbered in random order.
    /// </summary>
    public static int[][] Stacked(int regions, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(regions, 3);
        var random = new Random(seed);
        var edges = new List<(int, int)> { (0, 1), (1, 2), (0, 2) };
        var faces = new List<(int A, int B, int C)> { (0, 1, 2), (0, 1, 2) };
        for (int v = 3; v < regions; v++)
        {
            int f = random.Next(faces.Count);
            var (a, b, c) = faces[f];
            edges.Add((v, a));
            edges.Add((v, b));
            edges.Add((v, c));
            faces[f] = (a, b, v);
            faces.Add((b, c, v));
            faces.Add((a, c, v));
        }
        return Shuffled(FromEdges(regions, edges), seed);
    }

    /// <summary>
    /// A grid of <paramref name="columns"/> by <paramref name="rows"/> regions, each touching the regions beside,
    /// above and below it and one random diagonal of each square of four; numbered in random order.
    /// </summary>
    public static int[][] TriangulatedGrid(int columns, int rows, int seed)
    {
        var random = new Random(seed);
        var edges = new List<(int, int)>();
        int At(int x, int y) => y * columns + x;
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                if (x + 1 < columns) edges.Add((At(x, y), At(x + 1, y)));
                if (y + 1 < rows) edges.Add((At(x, y), At(x, y + 1)));
                if (x + 1 < columns && y + 1 < rows)
                    edges.Add(random.Next(2) == 0 ? (At(x, y), At(x + 1, y + 1)) : (At(x + 1, y), At(x, y + 1)));
            }
        }
        return Shuffled(FromEdges(columns * rows, edges), seed);
    }

    /// <summary><paramref name="regions"/> regions that all touch each other.</summary>
    public static int[][] Clique(int regions)
    {
        var edges = new List<(int, int)>();
        for (int a = 0; a < regions; a++)
            for (int b = a + 1; b < regions; b++) edges.Add((a, b));
        return FromEdges(regions, edges);
    }

    /// <summary>The same map with its regions numbered anew in a random order.</summary>
    public static int[][] Shuffled(IReadOnlyList<int[]?> contacts, int seed)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        int n = contacts.Count;
        int[] number = [.. Enumerable.Range(0, n)];
        new Random(seed).Shuffle(number);
        var result = new int[n][];
        for (int i = 0; i < n; i++)
        {
            int[] list = contacts[i] ?? [];
            result[number[i]] = [.. list.Select(x => x >= 0 && x < n ? number[x] : x)];
        }
        return result;
    }

    private static int[][] FromEdges(int regions, List<(int A, int B)> edges)
    {
        var lists = Enumerable.Range(0, regions).Select(_ => new List<int>()).ToArray();
        foreach (var (a, b) in edges)
        {
            if (lists[a].Contains(b)) continue;
            lists[a].Add(b);
            lists[b].Add(a);
        }
        return [.. lists.Select(l => l.ToArray())];
    }
}
