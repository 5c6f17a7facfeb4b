using BrainGames.Engine;
using BrainGames.Games.Strategy.LondonTower.LT_Graphs;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>
/// The 36 placements of three balls on the three pegs, joined by single moves, and every ordered pair of
/// them filed by the fewest moves between them (0 to 8). It never changes, so it is built once.
/// </summary>
public sealed class LT_StateGraph
{
    public const int Groups = 6, Arrangements = 6, MaxMoves = 8;

    /// <summary>The balls of each colour group, bottom to top, when all three stand on the tall peg.</summary>
    private static readonly int[][] GroupBalls = [[1, 2, 3], [1, 3, 2], [3, 1, 2], [3, 2, 1], [2, 3, 1], [2, 1, 3]];

    private static readonly Lazy<LT_StateGraph> SharedGraph = new(LoadMovements);

    /// <summary>State gk at [g - 1][k - 1].</summary>
    public readonly TOL_Node[][] allNodes_;

    /// <summary>The problems by their fewest moves, 0 to 8, each list in the order start group, start arrangement, end group, end arrangement.</summary>
    public readonly List<LT_Test>[] tests_;

    private LT_StateGraph(TOL_Node[][] nodes, List<LT_Test>[] tests)
    {
        allNodes_ = nodes;
        tests_ = tests;
    }

    public static LT_StateGraph Shared => SharedGraph.Value;

    /// <summary>Builds the states, their neighbours and the pool of problems.</summary>
    public static LT_StateGraph LoadMovements()
    {
        var layouts = new Dictionary<int, int[][]>();
        for (var g = 1; g <= Groups; g++)
            for (var k = 1; k <= Arrangements; k++)
                layouts[Name(g, k)] = Layout(GroupBalls[g - 1], k);
        var names = layouts.ToDictionary(p => Key(p.Value), p => p.Key);
        var nodes = new TOL_Node[Groups][];
        for (var g = 1; g <= Groups; g++)
        {
            nodes[g - 1] = new TOL_Node[Arrangements];
            for (var k = 1; k <= Arrangements; k++)
            {
                var columns = layouts[Name(g, k)];
                var neighbours = Moves(columns).Select(m => names[Key(m)]).Order().ToArray();
                nodes[g - 1][k - 1] = new TOL_Node(Name(g, k), neighbours, columns);
            }
        }
        var tests = new List<LT_Test>[MaxMoves + 1];
        for (var n = 0; n <= MaxMoves; n++)
            tests[n] = new List<LT_Test>();
        foreach (var start in nodes.SelectMany(group => group))
            foreach (var end in nodes.SelectMany(group => group))
            {
                var moves = LT_GraphUtility.GOOD_BFS(start, end, nodes).Count - 1;
                tests[moves].Add(new LT_Test(start.name_, end.name_, moves));
            }
        return new LT_StateGraph(nodes, tests);
    }

    public TOL_Node GetNode(int name) => LT_GraphUtility.GetNode(name, allNodes_);

    /// <summary>
    /// One problem drawn evenly from every problem whose fewest moves lie from <paramref name="min"/> to
    /// <paramref name="max"/>; null when that range holds none.
    /// </summary>
    public LT_Test? Draw(int min, int max, Rng random)
    {
        min = Math.Max(min, 0);
        max = Math.Min(max, MaxMoves);
        var sum = 0;
        for (var n = min; n <= max; n++)
            sum += tests_[n].Count;
        if (sum == 0)
            return null;
        var r = random.NextInt(0, sum);
        for (var n = min; ; n++)
        {
            if (r < tests_[n].Count)
                return tests_[n][r];
            r -= tests_[n].Count;
        }
    }

    private static int Name(int group, int arrangement) => group * 10 + arrangement;

    /// <summary>Arrangement k of balls a, b, c: where each stands, bottom first, on pegs 0, 1 and 2.</summary>
    private static int[][] Layout(int[] balls, int arrangement)
    {
        int a = balls[0], b = balls[1], c = balls[2];
        return arrangement switch
        {
            1 => [[0], [0, 0], [a, b, c]],
            2 => [[c], [0, 0], [a, b, 0]],
            3 => [[0], [c, 0], [a, b, 0]],
            4 => [[0], [c, b], [a, 0, 0]],
            5 => [[b], [c, 0], [a, 0, 0]],
            _ => [[b], [c, a], [0, 0, 0]],
        };
    }

    /// <summary>Every layout one move away: the top ball of a peg onto another peg that has room.</summary>
    private static IEnumerable<int[][]> Moves(int[][] columns)
    {
        for (var from = 0; from < columns.Length; from++)
        {
            var top = LT_Rules.Top(columns[from]);
            if (top < 0)
                continue;
            for (var to = 0; to < columns.Length; to++)
            {
                var free = to == from ? -1 : LT_Rules.LowestFree(columns[to]);
                if (free < 0)
                    continue;
                var moved = LT_Rules.CopyJaggedArraysValues(columns);
                moved[to][free] = moved[from][top];
                moved[from][top] = 0;
                yield return moved;
            }
        }
    }

    /// <summary>The six slots read as one number, so equal layouts give equal keys.</summary>
    private static int Key(int[][] columns) => columns.SelectMany(peg => peg).Aggregate(0, (key, ball) => key * 4 + ball);
}
