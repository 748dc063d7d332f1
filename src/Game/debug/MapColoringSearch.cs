namespace Nurie.Game.Debug;

/// <summary>
/// Finds colour numbers for a picture's regions in which no two touching regions share one: a backtracking
/// search that always takes the most constrained unpainted region next (fewest colours left, then most unpainted
/// neighbours), checks ahead that no neighbour is left without a colour, and restarts with other tie-breaks and a
/// doubled step budget when a budget runs out. The budget grows without bound, so the search is complete: it
/// fails only when the table has no colouring. Touching is taken both ways, as the clear judgement reads every
/// region's own list; connected groups of regions are searched one after another, so one group's dead end never
/// sends the search back into another. Before it searches, it looks for regions that all touch each other, one
/// more than there are colours, which settles the usual table without a colouring at once.
/// </summary>
public sealed class MapColoringSearch
{
    /// <summary>The most colours a search uses: the palette buttons of the game.</summary>
    public const int MaxColorCount = 4;

    // A fresh region tries the second palette colour first, then the first, then the rest.
    private static readonly int[] s_valueOrder = [1, 0, 2, 3];

    private const int FirstBudgetPerRegion = 8;
    private const int RandomSeed = 20231;

    private readonly int[][] _adjacency;
    private readonly int _colorCount;
    private readonly int[] _values;
    private readonly int[] _colorNums;
    private readonly int[] _blockCounts;
    private readonly int[] _blockedMask;
    private readonly int[] _unpaintedDegree;
    // Unpainted regions of the group in hand by the number of colours their neighbours hold, so the most
    // constrained is found without a pass over every region.
    private readonly int[][] _levels;
    private readonly int[] _levelCount;
    private readonly int[] _levelOf;
    private readonly int[] _positionInLevel;
    private readonly int[] _order;
    private readonly Action<int>? _onExhausted;
    private readonly long? _firstBudget;
    private int _orderLength;
    private int[] _deepest = [];
    private int _deepestLength = -1;
    private long _budget;
    private long _steps;
    private long _backtracks;
    private int _restarts;
    private Random? _random;

    private MapColoringSearch(int[][] adjacency, int colorCount, Action<int>? onExhausted, long? firstBudget)
    {
        _firstBudget = firstBudget;
        int n = adjacency.Length;
        _adjacency = adjacency;
        _colorCount = colorCount;
        _values = [.. s_valueOrder.Where(v => v < colorCount)];
        _colorNums = new int[n];
        _blockCounts = new int[n * MaxColorCount];
        _blockedMask = new int[n];
        _unpaintedDegree = new int[n];
        _levels = [.. Enumerable.Range(0, colorCount + 1).Select(_ => new int[n])];
        _levelCount = new int[colorCount + 1];
        _levelOf = new int[n];
        _positionInLevel = new int[n];
        _order = new int[n];
        _onExhausted = onExhausted;
    }

    /// <summary>
    /// Searches a colouring of the regions whose touching lists are <paramref name="contacts"/> (0-based region
    /// indices; null for none) with the first <paramref name="paletteLength"/> palette indices, at most
    /// <see cref="MaxColorCount"/>. Numbers outside the regions are left out and reported; a region that names
    /// itself can have no colour. <paramref name="onExhausted"/> hears each region that ran out of colours and
    /// sent the search back. Never throws for any table.
    /// </summary>
    public static MapColoringResult Solve(IReadOnlyList<int[]?> contacts, int paletteLength, Action<int>? onExhausted = null) =>
        Solve(contacts, paletteLength, onExhausted, firstBudget: null);

