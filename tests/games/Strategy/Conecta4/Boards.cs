using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

/// <summary>Boards drawn as text, top row first: '.' empty, 'X' the player, 'O' the computer.</summary>
internal static class Boards
{
    public static int[,] Parse(params string[] rows)
    {
        var board = new int[Conecta4Board.numPosicionesX, Conecta4Board.numPosicionesY];
        var padded = Enumerable.Repeat(".......", Conecta4Board.numPosicionesY - rows.Length).Concat(rows).ToArray();
        for (var r = 0; r < Conecta4Board.numPosicionesY; r++)
            for (var x = 0; x < Conecta4Board.numPosicionesX; x++)
                board[x, Conecta4Board.numPosicionesY - 1 - r] = padded[r][x] switch
                {
                    'X' => Conecta4Board.Player,
                    'O' => Conecta4Board.Computer,
                    _ => Conecta4Board.Empty,
                };
        return board;
    }

    public static Conecta4Board Board(params string[] rows) => new() { mPosicionesEstado = Parse(rows) };

    /// <summary>The same board with the sides exchanged, so one computer can play the other's pieces.</summary>
    public static int[,] Mirror(int[,] board)
    {
        var copy = (int[,])board.Clone();
        for (var x = 0; x < Conecta4Board.numPosicionesX; x++)
            for (var y = 0; y < Conecta4Board.numPosicionesY; y++)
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
            var board = new Conecta4Board();
            var drops = random.NextInt(0, 36);
            var owner = random.NextInt(0, 2) == 0 ? Conecta4Board.Player : Conecta4Board.Computer;
            var spoilt = false;
            for (var i = 0; i < drops && !spoilt; i++)
            {
                var column = random.NextInt(0, Conecta4Board.numPosicionesX);
                if (board.CrearFichaColumna(column, owner) < 0)
                    continue;
                spoilt = board.Comprobar4Raya() != Conecta4Board.Ongoing;
                owner = 3 - owner;
            }
            if (spoilt || owner != Conecta4Board.Computer)
                continue;
            made++;
            yield return board.mPosicionesEstado;
        }
    }
}
