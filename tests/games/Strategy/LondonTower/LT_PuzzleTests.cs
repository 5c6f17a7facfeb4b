/*
 * Checks one puzzle and the scoring rules without a scene, feeding LT_Puzzle the calls a finger
 * would cause. A drag runs BeginDrag, PointerExit, PointerEnter, EndDrag, and each step but the
 * exit is checked by the cue it returns. A move counts only when the ball is dropped on a
 * different peg with room. LT_Rules then turns the move counts into a score per problem and a mean
 * per level.
 */
using BrainGames.Games.Strategy.LondonTower;

namespace BrainGames.Games.Tests.Strategy.LondonTower;

public class LT_PuzzleTests
{
    private static readonly LT_StateGraph Graph = LT_StateGraph.Shared;

    /// <summary>From 15 (peg 0: 2, peg 1: 3, peg 2: 1) to 14 (peg 1: 3 then 2, peg 2: 1): one move, 0 onto 1.</summary>
    private static LT_Puzzle OneMove() => new(new LT_Test(15, 14, 1), Graph);

    [Fact]
    public void A_ball_let_go_over_its_own_peg_or_off_every_peg_goes_back_without_a_move()
    {
        var puzzle = OneMove();
        // A deep copy is needed because the puzzle's own arrays are what the drag might change.
        var start = LT_Rules.CopyJaggedArraysValues(puzzle.columns_);
        Assert.Equal(LT_Cue.Take | LT_Cue.Preview, puzzle.BeginDrag(0));
        // The pair is peg and slot, slots counted from the bottom. The lifted ball is previewed in
        // the place it came from.
        Assert.Equal((0, 0), puzzle.PreviewSlot);
        Assert.Equal(LT_Cue.Release, puzzle.EndDrag());
        puzzle.BeginDrag(0);
        puzzle.PointerExit(0);
        Assert.Null(puzzle.PreviewSlot);
        Assert.Equal(LT_Cue.Release, puzzle.EndDrag());
        Assert.Equal(0, puzzle.movements);
        Assert.Equal(start, puzzle.columns_);
        Assert.Equal(start, puzzle.tempColumns_);
        Assert.False(puzzle.isDragging_);
    }

    [Fact]
    public void A_full_peg_shows_no_preview_and_letting_go_there_puts_the_ball_back()
    {
        // 14: peg 1 holds 3 then 2, so it is full.
        var puzzle = new LT_Puzzle(new LT_Test(14, 15, 1), Graph);
        puzzle.BeginDrag(2);
        puzzle.PointerExit(2);
        // Peg 1 has two slots, both taken, so entering it gives no preview and leaves no peg to
        // drop on.
        Assert.Equal(LT_Cue.None, puzzle.PointerEnter(1));
        Assert.False(puzzle.draggingPieceOverColumn);
        Assert.Equal(LT_Cue.Release, puzzle.EndDrag());
        Assert.Equal(0, puzzle.movements);
    }

    [Fact]
    public void A_second_peg_is_ignored_until_the_finger_leaves_the_first()
    {
        var puzzle = OneMove();
        puzzle.BeginDrag(0);
        // The preview still belongs to peg 0, so entering peg 1 early has no effect. Only leaving
        // the previewed peg frees it, after which the ball fits in slot 1 above ball 3.
        Assert.Equal(LT_Cue.None, puzzle.PointerEnter(1));
        Assert.Equal((0, 0), puzzle.PreviewSlot);
        puzzle.PointerExit(1);               // not the previewed peg: nothing
        Assert.Equal((0, 0), puzzle.PreviewSlot);
        puzzle.PointerExit(0);
        Assert.Equal(LT_Cue.Preview, puzzle.PointerEnter(1));
        Assert.Equal((1, 1), puzzle.PreviewSlot);
    }

