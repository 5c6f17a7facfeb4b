namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>A side of a cell, or none.</summary>
public enum RR_Position
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
    CENTER = 4,
}

/// <summary>What one entry of the pointer into a cell did to the road.</summary>
public enum RoadStep
{
    /// <summary>The cell does not touch the road's end: nothing happens and no sound plays.</summary>
    Refused,
    Added,
    SteppedBack,
    /// <summary>The cell touches the end but lies on the road already: the road does not cross itself.</summary>
    AlreadyOnRoad,
}

/// <summary>The road piece of a cell: an end, a straight stretch or a corner.</summary>
public enum RoadPiece
{
    End,
    Straight,
    Corner,
}

/// <summary>
/// The road as a stack of cell indexes, the character's cell at the bottom and the last cell drawn on top,
/// with the rules of drawing it, of its line pieces and of the walk along it.
/// </summary>
public static class RR_Rules
{
    /// <summary>The cell differs from the road's end and shares a side with it.</summary>
    public static bool IsCorrectCell(Stack<int> road, int cellIndex, int side) =>
        road.Count > 0 && road.Peek() != cellIndex && RoadLayout.Touch(road.Peek(), cellIndex, side);

    /// <summary>The pointer entered a cell while drawing.</summary>
    public static RoadStep Drag(Stack<int> road, int cellIndex, int side)
    {
        if (!IsCorrectCell(road, cellIndex, side))
            return RoadStep.Refused;
        if (road.Count >= 2 && SecondFromTop(road) == cellIndex)
        {
            road.Pop();
            return RoadStep.SteppedBack;
        }
        if (road.Contains(cellIndex))
            return RoadStep.AlreadyOnRoad;
        road.Push(cellIndex);
        return RoadStep.Added;
    }

    private static int SecondFromTop(Stack<int> road)
    {
        using var e = road.GetEnumerator();
        e.MoveNext();
        e.MoveNext();
        return e.Current;
    }

    /// <summary>
    /// The two sides each road cell's line joins, from the top of the road (k = 0) down: the last cell
    /// drawn runs from its middle toward the cell before it; the character's cell ends in its middle.
    /// A road of one cell has no line.
    /// </summary>
    public static void Lines(Stack<int> road, int side, List<(int Cell, RR_Position From, RR_Position To)> into)
    {
        into.Clear();
        if (road.Count < 2)
            return;
        var cells = road.ToArray(); // top first
        for (var k = 0; k < cells.Length; k++)
        {
            var from = k == 0 ? RR_Position.CENTER : GetLinkPos(cells[k], cells[k - 1], side);
            var to = k == 0 ? GetLinkPos(cells[k], cells[k + 1], side)
                : k + 1 < cells.Length ? GetLinkPos(cells[k], cells[k + 1], side) : RR_Position.CENTER;
            into.Add((cells[k], from, to));
        }
    }

    /// <summary>The side of <paramref name="fromIndex"/> toward <paramref name="toIndex"/>; CENTER, logged, for cells that do not touch.</summary>
    public static RR_Position GetLinkPos(int fromIndex, int toIndex, int side)
    {
        var position = RoadLayout.Toward(fromIndex, toIndex, side);
        if (position == RR_Position.CENTER)
            Log.Warn("WRONG ROAD STACK!!!!");
        return position;
    }

    /// <summary>
    /// The piece between two sides and its turn in degrees, counter-clockwise: the artwork at 0° has the end
    /// pointing right, the straight running left to right, and the corner joining the top and right sides.
    /// </summary>
    public static (RoadPiece Piece, float Angle) Piece(RR_Position from, RR_Position to)
    {
        if (from == RR_Position.CENTER || to == RR_Position.CENTER)
            return (RoadPiece.End, EndAngle(from == RR_Position.CENTER ? to : from));
        if (Vertical(from) == Vertical(to))
            return (RoadPiece.Straight, Vertical(from) ? 90f : 0f);
        var up = from == RR_Position.UP || to == RR_Position.UP;
        var right = from == RR_Position.RIGHT || to == RR_Position.RIGHT;
        return (RoadPiece.Corner, (up, right) switch
        {
            (true, true) => 0f,
            (true, false) => 90f,
            (false, false) => 180f,
            _ => 270f,
        });
    }

    private static bool Vertical(RR_Position p) => p is RR_Position.UP or RR_Position.DOWN;

    private static float EndAngle(RR_Position toward) => toward switch
    {
        RR_Position.UP => 90f,
        RR_Position.DOWN => 270f,
        RR_Position.LEFT => 180f,
        _ => 0f,
    };

    /// <summary>
    /// The walk from the character along the road in drawing order: the first obstacle or the goal stops it.
    /// Returns the cell where it stopped and whether that is the goal; a road that meets neither stops at its end.
    /// </summary>
    public static (int Cell, bool ReachedGoal) Walk(RR_CellType[] cells, Stack<int> road)
    {
        var inOrder = road.ToArray();
        Array.Reverse(inOrder);
        for (var i = 1; i < inOrder.Length; i++)
        {
            var type = cells[inOrder[i]];
            if (type == RR_CellType.Obstacle)
                return (inOrder[i], false);
            if (type == RR_CellType.Goal)
                return (inOrder[i], true);
        }
        return (inOrder.Length > 0 ? inOrder[^1] : -1, false);
    }
}
