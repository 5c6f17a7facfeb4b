namespace BrainGames.Games.Strategy.LondonTower.LT_Graphs;

/// <summary>Finding states by name and shortest ways between them.</summary>
public static class LT_GraphUtility
{
    /// <summary>A state reached in the search, with the state it was reached from (0 for the start).</summary>
    public readonly record struct LT_Node(int name_, int parent_);

    /// <summary>The longest shortest way between two states; the search never needs more levels.</summary>
    public const int MaxLevels = LT_StateGraph.MaxMoves + 1;

    /// <summary>The state of a name: its tens digit is the colour group, its units digit the arrangement.</summary>
    public static TOL_Node GetNode(int nodeName, TOL_Node[][] allNodes_)
    {
        int group = nodeName / 10, arrangement = nodeName % 10;
        if (group < 1 || group > allNodes_.Length || arrangement < 1 || arrangement > allNodes_[group - 1].Length)
            throw new ArgumentOutOfRangeException(nameof(nodeName), nodeName, "No state of the tower has this name.");
        return allNodes_[group - 1][arrangement - 1];
    }

    /// <summary>
    /// A shortest way from <paramref name="start"/> to <paramref name="end"/> as state names, from the end
    /// back to the start: a breadth-first search level by level that stops once the end is reached.
    /// </summary>
    public static List<int> GOOD_BFS(TOL_Node start, TOL_Node end, TOL_Node[][] allNodes_)
    {
        if (start.name_ == end.name_)
            return [start.name_];
        var levels = new List<List<LT_Node>> { new() { new LT_Node(start.name_, 0) } };
        var visited = new HashSet<int> { start.name_ };
        while (levels.Count < MaxLevels)
        {
            var next = new List<LT_Node>();
            levels.Add(next);
            foreach (var record in levels[^2])
                foreach (var neighbour in GetNode(record.name_, allNodes_).neighbors_)
                {
                    if (!visited.Add(neighbour))
                        continue;
                    next.Add(new LT_Node(neighbour, record.name_));
                    if (neighbour == end.name_)
                        return PathBack(levels, end.name_);
                }
        }
        throw new InvalidOperationException($"State {end.name_} cannot be reached from {start.name_} in {MaxLevels - 1} moves.");
    }

    private static List<int> PathBack(List<List<LT_Node>> levels, int end)
    {
        var path = new List<int>(levels.Count);
        var current = end;
        for (var j = levels.Count - 1; j >= 0; j--)
        {
            path.Add(current);
            current = levels[j].Find(r => r.name_ == current).parent_;
        }
        return path;
    }
}
