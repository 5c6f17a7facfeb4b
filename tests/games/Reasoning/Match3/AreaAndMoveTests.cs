/*
 * Checks which tiles the area queries of the match-three board collect, when the board reports a
 * possible move, and what a new deal guarantees. Boards are written as text, one letter per
 * colour, with a dot for a hole and a mark after the letter for an item: * is Ultimate, - is
 * Horizontal and # is Box. The area tests go through Cells, while the deal tests run over many
 * seeds and sizes.
 */
using BrainGames.Games.Reasoning.Match3;
using Index = BrainGames.Games.Reasoning.Match3.Index;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class AreaAndMoveTests
{
    private static readonly string[] Plain5x5 = ["R G B Y R", "G B Y R G", "B Y R G B", "Y R G B Y", "R G B Y R"];

    private static List<Index> Cells(Action<MatchBoard, List<Block>> query, MatchBoard? board = null)
    {
        board ??= BoardText.Make(Plain5x5);
        // The list starts with the bottom right tile already in it, so a query that added to the
        // list without clearing it would return that stray tile and fail.
        var list = new List<Block> { board[board.rowSize - 1, board.columnSize - 1] };
        query(board, list);
        return list.Select(b => b.index).ToList();
    }

    [Fact]
    public void Squares_and_bands_are_cut_to_the_board()
    {
        // Size 3 reaches one tile each way, which leaves 2 x 2 in the corner; size 5 reaches two,
        // which leaves 3 x 3.
        Assert.Equal([new Index(0, 0), new Index(0, 1), new Index(1, 0), new Index(1, 1)], Cells((b, l) => b.GetBlocksBox(b[0, 0], 3, l)));
        Assert.Equal(9, Cells((b, l) => b.GetBlocksBox(b[0, 0], 5, l)).Count);
        Assert.Equal(25, Cells((b, l) => b.GetBlocksBox(b[2, 2], 5, l)).Count);
        // The three rows about the top row are the top two; about a middle row, three whole rows.
        Assert.Equal(Enumerable.Range(0, 2).SelectMany(r => Enumerable.Range(0, 5).Select(c => new Index(r, c))), Cells((b, l) => b.GetBlocksHorizontal(b[0, 3], 3, l)));
        Assert.Equal(15, Cells((b, l) => b.GetBlocksVertical(b[1, 2], 3, l)).Count);
    }

    [Fact]
    public void A_row_and_column_clear_takes_the_column_then_the_row_without_its_own_tile()
    {
        // Five tiles of column 3 from the top, then four of row 1: (1, 3) lies in both but may
        // appear only once.
        var cells = Cells((b, l) => b.GetBlocksVerticalAndHorizontal(b[1, 3], l));
        Assert.Equal(Enumerable.Range(0, 5).Select(r => new Index(r, 3)).Concat([new Index(1, 0), new Index(1, 1), new Index(1, 2), new Index(1, 4)]), cells);
    }

    [Fact]
    public void A_colour_takes_its_bombs_but_no_holes()
    {
        var board = BoardText.Make("R G R*", "G . B", "R B R");
        // Gives the hole the colour that is searched for, so it can be left out only for being a
        // hole.
        board[1, 1].SetType(BlockType.Red);
        Assert.Equal([new Index(0, 0), new Index(0, 2), new Index(2, 0), new Index(2, 2)], Cells((b, l) => b.GetBlocksUltimate(BlockType.Red, l), board));
    }

    /// <summary>
    /// The last case sets the special tiles at (1, 1) and (1, 3), with a plain one between them, so
    /// no swap brings them together directly.
    /// </summary>
    [Theory]
    // No swap makes a line.
    [InlineData(false, "R B R B", "G Y G Y", "B R B R", "Y G Y G")]
    // Red at (1, 0) up into the top row completes R R R.
    [InlineData(true, "G R R B", "R Y G Y", "B R B R", "Y G Y G")]
    // A colour bomb is always a move, and so are two special tiles side by side.
    [InlineData(true, "R B R B", "G Y* G Y", "B R B R", "Y G Y G")]
    [InlineData(true, "R B R B", "G Y- G# Y", "B R B R", "Y G Y G")]
    [InlineData(false, "R B R B", "G Y- G Y#", "B R B R", "Y G Y G")]
    public void A_move_is_possible_when_some_swap_scores(bool possible, params string[] rows) =>
        Assert.Equal(possible, BoardText.Make(rows).checkMatchPossible());

    [Fact]
    public void Every_deal_starts_with_no_line_and_a_move()
    {
        for (var seed = 1; seed <= 300; seed++)
        {
            // The sides run from 3 to 15 and from 3 to 11. As 13 and 9 share no factor, 300 seeds
            // pass through all 117 pairs of sizes.
            var board = new MatchBoard(3 + seed % 13, 3 + seed % 9, new Rng(seed));
            board.ResetAllBlockTypeRandom_R();
            Assert.Empty(BoardText.Lines(board));
            Assert.True(board.checkMatchPossible(), $"seed {seed}");
        }
    }

    [Fact]
    public void A_deal_keeps_the_items_and_the_bombs_where_they_are()
    {
        var board = BoardText.Make(new Rng(5), "R B R B", "G Y* G Y", "B R- B R", "Y G Y G#");
        // Deals new colours over a board that already holds items; the items must stay on their
        // tiles while the colours still make no line.
        board.ResetAllBlockTypeRandom_R();
        Assert.Equal(ItemType.Ultimate, board[1, 1].item);
        Assert.Equal(ItemType.Horizontal, board[2, 1].item);
        Assert.Equal(ItemType.Box, board[3, 3].item);
        Assert.Empty(BoardText.Lines(board));
    }

    [Fact]
    public void The_last_resort_deal_plants_a_move_and_still_makes_no_line()
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            var board = new MatchBoard(3 + seed % 5, 3 + seed % 4, new Rng(seed));
            // Zero attempts leave no random tries, so each seed reaches the fallback. The sizes
            // start at 3 x 3, the smallest board with a third column.
            board.ResetAllBlockTypeRandom_R(attempts: 0);
            Assert.Empty(BoardText.Lines(board));
            // The tile one row down in the third column completes the top row.
            board.BlockSwap(0, 2, 1, 2);
            // The board had no line before the swap, so a match at the top left can only come from
            // the planted move.
            Assert.NotEqual(BrainGames.Games.Reasoning.Match3.MatchType.None, board.GetMatchType(0, 0));
        }
    }
}
