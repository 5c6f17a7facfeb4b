namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>What a move of the held finger into a cell did to the path.</summary>
public enum FL_DragResult
{
    None,
    Extended,
    Backtracked,
}

/// <summary>What lifting the finger did.</summary>
public enum FL_ReleaseResult
{
    /// <summary>The path had not left the start; the stroke is over and nothing else changes.</summary>
    None,
    Solved,
    /// <summary>Cells were left out: the path is back at the start.</summary>
    Failed,
}

/// <summary>How a cell shows.</summary>
public enum FL_CellLook
{
    /// <summary>Not playable: nothing drawn, no touch taken.</summary>
    Hidden,
    /// <summary>Playable and off the path: its toy on a white base.</summary>
    Free,
    /// <summary>On the path behind its head.</summary>
    Path,
    /// <summary>The head of the path, where the marker sits.</summary>
    Head,
}

/// <summary>
/// One panel and the path drawn on it: a press on the start arms a stroke, the held finger entering a
/// neighbour of the head extends the path or, on the cell before the head, takes the head back, and lifting
/// the finger ends the stroke, solved when every playable cell is on the path. Only a held finger draws:
/// every release disarms the stroke.
/// </summary>
public sealed class FL_Board
{
    private readonly FL_SquareType[,] squares;
    private readonly List<FL_RowCol> roadStack;
    private readonly bool[,] onRoad;
    private readonly FL_BridgePosition[,] bridges;

    public FL_Board(FL_SquareType[,] panel)
    {
        size = panel.GetLength(0);
        if (panel.GetLength(1) != size)
            throw new ArgumentException("A panel is square.", nameof(panel));
        squares = (FL_SquareType[,])panel.Clone();
        onRoad = new bool[size, size];
        bridges = new FL_BridgePosition[size, size];
        roadStack = new List<FL_RowCol>(size * size);
        int starts = 0;
        for (var r = 0; r < size; r++)
            for (var c = 0; c < size; c++)
            {
                if (squares[r, c] != FL_SquareType.NON_PLAYABLE)
                    cellsToFill++;
                if (squares[r, c] == FL_SquareType.START)
                {
                    Start = new FL_RowCol(r, c);
                    starts++;
                }
            }
        if (starts != 1)
            throw new ArgumentException($"A panel has one start cell, not {starts}.", nameof(panel));
        Push(Start);
    }

    public int size { get; }
    /// <summary>The playable cells, the start among them: all must be on the path to solve the panel.</summary>
    public int cellsToFill { get; }
    public bool isDragging { get; private set; }
    public FL_RowCol Start { get; }
    public FL_RowCol Head => roadStack[^1];
    /// <summary>The path from the start to the head.</summary>
    public IReadOnlyList<FL_RowCol> Road => roadStack;

    public FL_SquareType TypeOf(FL_RowCol rc) => squares[rc.row_, rc.col_];

    public FL_BridgePosition BridgeOf(FL_RowCol rc) => bridges[rc.row_, rc.col_];

    public FL_CellLook LookOf(FL_RowCol rc) =>
        TypeOf(rc) == FL_SquareType.NON_PLAYABLE ? FL_CellLook.Hidden
        : rc == Head ? FL_CellLook.Head
        : onRoad[rc.row_, rc.col_] ? FL_CellLook.Path
        : FL_CellLook.Free;

    /// <summary>A press on a cell: on the start it arms a stroke.</summary>
    public bool PointerDown(FL_RowCol rc)
    {
        if (!Inside(rc) || TypeOf(rc) != FL_SquareType.START)
            return false;
        isDragging = true;
        return true;
    }

    /// <summary>The held finger entered a cell.</summary>
    public FL_DragResult PointerEnter(FL_RowCol rc) => isDragging ? Drag(rc) : FL_DragResult.None;

    /// <summary>The finger lifted. A stroke that left the start is judged; any stroke ends.</summary>
    public FL_ReleaseResult PointerUp()
    {
        var judged = roadStack.Count > 1;
        isDragging = false;
        return judged ? EndDrag() : FL_ReleaseResult.None;
    }

    /// <summary>A neighbour of the head across one side, other than the head itself, that can be played.</summary>
    public bool IsCorrectCell(FL_RowCol endRC)
    {
        if (!Inside(endRC) || TypeOf(endRC) == FL_SquareType.NON_PLAYABLE)
            return false;
        var head = Head;
        var dr = Math.Abs(endRC.row_ - head.row_);
        var dc = Math.Abs(endRC.col_ - head.col_);
        return dr + dc == 1;
    }

    /// <summary>The side of <paramref name="from"/> that faces its neighbour <paramref name="to"/>.</summary>
    public static FL_BridgePosition GetBridgePosition(FL_RowCol from, FL_RowCol to) =>
        (to.row_ - from.row_, to.col_ - from.col_) switch
        {
            (-1, 0) => FL_BridgePosition.TOP,
            (0, 1) => FL_BridgePosition.RIGHT,
            (1, 0) => FL_BridgePosition.BOT,
            (0, -1) => FL_BridgePosition.LEFT,
            _ => FL_BridgePosition.NONE,
        };

    private FL_DragResult Drag(FL_RowCol rc)
    {
        if (!IsCorrectCell(rc))
            return FL_DragResult.None;
        if (roadStack.Count >= 2 && rc == roadStack[^2])
        {
            Pop();
            SetLines();
            return FL_DragResult.Backtracked;
        }
        if (onRoad[rc.row_, rc.col_])
            return FL_DragResult.None;
        Push(rc);
        SetLines();
        return FL_DragResult.Extended;
    }

    private FL_ReleaseResult EndDrag()
    {
        if (roadStack.Count == cellsToFill)
            return FL_ReleaseResult.Solved;
        while (roadStack.Count > 1)
            Pop();
        SetLines();
        return FL_ReleaseResult.Failed;
    }

    /// <summary>Each cell of the path bridges toward the next one, the head none.</summary>
    private void SetLines()
    {
        for (var i = 0; i < roadStack.Count; i++)
        {
            var rc = roadStack[i];
            bridges[rc.row_, rc.col_] = i + 1 < roadStack.Count ? GetBridgePosition(rc, roadStack[i + 1]) : FL_BridgePosition.NONE;
        }
    }

    private void Push(FL_RowCol rc)
    {
        roadStack.Add(rc);
        onRoad[rc.row_, rc.col_] = true;
    }

    private void Pop()
    {
        var rc = roadStack[^1];
        roadStack.RemoveAt(roadStack.Count - 1);
        onRoad[rc.row_, rc.col_] = false;
        bridges[rc.row_, rc.col_] = FL_BridgePosition.NONE;
    }

    private bool Inside(FL_RowCol rc) => rc.row_ >= 0 && rc.row_ < size && rc.col_ >= 0 && rc.col_ < size;
}
