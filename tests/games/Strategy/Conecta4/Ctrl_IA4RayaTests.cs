/*
 * Tests the computer's choice of move on its own, without a scene. Random positions check that it
 * takes a win in one and, at strengths 4 and 5, that it stops the player's. Typed boards cover the
 * deeper search, the last free cell and a full board, and series of matches compare the strengths
 * with each other. A seeded Rng makes every choice repeatable, and the strength comes from the
 * store, as it does in play.
 */
using System.Diagnostics;
using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

public class Ctrl_IA4RayaTests
{
    private static Ctrl_IA4Raya Computer(int strength, int seed)
    {
        var store = new MemoryStore();
        store.SetInt(Ctrl_IA4Raya.PP_NivelIA, strength);
        return new Ctrl_IA4Raya(store, new Rng(seed));
    }

    /// <summary>
    /// Tries the disc on a copy and asks whether it makes four through that cell. The column must
    /// have a free cell, since a full one gives a negative row that cannot be used as an index.
    /// </summary>
    private static bool Completes(int[,] board, int column, int owner)
    {
        var copy = (int[,])board.Clone();
        var row = C4_Board.BuscarPosLibreColumna(copy, column);
        copy[column, row] = owner;
        return C4_Lines.MakesFour(copy, column, row, owner);
    }

