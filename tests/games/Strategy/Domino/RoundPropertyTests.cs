/*
 * Plays thousands of seeded rounds without a scene and checks properties that must hold whatever
 * the deal. RecordingTable calls OnPlace for a laid tile, so geometry and turn order are checked
 * while the chain grows, and the final hands, boneyard and outcome are checked after Play returns.
 * A failure of the geometry names its seed, and the same seed replays the same round.
 */
using System.Numerics;
using BrainGames.Games.Strategy.Domino;
using static BrainGames.Games.Tests.Strategy.Domino.ChainGeometry;

namespace BrainGames.Games.Tests.Strategy.Domino;

/// <summary>Whole rounds with seeded deals against a player who lays and draws at random.</summary>
public class RoundPropertyTests
{
    private const int Rounds = 3000;

    /// <summary>Board areas from the narrowest to the widest phone shape.</summary>
    private static readonly Vector2[] Boards = [new(560, 640), new(680, 560), new(400, 700)];

    /// <summary>
    /// Deal, round and random player get generators of their own, seeded side by side, so that a
    /// run depends on the seed alone. The table is passed in because the caller has to set its
    /// callback before the round starts.
    /// </summary>
    private static DominoRound Play(int seed, RecordingTable table)
    {
        var round = new DominoRound(table, new SeededRandomBytes(new Rng(seed)), new Rng(seed + 1));
        round.StartRound();
        RandomPlayer.PlayOut(round, new Rng(seed + 2));
        return round;
    }

    [Fact]
    public void No_tile_overlaps_another_each_meets_its_neighbour_by_the_matching_half_and_the_fitted_chain_stays_on_the_board()
    {
        for (var seed = 1; seed <= Rounds; seed++)
        {
            var table = new RecordingTable();
            var joined = 0;
            // The check runs at the moment of laying, since later tiles change the end values that
            // Neighbour reads.
            table.OnPlace = (_, piece) =>
            {
                var chain = table.Round!.pieceStructure;
                CheckTurn(piece);
                // The newest tile is last in the list; leaving it out keeps it from being compared
                // with itself.
                var earlier = chain.Pieces.Take(chain.pieceAmount - 1).ToList();
                Assert.All(earlier, p => Assert.False(Overlap(Body(p), Body(piece)), $"seed {seed}: {piece.values_} overlaps {p.values_}"));
                // The opening tile has nothing to join, and Neighbour cannot be asked about it.
                if (piece != chain.firstPiece_)
                {
                    var (prev, value) = Neighbour(chain, piece);
                    Assert.True(Touch(Joint(prev, value), Joint(piece, value)),
                        $"seed {seed}: {piece.values_} at {piece.Position} does not meet {prev.values_} at {prev.Position} by its {value}");
                    joined++;
                }
                // The chain must fit after each tile, not only when complete, because the board is
                // scaled anew as it grows.
                foreach (var board in Boards)
                    CheckFitted(chain, board, seed);
            };
            var round = Play(seed, table);
            // A chain of 10 tiles has 9 joints. The count also shows that the callback really ran
            // for the tiles, so the checks above cannot pass by being skipped.
            Assert.Equal(round.pieceStructure.pieceAmount - 1, joined);
        }
    }

