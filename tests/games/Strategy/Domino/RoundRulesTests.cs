/*
 * Checks the rules of who opens, what the computer lays and how turns and draws follow each other,
 * without a scene. The first tests call DM_Rules directly. The others start a round from two fixed
 * hands through Deals.Start and read the log of the table, whose order of entries is the order in
 * which the round asked for each step. By default the table finishes steps at once; one test holds
 * them back to see the round wait.
 */
using BrainGames.Games.Strategy.Domino;
using static BrainGames.Games.Tests.Strategy.Domino.Deals;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class RoundRulesTests
{
    /// <summary>
    /// Doubles are compared first and pip sums only when neither side has one. 5-4 and 6-3 both
    /// make 9, which leaves the opening to the computer, while 6-4 makes 10 and wins it.
    /// </summary>
    [Theory]
    [InlineData("5-5", "6-6", false)]       // the higher double opens
    [InlineData("6-6", "5-5", true)]
    [InlineData("0-0", "6-5", true)]        // any double beats a computer without one
    [InlineData("5-4", "6-3", false)]       // equal sums: the computer
    [InlineData("6-4", "5-4", true)]        // a strictly heavier tile
    [InlineData("6-5", "0-0", false)]       // a heavier tile does not beat a double
    [InlineData("1-2 3-3", "6-6 0-1", false)]
    public void Who_opens(string player, string computer, bool playerOpens) =>
        Assert.Equal(playerOpens, DM_Rules.YouStart(Tiles(player), Tiles(computer)));

    /// <summary>
    /// The same ranking within one hand: the highest double, else the largest sum. 2-4 and 6-0 both
    /// make 6, so the earlier one is kept.
    /// </summary>
    [Theory]
    [InlineData("6-3 5-4", "6-3")]          // the first of equal sums
    [InlineData("6-5 1-1", "1-1")]          // a double before any heavier tile
    [InlineData("2-2 4-4 3-3", "4-4")]
    [InlineData("0-1 2-4 6-0", "2-4")]
    public void The_best_tile_of_a_hand(string hand, string best) =>
        Assert.Equal(T(best), DM_Rules.BestTile(Tiles(hand)));

    /// <summary>
    /// The expected number is an index into the hand, with -1 for no tile that fits. Doubles have
    /// no priority here: only the pip sum counts, and on an empty chain any tile may be laid.
    /// </summary>
    [Theory]
    [InlineData("", "1-1 6-5", 1)]                  // it opens with its heaviest tile, not the double
    [InlineData("3-5", "6-6 1-3 2-5 0-3", 2)]        // 2-5 is the heaviest that fits 3 or 5
    [InlineData("3-5", "4-5 3-6", 0)]                // equal sums: the first in the hand
    [InlineData("3-5", "6-6 0-1", -1)]
    public void The_computer_lays_its_heaviest_tile_that_fits(string opening, string hand, int chosen)
    {
        var chain = new PieceStructure();
        if (opening.Length > 0)
            chain.AddPiece(T(opening), Branch.FIRST);
        Assert.Equal(chosen, DM_Rules.ChooseTile(Tiles(hand), chain));
    }

    [Fact]
    public void The_computer_opens_with_its_heaviest_tile_even_when_a_double_won_it_the_opening()
    {
        // 1-1 is the only double dealt, so it wins the computer the opening, yet 5-6 with 11 pips
        // is the tile laid.
        var (_, table) = Start("0-1 0-2 0-3 0-4 1-2 1-3 2-3", "1-1 5-6 0-5 0-6 1-4 2-4 3-4");
        Assert.Equal(["dealt", "turn IA cues", "lift 5-6", "place IA 5-6"], table.Log.Take(4));
    }

    [Fact]
    public void A_player_who_cannot_play_draws_until_a_tile_fits_and_then_plays()
    {
        // The computer opens with 6-6; the player holds no six. The boneyard starts 0-0, 0-6.
        var (round, table) = Start("0-1 0-2 0-3 0-4 0-5 1-1 1-2", "6-6 5-5 4-4 3-3 2-2 1-3 1-4");
        Assert.Equal(["dealt", "turn IA cues", "lift 6-6", "place IA 6-6", "turn PLAYER cues", "open PLAYER"], table.Log);
        Assert.Equal(RoundState.PlayerDrawing, round.State);
        Assert.False(table.Interactable);

        // 0-0 does not fit a six, so the draw succeeds but the player has to go on drawing.
        Assert.True(round.PlayerTakeNewPiece(0));
        Assert.Equal(RoundState.PlayerDrawing, round.State);
        // A place in the boneyard can be used once; asking for it again is refused and leaves the
        // log alone.
        Assert.False(round.PlayerTakeNewPiece(0));
        Assert.True(round.PlayerTakeNewPiece(1));

        // The turn stays with the player after the draws, so it is announced again without cues.
        Assert.Equal(["player drew 0-0", "player drew 0-6", "close PLAYER", "turn PLAYER"], table.Log.Skip(6));
        Assert.Equal(RoundState.PlayerTurn, round.State);
        Assert.True(table.Interactable);
        // Two draws take the boneyard from 14 to 12 and the hand from 7 to 9.
        Assert.Equal(12, round.remainingPieceAmount);
        Assert.Equal(9, round.PlayerHand.Count);
    }

    [Fact]
    public void A_computer_that_cannot_play_draws_unseen_until_a_tile_fits()
    {
        var (round, table) = Start("6-6 0-0 0-1 0-2 0-3 0-4 0-5", "1-1 1-2 1-3 1-4 1-5 2-2 2-3");
        Assert.Equal(RoundState.PlayerTurn, round.State);
        round.PlayerPlays(T("6-6"), Branch.FIRST);

        // The first two entries, the deal and the player's opening turn, are left out.
        var after = table.Log.Skip(2).ToList();
        Assert.Equal(["place PLAYER 6-6", "turn IA cues", "open IA"], after.Take(3));
        // The last three characters of a draw entry are the tile, such as 2-6, which lets the test
        // follow tiles that the player never sees.
        var draws = after.Skip(3).TakeWhile(e => e.StartsWith("computer draws")).Select(e => T(e[^3..])).ToList();
        Assert.NotEmpty(draws);
        // Drawing must stop at the first six: none before the last draw, and the last one has it
        // and is lifted next.
        Assert.All(draws.SkipLast(1), t => Assert.False(t.Has(6)));
        Assert.True(draws[^1].Has(6));
        Assert.Equal(["close IA", "turn IA", $"lift {draws[^1]}"], after.Skip(3 + draws.Count).Take(3));
        Assert.DoesNotContain(table.Log, e => e.StartsWith("player drew") || e == "open PLAYER");
        Assert.Equal(14 - draws.Count, round.remainingPieceAmount);
    }

    [Fact]
    public void Each_step_waits_for_the_scene_and_a_step_finished_twice_counts_once()
    {
        // With immediate off, the table queues the callbacks that report a finished step, and the
        // round may not move on until the test calls them.
        var (round, table) = Start("0-1 0-2 0-3 0-4 1-2 1-3 2-3", "1-1 5-6 0-5 0-6 1-4 2-4 3-4", immediate: false);
        Assert.Equal(["dealt", "turn IA cues", "lift 5-6"], table.Log);
        Assert.Equal(RoundState.ComputerTurn, round.State);
        // A laying out of turn is an error, not something to be ignored.
        Assert.Throws<InvalidOperationException>(() => round.PlayerPlays(T("0-1"), Branch.FIRST));

        var lifted = table.Pending.Dequeue();
        // The same callback is called twice on purpose; the second call must not lay another tile
        // or skip the flight.
        lifted();
        lifted();
        Assert.Equal(["place IA 5-6"], table.Log.Skip(3));
        Assert.Equal(RoundState.TileFlying, round.State);
        Assert.Equal(1, round.pieceStructure.pieceAmount);

        table.ReleaseAll();
        // The player holds no five and no six: the window opens for a draw.
        Assert.Equal(RoundState.PlayerDrawing, round.State);
        Assert.Equal(["turn PLAYER cues", "open PLAYER"], table.Log.Skip(4));
    }

    [Fact]
    public void The_player_lays_only_tiles_of_the_hand_at_an_end_they_fit()
    {
        var (round, table) = Start("6-6 0-0 0-1 0-2 0-3 0-4 0-5", "1-1 1-2 1-3 1-4 1-5 2-2 2-3");
        // Three refusals: a tile from the computer's hand, a side end while the chain is empty,
        // and BOTH, which names no single end. None of them may change the hand or the table.
        Assert.Throws<ArgumentException>(() => round.PlayerPlays(T("1-1"), Branch.FIRST));
        Assert.Throws<ArgumentException>(() => round.PlayerPlays(T("6-6"), Branch.LEFT));
        Assert.Throws<ArgumentException>(() => round.PlayerPlays(T("6-6"), Branch.BOTH));
        Assert.Equal(7, round.PlayerHand.Count);
        Assert.Equal(0, table.PlacedCount);
        // The player holds a tile that can open, so drawing is refused as well.
        Assert.False(round.PlayerTakeNewPiece(0));
    }

    [Fact]
    public void The_turn_cues_play_only_when_the_turn_changes_sides()
    {
        var (round, table) = Start("6-6 0-0 0-1 0-2 0-3 0-4 0-5", "1-1 1-2 1-3 1-4 1-5 2-2 2-3");
        Assert.Equal("turn PLAYER cues", table.Log[1]);
        round.PlayerPlays(T("6-6"), Branch.FIRST);
        var turns = table.Log.Where(e => e.StartsWith("turn")).ToList();
        // The computer has no six and must draw. Its turn is announced with cues when it begins
        // and without them after the draws, since the side has not changed.
        Assert.Equal(["turn PLAYER cues", "turn IA cues", "turn IA"], turns.Take(3));
    }
}
