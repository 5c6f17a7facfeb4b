/*
 * Tests how the domino table is sized: the board scales and moves to fit its chain, and the rows
 * of tiles shrink to fit their width. Each test builds a bare screen and runs it in fixed steps,
 * because the glides cover a share of the remaining way on each frame and the expected numbers
 * depend on the count of frames. The last test taps a boneyard tile through a simulated finger.
 */
using System.Numerics;
using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class BoardViewTests
{
    private static (World World, Node Area, Finger Finger) Screen()
    {
        var finger = new Finger();
        var (world, area) = DominoScreen.Build(finger);
        return (world, area, finger);
    }

    [Fact]
    public void The_board_glides_to_the_fit_of_the_chain_and_centres_it()
    {
        var (world, area, _) = Screen();
        var board = DominoScreen.Board(area, 0.3f, 0.95f);
        var boardArea = board.Node.Parent!;
        world.RunFor(1f, DominoScreen.Step);
        Assert.Equal(1f, board.Transform.LocalScale.X, 4);

        board.Lay(board.Chain.AddPiece(new Tile(3, 5), Branch.FIRST));
        world.RunFrame(DominoScreen.Step);
        // The first frame covers 0.3 of the way from scale 1 to the largest scale, 0.3 being the
        // share given when the board was built.
        Assert.Equal(1f + (BoardFit.pieceMaxScale - 1f) * 0.3f, board.Transform.LocalScale.X, 3);
        world.RunFor(2f, DominoScreen.Step);
        Assert.Equal(BoardFit.pieceMaxScale, board.Transform.LocalScale.X, 3);

        board.Lay(board.Chain.AddPiece(new Tile(5, 6), Branch.RIGHT));
        world.RunFor(2f, DominoScreen.Step);
        // 400 long: 720 / 400 = 1.8, and the middle of the pair sits on the middle of the board area.
        Assert.Equal(1.8f, board.Transform.LocalScale.X, 3);
        var middle = (board.ViewOf(board.Chain.Pieces[0]).Transform.Position + board.ViewOf(board.Chain.Pieces[1]).Transform.Position) / 2;
        // Allows half a unit, since a glide comes ever closer to its goal without landing on it
        // exactly.
        Assert.True(Vector2.Distance(middle, boardArea.Rect.TransformPoint(boardArea.Rect.Rect.Center)) < 0.5f);

        // With an empty chain the board glides back to scale 1 and to its starting place.
        board.Reset(new PieceStructure());
        world.RunFor(2f, DominoScreen.Step);
        Assert.Equal(1f, board.Transform.LocalScale.X, 3);
        Assert.True(board.Rect.AnchoredPosition.Length() < 0.01f);
    }

    /// <summary>
    /// Eight tiles have seven gaps: 8 * 100 + 7 * 10 = 870. No tiles gives the length of seven, 7 *
    /// 100 + 6 * 10 = 760, so the scale never divides by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 760f)]
    [InlineData(1, 100f)]
    [InlineData(7, 760f)]
    [InlineData(8, 870f)]
    public void A_row_of_tiles_is_100_a_tile_and_10_between_and_an_empty_row_measures_as_seven(int tiles, float length) =>
        Assert.Equal(length, PiecesRowScale.RowLength(tiles));

    [Fact]
    public void The_players_row_follows_a_change_quickly_the_computers_slowly_and_an_empty_row_at_once()
    {
        var (world, area, _) = Screen();
        var mine = DominoScreen.Row<MyPiecesScale>(area, Vector2.Zero, new Vector2(0.9f, 0.5f), DM_Art.TileLength, 8);
        var theirs = DominoScreen.Row<OpponentsPiecesScale>(area, Vector2.Zero, new Vector2(0.9f, 0.5f), DM_Art.EdgeHeight, 8);
        var empty = DominoScreen.Row<MyPiecesScale>(area, Vector2.Zero, new Vector2(0.9f, 0.5f), DM_Art.TileLength);
        world.RunFrame(DominoScreen.Step);
        // The row may use 0.9 of the 720 wide area, which is 648, and its eight tiles need 870.
        var target = 648f / 870f;
        Assert.Equal(target, mine.targetScale, 4);
        // One frame has run: the player's row covers 0.7 of the way to the target and the
        // computer's 0.2, while the empty row is already at its goal.
        Assert.Equal(1f + (target - 1f) * 0.7f, mine.Transform.LocalScale.X, 4);
        Assert.Equal(1f + (target - 1f) * 0.2f, theirs.Transform.LocalScale.X, 4);
        Assert.Equal(648f / 760f, empty.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_boneyard_tile_is_taken_once_and_only_when_the_game_takes_it()
    {
        var (world, area, finger) = Screen();
        var offers = 0;
        var accept = false;
        var tile = RemainingPiece.Build(area, new Tile(2, 4), _ =>
        {
            offers++;
            return accept;
        });
        world.RunFrame(DominoScreen.Step);
        // A tap takes two frames, one with the finger down and one with it lifted, so that the
        // tile sees both changes.
        void Tap()
        {
            finger.At = tile.Transform.Position;
            finger.Down = true;
            world.RunFrame(DominoScreen.Step);
            finger.Down = false;
            world.RunFrame(DominoScreen.Step);
        }
        Tap();
        Assert.Equal(1, offers);
        // The game refused the tile, so it stays in place and can be offered again.
        Assert.False(tile.alreadyUsed);
        accept = true;
        Tap();
        Assert.Equal(2, offers);
        Assert.True(tile.alreadyUsed);
        Tap();
        // A taken tile makes no more offers, even though the game would still accept.
        Assert.Equal(2, offers);
        // The used tile is hidden by its alpha and its node stays.
        Assert.Equal(0f, tile.GetComponent<Image>()!.Color.A);
    }
}