    private static int[,] After(int[,] board, int column, int owner)
    {
        var copy = (int[,])board.Clone();
        copy[column, C4_Board.BuscarPosLibreColumna(copy, column)] = owner;
        return copy;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void At_every_strength_a_win_in_one_is_taken(int strength)
    {
        var tried = 0;
        var seed = 0;
        foreach (var board in Boards.RandomPositions(strength * 1000, 250))
        {
            // WinningColumn is negative when the side has no win in one; such boards say nothing
            // about this rule and are skipped.
            if (C4_Board.WinningColumn(board, C4_Board.Computer) < 0)
                continue;
            tried++;
            var move = Computer(strength, ++seed).CalcularMovIa(board);
            Assert.True(Completes(board, move.iColumna, C4_Board.Computer), $"strength {strength} passed over a win (seed {seed})");
        }
        // Guards against a pass without evidence: if nearly all of the 250 positions were skipped,
        // the loop would prove little.
        Assert.True(tried >= 40, $"only {tried} positions offered a win");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void At_the_two_highest_strengths_a_win_in_one_of_the_player_is_stopped_when_it_can_be(int strength)
    {
        var tried = 0;
        var seed = 0;
        foreach (var board in Boards.RandomPositions(strength * 7919, 600))
        {
            // Boards where the computer can win at once are left out, because there it takes the
            // win and need not block.
            if (C4_Board.WinningColumn(board, C4_Board.Computer) >= 0
                || C4_Board.WinningColumn(board, C4_Board.Player) < 0)
                continue;
            // The columns that leave the player without a win in one. Trying each move also rules
            // out a block that gives the player a new winning cell on top of it. With two threats
            // at once the list can be empty, and the board is skipped.
            var safe = Enumerable.Range(0, C4_Board.numPosicionesX)
                .Where(c => C4_Board.BuscarPosLibreColumna(board, c) >= 0)
                .Where(c => C4_Board.WinningColumn(After(board, c, C4_Board.Computer), C4_Board.Player) < 0)
                .ToList();
            if (safe.Count == 0)
                continue;
            tried++;
            // Four seeds a board, so that a lucky random choice does not hide a missed block.
            for (var draw = 0; draw < 4; draw++)
            {
                var move = Computer(strength, ++seed).CalcularMovIa(board);
                Assert.Contains(move.iColumna, safe);
            }
        }
        Assert.True(tried >= 40, $"only {tried} positions held a threat of the player");
    }

    [Fact]
    public void The_search_sees_a_win_two_moves_ahead()
    {
        // Column 3 opens two wins at once on the bottom row; the player can stop only one.
        var board = Boards.Parse(".XX....", ".OO....");
        // Several seeds show that the move comes from the search and not from chance.
        for (var seed = 1; seed <= 10; seed++)
            Assert.Equal(3, Computer(5, seed).CalcularMovIa(board).iColumna);
    }

    [Fact]
    public void The_move_leaves_the_board_as_it_was_and_carries_the_board_after_it()
    {
        var board = Boards.Parse("...X...", "..OX...", "..XOO..");
        var before = (int[,])board.Clone();
        var move = Computer(5, 3).CalcularMovIa(board);
        Assert.Equal(before, board);
        // mResultado must be the board with the computer's disc added, while the caller's own
        // board is unchanged.
        Assert.Equal(After(board, move.iColumna, C4_Board.Computer), move.mResultado);
    }

    [Fact]
    public void The_last_free_cell_is_played_and_a_full_board_has_no_move()
    {
        var board = Boards.Parse("XX.OXXO", "OOXXOOX", "XXOOXXO", "OOXXOOX", "XXOOXXO", "OOXXOOX");
        Assert.Equal(2, Computer(3, 1).CalcularMovIa(board).iColumna);
        // Fills the one cell that was free, (2, 5), so no column is left and the call must throw.
        board[2, 5] = C4_Board.Player;
        Assert.Throws<ArgumentException>(() => Computer(3, 1).CalcularMovIa(board));
    }

    /// <summary>One match between two strengths: the first plays the computer's pieces, the second the player's.</summary>
    private static int Match(int strength, int rival, int seed, bool rivalOpens)
    {
        var us = Computer(strength, seed);
        var them = Computer(rival, seed + 7777);
        var board = new C4_Board();
        var owner = rivalOpens ? C4_Board.Player : C4_Board.Computer;
        while (true)
        {
            // The move is always worked out for the computer's pieces. The rival therefore gets a
            // board with the two owners exchanged, and the column it picks is used as it is.
            var column = owner == C4_Board.Computer
                ? us.CalcularMovIa(board.mPosicionesEstado).iColumna
                : them.CalcularMovIa(Boards.Mirror(board.mPosicionesEstado)).iColumna;
            board.CrearFichaColumna(column, owner);
            var result = board.Comprobar4Raya();
            if (result != C4_Board.Ongoing)
                return result;
            // The two owner numbers add up to 3, so this passes the turn to the other side.
            owner = 3 - owner;
        }
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 3)]
    [InlineData(4, 2)]
    public void A_stronger_computer_beats_a_weaker_one_over_a_series(int strength, int rival)
    {
        int wins = 0, losses = 0;
        for (var game = 0; game < 40; game++)
        {
            // The rival opens the even games, so each side starts 20 of the 40 and the first move
            // favours neither. The seed differs from game to game: game 2 of 5 against 1 uses 200
            // + 50 + 1 = 251.
            var result = Match(strength, rival, 100 * game + strength * 10 + rival, rivalOpens: game % 2 == 0);
            if (result == C4_Board.ComputerWins)
                wins++;
            else if (result == C4_Board.PlayerWins)
                losses++;
        }
        // Draws count for neither side; the stronger one only has to win more often than it loses.
        Assert.True(wins > losses, $"strength {strength} won {wins} and lost {losses} against strength {rival}");
    }

    [Fact]
    public void A_move_at_full_strength_takes_well_under_the_budget()
    {
        // An empty board, with every column open, and a position from the middle of a match.
        var boards = new[] { new int[7, 6], Boards.Parse("...O...", "..XX...", "..OXO..", ".XOXOX.") };
        foreach (var board in boards)
        {
            var quickest = double.MaxValue;
            for (var run = 0; run < 7; run++)
            {
                var computer = Computer(5, run);
                var clock = Stopwatch.StartNew();
                computer.CalcularMovIa(board);
                // The quickest of seven runs is kept, so a pause of the machine or the first run's
                // compilation does not fail the test.
                quickest = Math.Min(quickest, clock.Elapsed.TotalMilliseconds);
            }
            Assert.True(quickest < 20, $"the quickest move took {quickest:0.0} ms");
        }
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(6, 5)]
    [InlineData(int.MaxValue, 5)]
    public void The_stored_strength_is_read_within_one_to_five(int? stored, int strength)
    {
        var store = new MemoryStore();
        if (stored is { } value)
            store.SetInt(Ctrl_IA4Raya.PP_NivelIA, value);
        // The value is brought into range when it is read: a missing key gives 2, anything under 1
        // gives 1 and anything over 5 gives 5.
        Assert.Equal(strength, new Ctrl_IA4Raya(store, new Rng(1)).nivelIA);
    }

    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(5, 1, 5)]
    [InlineData(1, -1, 1)]
    [InlineData(3, -1, 2)]
    [InlineData(9, -1, 4)]   // read as 5, then lowered
    public void A_change_of_strength_is_stored_for_the_next_match_only(int stored, int change, int next)
    {
        var store = new MemoryStore();
        store.SetInt(Ctrl_IA4Raya.PP_NivelIA, stored);
        var computer = new Ctrl_IA4Raya(store, new Rng(1));
        var playing = computer.nivelIA;
        computer.CambiarNivel(change);
        Assert.Equal(next, store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
        // The change goes to the store alone, so the match in progress keeps the strength it began
        // with.
        Assert.Equal(playing, computer.nivelIA);
    }
}
