using System.Runtime.CompilerServices;
namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// How good a board is for the computer, summed over the lines of four or more cells: pieces (those on
/// the bottom row count double), cells that win at once, and near-fours. <c>side</c> is the side to move
/// next; the threats of that side's opponent weigh three times.
/// </summary>
public static class C4_BoardValue
{
    public const int vH4EnRaya = 1_000_000;
    public const int vHfalta1 = 5000;
    public const int vHfalta2 = 500;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int HeuristicaParaEstadoJug2(int[,] board, int iTurnoJugador)
    {
        // Shorter lines are worth nothing, so only those that can hold a four are summed.
        var lines = C4_Lines.Scored;
        var sum = 0;
        for (var i = 0; i < lines.Length; i++)
            sum += CalcularHP1ListaCoordeandas(board, lines[i], iTurnoJugador);
        return sum;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int CalcularHP1ListaCoordeandas(int[,] board, C4_Cell[] line, int iTurnoJugador)
    {
        if (line.Length < C4_Lines.LineLength)
            return 0;
        switch (C4_Lines.HayJugadorCon4Seguidas(board, line))
        {
            case C4_Board.Player:
                return -vH4EnRaya;
            case C4_Board.Computer:
                return vH4EnRaya;
        }
        var pieces = 0;
        foreach (var cell in line)
        {
            var weight = cell.Y == 0 ? 2 : 1;
            pieces += board[cell.X, cell.Y] switch
            {
                C4_Board.Player => -weight,
                C4_Board.Computer => weight,
                _ => 0,
            };
        }
        var t1 = vHfalta1 * CuantasFichasCompletanParaJugador1(board, line, C4_Board.Player)
            + vHfalta2 * CuantasFichasCompletanParaJugador2(board, line, C4_Board.Player, true);
        var t2 = vHfalta1 * CuantasFichasCompletanParaJugador1(board, line, C4_Board.Computer)
            + vHfalta2 * CuantasFichasCompletanParaJugador2(board, line, C4_Board.Computer, true);
        return iTurnoJugador == C4_Board.Player ? pieces + t2 - 3 * t1 : pieces + 3 * t2 - t1;
    }

    /// <summary>
    /// The cells of the line that can be played now and would complete a four on it for <paramref name="iJugador"/>.
    /// The line holds no four yet, so a piece there completes one exactly when it joins runs of the owner's
    /// pieces on either side into four or more.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int CuantasFichasCompletanParaJugador1(int[,] board, C4_Cell[] line, int iJugador)
    {
        var count = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (!Playable(board, line[i]))
                continue;
            var run = 1;
            for (var j = i - 1; j >= 0 && board[line[j].X, line[j].Y] == iJugador; j--)
                run++;
            for (var j = i + 1; j < line.Length && board[line[j].X, line[j].Y] == iJugador; j++)
                run++;
            if (run >= C4_Lines.LineLength)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Near-four patterns: a walk that lets one gap (a playable one when <paramref name="tieneQueSerAlcanzable"/>)
    /// into a run of the owner's pieces and counts each step past the second.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int CuantasFichasCompletanParaJugador2(int[,] board, C4_Cell[] line, int iJugador, bool tieneQueSerAlcanzable)
    {
        int run = 0, count = 0;
        var gap = false;
        foreach (var cell in line)
        {
            var s = board[cell.X, cell.Y];
            if (s == iJugador)
            {
                if (++run > 2)
                    count++;
            }
            else if (s == C4_Board.Empty && !gap && (!tieneQueSerAlcanzable || Playable(board, cell)))
            {
                gap = true;
                if (++run > 2)
                    count++;
            }
            else
            {
                run = 0;
                gap = false;
            }
        }
        return count;
    }

    /// <summary>Empty and the lowest empty cell of its column.</summary>
    public static bool Playable(int[,] board, C4_Cell cell) =>
        board[cell.X, cell.Y] == C4_Board.Empty && (cell.Y == 0 || board[cell.X, cell.Y - 1] != C4_Board.Empty);
}
