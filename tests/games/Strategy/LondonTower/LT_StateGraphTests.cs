/*
 * Checks the graph of ball layouts that the puzzles are drawn from and solved on. A node is one
 * layout, its neighbours are the layouts one move away, and tests_ groups the start and end pairs
 * by their fewest moves. The tests go from the node set to its links, then to the search over
 * those links, and last to the random draw from the groups. They share one graph, so they must
 * leave its nodes unchanged.
 */
using BrainGames.Games.Strategy.LondonTower;
using BrainGames.Games.Strategy.LondonTower.LT_Graphs;

namespace BrainGames.Games.Tests.Strategy.LondonTower;

public class LT_StateGraphTests
{
    private static readonly LT_StateGraph Graph = LT_StateGraph.Shared;
    private static IEnumerable<TOL_Node> Nodes => Graph.allNodes_.SelectMany(g => g);

    [Fact]
    public void The_graph_has_its_published_size()
    {
        Assert.Equal(36, Nodes.Count());
        // The index is the fewest moves. Group 0 holds the 36 pairs of a layout with itself, and
        // the sum is 36 × 36 = 1296 ordered pairs.
        Assert.Equal([36, 108, 168, 216, 174, 168, 186, 174, 66], Graph.tests_.Select(t => t.Count));
        Assert.Equal(1296, Graph.tests_.Sum(t => t.Count));
        Assert.Equal(1296, Graph.tests_.SelectMany(t => t).Select(t => (t.startNode, t.endNode)).Distinct().Count());
        Assert.All(Enumerable.Range(0, 9), n => Assert.All(Graph.tests_[n], t => Assert.Equal(n, t.minMoves)));
    }

    [Fact]
    public void The_states_are_every_placement_of_the_three_balls()
    {
        Assert.Equal(36, Nodes.Select(n => string.Join("|", n.columns_.Select(p => string.Join(",", p)))).Distinct().Count());
        foreach (var node in Nodes)
        {
            Assert.Equal([1, 2, 3], node.columns_.SelectMany(p => p).Where(b => b != 0).Order());
            // The pegs hold one, two and three balls, from peg 0 to peg 2.
            Assert.Equal([1, 2, 3], node.columns_.Select(p => p.Length));
            // Filled from the bottom: no ball above an empty slot.
            Assert.All(node.columns_, peg => Assert.Equal(LT_Rules.Top(peg) + 1, peg.Count(b => b != 0)));
        }
    }

    [Fact]
    public void Each_state_lists_the_states_one_move_away_and_each_move_goes_back()
    {
        foreach (var node in Nodes)
        {
            // The last digit stands for the shape of the layout, which fixes the number of legal
            // moves whatever the balls are. Shape 6 fills pegs 0 and 1, so only their two top
            // balls can go, both to peg 2. Over the six shapes this makes 18 links, and six times
            // 18 is the 108 pairs of group 1.
            var expected = (node.name_ % 10) switch { 1 or 6 => 2, 2 or 4 => 3, _ => 4 };
            Assert.Equal(expected, node.neighbors_.Length);
            Assert.Equal(node.neighbors_.Order(), node.neighbors_);
            foreach (var name in node.neighbors_)
            {
                Assert.Contains(node.name_, Graph.GetNode(name).neighbors_);
                // MoveBetween leaves -1 for a peg it did not find, so both values must be checked.
                var (from, to) = TowerDriver.MoveBetween(node.columns_, Graph.GetNode(name).columns_);
                Assert.True(from >= 0 && to >= 0 && from != to);
            }
        }
        Assert.Equal([12, 13], Graph.GetNode(11).neighbors_);
        Assert.Equal([13, 14, 16, 22], Graph.GetNode(15).neighbors_);
        Assert.Equal([15, 64], Graph.GetNode(16).neighbors_);
    }

    [Theory]
    [InlineData(11, 44, 8)]
    [InlineData(11, 41, 7)]
    [InlineData(11, 12, 1)]
    [InlineData(35, 35, 0)]
    public void The_search_finds_a_shortest_way_from_the_end_back_to_the_start(int start, int end, int moves)
    {
        // The path runs from the end to the start and includes both, so it has one node more than
        // moves; from 35 to 35 it is a single node. Callers that play it must reverse it first.
        var path = LT_GraphUtility.GOOD_BFS(Graph.GetNode(start), Graph.GetNode(end), Graph.allNodes_);
        Assert.Equal(moves + 1, path.Count);
        Assert.Equal((end, start), (path[0], path[^1]));
        for (var i = 1; i < path.Count; i++)
            Assert.Contains(path[i - 1], Graph.GetNode(path[i]).neighbors_);
        Assert.Contains(new LT_Test(start, end, moves), Graph.tests_[moves]);
    }

    [Fact]
    public void A_state_is_found_by_its_two_digits()
    {
        var node = Graph.GetNode(23);
        // The tens digit less one picks the group and the units digit less one the place in it: 23
        // is [1][2]. Both digits run from 1 to 6, which is why 10, 17 and 70 are refused.
        Assert.Same(Graph.allNodes_[1][2], node);
        Assert.Equal([[0], [2, 0], [1, 3, 0]], node.columns_);
        Assert.Equal([[2], [3, 1], [0, 0, 0]], Graph.GetNode(16).columns_);
        Assert.Equal([[0], [0, 0], [3, 2, 1]], Graph.GetNode(41).columns_);
        foreach (var bad in new[] { 0, 10, 17, 70, -11, 123 })
            Assert.Throws<ArgumentOutOfRangeException>(() => Graph.GetNode(bad));
    }

    [Fact]
    public void A_node_keeps_its_own_arrays()
    {
        int[] neighbours = [12, 13];
        int[][] columns = [[0], [0, 0], [1, 2, 3]];
        var node = new TOL_Node(11, neighbours, columns);
        var copy = new TOL_Node(node);
        // These writes come after both nodes exist, so an array shared with the caller, or between
        // node and copy, would show the change.
        neighbours[0] = 99;
        columns[2][0] = 3;
        node.columns_[1][0] = 2;
        Assert.Equal([12, 13], node.neighbors_);
        Assert.Equal([[0], [0, 0], [1, 2, 3]], copy.columns_);
    }

    /// <summary>
    /// The pools hold 66, 276, 918 and 36 problems. Even for the largest, 3000 draws give more than
    /// three per problem, so an even draw comfortably passes the 80 % mark.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(1, 2)]
    [InlineData(3, 7)]
    [InlineData(0, 0)]
    public void A_draw_stays_within_the_range_and_reaches_all_of_it(int min, int max)
    {
        var random = new Rng(min * 10 + max);
        var drawn = Enumerable.Range(0, 3000).Select(_ => Graph.Draw(min, max, random)!.Value).ToList();
        Assert.All(drawn, t => Assert.InRange(t.minMoves, min, max));
        var pool = Enumerable.Range(min, max - min + 1).Sum(n => Graph.tests_[n].Count);
        Assert.True(drawn.Distinct().Count() > pool * 0.8, $"{drawn.Distinct().Count()} of {pool} problems drawn");
    }

    /// <summary>
    /// The ranges lie above the longest problem, run backwards, or lie below zero; each gives null
    /// and no exception.
    /// </summary>
    [Theory]
    [InlineData(9, 12)]
    [InlineData(5, 4)]
    [InlineData(-3, -1)]
    public void A_range_that_holds_no_problem_draws_none(int min, int max) =>
        Assert.Null(Graph.Draw(min, max, new Rng(1)));
}
