using System.Runtime.CompilerServices;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The computer opponent. It looks three moves ahead (its move, the player's reply, its second move),
/// values the boards it reaches with <see cref="C4_BoardValue"/>, and at the lower strengths sometimes plays
/// a random column instead. A four ends the search where it is made, so a win is never passed over and a
/// loss never hides behind a later board. Whatever the strength it takes a win in one when it has one;
/// from strength 4 on, it never leaves the player a win in one that it could have stopped.
/// </summary>
public sealed class Ctrl_IA4Raya
{
    public const string PP_NivelIA = "IA_nivel";
    public const int nivelMax = 5, nivelMin = 1, NivelPorDefecto = 2;
    /// <summary>From this strength on even a random move keeps the player from winning at once.</summary>
    public const int NivelQueBloquea = 4;

    /// <summary>The value of a finished match, far above any board the valuation gives.</summary>
    public const int WinValue = 1_000_000_000;

    /// <summary>The chance of a random move, in percent, at strengths 1 to 5.</summary>
    public static readonly float[] aRandomPorNivel = [25, 15, 10, 5, 0];

    private const int SearchDepth = 2;

    private readonly Rng random;
    private readonly IKeyValueStore store;
    /// <summary>A copy of the board that the search plays on and takes back.</summary>
    private readonly int[,] scratch = new int[C4_Board.numPosicionesX, C4_Board.numPosicionesY];

    /// <summary>The strength of this match, 1 to 5, as stored when the match began.</summary>
    public int nivelIA { get; }

    public Ctrl_IA4Raya(IKeyValueStore store, Rng random)
    {
        this.store = store;
        this.random = random;
        nivelIA = LeerNivel(store);
    }

    /// <summary>A move of the computer: its column, the board after it and its value.</summary>
    public sealed class Movimiento(int iColumna, int[,] mResultado)
    {
        public int iColumna { get; } = iColumna;
        public int[,] mResultado { get; } = mResultado;
        public int hValor { get; set; }
    }

    /// <summary>The stored strength; a value outside 1 to 5 is brought to the nearest end of that range.</summary>
    public static int LeerNivel(IKeyValueStore store)
    {
        var stored = store.GetInt(PP_NivelIA, NivelPorDefecto);
        var nivel = Math.Clamp(stored, nivelMin, nivelMax);
        if (nivel != stored)
            Log.Warn($"{PP_NivelIA}: the stored strength {stored} is outside {nivelMin} to {nivelMax}; {nivel} plays.");
        return nivel;
    }

    /// <summary>Stores the strength of the next match; this match keeps its own.</summary>
    public void CambiarNivel(int cambio)
    {
        store.SetInt(PP_NivelIA, Math.Clamp(nivelIA + cambio, nivelMin, nivelMax));
        store.Save();
    }

    /// <summary>The computer's move on the board; the board is left as it was.</summary>
    public Movimiento CalcularMovIa(int[,] mPosicionesEstado)
    {
        var candidates = ObtMovsPosibles(mPosicionesEstado, C4_Board.Computer);
        if (candidates.Count == 0)
            throw new ArgumentException("The board is full: the match is over.", nameof(mPosicionesEstado));
        var wins = candidates.FindAll(m => Wins(m, C4_Board.Computer));
        if (wins.Count > 0)
            return ObtMaxHMov(wins);
        var pool = candidates;
        if (nivelIA >= NivelQueBloquea)
        {
            var safe = candidates.FindAll(m => C4_Board.WinningColumn(m.mResultado, C4_Board.Player) < 0);
            if (safe.Count > 0)
                pool = safe;
        }
        var p = aRandomPorNivel[nivelIA - 1];
        if (p > random.NextInt(0, 100))
            return pool[random.NextInt(0, pool.Count)];
        foreach (var candidate in pool)
            candidate.hValor = CalcularHValor(candidate, SearchDepth, C4_Board.Player);
        return ObtMaxHMov(pool);
    }

    /// <summary>One move per column that has room, left to right, each with the board after it.</summary>
    public static List<Movimiento> ObtMovsPosibles(int[,] board, int iJugTurno)
    {
        var moves = new List<Movimiento>(C4_Board.numPosicionesX);
        for (var x = 0; x < C4_Board.numPosicionesX; x++)
        {
            var row = C4_Board.BuscarPosLibreColumna(board, x);
            if (row >= 0)
                moves.Add(new Movimiento(x, CalcularMatrizResultante(board, x, row, iJugTurno)));
        }
        return moves;
    }

    public static int[,] CalcularMatrizResultante(int[,] board, int posX, int alturaFicha, int iJugadorTurno)
    {
        var copy = (int[,])board.Clone();
        copy[posX, alturaFicha] = iJugadorTurno;
        return copy;
    }

    /// <summary>The value of a move for the computer, with <paramref name="turno"/> to move next and that many moves still to look at.</summary>
    public int CalcularHValor(Movimiento mov, int profundidadRestante, int turno)
    {
        Array.Copy(mov.mResultado, scratch, scratch.Length);
        var row = LandedRow(scratch, mov.iColumna);
        return Value(scratch, mov.iColumna, row, profundidadRestante, turno);
    }

    /// <summary>The first entry of the highest value; an equal value takes over when a draw from 0 to 99 is above 50.</summary>
    public Movimiento ObtMaxHMov(IReadOnlyList<Movimiento> moves)
    {
        var best = moves[0];
        for (var i = 1; i < moves.Count; i++)
            if (moves[i].hValor > best.hValor || (moves[i].hValor == best.hValor && random.NextInt(0, 100) > 50))
                best = moves[i];
        return best;
    }

    /// <summary>
    /// The value of the board after the piece at (x, y), with <paramref name="side"/> to move. A four is a
    /// finished match, worth more the sooner it comes; a full board is a draw; at depth 0 the valuation
    /// decides. Branches that cannot change the result within (alpha, beta) are cut; a call with the
    /// widest window gives the exact value.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Value(int[,] board, int x, int y, int depth, int side, int alpha = int.MinValue, int beta = int.MaxValue)
    {
        var mover = C4_Board.Player + C4_Board.Computer - side;
        if (C4_Lines.MakesFour(board, x, y, mover))
            return Finished(mover, depth);
        if (depth == 0)
            return C4_BoardValue.HeuristicaParaEstadoJug2(board, side);
        if (C4_Board.IsFull(board))
            return 0;
        // No reply beats a win at once.
        if (C4_Board.WinningColumn(board, side) >= 0)
            return Finished(side, depth - 1);
        var maximising = side == C4_Board.Computer;
        var best = maximising ? int.MinValue : int.MaxValue;
        for (var column = 0; column < C4_Board.numPosicionesX && alpha < beta; column++)
        {
            var row = C4_Board.BuscarPosLibreColumna(board, column);
            if (row < 0)
                continue;
            board[column, row] = side;
            var value = Value(board, column, row, depth - 1, mover, alpha, beta);
            board[column, row] = C4_Board.Empty;
            if (maximising)
                alpha = Math.Max(alpha, best = Math.Max(best, value));
            else
                beta = Math.Min(beta, best = Math.Min(best, value));
        }
        return best;
    }

    private static int Finished(int winner, int depth) =>
        winner == C4_Board.Computer ? WinValue + depth : -(WinValue + depth);

    private static bool Wins(Movimiento move, int owner) =>
        C4_Lines.MakesFour(move.mResultado, move.iColumna, LandedRow(move.mResultado, move.iColumna), owner);

    /// <summary>The row of the top piece of a column, where the last drop into it landed.</summary>
    private static int LandedRow(int[,] board, int column)
    {
        var free = C4_Board.BuscarPosLibreColumna(board, column);
        return free < 0 ? C4_Board.numPosicionesY - 1 : free - 1;
    }

}
