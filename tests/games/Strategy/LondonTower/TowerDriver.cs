using BrainGames.Games.Strategy.LondonTower;
using BrainGames.Games.Strategy.LondonTower.LT_Graphs;

namespace BrainGames.Games.Tests.Strategy.LondonTower;

/// <summary>Plays a puzzle as a finger would: press on a peg, slide to another and let go.</summary>
internal static class TowerDriver
{
    public static LT_Cue Move(LT_Puzzle puzzle, int from, int to)
    {
        puzzle.BeginDrag(from);
        if (to != from)
        {
            puzzle.PointerExit(from);
            puzzle.PointerEnter(to);
        }
        return puzzle.EndDrag();
    }

    /// <summary>The peg a ball leaves and the peg it lands on between two neighbouring layouts.</summary>
    public static (int From, int To) MoveBetween(int[][] before, int[][] after)
    {
        int from = -1, to = -1;
        for (var peg = 0; peg < before.Length; peg++)
        {
            var change = LT_Rules.Top(after[peg]) - LT_Rules.Top(before[peg]);
            if (change < 0)
                from = peg;
            else if (change > 0)
                to = peg;
        }
        return (from, to);
    }

    /// <summary>Solves the puzzle along a shortest way, returning the cue of the last drop.</summary>
    public static LT_Cue SolveShortest(LT_Puzzle puzzle, LT_StateGraph graph)
    {
        var test = puzzle.currentTest;
        var path = LT_GraphUtility.GOOD_BFS(graph.GetNode(test.startNode), graph.GetNode(test.endNode), graph.allNodes_);
        path.Reverse();
        var cue = LT_Cue.None;
        for (var i = 1; i < path.Count; i++)
        {
            var (from, to) = MoveBetween(graph.GetNode(path[i - 1]).columns_, graph.GetNode(path[i]).columns_);
            cue = Move(puzzle, from, to);
        }
        return cue;
    }
}
