using System.Numerics;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>
/// Searches a panel for paths from its start through every playable cell, moving across sides (Hamiltonian
/// paths of the panel's grid graph). Cells are bits of a 64-bit mask, so panels go up to 8 a side. Two tests
/// cut the search: the cells left must hang together, and at most one of them may be a dead end (it can
/// only be the last cell).
/// </summary>
public sealed class FL_PathSolver
{
    private readonly int n;
    private readonly ulong playable;
    private readonly ulong[] neighbours;
    private readonly ulong notFirstColumn, notLastColumn;
    private readonly int start;
    private readonly int[] path;
    private long nodes, budget;
    private int bestTurns;

    public FL_PathSolver(FL_SquareType[,] panel)
    {
        n = panel.GetLength(0);
        if (n != panel.GetLength(1) || n * n > 64)
            throw new ArgumentException("The solver takes square panels of up to 8 a side.", nameof(panel));
        neighbours = new ulong[n * n];
        path = new int[n * n];
        start = -1;
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                var i = r * n + c;
                if (panel[r, c] != FL_SquareType.NON_PLAYABLE)
                    playable |= Bit(i);
                if (panel[r, c] == FL_SquareType.START)
                    start = i;
                if (c == 0)
                    notFirstColumn |= Bit(i);
                if (c == n - 1)
                    notLastColumn |= Bit(i);
            }
        notFirstColumn = ~notFirstColumn;
        notLastColumn = ~notLastColumn;
        for (var i = 0; i < n * n; i++)
        {
            int r = i / n, c = i % n;
            ulong m = 0;
            if (r > 0) m |= Bit(i - n);
            if (r < n - 1) m |= Bit(i + n);
            if (c > 0) m |= Bit(i - 1);
            if (c < n - 1) m |= Bit(i + 1);
            neighbours[i] = m & playable;
        }
        Cells = BitOperations.PopCount(playable);
    }

    /// <summary>The playable cells, the start among them.</summary>
    public int Cells { get; }

    /// <summary>A path from the start through every playable cell, or null when the panel has none.</summary>
    public static IReadOnlyList<FL_RowCol>? FindPath(FL_SquareType[,] panel) => new FL_PathSolver(panel).FindPath();

    public IReadOnlyList<FL_RowCol>? FindPath()
    {
        if (start < 0)
            return null;
        path[0] = start;
        if (!Find(start, Bit(start), 1))
            return null;
        var road = new FL_RowCol[Cells];
        for (var i = 0; i < Cells; i++)
            road[i] = new FL_RowCol(path[i] / n, path[i] % n);
        return road;
    }

    /// <summary>
    /// The fewest turns any path through every cell takes, or null when there is no such path or the search
    /// would visit more than <paramref name="nodeBudget"/> positions to be sure.
    /// </summary>
    public int? FewestTurns(long nodeBudget)
    {
        if (start < 0)
            return null;
        nodes = 0;
        budget = nodeBudget;
        bestTurns = int.MaxValue;
        if (!Turns(start, Bit(start), -1, 0))
            return null;
        return bestTurns == int.MaxValue ? null : bestTurns;
    }

    private bool Find(int head, ulong visited, int length)
    {
        var left = playable & ~visited;
        if (left == 0)
            return true;
        if (!Viable(head, left))
            return false;
        // Fewest onward moves first: cells that are nearly cut off are taken before they are lost.
        Span<int> order = stackalloc int[4];
        Span<int> onward = stackalloc int[4];
        var count = 0;
        for (var m = neighbours[head] & left; m != 0; m &= m - 1)
        {
            var cell = BitOperations.TrailingZeroCount(m);
            var ways = BitOperations.PopCount(neighbours[cell] & left);
            var k = count++;
            for (; k > 0 && onward[k - 1] > ways; k--)
                (order[k], onward[k]) = (order[k - 1], onward[k - 1]);
            (order[k], onward[k]) = (cell, ways);
        }
        for (var k = 0; k < count; k++)
        {
            path[length] = order[k];
            if (Find(order[k], visited | Bit(order[k]), length + 1))
                return true;
        }
        return false;
    }

    /// <summary>Branch and bound over every complete path; false when the budget ran out.</summary>
    private bool Turns(int head, ulong visited, int direction, int turns)
    {
        if (++nodes > budget)
            return false;
        var left = playable & ~visited;
        if (left == 0)
        {
            bestTurns = Math.Min(bestTurns, turns);
            return true;
        }
        if (turns >= bestTurns || !Viable(head, left))
            return true;
        // Straight on first, so that low-turn paths are found early and bound the rest.
        var straight = direction >= 0 ? Step(head, direction) : -1;
        if (straight >= 0 && (left & Bit(straight)) != 0 && !Turns(straight, visited | Bit(straight), direction, turns))
            return false;
        for (var d = 0; d < 4; d++)
        {
            var next = Step(head, d);
            if (next < 0 || next == straight || (left & Bit(next)) == 0)
                continue;
            var added = direction >= 0 ? 1 : 0;
            if (turns + added >= bestTurns)
                continue;
            if (!Turns(next, visited | Bit(next), d, turns + added))
                return false;
        }
        return true;
    }

    /// <summary>The cell one step from i in direction d (up, right, down, left), or −1 off the panel.</summary>
    private int Step(int i, int d)
    {
        int r = i / n, c = i % n;
        return d switch
        {
            0 => r > 0 ? i - n : -1,
            1 => c < n - 1 ? i + 1 : -1,
            2 => r < n - 1 ? i + n : -1,
            _ => c > 0 ? i - 1 : -1,
        };
    }

    /// <summary>Whether the cells left can still all be walked from the head.</summary>
    private bool Viable(int head, ulong left)
    {
        var entries = neighbours[head] & left;
        if (entries == 0)
            return false;
        // The cells left must hang together, reached from the head's side.
        var reached = entries;
        while (true)
        {
            var grown = (reached | ((reached << 1) & notFirstColumn) | ((reached >> 1) & notLastColumn)
                | (reached << n) | (reached >> n)) & left;
            if (grown == reached)
                break;
            reached = grown;
        }
        if (reached != left)
            return false;
        // A cell with one way in must be the last; two such cells cannot both be.
        var headBit = Bit(head);
        var ends = 0;
        for (var m = left; m != 0; m &= m - 1)
        {
            var cell = BitOperations.TrailingZeroCount(m);
            var links = neighbours[cell] & (left | headBit);
            if (BitOperations.PopCount(links) != 1)
                continue;
            // Reached only from the head, it would have to be next and last at once.
            if (links == headBit && left != Bit(cell))
                return false;
            if (++ends > 1)
                return false;
        }
        return true;
    }

    private static ulong Bit(int i) => 1UL << i;
}