    // The first budget of each group (steps; null for the usual one) is a parameter so that tests can make restarts happen.
    internal static MapColoringResult Solve(IReadOnlyList<int[]?> contacts, int paletteLength, Action<int>? onExhausted, long? firstBudget)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        int n = contacts.Count;
        var dropped = new List<DroppedNeighbour>();
        bool namesItself = false;
        var lists = new List<int>[n];
        for (int i = 0; i < n; i++) lists[i] = [];
        for (int i = 0; i < n; i++)
        {
            if (contacts[i] is not { } list) continue;
            for (int p = 0; p < list.Length; p++)
            {
                int x = list[p];
                if (x < 0 || x >= n) dropped.Add(new DroppedNeighbour(i, p, x));
                else if (x == i) namesItself = true;
                else
                {
                    lists[i].Add(x);
                    lists[x].Add(i);
                }
            }
        }
        var adjacency = new int[n][];
        for (int i = 0; i < n; i++) adjacency[i] = SortedDistinct(lists[i]);
        var search = new MapColoringSearch(adjacency, Math.Clamp(paletteLength, 0, MaxColorCount), onExhausted, firstBudget);
        bool solved = !namesItself && search.Run();
        int[] colorNums = solved ? search._colorNums : search.DeepestPartial();
        int[] order = solved ? search._order[..search._orderLength] : [];
        return new MapColoringResult(solved, colorNums, order, search._steps, search._backtracks, search._restarts, dropped);
    }

    private static int[] SortedDistinct(List<int> list)
    {
        list.Sort();
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (kept == 0 || list[i] != list[kept - 1]) list[kept++] = list[i];
        }
        return [.. list.GetRange(0, kept)];
    }

    private bool Run()
    {
        int n = _adjacency.Length;
        Array.Fill(_colorNums, -1);
        for (int i = 0; i < n; i++) _unpaintedDegree[i] = _adjacency[i].Length;
        if (n > 0 && _colorCount == 0) return false;
        // A clique of one region more than there are colours is the usual reason a table has no colouring, and
        // finding it is quick where a search would have to try everything before giving up.
        if (HasClique(_colorCount + 1)) return false;
        foreach (int[] group in Groups())
        {
            if (!SolveGroup(group)) return false;
        }
        return true;
    }

    private bool SolveGroup(int[] group)
    {
        int start = _orderLength;
        // Other groups touch none of these regions, so no colour is taken from them yet.
        foreach (int r in group) AddToLevel(r, 0);
        _budget = Math.Max(_firstBudget ?? (long)FirstBudgetPerRegion * group.Length, 1);
        while (true)
        {
            long before = _steps;
            var outcome = Descend(group.Length);
            if (outcome == Outcome.Solved) return true;
            // An exhausted search without a budget cut is a proof that the group has no colouring.
            if (outcome == Outcome.Failed) return false;
            Unwind(start);
            _restarts++;
            _budget = (_steps - before) * 2;
            _random ??= new Random(RandomSeed);
        }
    }

    private enum Outcome { Solved, Failed, OutOfBudget }

    private Outcome Descend(int remaining)
    {
        if (remaining == 0) return Outcome.Solved;
        int region = MostConstrained();
        foreach (int value in _values)
        {
            if ((_blockedMask[region] & (1 << value)) != 0) continue;
            if (_budget-- <= 0) return Outcome.OutOfBudget;
            _steps++;
            Paint(region, value);
            if (LeavesANeighbourWithoutColour(region))
            {
                KeepIfDeepest();
                Unpaint(region);
                continue;
            }
            var outcome = Descend(remaining - 1);
            if (outcome == Outcome.Solved) return outcome;
            Unpaint(region);
            if (outcome == Outcome.OutOfBudget) return outcome;
        }
        _backtracks++;
        KeepIfDeepest();
        _onExhausted?.Invoke(region);
        return Outcome.Failed;
    }

    private int MostConstrained()
    {
        int level = _colorCount;
        while (_levelCount[level] == 0) level--;
        int[] members = _levels[level];
        int best = -1, bestDegree = -1, ties = 0;
        for (int i = 0; i < _levelCount[level]; i++)
        {
            int r = members[i];
            int degree = _unpaintedDegree[r];
            if (degree > bestDegree)
            {
                best = r;
                bestDegree = degree;
                ties = 1;
            }
            else if (_random is not null && degree == bestDegree && _random.Next(++ties) == 0)
            {
                best = r;
            }
        }
        return best;
    }

    private void AddToLevel(int region, int level)
    {
        _levelOf[region] = level;
        _positionInLevel[region] = _levelCount[level];
        _levels[level][_levelCount[level]++] = region;
    }

    private void RemoveFromLevel(int region)
    {
        int level = _levelOf[region];
        int position = _positionInLevel[region];
        int last = _levels[level][--_levelCount[level]];
        _levels[level][position] = last;
        _positionInLevel[last] = position;
    }

    private void MoveLevel(int region, int by)
    {
        int level = _levelOf[region] + by;
        RemoveFromLevel(region);
        AddToLevel(region, level);
    }

    // Every deepest colouring ends at a dead end, so keeping it there spares a copy on every step.
    private void KeepIfDeepest()
    {
        if (_orderLength <= _deepestLength) return;
        _deepestLength = _orderLength;
        _deepest = (int[])_colorNums.Clone();
    }

    private bool LeavesANeighbourWithoutColour(int region)
    {
        int full = (1 << _colorCount) - 1;
        foreach (int x in _adjacency[region])
        {
            if (_colorNums[x] == -1 && (_blockedMask[x] & full) == full) return true;
        }
        return false;
    }

    private void Paint(int region, int value)
    {
        RemoveFromLevel(region);
        _colorNums[region] = value;
        _order[_orderLength++] = region;
        foreach (int x in _adjacency[region])
        {
            _unpaintedDegree[x]--;
            if (_blockCounts[x * MaxColorCount + value]++ != 0) continue;
            _blockedMask[x] |= 1 << value;
            if (_colorNums[x] == -1) MoveLevel(x, 1);
        }
    }

    private void Unpaint(int region)
    {
        int value = _colorNums[region];
        _colorNums[region] = -1;
        _orderLength--;
        foreach (int x in _adjacency[region])
        {
            _unpaintedDegree[x]++;
            if (--_blockCounts[x * MaxColorCount + value] != 0) continue;
            _blockedMask[x] &= ~(1 << value);
            if (_colorNums[x] == -1) MoveLevel(x, -1);
        }
        AddToLevel(region, System.Numerics.BitOperations.PopCount((uint)_blockedMask[region]));
    }

    private void Unwind(int orderLength)
    {
        while (_orderLength > orderLength) Unpaint(_order[_orderLength - 1]);
    }

    private bool HasClique(int size)
    {
        if (size <= 1) return _adjacency.Length > 0;
        // Each region looks only at the neighbours that come after it in smallest-last order, at most the map's
        // degeneracy (five for a planar map), so the check stays small however many regions touch one region.
        int[] rank = SmallestLastRanks();
        var later = new int[_adjacency.Length][];
        for (int v = 0; v < _adjacency.Length; v++)
        {
            int r = rank[v];
            later[v] = [.. _adjacency[v].Where(x => rank[x] > r)];
        }
        int widest = later.Length == 0 ? 0 : later.Max(a => a.Length);
        var buffers = new int[size][];
        for (int d = 0; d < size; d++) buffers[d] = new int[widest];
        for (int v = 0; v < _adjacency.Length; v++)
        {
            if (later[v].Length < size - 1) continue;
            later[v].CopyTo(buffers[0], 0);
            if (ExtendsToClique(buffers, 0, later[v].Length, size - 1)) return true;
        }
        return false;
    }

    // The regions ranked by taking away, again and again, one that touches the fewest regions left.
    private int[] SmallestLastRanks()
    {
        int n = _adjacency.Length;
        int[] degree = [.. _adjacency.Select(a => a.Length)];
        int maxDegree = n == 0 ? 0 : degree.Max();
        var buckets = new List<int>[maxDegree + 1];
        for (int d = 0; d <= maxDegree; d++) buckets[d] = [];
        for (int v = 0; v < n; v++) buckets[degree[v]].Add(v);
        var rank = new int[n];
        var removed = new bool[n];
        int low = 0;
        for (int next = 0; next < n; next++)
        {
            int v = -1;
            for (low = Math.Max(low - 1, 0); v < 0; low++)
            {
                var bucket = buckets[low];
                while (bucket.Count > 0 && v < 0)
                {
                    int candidate = bucket[^1];
                    bucket.RemoveAt(bucket.Count - 1);
                    // A region is left in the buckets of its old degrees; only the entry of its present degree counts.
                    if (!removed[candidate] && degree[candidate] == low) v = candidate;
                }
                if (v >= 0) break;
            }
            removed[v] = true;
            rank[v] = next;
            foreach (int x in _adjacency[v])
            {
                if (removed[x]) continue;
                degree[x]--;
                buckets[degree[x]].Add(x);
            }
        }
        return rank;
    }

    // True when the first `count` regions of buffers[depth], each touching every region chosen so far, hold
    // `needed` regions that all touch each other.
    private bool ExtendsToClique(int[][] buffers, int depth, int count, int needed)
    {
        if (count < needed) return false;
        if (needed <= 1) return true;
        int[] candidates = buffers[depth];
        int[] next = buffers[depth + 1];
        for (int i = 0; i + needed <= count; i++)
        {
            int[] touching = _adjacency[candidates[i]];
            int kept = 0;
            for (int j = i + 1; j < count; j++)
            {
                if (Array.BinarySearch(touching, candidates[j]) >= 0) next[kept++] = candidates[j];
            }
            if (ExtendsToClique(buffers, depth + 1, kept, needed - 1)) return true;
        }
        return false;
    }

    private int[] DeepestPartial() => _deepestLength < 0 ? [.. Enumerable.Repeat(-1, _adjacency.Length)] : _deepest;

    private List<int[]> Groups()
    {
        int n = _adjacency.Length;
        var seen = new bool[n];
        var groups = new List<int[]>();
        var stack = new Stack<int>();
        for (int s = 0; s < n; s++)
        {
            if (seen[s]) continue;
            var group = new List<int>();
            seen[s] = true;
            stack.Push(s);
            while (stack.Count > 0)
            {
                int r = stack.Pop();
                group.Add(r);
                foreach (int x in _adjacency[r])
                {
                    if (seen[x]) continue;
                    seen[x] = true;
                    stack.Push(x);
                }
            }
            groups.Add([.. group]);
        }
        return groups;
    }
}
