using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// Makes constellations that can be traced by construction: a random walk over the grid lays the edges as it
/// goes, walks back over some of them to make the edges that take two or three passes, and marks some edges it
/// always walked the same way as one-way. The walk is the level's solution. Edges are short (at most two
/// columns and two rows), never cross, and pass no other dot closer than <see cref="Clearance"/>, so a straight
/// drag along one never touches another dot; dots keep <see cref="DotGap"/> apart, and all lie in the columns
/// and rows that fit every screen.
/// </summary>
public static class ST_LevelGenerator
{
    /// <summary>The grid columns and rows the constellations use.</summary>
    public const int FirstColumn = 1, Columns = 6, Rows = 11;
    /// <summary>How near, in board units, an edge may pass a dot that is not its own.</summary>
    public const float Clearance = 0.3f;
    /// <summary>How near two dots may stand: never one row apart in one column, where rows are closest.</summary>
    public const float DotGap = 0.6f;
    public const int Attempts = 4000;
    public const int DefaultSeed = 20;

    private static readonly (int Dx, int Dy)[] Moves = BuildMoves();

    /// <summary>The size, in board units, of the rectangle through the centres of the grid points the levels use.</summary>
    public static Vector2 RegionSize { get; } = new((Columns - 1) * GridManager.ColumnStep, (Rows - 1) * GridManager.RowStep);

