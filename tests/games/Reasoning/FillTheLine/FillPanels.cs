using BrainGames.Games.Reasoning.FillTheLine;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

/// <summary>Panels written as rows of characters: '.' not playable, 'o' playable, 'S' the start.</summary>
internal static class FillPanels
{
    public static FL_SquareType[,] Parse(params string[] rows)
    {
        var panel = new FL_SquareType[rows.Length, rows.Length];
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < rows.Length; c++)
                panel[r, c] = rows[r][c] switch { 'S' => FL_SquareType.START, 'o' => FL_SquareType.PLAYABLE, _ => FL_SquareType.NON_PLAYABLE };
        return panel;
    }

    public static FL_RowCol RC(int row, int col) => new(row, col);

    /// <summary>Walks a path on a fresh stroke: a press on the start, the finger through each cell, then the release.</summary>
    public static FL_ReleaseResult Trace(FL_Board board, IEnumerable<FL_RowCol> road)
    {
        board.PointerDown(board.Start);
        foreach (var rc in road.Skip(1))
            board.PointerEnter(rc);
        return board.PointerUp();
    }

    /// <summary>Number of turns of a path (changes of direction between steps).</summary>
    public static int TurnsOf(IReadOnlyList<FL_RowCol> road)
    {
        var turns = 0;
        for (var i = 2; i < road.Count; i++)
        {
            var before = (road[i - 1].row_ - road[i - 2].row_, road[i - 1].col_ - road[i - 2].col_);
            var now = (road[i].row_ - road[i - 1].row_, road[i].col_ - road[i - 1].col_);
            if (before != now)
                turns++;
        }
        return turns;
    }
}