    [Fact]
    public void Every_round_keeps_the_set_whole_and_ends_with_the_side_holding_fewer_pips_or_a_tie_winning_for_the_player()
    {
        var (emptied, blocked, playedAgain) = (0, 0, 0);
        for (var seed = 1; seed <= Rounds; seed++)
        {
            var table = new RecordingTable();
            Player? lastMover = null;
            table.OnPlace = (mover, _) =>
            {
                var round = table.Round!;
                // A side lays twice in a row only when the other could not lay and nothing was left to draw.
                var sinceLast = table.Log.AsEnumerable().Reverse().Skip(1).TakeWhile(e => !e.StartsWith("place")).ToList();
                // The log is read backwards from the entry before the newest to the previous
                // laying. If a window opened in between, tiles were being drawn, so the empty
                // boneyard is demanded only when none did.
                if (lastMover == mover && !sinceLast.Any(e => e.StartsWith("open")))
                {
                    playedAgain++;
                    Assert.Equal(0, round.remainingPieceAmount);
                }
                lastMover = mover;
            };
            var played = Play(seed, table);
            // A boneyard tile already used now lies in a hand or on the table, so counting it here
            // too would count it twice.
            var tiles = played.PlayerHand.Concat(played.ComputerHand)
                .Concat(played.pieceStructure.Pieces.Select(p => p.values_))
                .Concat(played.Boneyard.Where(b => !b.alreadyUsed).Select(b => b.values_)).ToList();
            Assert.Equal(DominoSet.Size, tiles.Count);
            // The total catches a lost tile and the distinct count catches one that appears twice
            // in place of another.
            Assert.Equal(DominoSet.Size, tiles.Distinct().Count());

            var outcome = played.Outcome!.Value;
            var (p, a) = (played.PlayerHand.Sum(t => t.Pips), played.ComputerHand.Sum(t => t.Pips));
            Assert.Equal((p, a), (outcome.PlayerPips, outcome.ComputerPips));
            // Fewer pips win and a tie goes to the player: 10 against 10 is a win, 11 against the
            // computer's 10 a loss.
            Assert.Equal(a >= p, outcome.PlayerWins);
            if (played.PlayerHand.Count == 0 || played.ComputerHand.Count == 0)
            {
                emptied++;
                // An emptied hand wins; the computer's emptied hand loses the player the round unless it holds only blanks.
                Assert.Equal(played.PlayerHand.Count == 0 || p == 0, outcome.PlayerWins);
            }
            else
            {
                blocked++;
                // A blocked end needs both conditions: nothing left to draw, and no tile in either
                // hand that fits an end.
                Assert.Equal(0, played.remainingPieceAmount);
                Assert.False(played.CanPlay(Player.PLAYER) || played.CanPlay(Player.IA));
            }
        }
        // The seeds reach every way a round ends.
        Assert.True(emptied > 0 && blocked > 0 && playedAgain > 0, $"emptied {emptied}, blocked {blocked}, played again {playedAgain}");
    }

    /// <summary>The tile before this one on its branch, and the value they share.</summary>
    private static (LaidPiece Prev, int Value) Neighbour(PieceStructure chain, LaidPiece piece)
    {
        // The piece must be the newest of its branch and not the opening tile, which would be
        // found in neither list and lead to a negative index.
        var b = chain.branches[0].Contains(piece) ? 0 : 1;
        var list = chain.branches[b];
        var index = list.ToList().IndexOf(piece);
        var prev = index == 0 ? chain.firstPiece_! : list[index - 1];
        // The branch value is the free half of the newest tile, so the other half is the joined
        // one: after 5-6 is laid on a 5 the branch says 6 and the shared value is 5. A traversed
        // tile gives its first half.
        var value = piece.isTraversed ? piece.values_.A : piece.values_.Other(chain.branchValues[b]);
        return (prev, value);
    }

    /// <summary>Quarter turns only, and the orientation the tile reports is the one its turn gives.</summary>
    private static void CheckTurn(LaidPiece piece)
    {
        var quarters = piece.Rotation / 90f;
        Assert.Equal(MathF.Round(quarters), quarters);
        Assert.Equal(Body(piece).Width < Body(piece).Height, piece.IsUpright);
    }

    private static void CheckFitted(PieceStructure chain, Vector2 board, int seed)
    {
        var fit = BoardFit.Target(chain.Occupation(), board);
        foreach (var p in chain.Pieces)
        {
            var r = Body(p);
            // Points are scaled first and shifted afterwards, with the board's centre at the
            // origin. On a 560 by 640 board, x must stay within 280 and y within 320 of it, give
            // or take 0.01.
            var min = r.Min * fit.Scale + fit.Position;
            var max = r.Max * fit.Scale + fit.Position;
            Assert.True(min.X >= -board.X / 2 - 0.01f && max.X <= board.X / 2 + 0.01f
                && min.Y >= -board.Y / 2 - 0.01f && max.Y <= board.Y / 2 + 0.01f,
                $"seed {seed}: {p.values_} leaves a {board} board");
        }
    }
}