    [Fact]
    public void An_empty_peg_lifts_nothing_and_nothing_happens_without_a_drag()
    {
        var puzzle = new LT_Puzzle(new LT_Test(11, 12, 1), Graph);
        Assert.Equal(LT_Cue.None, puzzle.BeginDrag(0));
        Assert.Equal(LT_Cue.None, puzzle.PointerEnter(1));
        Assert.Equal(LT_Cue.None, puzzle.EndDrag());
        // A peg number outside 0 to 2 gives no cue and does not throw.
        Assert.Equal(LT_Cue.None, puzzle.BeginDrag(3));
        Assert.False(puzzle.isDragging_);
    }

    [Fact]
    public void A_move_counts_and_the_counter_turns_red_only_past_the_fewest()
    {
        // Both 12 and 13 are one move from 11, by taking the top ball of peg 2 to peg 0 or peg 1.
        // Going to 12 and back wastes two moves, so the solve comes on the third.
        var puzzle = new LT_Puzzle(new LT_Test(11, 13, 1), Graph);
        Assert.Equal("<color=#ffffffff>0</color> / 1", puzzle.CounterText);
        Assert.Equal(LT_Cue.Place, TowerDriver.Move(puzzle, 2, 0));   // 11 -> 12
        Assert.Equal("<color=#ffffffff>1</color> / 1", puzzle.CounterText);
        Assert.Equal(LT_Cue.Place, TowerDriver.Move(puzzle, 0, 2));   // back to 11
        // One move out of one is still white; the second is the first past the fewest.
        Assert.Equal("<color=#ff0000ff>2</color> / 1", puzzle.CounterText);
        Assert.Equal(LT_Cue.Place | LT_Cue.Solved, TowerDriver.Move(puzzle, 2, 1));
        Assert.Equal((3, 0), (puzzle.movements, puzzle.Score));
    }

    [Fact]
    public void A_solved_puzzle_takes_no_more_input_so_it_counts_once()
    {
        var puzzle = OneMove();
        Assert.Equal(LT_Cue.Place | LT_Cue.Solved, TowerDriver.Move(puzzle, 0, 1));
        Assert.Equal(100, puzzle.Score);
        Assert.Equal(LT_Cue.None, puzzle.BeginDrag(1));
        Assert.Equal(LT_Cue.None, TowerDriver.Move(puzzle, 1, 0));
        Assert.Equal((1, 100), (puzzle.movements, puzzle.Score));
    }

    /// <summary>
    /// The rows fit 100 × (2 × fewest − moves) / fewest, rounded down and held between 0 and 100.
    /// For 8 and 9 that is 700 / 8 = 87.5, so 87; for 4 and 2 it would be 150, so 100. Twice the
    /// fewest moves or more scores 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 100)]
    [InlineData(3, 4, 66)]
    [InlineData(3, 5, 33)]
    [InlineData(3, 6, 0)]
    [InlineData(3, 11, 0)]
    [InlineData(8, 9, 87)]
    [InlineData(5, 8, 40)]   // no rounding takes a point off
    [InlineData(5, 9, 20)]
    [InlineData(1, 2, 0)]
    [InlineData(4, 2, 100)]
    public void A_solve_scores_by_how_far_it_went_past_the_fewest_moves(int fewest, int moves, int score) =>
        Assert.Equal(score, LT_Rules.Sequence(fewest, moves));

    [Fact]
    public void A_problem_solved_before_it_starts_has_no_score() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => LT_Rules.Sequence(0, 2));

    /// <summary>
    /// The mean is rounded down before it is compared: 100 + 66 + 0 = 166, and 166 / 3 gives 55. A
    /// mean of exactly 50 loses.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 66, 0 }, 55, true)]
    [InlineData(new[] { 100, 33, 0 }, 44, false)]
    [InlineData(new[] { 50, 50, 50 }, 50, false)]
    [InlineData(new[] { 51, 51, 52 }, 51, true)]
    [InlineData(new[] { 100, 100, 53 }, 84, true)]
    public void The_level_is_won_when_the_mean_of_its_scores_is_above_fifty(int[] scores, int final, bool won)
    {
        Assert.Equal(final, LT_Rules.Final(scores));
        Assert.Equal(won, LT_Rules.Won(final));
    }
}
