using System.Numerics;
using BrainGames.Games.Reasoning.RushHour;
using static BrainGames.Games.Tests.Reasoning.RushHour.RushBoards;

namespace BrainGames.Games.Tests.Reasoning.RushHour;

public class RH_RulesTests
{
    [Fact]
    public void Items_become_pieces_counted_from_0_on_the_squares_their_anchor_and_direction_give()
    {
        var pieces = RH_PieceList.Parse("1&3&4&1#2&2&6&3#3&6&2&4#2&1&1&2");
        Assert.Equal([0, 1, 2, 3], pieces.Select(p => p.index_));
        Assert.Equal((RH_PieceType.PLAYER, new RH_RowCol(2, 3), RH_PieceDirection.RIGHT), (pieces[0].type_, pieces[0].Anchor, pieces[0].direction_));
        Assert.Equal([new(2, 3), new(2, 4)], Covered(pieces[0]));
        Assert.Equal([new(1, 4), new(1, 5)], Covered(pieces[1]));
        Assert.Equal([new(3, 1), new(4, 1), new(5, 1)], Covered(pieces[2]));
        Assert.Equal([new(0, 0), new(1, 0)], Covered(pieces[3]));
        Assert.Equal("1&3&4&1#2&2&6&3#3&6&2&4#2&1&1&2", RH_PieceList.Format(pieces));
    }

