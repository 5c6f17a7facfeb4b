namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>Finds the shortest road from the character to the goal that meets no obstacle.</summary>
public static class RoadSolver
{
    /// <summary>The cells of a shortest safe road, character first and goal last; null when the goal cannot be reached.</summary>
    public static int[]? ShortestRoad(RR_CellType[] cells)
    {
        var side = RoadLayout.SideOf(cells.Length);
        var start = Array.IndexOf(cells, RR_CellType.Character);
        var goal = Array.IndexOf(cells, RR_CellType.Goal);
        if (start < 0 || goal < 0)
            return null;
        var cameFrom = new int[cells.Length];
        Array.Fill(cameFrom, -1);
        cameFrom[start] = start;
        var queue = new Queue<int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            if (cell == goal)
                return Trace(cameFrom, start, goal);
            foreach (var next in Neighbours(cell, side))
            {
                if (cameFrom[next] >= 0 || cells[next] == RR_CellType.Obstacle)
                    continue;
                cameFrom[next] = cell;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>The steps of the shortest safe road, or -1 when there is none.</summary>
    public static int ShortestSteps(RR_CellType[] cells) => ShortestRoad(cells) is { } road ? road.Length - 1 : -1;

    /// <summary>The steps of a road with no obstacles at all between the character and the goal.</summary>
    public static int StraightSteps(RR_CellType[] cells)
    {
        var side = RoadLayout.SideOf(cells.Length);
        var a = Array.IndexOf(cells, RR_CellType.Character);
        var b = Array.IndexOf(cells, RR_CellType.Goal);
        return Math.Abs(RoadLayout.Row(a, side) - RoadLayout.Row(b, side)) + Math.Abs(RoadLayout.Column(a, side) - RoadLayout.Column(b, side));
    }

    private static IEnumerable<int> Neighbours(int cell, int side)
    {
        int row = RoadLayout.Row(cell, side), column = RoadLayout.Column(cell, side);
        if (row > 0)
            yield return cell - side;
        if (row < side - 1)
            yield return cell + side;
        if (column > 0)
            yield return cell - 1;
        if (column < side - 1)
            yield return cell + 1;
    }

    private static int[] Trace(int[] cameFrom, int start, int goal)
    {
        var road = new List<int> { goal };
        for (var cell = goal; cell != start; cell = cameFrom[cell])
            road.Add(cameFrom[cell]);
        road.Reverse();
        return road.ToArray();
    }
}
