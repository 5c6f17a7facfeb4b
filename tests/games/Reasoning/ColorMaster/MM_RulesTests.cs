/*
 * Pins down the rules of the colour game without its scene: scoring a guess, laying out rows,
 * dealing secrets, the painting and checking of a board, and the timing of the end animation. Most
 * tests call MM_Rules or a new MM_Board directly. Those about the end of a game go through Play,
 * which uses up rows with wrong guesses before the deciding one. A board keeps its current row,
 * picked colour and outcome between calls, so the order of the steps matters.
 */
using BrainGames.Games.Reasoning.ColorMaster;
using static BrainGames.Games.Reasoning.ColorMaster.MM_Color;

namespace BrainGames.Games.Tests.Reasoning.ColorMaster;

public class MM_RulesTests
{
    /// <summary>
    /// Each entry is secret, guess, exact hits, then right colours in the wrong place. In the last
    /// one GREEN sits in its place, giving 1, while YELLOW and RED occur elsewhere in the secret,
    /// giving 2; ORANGE and PURPLE are not in it.
    /// </summary>
    public static TheoryData<MM_Color[], MM_Color[], int, int> Checks => new()
    {
        { [RED, GREEN, BLUE], [GREEN, RED, GREEN], 0, 2 },
        { [RED, GREEN, BLUE], [RED, RED, YELLOW], 1, 0 },      // the second red is the one already in place
        { [RED, GREEN, BLUE], [BLUE, BLUE, BLUE], 1, 0 },      // only the last blue is right, the others count nothing
        { [RED, GREEN, BLUE], [BLUE, RED, GREEN], 0, 3 },
        { [RED, GREEN, BLUE], [RED, GREEN, BLUE], 3, 0 },
        { [RED, GREEN, BLUE, PINK], [PINK, PINK, PINK, RED], 0, 2 },
        { [RED, GREEN, BLUE, PINK, CYAN], [CYAN, CYAN, GREEN, GREEN, ORANGE], 0, 2 },
        { [RED, GREEN, BLUE, PINK, CYAN, YELLOW], [YELLOW, GREEN, ORANGE, ORANGE, RED, PURPLE], 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_check_counts_right_places_then_right_colours_elsewhere_once_each(MM_Color[] secret, MM_Color[] guess, int corrects, int incorrects)
    {
        Assert.Equal((corrects, incorrects), MM_Rules.Check(secret, guess));
        var pegs = MM_Rules.Pegs(secret.Length, corrects, incorrects);
        // TakeWhile stops at the first other peg, so these lines check the order as well as the
        // counts: exact hits first, misplaced colours next, empty pegs last.
        Assert.Equal(corrects, pegs.TakeWhile(p => p == MM_ResultTypes.OK).Count());
        Assert.Equal(incorrects, pegs.Skip(corrects).TakeWhile(p => p == MM_ResultTypes.WRONG).Count());
        Assert.All(pegs.Skip(corrects + incorrects), p => Assert.Equal(MM_ResultTypes.EMPTY, p));
    }

    [Theory]
    [InlineData(3, 3, 0, 3, 0)]
    [InlineData(4, 4, 0, 2, 2)]
    [InlineData(5, 3, 2, 3, 2)]
    [InlineData(6, 3, 3, 3, 3)]
    [InlineData(7, 4, 3, 3, 3)]
    [InlineData(8, 4, 4, 3, 3)]
    public void Palette_and_result_rows_split_by_their_counts(int count, int firstButtons, int secondButtons, int firstPegs, int secondPegs)
    {
        Assert.Equal((firstButtons, secondButtons), MM_Rules.PaletteRows(count));
        // Counts above MaxSize can only be palette sizes, so the peg columns of those entries go
        // unread. Up to there the two splits can differ: four buttons share one row, four pegs go
        // two and two.
        if (count <= MM_Rules.MaxSize)
            Assert.Equal((firstPegs, secondPegs), MM_Rules.ResultRows(count));
    }

    [Fact]
    public void Rows_of_six_holes_shrink_their_right_panel_and_other_sizes_are_not_laid_out()
    {
        Assert.Equal(new MM_RowLayout(-0.84f, 0.85f), MM_Rules.Row(6));
        Assert.Null(MM_Rules.Row(4).RightPanelScale);
        Assert.Throws<ArgumentOutOfRangeException>(() => MM_Rules.Row(7));
    }

    /// <summary>
    /// The percentage is cut, not rounded: 2 of 3 is 66.7 and gives 66, and 1 of 6 is 16.7 and
    /// gives 16.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 66)]
    [InlineData(1, 6, 16)]
    [InlineData(3, 3, 100)]
    [InlineData(0, 4, 0)]
    public void The_score_is_the_share_of_exact_hits(int corrects, int size, int score) =>
        Assert.Equal(score, MM_Rules.Score(corrects, size));

    [Fact]
    public void A_deal_gives_the_palette_and_a_secret_of_distinct_palette_colours_and_starts_from_the_last_order()
    {
        var deck = new MM_ColorDeck();
        var rng = new Rng(4);
        var secret = deck.Deal(5, 4, rng);
        Assert.Equal(5, deck.Palette.Length);
        Assert.Equal(deck.colorList.Take(5), deck.Palette);
        Assert.Equal(4, secret.Distinct().Count());
        Assert.All(secret, c => Assert.Contains(c, deck.Palette));
        Assert.Equal(8, deck.colorList.Distinct().Count());
        Assert.DoesNotContain(NONE, deck.colorList);

        // Each level's shuffle starts from the order the last one left, not from the colours' own order.
        var copy = new MM_ColorDeck();
        copy.colorList.Clear();
        // The order has to be copied before the next deal, because dealing reshuffles colorList
        // itself. With the same seed on each side, only the starting order can make the secrets
        // differ.
        copy.colorList.AddRange(deck.colorList);
        var next = deck.Deal(4, 4, new Rng(11));
        Assert.Equal(next, copy.Deal(4, 4, new Rng(11)));
        Assert.NotEqual(next, new MM_ColorDeck().Deal(4, 4, new Rng(11)));
    }

    [Fact]
    public void Only_the_current_row_takes_paint_of_a_picked_colour_and_the_check_shows_when_the_last_hole_is_painted()
    {
        var board = new MM_Board([RED, GREEN, BLUE]);
        Assert.Equal(MM_PaintResult.Ignored, board.Paint(0, 0));          // no colour picked
        Assert.True(board.ClickOnColor(RED));
        Assert.False(board.ClickOnColor(RED));                             // picked already: no sound
        Assert.Equal(MM_PaintResult.Ignored, board.Paint(1, 0));          // not the current row
        Assert.Equal(MM_PaintResult.Painted, board.Paint(0, 0));
        Assert.Equal(MM_PaintResult.Ignored, board.Paint(0, 0));          // its own colour
        Assert.Equal(MM_PaintResult.Painted, board.Paint(0, 1));
        Assert.Throws<InvalidOperationException>(() => board.CheckChance());
        Assert.Equal(MM_PaintResult.RowFilled, board.Paint(0, 2));
        board.ClickOnColor(GREEN);
        Assert.Equal(MM_PaintResult.Painted, board.Paint(0, 1));          // repainting a full row shows the check no second time
        // The row now reads RED, GREEN, RED against RED, GREEN, BLUE: two exact hits, and the
        // second red counts nothing because the secret's only red is already matched.
        Assert.Equal((2, 0), board.CheckChance());
        // The picked colour outlives the check, so the next row can be painted without a new pick,
        // as the last line does.
        Assert.Equal((1, MM_Outcome.Playing, GREEN), (board.currentChance, board.Outcome, board.selectedColor));
        Assert.Equal(MM_PaintResult.Ignored, board.Paint(0, 2));
        Assert.Equal(MM_PaintResult.Painted, board.Paint(1, 0));
    }

    [Fact]
    public void A_right_tenth_row_wins_with_100_and_a_wrong_one_loses_with_its_exact_hits()
    {
        // Rows count from 0, so 9 is the tenth. A win leaves currentChance on the winning row
        // instead of moving on.
        var won = Play(new MM_Board([RED, GREEN, BLUE]), 9, [RED, GREEN, BLUE]);
        Assert.Equal((MM_Outcome.Won, 100, 9), (won.Outcome, won.score_, won.currentChance));
        Assert.Equal((false, NONE), (won.canPickColor, won.selectedColor));
        Assert.False(won.ClickOnColor(PINK));

        // Two exact hits of three in the last row give the 66, and only the third hole is marked
        // wrong.
        var lost = Play(new MM_Board([RED, GREEN, BLUE]), 9, [RED, GREEN, YELLOW]);
        Assert.Equal((MM_Outcome.Lost, 66), (lost.Outcome, lost.score_));
        Assert.Equal([false, false, true], lost.WrongMarks());
        Assert.Equal(MM_PaintResult.Ignored, lost.Paint(9, 0));
        Assert.Throws<InvalidOperationException>(() => lost.CheckChance());
    }

    [Fact]
    public void The_end_animation_eases_rows_aside_and_the_covers_never_fade_below_nothing()
    {
        var end = new MM_EndAnimation();
        end.Start(now: 2f, currentRowLocalY: -400f);
        // Half a second after the start the animation is halfway: from -400 to 80 the middle is
        // -160. Other rows slide 300 in all, even ones to the right and odd ones to the left,
        // hence 150 and -150.
        var half = end.Progress(2.5f);
        Assert.False(end.endAnimFinished);
        Assert.Equal(-160f, end.CurrentRowY(half), 3);
        Assert.Equal((150f, -150f), (end.OtherRowX(4, half), end.OtherRowX(3, half)));
        // This frame falls slightly past the end, yet the values land exactly on 80, 300 and 0, so
        // a late frame carries nothing too far.
        var over = end.Progress(3.02f);
        Assert.True(end.endAnimFinished);
        Assert.Equal((80f, 300f, 0f), (end.CurrentRowY(over), end.OtherRowX(0, over), MM_EndAnimation.CoverAlpha(over)));
        Assert.Equal(1f, MM_EndAnimation.CoverAlpha(0f));
    }

    /// <summary>Checks wrong rows up to the given one, then that row with the last guess.</summary>
    private static MM_Board Play(MM_Board board, int lastRow, MM_Color[] last)
    {
        // The reversed secret has the right colours but cannot win early: its colours are
        // distinct, so the first and last holes are wrong.
        var wrong = board.secret.Reverse().ToArray();
        for (var chance = 0; chance <= lastRow; chance++)
            ColorRows.Guess(board, chance == lastRow ? last : wrong);
        return board;
    }
}
