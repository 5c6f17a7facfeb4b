using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

/// <summary>Boards drawn as text, top row first: '.' empty, 'X' the player, 'O' the computer.</summary>
internal static class Boards
{
    public static int[,] Parse(params string[] rows)
    {
        var board = new int[C4_Board.numPosicionesX, C4_Board.numPosicionesY];
        var padded = Enumerable.Repeat(".......", C4_Board.numPosicionesY - rows.Length).Concat(rows).ToArray();
        for (var r = 0; r < C4_Board.numPosicionesY; r++)
            for (var x = 0; x < C4_Board.numPosicionesX; x++)
                board[x, C4_Board.numPosicionesY - 1 - r] = padded[r][x] switch
                {
                    'X' => C4_Board.Player,
                    'O' => C4_Board.Computer,
                    _ => C4_Board.Empty,
                };
        return board;
    }

    public static C4_Board Board(params string[] rows) => new() { mPosicionesEstado = Parse(rows) };

    /// <summary>The same board with the sides exchanged, so one computer can play the other's pieces.</summary>
    public static int[,] Mirror(int[,] board)
    {
        var copy = (int[,])board.Clone();
        for (var x = 0; x < C4_Board.numPosicionesX; x++)
            for (var y = 0; y < C4_Board.numPosicionesY; y++)
                copy[x, y] = board[x, y] == 0 ? 0 : 3 - board[x, y];
        return copy;
    }

    /// <summary>
    /// Positions reached by random drops in which no four stands and the board is not full, with the
    /// computer to move: as many of its pieces as the player's, or one fewer.
    /// </summary>
    public static IEnumerable<int[,]> RandomPositions(int seed, int count)
    {
        var random = new Rng(seed);
        var made = 0;
        while (made < count)
        {
            var board = new C4_Board();
            var drops = random.NextInt(0, 36);
            var owner = random.NextInt(0, 2) == 0 ? C4_Board.Player : C4_Board.Computer;
            var spoilt = false;
            for (var i = 0; i < drops && !spoilt; i++)
            {
                var column = random.NextInt(0, C4_Board.numPosicionesX);
                if (board.CrearFichaColumna(column, owner) < 0)
                    continue;
                spoilt = board.Comprobar4Raya() != C4_Board.Ongoing;
                owner = 3 - owner;
            }
            if (spoilt || owner != C4_Board.Computer)
                continue;
            made++;
            yield return board.mPosicionesEstado;
        }
    }
}
