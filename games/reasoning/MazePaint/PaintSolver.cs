
namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// Proves layouts: a breadth-first search over the ball's resting tile and the set of painted tiles finds
/// a shortest list of rolls that paints them all, and a look at the resting tiles shows whether a player
/// can ever be stranded.
/// </summary>
public static class PaintSolver
{
    /// <summary>Painted sets are kept as 128-bit masks.</summary>
    public const int MaxTiles = 128;

    private static readonly SwipeDirection[] Directions = Enum.GetValues<SwipeDirection>();

    /// <summary>A shortest list of rolls that paints every tile, or null when none does.</summary>
    public static IReadOnlyList<SwipeDirection>? Solve(PM_Layout layout)
    {
        var graph = new RestGraph(layout);
        var start = new State(0, graph.Bit(layout.Start));
        var seen = new Dictionary<State, int> { [start] = 0 };
        var nodes = new List<(State State, int Parent, SwipeDirection Roll)> { (start, -1, default) };
        for (var head = 0; head < nodes.Count; head++)
        {
            var state = nodes[head].State;
            if (state.Painted == graph.AllTiles)
                return Trace(nodes, head);
            for (var d = 0; d < Directions.Length; d++)
            {
                var (rest, crossed) = graph.Rolls[state.Rest][d];
                if (rest == state.Rest)
                    continue;
                var next = new State(rest, state.Painted | crossed);
                if (seen.TryAdd(next, nodes.Count))
                    nodes.Add((next, head, Directions[d]));
            }
        }
        return null;
    }

    /// <summary>
    /// Why the layout is unfair, or null: a tile that no roll ever crosses, or a resting tile from which the
    /// ball can never come back to one it reached before (there the player could be stuck with bare tiles).
    /// </summary>
    public static string? Problem(PM_Layout layout)
    {
        var graph = new RestGraph(layout);
        var covered = graph.Bit(layout.Start);
        foreach (var rolls in graph.Rolls)
            foreach (var (_, crossed) in rolls)
                covered |= crossed;
        for (var i = 0; i < layout.Width * layout.Height; i++)
        {
            var c = layout.CellAt(i);
            if (layout.IsFloor(c) && (covered & graph.Bit(c)) == 0)
                return $"{layout.Name}: the tile {Describe(c)} can never be painted.";
        }
        for (var r = 0; r < graph.Rests.Count; r++)
            if (graph.ReachableFrom(r) < graph.Rests.Count)
                return $"{layout.Name}: a ball resting on {Describe(graph.Rests[r])} can never roll back to the start.";
        return null;
    }

    private static string Describe(Cell c) => $"({c.X}, {c.Y})";

    private static IReadOnlyList<SwipeDirection> Trace(List<(State State, int Parent, SwipeDirection Roll)> nodes, int at)
    {
        var rolls = new List<SwipeDirection>();
        for (; nodes[at].Parent >= 0; at = nodes[at].Parent)
            rolls.Add(nodes[at].Roll);
        rolls.Reverse();
        return rolls;
    }

    private readonly record struct State(int Rest, UInt128 Painted);

    /// <summary>Every tile the ball can rest on, reached from the start, with the four rolls from each.</summary>
    private sealed class RestGraph
    {
        private readonly PM_Layout layout;
        private readonly int[] tileOf;

        public RestGraph(PM_Layout layout)
        {
            this.layout = layout;
            if (layout.FloorCount > MaxTiles)
                throw new ArgumentException($"{layout.Name}: {layout.FloorCount} tiles are more than the solver's {MaxTiles}.");
            tileOf = new int[layout.Width * layout.Height];
            var tiles = 0;
            for (var i = 0; i < tileOf.Length; i++)
                tileOf[i] = layout.IsFloor(layout.CellAt(i)) ? tiles++ : -1;
            AllTiles = tiles == MaxTiles ? UInt128.MaxValue : (UInt128.One << tiles) - 1;
            var index = new Dictionary<Cell, int> { [layout.Start] = 0 };
            Rests.Add(layout.Start);
            for (var r = 0; r < Rests.Count; r++)
            {
                var rolls = new (int, UInt128)[Directions.Length];
                for (var d = 0; d < Directions.Length; d++)
                {
                    var end = layout.RollEnd(Rests[r], Directions[d]);
                    if (index.TryAdd(end, Rests.Count))
                        Rests.Add(end);
                    rolls[d] = (index[end], Crossed(Rests[r], end, Directions[d]));
                }
                Rolls.Add(rolls);
            }
        }

        public List<Cell> Rests { get; } = new();
        /// <summary>Per resting tile and direction: the resting tile the roll ends on and the tiles it paints.</summary>
        public List<(int End, UInt128 Crossed)[]> Rolls { get; } = new();
        public UInt128 AllTiles { get; }

        public UInt128 Bit(Cell c) => UInt128.One << tileOf[layout.Index(c)];

        public int ReachableFrom(int rest)
        {
            var seen = new bool[Rests.Count];
            var stack = new Stack<int>([rest]);
            seen[rest] = true;
            var count = 1;
            while (stack.Count > 0)
                foreach (var (next, _) in Rolls[stack.Pop()])
                    if (!seen[next])
                    {
                        seen[next] = true;
                        count++;
                        stack.Push(next);
                    }
            return count;
        }

        private UInt128 Crossed(Cell from, Cell to, SwipeDirection direction)
        {
            UInt128 mask = 0;
            for (var at = from; at != to;)
            {
                at = at.Next(direction);
                mask |= Bit(at);
            }
            return mask;
        }
    }
}
