using System.Globalization;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>What a handler of the puzzle asks the panel to sound; a drop may also solve the problem.</summary>
[Flags]
public enum LT_Cue
{
    None = 0,
    Take = 1,
    Preview = 2,
    Release = 4,
    Place = 8,
    Solved = 16,
}

/// <summary>
/// One problem on the play panel: the committed layout, the preview while a ball is dragged, the move
/// count and the target. A ball is lifted off its peg, previewed on the peg the finger is over (at once on
/// its own), and placed when let go over a peg with a changed layout. Once the target is reached the
/// puzzle locks, so a solve counts once.
/// </summary>
public sealed class LT_Puzzle
{
    public const string OverColour = "<color=#ff0000ff>", WithinColour = "<color=#ffffffff>";

    public readonly LT_Test currentTest;
    public int[][] columns_;
    public int[][] tempColumns_;
    public readonly int[][] targetColumns_;
    public int tempSelectedCol = -1;
    public int movements;
    public bool isDragging_;
    public int draggingPieceIndex;
    public bool draggingPieceOverColumn;

    public LT_Puzzle(LT_Test test, LT_StateGraph graph)
    {
        currentTest = test;
        columns_ = LT_Rules.CopyJaggedArraysValues(graph.GetNode(test.startNode).columns_);
        tempColumns_ = LT_Rules.CopyJaggedArraysValues(columns_);
        targetColumns_ = LT_Rules.CopyJaggedArraysValues(graph.GetNode(test.endNode).columns_);
    }

    public int minMoves => currentTest.minMoves;

    /// <summary>Set once the target is reached; the puzzle takes no more input.</summary>
    public bool Solved { get; private set; }

    /// <summary>The score of the solve, once solved.</summary>
    public int? Score { get; private set; }

    /// <summary>The move counter: the count, red once it passes the fewest moves, then " / " and the fewest.</summary>
    public string CounterText =>
        (movements > minMoves ? OverColour : WithinColour) + movements.ToString(CultureInfo.InvariantCulture)
        + "</color> / " + minMoves.ToString(CultureInfo.InvariantCulture);

    /// <summary>The peg and slot of the previewed ball, or null when none is previewed.</summary>
    public (int Peg, int Slot)? PreviewSlot =>
        isDragging_ && tempSelectedCol >= 0 ? (tempSelectedCol, LT_Rules.Top(tempColumns_[tempSelectedCol])) : null;

    /// <summary>Lifts the top ball of the peg and previews it back there at once.</summary>
    public LT_Cue BeginDrag(int column)
    {
        if (Solved || isDragging_ || !IsPeg(column))
            return LT_Cue.None;
        var top = LT_Rules.Top(columns_[column]);
        if (top < 0)
            return LT_Cue.None;
        draggingPieceIndex = columns_[column][top];
        tempColumns_[column][top] = 0;
        isDragging_ = true;
        return LT_Cue.Take | PointerEnter(column);
    }

    /// <summary>Previews the ball on the peg when no preview stands elsewhere and the peg has room.</summary>
    public LT_Cue PointerEnter(int column)
    {
        if (Solved || !isDragging_ || !IsPeg(column) || LT_Rules.BallCount(tempColumns_) == LT_Rules.Balls)
            return LT_Cue.None;
        var free = LT_Rules.LowestFree(tempColumns_[column]);
        if (free < 0)
            return LT_Cue.None;
        tempColumns_[column][free] = draggingPieceIndex;
        tempSelectedCol = column;
        draggingPieceOverColumn = true;
        return LT_Cue.Preview;
    }

    /// <summary>Takes the preview off the peg the finger leaves.</summary>
    public void PointerExit(int column)
    {
        if (Solved || !isDragging_ || column != tempSelectedCol)
            return;
        tempColumns_[column][LT_Rules.Top(tempColumns_[column])] = 0;
        tempSelectedCol = -1;
        draggingPieceOverColumn = false;
    }

    /// <summary>Lets the ball go: back where it was, or placed on the previewed peg as one move.</summary>
    public LT_Cue EndDrag()
    {
        if (Solved || !isDragging_)
            return LT_Cue.None;
        var moved = draggingPieceOverColumn && !LT_Rules.AreJaggedArraysEqual(tempColumns_, columns_);
        isDragging_ = false;
        draggingPieceOverColumn = false;
        tempSelectedCol = -1;
        if (!moved)
        {
            tempColumns_ = LT_Rules.CopyJaggedArraysValues(columns_);
            return LT_Cue.Release;
        }
        movements++;
        columns_ = LT_Rules.CopyJaggedArraysValues(tempColumns_);
        if (!LT_Rules.AreJaggedArraysEqual(columns_, targetColumns_))
            return LT_Cue.Place;
        Solved = true;
        Score = LT_Rules.Sequence(minMoves, movements);
        return LT_Cue.Place | LT_Cue.Solved;
    }

    private bool IsPeg(int column) => column >= 0 && column < columns_.Length;
}