    /// <summary>A level that carries out the plan, or null when no walk did within <see cref="Attempts"/>.</summary>
    public static IReadOnlyList<Ways>? Make(ST_LevelPlan plan, Rng rng)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var walk = new Walk(plan, rng);
            if (walk.Run() && walk.ToWays() is { } ways)
                return ways;
        }
        return null;
    }

    /// <summary>The 300 levels in play order, each made from its own seed so one can be remade alone.</summary>
    public static IReadOnlyList<IReadOnlyList<Ways>> MakeAll(int seed)
    {
        var levels = new List<IReadOnlyList<Ways>>(ST_Rules.TotalLevels);
        for (var i = 0; i < ST_Rules.TotalLevels; i++)
        {
            var plan = ST_LevelPlan.For(i);
            levels.Add(Make(plan, new Rng(seed * 1000L + i))
                ?? throw new InvalidOperationException($"No walk carries out the plan of level {i + 1} ({plan})."));
        }
        return levels;
    }

    /// <summary>The most passes an edge takes: past three, its red could show no more change.</summary>
    public const int MostPasses = 3;

    /// <summary>
    /// Why a level would not read plainly, or null: a dot outside the region, an edge listed twice or taking more
    /// than <see cref="MostPasses"/>, two edges that cross, or an edge running nearer a dot than <see cref="Clearance"/>.
    /// </summary>
    public static string? Problem(IReadOnlyList<Ways> ways)
    {
        var grid = GridManager.GetGridManger();
        var dots = ways.SelectMany(w => new[] { w.startingGridPosition, w.endGridPositon }).Distinct().ToList();
        foreach (var dot in dots)
        {
            var (col, row) = (GridManager.ColumnOf(dot), GridManager.RowOf(dot));
            if (dot < 1 || col < FirstColumn || col >= FirstColumn + Columns || row >= Rows)
                return $"the dot {dot} lies outside the grid the levels use.";
            foreach (var other in dots)
                if (other < dot && Vector2.Distance(grid.GetPosForGrid(dot), grid.GetPosForGrid(other)) < DotGap)
                    return $"the dots {other} and {dot} stand too close.";
        }
        for (var i = 0; i < ways.Count; i++)
        {
            var (a, b) = (ways[i].startingGridPosition, ways[i].endGridPositon);
            var name = $"edge {a}-{b}";
            if (ways[i].PassesNeeded > MostPasses)
                return $"{name} takes {ways[i].PassesNeeded} passes.";
            var (pa, pb) = (grid.GetPosForGrid(a), grid.GetPosForGrid(b));
            foreach (var dot in dots)
                if (dot != a && dot != b && DistanceToSegment(grid.GetPosForGrid(dot), pa, pb) < Clearance)
                    return FormattableString.Invariant($"{name} runs {DistanceToSegment(grid.GetPosForGrid(dot), pa, pb):0.00} from the dot {dot}.");
            for (var j = 0; j < i; j++)
            {
                var (c, d) = (ways[j].startingGridPosition, ways[j].endGridPositon);
                if ((a, b) == (c, d) || (a, b) == (d, c))
                    return $"{name} is listed twice.";
                if (Cross(pa, pb, grid.GetPosForGrid(c), grid.GetPosForGrid(d)))
                    return $"{name} and edge {c}-{d} cross.";
            }
        }
        return null;
    }

    private static (int, int)[] BuildMoves()
    {
        var moves = new List<(int, int)>();
        for (var dx = -2; dx <= 2; dx++)
            for (var dy = -2; dy <= 2; dy++)
                if ((dx, dy) != (0, 0) && Gcd(Math.Abs(dx), Math.Abs(dy)) == 1)
                    moves.Add((dx, dy));
        return moves.ToArray();
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    private static Vector2 At((int Col, int Row) p) =>
        GridManager.GetGridManger().GetPosForGrid(GridManager.GridAt(p.Col, p.Row));

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    // Whether two segments with no end in common meet; segments that share an end meet only if they overlap.
    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        const float eps = 1e-4f;
        var shared = a == c || a == d || b == c || b == d;
        if (shared)
        {
            // Only a common line through the shared end can make them overlap.
            var (o, p, q) = a == c ? (a, b, d) : a == d ? (a, b, c) : b == c ? (b, a, d) : (b, a, c);
            return MathF.Abs(Side(o, p, q)) < eps && Vector2.Dot(p - o, q - o) > 0;
        }
        var d1 = Side(c, d, a);
        var d2 = Side(c, d, b);
        var d3 = Side(a, b, c);
        var d4 = Side(a, b, d);
        return ((d1 > eps && d2 < -eps) || (d1 < -eps && d2 > eps)) && ((d3 > eps && d4 < -eps) || (d3 < -eps && d4 > eps));
    }

    private sealed class WalkEdge((int, int) from, (int, int) to)
    {
        public (int Col, int Row) From { get; } = from;
        public (int Col, int Row) To { get; } = to;
        public int Passes { get; set; } = 1;
        public bool BothWays { get; set; }
        public int FirstStep { get; init; }
        public bool Joins((int, int) p, (int, int) q) => (From == p && To == q) || (From == q && To == p);
    }

    private sealed class Walk(ST_LevelPlan plan, Rng rng)
    {
        private readonly List<WalkEdge> edges = new();
        private readonly HashSet<(int Col, int Row)> points = new();
        private readonly List<(int Col, int Row)> path = new();
        private readonly List<(WalkEdge Edge, (int, int) To)> options = new();

        public bool Run()
        {
            var start = (FirstColumn + rng.NextInt(0, Columns), rng.NextInt(0, Rows));
            points.Add(start);
            path.Add(start);
            var extra = plan.MultiPass + plan.TriplePass;
            while (edges.Count < plan.Edges || extra > 0)
            {
                var here = path[^1];
                var newOnes = edges.Count < plan.Edges ? NewEdges(here) : [];
                var back = extra > 0 ? WalkBacks(here) : [];
                var remaining = plan.Edges - edges.Count + extra;
                var goBack = back.Count > 0 && (newOnes.Count == 0 || rng.NextInt(0, remaining) < extra);
                if (goBack)
                {
                    var (edge, to) = back[rng.NextInt(0, back.Count)];
                    edge.Passes++;
                    edge.BothWays |= edge.From != here;
                    path.Add(to);
                    extra--;
                }
                else if (newOnes.Count > 0)
                {
                    var to = newOnes[rng.NextInt(0, newOnes.Count)];
                    edges.Add(new WalkEdge(here, to) { FirstStep = path.Count });
                    points.Add(to);
                    path.Add(to);
                }
                else
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>The walk as a level: some edges walked one way only become one-way, the rest face at random.</summary>
        public IReadOnlyList<Ways>? ToWays()
        {
            var oneWayCandidates = edges.Where(e => !e.BothWays).ToList();
            if (oneWayCandidates.Count < plan.OneWay)
                return null;
            rng.Shuffle(oneWayCandidates);
            var oneWay = oneWayCandidates.Take(plan.OneWay).ToHashSet();
            var ways = new List<Ways>();
            foreach (var e in edges)
            {
                var (a, b) = oneWay.Contains(e) || rng.NextInt(0, 2) == 0 ? (e.From, e.To) : (e.To, e.From);
                ways.Add(new Ways
                {
                    startingGridPosition = GridManager.GridAt(a.Col, a.Row),
                    endGridPositon = GridManager.GridAt(b.Col, b.Row),
                    solutionPosition = e.FirstStep,
                    pathTag = e.Passes,
                    direction = oneWay.Contains(e) ? 2 : 0,
                });
            }
            rng.Shuffle(ways);
            return plan.IsMetBy(ways) ? ways : null;
        }

        private List<(int, int)> NewEdges((int Col, int Row) here)
        {
            var found = new List<(int, int)>();
            foreach (var (dx, dy) in Moves)
            {
                var to = (Col: here.Col + dx, Row: here.Row + dy);
                if (to.Col < FirstColumn || to.Col >= FirstColumn + Columns || to.Row < 0 || to.Row >= Rows)
                    continue;
                if (edges.Any(e => e.Joins(here, to)) || !Fits(here, to))
                    continue;
                found.Add(to);
            }
            return found;
        }

        // Edges at this end that may take another pass: a second while edges taken twice are still wanted, a third likewise.
        private List<(WalkEdge, (int, int))> WalkBacks((int, int) here)
        {
            options.Clear();
            var multi = edges.Count(e => e.Passes >= 2);
            var triple = edges.Count(e => e.Passes == 3);
            foreach (var e in edges)
            {
                if (e.From != here && e.To != here)
                    continue;
                var allowed = (e.Passes == 1 && multi < plan.MultiPass) || (e.Passes == 2 && triple < plan.TriplePass);
                if (allowed)
                    options.Add((e, e.From == here ? e.To : e.From));
            }
            return options.ToList();
        }

        // A new edge keeps clear of every other dot and crosses no edge; its new dot keeps clear of every edge and dot.
        private bool Fits((int, int) from, (int, int) to)
        {
            var (a, b) = (At(from), At(to));
            var fresh = !points.Contains(to);
            foreach (var p in points)
            {
                if (p != from && p != to && DistanceToSegment(At(p), a, b) < Clearance)
                    return false;
                if (fresh && Vector2.Distance(At(p), b) < DotGap)
                    return false;
            }
            foreach (var e in edges)
            {
                var (c, d) = (At(e.From), At(e.To));
                if (Cross(a, b, c, d))
                    return false;
                if (fresh && DistanceToSegment(b, c, d) < Clearance)
                    return false;
            }
            return true;
        }
    }
}
