using System.Runtime.CompilerServices;
namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The state of the upright board: who owns each cell, [column, row] with row 0 at the bottom. A drop
/// takes the lowest free cell of its column. <see cref="Comprobar4Raya"/> finds fours and collects the
/// winning cells for the marks.
/// </summary>
public sealed class C4_Board
{
    public const int numPosicionesX = 7;
    public const int numPosicionesY = 6;

    public const int Empty = 0, Player = 1, Computer = 2;

    /// <summary>Results of the check: play goes on, or the match ends with one of the others.</summary>
    public const int Ongoing = -1, PlayerWins = 1, ComputerWins = 2, Draw = 3;

    public int[,] mPosicionesEstado = new int[numPosicionesX, numPosicionesY];

    /// <summary>The cells of every four found by the last check, four by four, each group from its last cell back.</summary>
    public readonly List<C4_Cell> lFichas4Raya = new();

    public bool turnoP1completa, turnoP2completa;

    public void IniciasPosOcupadas()
    {
        mPosicionesEstado = new int[numPosicionesX, numPosicionesY];
        lFichas4Raya.Clear();
        turnoP1completa = turnoP2completa = false;
    }

    public int BuscarPosLibreColumna(int iColumna) => BuscarPosLibreColumna(mPosicionesEstado, iColumna);

    /// <summary>The lowest empty row of the column, or -1 when it is full or no column of the board.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int BuscarPosLibreColumna(int[,] board, int iColumna)
    {
        if (iColumna is < 0 or >= numPosicionesX)
            return -1;
        for (var row = 0; row < numPosicionesY; row++)
            if (board[iColumna, row] == Empty)
                return row;
        return -1;
    }

    /// <summary>Drops a piece of the owner into the column: the row it lands on, or -1 when the column is full.</summary>
    public int CrearFichaColumna(int iColumna, int iJugador)
    {
        if (iJugador is not (Player or Computer))
            throw new ArgumentOutOfRangeException(nameof(iJugador), iJugador, "A piece belongs to the player (1) or the computer (2).");
        var row = BuscarPosLibreColumna(iColumna);
        if (row >= 0)
            mPosicionesEstado[iColumna, row] = iJugador;
        return row;
    }

    /// <summary>
    /// Tests every line without stopping early: 1 or 2 when only that side has a four, 3 when both have one
    /// or the board is full without one, -1 while play goes on. A run of five gives two overlapping groups.
    /// </summary>
    public int Comprobar4Raya()
    {
        lFichas4Raya.Clear();
        turnoP1completa = turnoP2completa = false;
        foreach (var line in C4_Lines.Scored)
            CollectFours(line);
        if (turnoP1completa && turnoP2completa)
            return Draw;
        if (turnoP1completa)
            return PlayerWins;
        if (turnoP2completa)
            return ComputerWins;
        return IsFull(mPosicionesEstado) ? Draw : Ongoing;
    }

    public static bool IsFull(int[,] board)
    {
        for (var x = 0; x < numPosicionesX; x++)
            if (board[x, numPosicionesY - 1] == Empty)
                return false;
        return true;
    }

    /// <summary>The first column where a drop of <paramref name="owner"/> completes a four, or -1; the board is left as it was.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int WinningColumn(int[,] board, int owner)
    {
        for (var x = 0; x < numPosicionesX; x++)
        {
            var row = BuscarPosLibreColumna(board, x);
            if (row < 0)
                continue;
            board[x, row] = owner;
            var wins = C4_Lines.MakesFour(board, x, row, owner);
            board[x, row] = Empty;
            if (wins)
                return x;
        }
        return -1;
    }

    private void CollectFours(C4_Cell[] line)
    {
        int owner = 0, run = 0;
        for (var end = C4_Lines.NextFourEnd(mPosicionesEstado, line, 0, ref owner, ref run); end >= 0;
             end = C4_Lines.NextFourEnd(mPosicionesEstado, line, end + 1, ref owner, ref run))
        {
            for (var back = 0; back < C4_Lines.LineLength; back++)
                lFichas4Raya.Add(line[end - back]);
            if (owner == Player)
                turnoP1completa = true;
            else
                turnoP2completa = true;
        }
    }
}
