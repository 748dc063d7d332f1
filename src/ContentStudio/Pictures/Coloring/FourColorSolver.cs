namespace Nurie.ContentStudio.Pictures.Coloring;

/// <summary>Colours a graph with four colours by DSATUR order and backtracking.</summary>
public static class FourColorSolver
{
    /// <summary>The palette size of every picture.</summary>
    public const int ColorCount = 4;

    /// <summary>Guards against a pathological graph: the search gives up after this many colour assignments.</summary>
    const int MaxAssignments = 5_000_000;

    /// <summary>
    /// A colour 0..3 per vertex such that no two neighbours share one, or null when none exists
    /// (or the search ran out of its budget). <paramref name="neighbours"/> holds 0-based indices.
    /// </summary>
    public static int[]? Solve(IReadOnlyList<IReadOnlyList<int>> neighbours)
    {
        var n = neighbours.Count;
        var colors = new int[n];
        Array.Fill(colors, -1);
        // usedBy[v, c]: how many coloured neighbours of v have colour c.
        var usedBy = new int[n, ColorCount];
        var totals = new int[ColorCount];
        var budget = MaxAssignments;
        return Search(neighbours, colors, usedBy, totals, 0, ref budget) ? colors : null;
    }

    static bool Search(IReadOnlyList<IReadOnlyList<int>> neighbours, int[] colors, int[,] usedBy, int[] totals, int colored, ref int budget)
    {
        if (colored == colors.Length) return true;
        var v = PickVertex(neighbours, colors, usedBy);
        // The least used colour first, so that a cleared picture shows all four evenly.
        Span<int> order = stackalloc int[ColorCount];
        for (var c = 0; c < ColorCount; c++) order[c] = c;
        for (var i = 1; i < ColorCount; i++)
            for (var j = i; j > 0 && totals[order[j]] < totals[order[j - 1]]; j--)
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
        foreach (var c in order)
        {
            if (usedBy[v, c] > 0) continue;
            if (--budget < 0) return false;
            colors[v] = c;
            totals[c]++;
            foreach (var u in neighbours[v]) usedBy[u, c]++;
            if (Search(neighbours, colors, usedBy, totals, colored + 1, ref budget)) return true;
            foreach (var u in neighbours[v]) usedBy[u, c]--;
            totals[c]--;
            colors[v] = -1;
            if (budget < 0) return false;
        }
        return false;
    }

    // Most distinct neighbour colours first, then most uncoloured neighbours, then the lowest index.
    static int PickVertex(IReadOnlyList<IReadOnlyList<int>> neighbours, int[] colors, int[,] usedBy)
    {
        int best = -1, bestSaturation = -1, bestDegree = -1;
        for (var v = 0; v < colors.Length; v++)
        {
            if (colors[v] >= 0) continue;
            var saturation = 0;
            for (var c = 0; c < ColorCount; c++) if (usedBy[v, c] > 0) saturation++;
            if (saturation < bestSaturation) continue;
            var degree = 0;
            foreach (var u in neighbours[v]) if (colors[u] < 0) degree++;
            if (saturation > bestSaturation || degree > bestDegree)
            {
                best = v;
                bestSaturation = saturation;
                bestDegree = degree;
            }
        }
        return best;
    }

    /// <summary>True when every vertex has a colour 0..3 and no neighbours share one.</summary>
    public static bool IsValid(IReadOnlyList<IReadOnlyList<int>> neighbours, IReadOnlyList<int> colors)
    {
        if (colors.Count != neighbours.Count) return false;
        for (var v = 0; v < colors.Count; v++)
        {
            if (colors[v] is < 0 or >= ColorCount) return false;
            foreach (var u in neighbours[v]) if (colors[u] == colors[v]) return false;
        }
        return true;
    }
}
