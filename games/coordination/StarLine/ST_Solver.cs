namespace BrainGames.Games.Coordination.StarLine;

/// <summary>A way to trace a constellation: the grid number it starts on and the dot each pass reaches.</summary>
public sealed record ST_Solution(int StartGrid, IReadOnlyList<ST_Dot> Steps);

/// <summary>
/// Proves levels: a depth-first search for one path that makes every pass of every edge, one-way edges only
/// from their start, cutting off a branch once an edge still to travel can no longer be reached and
/// remembering the positions already found to lead nowhere.
/// </summary>
public static class ST_Solver
{
    /// <summary>Positions tried before the search gives up on a level.</summary>
    public const int DefaultBudget = 2_000_000;

    /// <summary>A solution, or null when there is none (or the search ran past its budget).</summary>
    public static ST_Solution? Solve(IReadOnlyList<Ways> ways, int budget = DefaultBudget) => new Search(ways, budget).Run();

    /// <summary>Traces a solution on a board as a finger would: a press on the start, then the finger held on each dot in turn.</summary>
    public static void Replay(ST_Board board, ST_Solution solution)
    {
        board.Press(GridManager.GetGridManger().GetPosForGrid(solution.StartGrid));
        foreach (var step in solution.Steps)
            board.Hold(board.PositionOf(step));
        board.Release();
    }

    private sealed class Search
    {
        private readonly IReadOnlyList<Ways> ways;
        private readonly int[] left;
        private readonly List<int> vertices;
        // For each grid number, the edges meeting there and the child of each that stands on it.
        private readonly Dictionary<int, List<ST_Dot>> meeting = new();
        private readonly HashSet<string> deadEnds = new(StringComparer.Ordinal);
        private readonly List<ST_Dot> steps = new();
        private readonly char[] key;
        private int budget;

        public Search(IReadOnlyList<Ways> ways, int budget)
        {
            this.ways = ways;
            this.budget = budget;
            left = ways.Select(w => w.PassesNeeded).ToArray();
            key = new char[ways.Count + 1];
            for (var e = 0; e < ways.Count; e++)
                for (var child = 0; child < 2; child++)
                {
                    var grid = ways[e].GridOf(child);
                    if (!meeting.TryGetValue(grid, out var list))
                        meeting[grid] = list = new List<ST_Dot>();
                    list.Add(new ST_Dot(e, child));
                }
            vertices = meeting.Keys.OrderByDescending(StartPreference).ThenBy(v => v).ToList();
        }

        public ST_Solution? Run()
        {
            foreach (var start in vertices)
                if (Walk(start, left.Sum()))
                    return new ST_Solution(start, steps.ToList());
            return null;
        }

        private bool Walk(int at, int remaining)
        {
            if (remaining == 0)
                return true;
            if (--budget < 0 || !AllReachable(at))
                return false;
            var state = Key(at);
            if (deadEnds.Contains(state))
                return false;
            foreach (var dot in meeting[at])
            {
                var way = ways[dot.Edge];
                if (left[dot.Edge] == 0 || (way.IsOneWay && dot.Child == 1))
                    continue;
                var far = dot.Other;
                left[dot.Edge]--;
                steps.Add(far);
                if (Walk(way.GridOf(far.Child), remaining - 1))
                    return true;
                steps.RemoveAt(steps.Count - 1);
                left[dot.Edge]++;
            }
            deadEnds.Add(state);
            return false;
        }

        // Every edge with passes left must be joined to the path's end by edges with passes left.
        private bool AllReachable(int at)
        {
            var seen = new HashSet<int> { at };
            var queue = new Queue<int>();
            queue.Enqueue(at);
            while (queue.Count > 0)
                foreach (var dot in meeting[queue.Dequeue()])
                    if (left[dot.Edge] > 0 && seen.Add(ways[dot.Edge].GridOf(1 - dot.Child)))
                        queue.Enqueue(ways[dot.Edge].GridOf(1 - dot.Child));
            for (var e = 0; e < ways.Count; e++)
                if (left[e] > 0 && !seen.Contains(ways[e].startingGridPosition))
                    return false;
            return true;
        }

        private string Key(int at)
        {
            for (var e = 0; e < left.Length; e++)
                key[e] = (char)('0' + left[e]);
            key[^1] = (char)at;
            return new string(key);
        }

        // Points where a path must start come first: an odd count of two-way passes, or more one-way passes out than in.
        private int StartPreference(int grid)
        {
            var (twoWay, outMinusIn) = (0, 0);
            foreach (var dot in meeting[grid])
            {
                var way = ways[dot.Edge];
                if (way.IsOneWay)
                    outMinusIn += dot.Child == 0 ? way.PassesNeeded : -way.PassesNeeded;
                else
                    twoWay += way.PassesNeeded;
            }
            return outMinusIn * 2 + twoWay % 2;
        }
    }
}
