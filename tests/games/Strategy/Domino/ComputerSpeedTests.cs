/*
 * Plays one seeded round to its end seven times, on a table that finishes each step at once, and
 * requires the quickest run to stay under 20 ms.
 */
using System.Diagnostics;
using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class ComputerSpeedTests
{
    [Fact]
    public void A_whole_round_with_every_computer_move_takes_less_than_one_moves_budget()
    {
        // Keeping the minimum discounts runs slowed by just-in-time compilation or a busy machine.
        var quickest = double.MaxValue;
        for (var run = 0; run < 7; run++)
        {
            var watch = Stopwatch.StartNew();
            var round = new DominoRound(new RecordingTable(), new SeededRandomBytes(new Rng(42)), new Rng(43));
            round.StartRound();
            RandomPlayer.PlayOut(round, new Rng(44));
            quickest = Math.Min(quickest, watch.Elapsed.TotalMilliseconds);
        }
        Assert.True(quickest < 20, $"the quickest round took {quickest:0.00} ms");
    }
}
