using System.Runtime.CompilerServices;
namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The lines a four can lie on, in the order both the win check and the computer's valuation walk them:
/// the columns bottom to top, the rows left to right, then for d = 0 to 11 the descending diagonal with
/// x + y = d and the ascending diagonal d. Diagonals shorter than four cells are kept so the order stays whole.
/// </summary>
public static class C4_Lines
{
    public const int LineLength = 4;

    private static readonly C4_Cell[][] Lines = Build();

    /// <summary>The lines long enough to hold a four, in the same order; kept as an array for the valuation's inner loops.</summary>
    internal static readonly C4_Cell[][] Scored = Array.FindAll(Lines, l => l.Length >= LineLength);

    public static IReadOnlyList<C4_Cell[]> All => Lines;

    private static C4_Cell[][] Build()
    {
        const int w = C4_Board.numPosicionesX, h = C4_Board.numPosicionesY;
        var lines = new List<C4_Cell[]>();
        for (var c = 0; c < w; c++)
            lines.Add(Walk(c, 0, 0, 1));
        for (var r = 0; r < h; r++)
            lines.Add(Walk(0, r, 1, 0));
        for (var d = 0; d <= w + h - 2; d++)
        {
            lines.Add(Walk(Math.Max(d - (h - 1), 0), Math.Min(d, h - 1), 1, -1));
            lines.Add(Walk(Math.Max(d - (h - 1), 0), Math.Max(h - 1 - d, 0), 1, 1));
        }
        return lines.ToArray();
    }

    private static C4_Cell[] Walk(int x, int y, int dx, int dy)
    {
        var cells = new List<C4_Cell>();
        for (; x >= 0 && x < C4_Board.numPosicionesX && y >= 0 && y < C4_Board.numPosicionesY; x += dx, y += dy)
            cells.Add(new C4_Cell(x, y));
        return cells.ToArray();
    }

    /// <summary>The owner of the first run of four along the line (1 or 2), or -1.</summary>
    public static int HayJugadorCon4Seguidas(int[,] board, C4_Cell[] line)
    {
        int owner = 0, run = 0;
        return NextFourEnd(board, line, 0, ref owner, ref run) >= 0 ? owner : -1;
    }

    /// <summary>
    /// Walks the line from <paramref name="from"/> and gives the index of the next cell that ends a run of
    /// four or more of one owner, or -1. An empty cell breaks a run but leaves its owner, so the next piece
    /// of that owner starts a run of one. Pass the same owner and run again to go on after a hit.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int NextFourEnd(int[,] board, C4_Cell[] line, int from, ref int owner, ref int run)
    {
        for (var i = from; i < line.Length; i++)
        {
            var s = board[line[i].X, line[i].Y];
            if (owner != 0 && s == owner)
            {
                if (++run >= LineLength)
                    return i;
            }
            else
            {
                run = s != 0 ? 1 : 0;
                if (s != 0)
                    owner = s;
            }
        }
        return -1;
    }

    /// <summary>Whether the piece of <paramref name="owner"/> at the cell stands in a four along any direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool MakesFour(int[,] board, int x, int y, int owner) =>
        Run(board, x, y, 1, 0, owner) >= LineLength || Run(board, x, y, 0, 1, owner) >= LineLength
        || Run(board, x, y, 1, 1, owner) >= LineLength || Run(board, x, y, 1, -1, owner) >= LineLength;

    private static int Run(int[,] board, int x, int y, int dx, int dy, int owner) =>
        1 + Reach(board, x, y, dx, dy, owner) + Reach(board, x, y, -dx, -dy, owner);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Reach(int[,] board, int x, int y, int dx, int dy, int owner)
    {
        var n = 0;
        for (x += dx, y += dy; x >= 0 && x < C4_Board.numPosicionesX && y >= 0 && y < C4_Board.numPosicionesY
             && board[x, y] == owner; x += dx, y += dy)
            n++;
        return n;
    }
}