    [Theory]
    [InlineData("", "piece 1")]
    [InlineData("1&3&4", "piece 1")]
    [InlineData("1&3&4&1#", "piece 2")]
    [InlineData("1&3&1&1#4&1&1&1", "type")]
    [InlineData("1&3&1&1#2&0&1&2", "row")]
    [InlineData("1&3&1&1#2&1&x&2", "column")]
    [InlineData("1&3&1&1#2&1&1&5", "direction")]
    public void A_malformed_item_is_named(string cell, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => RH_PieceList.Parse(cell)).Message);

    [Fact]
    public void Plain_themes_anchor_left_and_bottom_ends_and_the_authored_theme_keeps_anchors_and_turns_the_picture()
    {
        const string pieces = "1&3&1&1#2&2&6&3#3&1&4&2";
        var plain = Board(pieces, RH_Rules.Reanchors(0));
        var authored = Board(pieces, RH_Rules.Reanchors(RH_Rules.AuthoredAnchorsTheme));

        Assert.Equal((new RH_RowCol(1, 4), RH_PieceDirection.RIGHT), (plain.pieces[1].Anchor, plain.pieces[1].direction_));
        Assert.Equal((new RH_RowCol(2, 3), RH_PieceDirection.UP), (plain.pieces[2].Anchor, plain.pieces[2].direction_));
        Assert.Equal((RH_Template.Horizontal2, 0f), RH_Rules.PictureOf(plain.pieces[1]));
        Assert.Equal((RH_Template.Vertical3, 0f), RH_Rules.PictureOf(plain.pieces[2]));

        Assert.Equal((new RH_RowCol(1, 5), RH_PieceDirection.LEFT), (authored.pieces[1].Anchor, authored.pieces[1].direction_));
        Assert.Equal((RH_Template.Horizontal2, 180f), RH_Rules.PictureOf(authored.pieces[1]));
        Assert.Equal((RH_Template.Vertical3, 180f), RH_Rules.PictureOf(authored.pieces[2]));
        Assert.Equal((RH_Template.Player, 0f), RH_Rules.PictureOf(authored.pieces[0]));
        Assert.Equal(plain.squares, authored.squares);
    }

    [Fact]
    public void The_board_marks_each_square_with_its_piece_and_keeps_the_levels_layout()
    {
        var level = RH_PieceList.Parse("1&3&1&1#2&2&6&3");
        var board = new RH_Board(level, reanchor: true);
        Assert.Equal(0, board.squares[2][1]);
        Assert.Equal(1, board.squares[1][4]);
        Assert.Equal(RH_Board.Free, board.squares[1][3]);
        Assert.Equal(32, board.squares.Sum(row => row.Count(s => s == RH_Board.Free)));
        Assert.Equal(RH_PieceDirection.LEFT, level[1].direction_);
    }

    // Fixture: the car (piece 0) at (2,1)-(2,2); a short piece across at (0,2)-(0,3); a long piece along at
    // (3,1)-(5,1); a short piece along at (1,4)-(2,4); a long piece across at (5,3)-(5,5). Every direction of
    // anchor is tried on the same squares.
    [Theory]
    [InlineData("1&3&2&1#2&1&3&1#3&4&2&2#2&2&5&2#3&6&4&1", 0, 2, 0, 2, 2)]    // the car: the wall at the left, the short piece at column 4
    [InlineData("1&3&2&1#2&1&4&3#3&4&2&2#2&2&5&2#3&6&4&1", 1, 0, 1, 0, 5)]    // across, anchored at the right end: wall to wall
    [InlineData("1&3&2&1#2&1&3&1#3&4&2&2#2&2&5&2#3&6&4&1", 2, 3, 1, 3, 1)]    // boxed in: the car above, the wall below
    [InlineData("1&3&2&1#2&1&3&1#3&6&2&4#2&2&5&2#3&6&4&1", 2, 5, 1, 5, 1)]    // the same, anchored at the bottom end
    [InlineData("1&3&2&1#2&1&3&1#3&4&2&2#2&2&5&2#3&6&4&1", 3, 3, 4, 0, 4)]    // along, top anchor: down to the long piece across, up to the wall
    [InlineData("1&3&2&1#2&1&3&1#3&4&2&2#2&3&5&4#3&6&4&1", 3, 4, 4, 1, 4)]    // the same, anchored at the bottom end
    [InlineData("1&3&2&1#2&1&3&1#3&4&2&2#2&2&5&2#3&6&6&3", 4, 5, 4, 5, 5)]    // long across, right anchor: the long piece along stops it at the left
    public void The_free_run_reaches_to_the_first_piece_or_wall(string pieces, int index, int minRow, int minCol, int maxRow, int maxCol)
    {
        var board = Board(pieces, reanchor: false);
        board.FreeRun(index, out var min, out var max);
        Assert.Equal((new RH_RowCol(minRow, minCol), new RH_RowCol(maxRow, maxCol)), (min, max));
    }

    [Fact]
    public void Moving_the_car_one_square_right_onto_the_exit_wins_and_the_car_runs_out()
    {
        var board = Board("1&3&4&1#2&1&1&1");
        var release = Slide(board, new RH_Drag(), new RH_RowCol(2, 3), new Vector2(100f, 0f))!.Value;
        Assert.Equal((0, new RH_RowCol(2, 4), true), (release.Piece, release.Anchor, release.Won));
        Assert.Equal([RH_Board.Free, RH_Board.Free, RH_Board.Free, RH_Board.Free, 0, 0], board.squares[2]);

        var run = new RH_ExitRun();
        run.Start(new Vector2(40f, -20f), now: 3f);
        Assert.Equal(new Vector2(270f, -20f), run.PlayerOut(3.5f));
        Assert.False(run.playerOutIsFinished);
        Assert.Equal(new Vector2(500f, -20f), run.PlayerOut(4.2f));
        Assert.True(run.playerOutIsFinished);
    }

    [Theory]
    [InlineData(150f, 0f, 2, 1)]    // halfway between columns 1 and 2: the left one
    [InlineData(151f, 0f, 2, 2)]
    [InlineData(-900f, 0f, 2, 0)]   // past the wall
    [InlineData(900f, 0f, 2, 2)]    // into the short piece at column 4: the last free square
    [InlineData(160f, 300f, 2, 2)]  // across its axis it stays on its row
    public void An_across_piece_snaps_to_the_nearest_square_of_its_run(float byX, float byY, int row, int col)
    {
        var board = Board("1&3&1&1#2&2&5&2");
        var drag = new RH_Drag();
        var release = Slide(board, drag, new RH_RowCol(2, 0), new Vector2(byX, byY))!.Value;
        Assert.Equal(new RH_RowCol(row, col), release.Anchor);
        Assert.Equal(RushBoards.Squares[row, col], release.Position);
        Assert.False(release.Won);
        Assert.Equal(0, board.squares[row][col]);
    }

    [Theory]
    [InlineData(-50f, 1)]     // halfway between its bottom end on row 1 and on row 2: the upper one
    [InlineData(-51f, 2)]
    [InlineData(-700f, 5)]    // past the bottom wall
    [InlineData(300f, 1)]     // past the top wall
    public void An_along_piece_snaps_to_the_nearest_square_with_ties_going_up(float byY, int anchorRow)
    {
        var board = Board("1&3&3&1#2&2&1&4");  // a short piece along, anchored at its bottom end (1, 0)
        var release = Slide(board, new RH_Drag(), new RH_RowCol(1, 0), new Vector2(0f, byY))!.Value;
        Assert.Equal(new RH_RowCol(anchorRow, 0), release.Anchor);
        Assert.Equal(RushBoards.Squares[anchorRow, 0], release.Position);
        Assert.Equal([1, 1], Enumerable.Range(0, 2).Select(k => board.squares[anchorRow - k][0]));
    }

    [Fact]
    public void A_boxed_piece_does_not_move_and_a_drag_on_a_free_square_changes_nothing()
    {
        var board = Board("1&3&2&1#3&4&2&2#2&1&3&1");
        var before = board.squares.Select(r => r.ToArray()).ToArray();
        var drag = new RH_Drag();
        var release = Slide(board, drag, new RH_RowCol(4, 1), new Vector2(0f, 250f))!.Value;
        Assert.Equal(new RH_RowCol(5, 1), release.Anchor);
        Assert.Null(Slide(board, drag, new RH_RowCol(5, 5), new Vector2(-300f, 0f)));
        Assert.Equal(before, board.squares);
        Assert.False(drag.IsDragging);
    }

    [Theory]
    [InlineData(29.9f, 30, 100)]
    [InlineData(30f, 30, 100)]
    [InlineData(40f, 30, 66)]
    [InlineData(45f, 30, 50)]
    [InlineData(59.9f, 30, 0)]
    [InlineData(60f, 30, 0)]
    [InlineData(61f, 30, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(5f, 0, 0)]
    public void The_score_falls_from_100_at_the_levels_time_to_0_at_twice_it(float playTime, int levelTime, int score) =>
        Assert.Equal(score, RH_Rules.Score(playTime, levelTime));

    private static List<RH_RowCol> Covered(RH_Piece piece) => Enumerable.Range(0, piece.Length).Select(piece.Square).ToList();
}
