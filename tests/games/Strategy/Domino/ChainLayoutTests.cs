/*
 * Checks how a domino chain grows step by step: how each tile turns, where it lies, which values
 * stay open, and when a full first line bends into a climb. Lay turns a short script into a
 * PieceStructure through AddPiece, and the tests read the chain's fields or pass it to DM_Rules
 * for markers, taps and drops, or to BoardFit for scaling. Index 0 is the left end and 1 the
 * right. Expected positions follow from a 100 by 200 tile, with the opening tile centred on (0,0).
 */
using System.Numerics;
using BrainGames.Games.Strategy.Domino;
using static BrainGames.Games.Tests.Strategy.Domino.Deals;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class ChainLayoutTests
{
    /// <summary>Lays "tile end" steps (end L or R; the first tile has none) and returns the chain.</summary>
    private static PieceStructure Lay(string steps)
    {
        var chain = new PieceStructure();
        foreach (var step in steps.Split(',', StringSplitOptions.TrimEntries))
        {
            var parts = step.Split(' ');
            // Any letter other than L counts as the right end, so a mistyped end is not reported
            // here.
            var end = parts.Length == 1 ? Branch.FIRST : parts[1] == "L" ? Branch.LEFT : Branch.RIGHT;
            chain.AddPiece(T(parts[0]), end);
        }
        return chain;
    }

    /// <summary>
    /// Lists centres in the order the tiles were laid, not from left to right along the chain,
    /// rounded to whole units.
    /// </summary>
    private static string Places(PieceStructure chain) =>
        string.Join(" ", chain.Pieces.Select(p => $"({p.Position.X:0},{p.Position.Y:0})"));

    /// <summary>
    /// Half A, the 3, is on top when unturned, and positive turns run counter-clockwise. So 90
    /// brings the 3 to the left and the 5 to the right, which is why LEFT with 3 and RIGHT with 5
    /// expect the same angle.
    /// </summary>
    [Theory]
    [InlineData(Positions.LEFT, 3, 90f, DominoPieceOrientation.HORIZONTAL)]
    [InlineData(Positions.LEFT, 5, -90f, DominoPieceOrientation.HORIZONTAL)]
    [InlineData(Positions.TOP, 3, 0f, DominoPieceOrientation.VERTICAL)]
    [InlineData(Positions.TOP, 5, 180f, DominoPieceOrientation.VERTICAL)]
    [InlineData(Positions.RIGHT, 3, -90f, DominoPieceOrientation.HORIZONTAL)]
    [InlineData(Positions.RIGHT, 5, 90f, DominoPieceOrientation.HORIZONTAL)]
    [InlineData(Positions.BOT, 3, 180f, DominoPieceOrientation.VERTICAL)]
    [InlineData(Positions.BOT, 5, 0f, DominoPieceOrientation.VERTICAL)]
    [InlineData(Positions.RIGHT, 6, 0f, DominoPieceOrientation.HORIZONTAL)]   // in neither half: unturned
    public void A_turn_puts_the_half_with_the_value_on_that_side(Positions side, int value, float degrees, DominoPieceOrientation orientation)
    {
        var piece = new LaidPiece(new Tile(3, 5));
        Assert.Equal(orientation, piece.Rotate(new PieceRotator(side, value)));
        Assert.Equal(degrees, piece.Rotation);
    }

    [Fact]
    public void An_opening_double_stands_upright_and_shows_its_value_at_both_ends()
    {
        var chain = Lay("4-4");
        Assert.True(chain.firstPiece_!.IsUpright);
        Assert.Equal([4, 4], chain.branchValues);
        Assert.Equal(Branch.BOTH, chain.WherePlace(T("1-4")));
    }

    /// <summary>
    /// The quarter turn counter-clockwise carries the upper half A to the left, so the left end
    /// shows 3 and the right end 5.
    /// </summary>
    [Fact]
    public void An_opening_tile_lies_with_half_A_to_the_left()
    {
        var chain = Lay("3-5");
        Assert.Equal(90f, chain.firstPiece_!.Rotation);
        Assert.Equal([3, 5], chain.branchValues);
    }

    /// <summary>
    /// BOTH arises in two ways: an opening double offers the same value twice, while 3-5-6 has open
    /// ends 3 and 6 that the tile 3-6 matches one each.
    /// </summary>
    [Theory]
    [InlineData("", "2-3", Branch.FIRST)]
    [InlineData("3-5", "2-3", Branch.LEFT)]
    [InlineData("3-5", "5-6", Branch.RIGHT)]
    [InlineData("5-5", "2-5", Branch.BOTH)]
    [InlineData("3-5, 5-6 R", "3-6", Branch.BOTH)]
    [InlineData("3-5", "0-1", Branch.NONE)]
    public void Where_a_tile_fits(string steps, string tile, Branch fit)
    {
        // Splitting an empty string still gives one empty step, which T cannot read, so the empty
        // chain is built directly.
        var chain = steps.Length == 0 ? new PieceStructure() : Lay(steps);
        Assert.Equal(fit, chain.WherePlace(T(tile)));
    }

    [Theory]
    [InlineData("5-6, 2-5 L", 0, 2, 90f)]    // its 5 faces right, back to the opening tile
    [InlineData("1-2, 2-5 R", 1, 5, 90f)]    // its 2 faces left
    public void The_new_end_is_the_half_that_does_not_face_back(string steps, int branch, int newEnd, float degrees)
    {
        var chain = Lay(steps);
        Assert.Equal(newEnd, chain.branchValues[branch]);
        Assert.Equal(degrees, chain.Pieces[^1].Rotation);
    }

    /// <summary>
    /// Centres are 150 apart because half a lying tile (100) meets half the width of an upright
    /// double (50).
    /// </summary>
    [Fact]
    public void A_double_on_a_line_stands_upright_150_beyond_a_lying_tile_and_the_next_tile_lies_150_beyond_it()
    {
        var chain = Lay("1-3, 3-3 R, 3-6 R");
        Assert.Equal("(0,0) (150,0) (300,0)", Places(chain));
        Assert.True(chain.Pieces[1].IsUpright);
        Assert.False(chain.Pieces[2].IsUpright);
    }

    [Fact]
    public void Tiles_laid_in_turn_snake_up_from_the_left_end_once_the_first_line_is_full()
    {
        var chain = Lay("0-1, 0-2 L, 1-3 R, 2-4 L, 3-5 R, 4-5 L, 5-6 L, 0-6 L, 0-3 L, 3-6 L");
        Assert.Equal("(0,0) (-200,0) (200,0) (-400,0) (400,0) (-450,150) (-450,350) (-300,400) (-100,400) (100,400)",
            Places(chain));
        // The right branch has turned too, although no tile has been laid there since the line
        // filled.
        Assert.Equal([BranchDirection.RIGHT, BranchDirection.DOWN], chain.branchDirections);
        Assert.Equal(400f, chain.branchLineOccupations[0]);
    }

    [Fact]
    public void A_tile_that_is_not_a_double_is_measured_before_it_lies()
    {
        // 600 before the fourth tile, which makes the line 800: it stays open until the fifth.
        var chain = Lay("0-1, 1-2 R, 2-3 R, 3-4 R");
        Assert.False(chain.isFirstLineFilled);
        chain.AddPiece(T("4-5"), Branch.RIGHT);
        Assert.True(chain.isFirstLineFilled);
        // The tile that closes the line still lies on it, at 600 + 200 = 800; only tiles after it
        // leave the line.
        Assert.Equal(new Vector2(800, 0), chain.Pieces[^1].Position);
    }

    [Fact]
    public void A_double_on_the_first_line_is_measured_once_it_stands()
    {
        var chain = Lay("0-1, 1-1 R, 1-2 R, 2-3 R");
        // Three lying tiles and one upright double: 3 × 200 + 100 = 700.
        Assert.False(chain.isFirstLineFilled);   // 700 wide
        chain.AddPiece(T("3-3"), Branch.RIGHT);
        Assert.True(chain.isFirstLineFilled);    // 800 with the double
        // The last lying tile is centred at 500, so the double stands at 500 + 100 + 50 = 650.
        Assert.Equal(new Vector2(650, 0), chain.Pieces[^1].Position);
    }

    [Fact]
    public void A_climb_turns_back_to_a_line_once_it_is_250_from_its_line()
    {
        // Branch 0 climbs from (-400, 0): a double lies across at (-450, 100), the tile after it stands at 250.
        var chain = Lay("0-1, 0-2 L, 1-3 R, 2-4 L, 3-5 R, 4-4 L, 4-6 L");
        // The double lies across the climb and takes only 100 of height, from 50 to 150, so the
        // next tile stands from 150 to 350 with its centre at 250.
        Assert.Equal(new Vector2(-450, 100), chain.Pieces[5].Position);
        Assert.False(chain.Pieces[5].IsUpright);
        Assert.Equal(new Vector2(-450, 250), chain.Pieces[6].Position);
        // A centre at exactly 250 is already enough to turn, so the limit is inclusive.
        Assert.Equal(BranchDirection.RIGHT, chain.branchDirections[0]);
        chain.AddPiece(T("5-6"), Branch.LEFT);
        Assert.Equal(new Vector2(-300, 300), chain.Pieces[^1].Position);
        // At -90 half A, the 5, points right, which leaves the 6 facing left to meet the climb.
        Assert.Equal(-90f, chain.Pieces[^1].Rotation);
    }

    /// <summary>
    /// Each position is the open edge plus 15: a lying tile ends at 100, giving 115, and an upright
    /// double at 50, giving 65. On the climb, the tile centred at 150 has its top at 250, giving
    /// 265. At the corner the marker moves to the right of the upper half, at -400 + 15 = -385. In
    /// the last case the line filled on the right alone, yet the left end also points up.
    /// </summary>
    [Theory]
    [InlineData("3-5", 0, -115, 0, 0)]
    [InlineData("3-5", 1, 115, 0, 0)]
    [InlineData("4-4", 0, -65, 0, 0)]
    [InlineData("0-1, 0-2 L, 1-3 R, 2-4 L, 3-5 R, 4-5 L", 0, -450, 265, 90)]
    [InlineData("0-1, 0-2 L, 1-3 R, 2-4 L, 3-5 R, 4-5 L, 5-6 L", 0, -385, 400, 0)]  // the open top of a corner
    [InlineData("0-1, 0-2 L, 1-3 R, 2-4 L, 3-5 R, 4-5 L, 5-6 L, 0-6 L", 0, -185, 400, 0)]
    [InlineData("0-1, 1-2 R, 2-3 R, 3-4 R, 4-5 R", 0, -50, 65, 90)]   // the lying opening tile: its left half
    public void An_end_marker_stands_15_beyond_the_open_edge(string steps, int branch, float x, float y, float degrees)
    {
        var (position, rotation) = Lay(steps).MarkPlacement(branch);
        Assert.Equal(new Vector2(x, y), position);
        Assert.Equal(degrees, rotation);
    }

    /// <summary>
    /// The two numbers are the distances to the left and right ends. Green marks the end where a
    /// drop would land and white the other fitting end; an end that does not fit stays hidden. Off
    /// the board, or with only the opening tile laid, there is no nearer end to single out and both
    /// fitting ends are green.
    /// </summary>
    [Theory]
    [InlineData("3-5", "5-6", true, 1f, 2f, MarkTint.Hidden, MarkTint.Green)]
    [InlineData("3-3", "3-6", true, 1f, 2f, MarkTint.Green, MarkTint.Green)]       // only the opening tile
    [InlineData("3-5, 5-6 R", "3-6", true, 9f, 2f, MarkTint.White, MarkTint.Green)]
    [InlineData("3-5, 5-6 R", "3-6", true, 2f, 2f, MarkTint.Green, MarkTint.White)] // equal: the left end
    [InlineData("3-5, 5-6 R", "3-6", false, 9f, 2f, MarkTint.Green, MarkTint.Green)] // below the board
    [InlineData("3-5", "0-1", true, 1f, 2f, MarkTint.Hidden, MarkTint.Hidden)]
    public void The_markers_show_the_fitting_ends(string steps, string tile, bool overBoard, float left, float right,
        MarkTint leftTint, MarkTint rightTint) =>
        Assert.Equal(new EdgeMarks(leftTint, rightTint), DM_Rules.MarkPossibleEdges(Lay(steps), T(tile), overBoard, left, right));

    [Fact]
    public void A_tap_lays_a_tile_that_fits_both_ends_of_a_longer_chain_nowhere()
    {
        var coin = new Rng(1);
        Assert.Equal(Branch.NONE, DM_Rules.ForTap(Lay("3-5, 5-6 R"), T("3-6"), coin));
        Assert.Equal(Branch.LEFT, DM_Rules.ForTap(Lay("3-5, 5-6 R"), T("3-4"), coin));
        Assert.Equal(Branch.NONE, DM_Rules.ForTap(Lay("3-5"), T("0-1"), coin));
        var ends = Enumerable.Range(0, 200).Select(_ => DM_Rules.ForTap(Lay("3-3"), T("3-6"), coin)).ToList();
        // An even toss gives about 100 with a spread near 7, so 70 to 130 is wide; the fixed seed
        // makes the count repeat from run to run.
        Assert.InRange(ends.Count(e => e == Branch.LEFT), 70, 130);
        Assert.Equal(200, ends.Count(e => e is Branch.LEFT or Branch.RIGHT));
    }

    /// <summary>
    /// A tie goes left, matching the end that the markers paint green.
    /// </summary>
    [Theory]
    [InlineData(9f, 2f, Branch.RIGHT)]
    [InlineData(2f, 9f, Branch.LEFT)]
    [InlineData(4f, 4f, Branch.LEFT)]
    public void A_drop_lays_a_tile_that_fits_both_ends_at_the_nearer_one(float left, float right, Branch end) =>
        Assert.Equal(end, DM_Rules.ForDrop(Lay("3-5, 5-6 R"), T("3-6"), left, right));

    /// <summary>
    /// The four refusals are a tile that fits nowhere, a tile that fits only the other end, FIRST
    /// on a chain already begun, and an end named on an empty chain.
    /// </summary>
    [Fact]
    public void A_tile_is_laid_only_where_it_fits()
    {
        var chain = Lay("3-5");
        Assert.Throws<ArgumentException>(() => chain.AddPiece(T("0-1"), Branch.LEFT));
        Assert.Throws<ArgumentException>(() => chain.AddPiece(T("3-4"), Branch.RIGHT));
        Assert.Throws<ArgumentException>(() => chain.AddPiece(T("3-4"), Branch.FIRST));
        Assert.Throws<ArgumentException>(() => new PieceStructure().AddPiece(T("3-4"), Branch.LEFT));
        // A refused tile must leave the chain as it was, so the count is still one.
        Assert.Equal(1, chain.pieceAmount);
    }

    [Fact]
    public void An_empty_board_eases_to_scale_one_and_a_lying_tile_fills_the_board_up_to_the_largest_scale()
    {
        Assert.Equal(new FitTarget(1f, Vector2.Zero), BoardFit.Target(null, new Vector2(600, 700)));
        var one = Lay("3-5").Occupation();
        // The lying tile is 200 by 100, so the width allows 300 / 200 = 1.5 and the height 6; the
        // smaller one wins.
        Assert.Equal(1.5f, BoardFit.Target(one, new Vector2(300, 600)).Scale);
        Assert.Equal(BoardFit.pieceMaxScale, BoardFit.Target(one, new Vector2(1000, 1000)).Scale);
        var off = Lay("3-5, 5-6 R").Occupation();
        var fit = BoardFit.Target(off, new Vector2(400, 400));
        Assert.Equal(1f, fit.Scale);
        // The chain spans -100 to 300, so its middle is at 100 and the board shifts by -100 to
        // centre it.
        Assert.Equal(new Vector2(-100, 0), fit.Position);
        // One step covers three tenths of the remaining way: 1 + 0.3 × 1 = 1.3 and 0.3 × 10 = 3.
        var step = BoardFit.Step(new FitTarget(1f, Vector2.Zero), new FitTarget(2f, new Vector2(10, 0)));
        Assert.Equal(1.3f, step.Scale, 4);
        Assert.Equal(3f, step.Position.X, 4);
    }
}
