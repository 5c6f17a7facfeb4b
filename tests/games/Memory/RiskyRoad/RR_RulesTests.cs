/*
 * Checks the road game's rules as plain functions on small grids, with no scene running. Cells are
 * numbered row by row from the top left, so on a 3 × 3 grid cell 4 is the middle, and a road is a
 * stack of such numbers with its newest cell on top. The tests follow a road through its life:
 * turning the layout, judging which cells touch, drawing, choosing line pieces, and walking it to
 * a cone or the garage. Cell sizes for the different panels come last.
 */
using BrainGames.Games.Memory.RiskyRoad;

namespace BrainGames.Games.Tests.Memory.RiskyRoad;

public class RR_RulesTests
{
    /// <summary>
    /// One digit per cell: 0 is empty, 1 the character, 2 a cone and 3 the garage. `D` writes cells
    /// back in the same form, so failures show readable layouts.
    /// </summary>
    private static RR_CellType[] L(string digits) => RR_LevelLoader.ParseCellsData(digits);

    private static string D(RR_CellType[] cells) => RR_LevelLoader.FormatCellsData(cells);

    /// <summary>
    /// Turns count modulo four: 4 leaves the layout as it was, and -1 equals three clockwise turns.
    /// </summary>
    [Theory]
    // Rows from the top: 1 0 0 / 0 0 0 / 2 0 3. A clockwise turn brings the left column, read upwards, to the top.
    [InlineData(0, "100000203")]
    [InlineData(1, "201000300")]
    [InlineData(2, "302000001")]
    [InlineData(3, "003000102")]
    [InlineData(4, "100000203")]
    [InlineData(-1, "003000102")]
    public void Quarter_turns_go_clockwise(int turns, string expected) =>
        Assert.Equal(expected, D(RoadLayout.Turned(L("100000203"), turns)));

    [Fact]
    public void A_turn_of_a_larger_grid_moves_its_corners_clockwise()
    {
        var cells = new RR_CellType[16];
        cells[0] = RR_CellType.Character;   // top left
        cells[3] = RR_CellType.Goal;        // top right
        // The side is worked out from the length, 16 cells giving 4. A cell at row r, column c
        // goes to row c, column 3 - r, so index 0 moves to 3 and index 3 to 15.
        var turned = RoadLayout.RotateLevel(cells);
        Assert.Equal(RR_CellType.Character, turned[3]);
        Assert.Equal(RR_CellType.Goal, turned[15]);
    }

    /// <summary>
    /// The answer is the side of `from` on which `to` lies, and CENTER when they do not touch. With
    /// side 3, cell 1 is one row above cell 4 (4 - 3), hence UP.
    /// </summary>
    [Theory]
    [InlineData(4, 1, RR_Position.UP)]
    [InlineData(4, 7, RR_Position.DOWN)]
    [InlineData(4, 3, RR_Position.LEFT)]
    [InlineData(4, 5, RR_Position.RIGHT)]
    [InlineData(2, 3, RR_Position.CENTER)] // the end of one row and the start of the next do not touch
    [InlineData(0, 4, RR_Position.CENTER)] // diagonal
    [InlineData(0, 2, RR_Position.CENTER)] // two apart
    public void Sides_between_cells(int from, int to, RR_Position expected) =>
        Assert.Equal(expected, RoadLayout.Toward(from, to, 3));

    /// <summary>Draws on a 3 × 3 grid from cell 0 and gives the road from the character up.</summary>
    private static (int[] Road, RoadStep Last) Draw(params int[] entries)
    {
        var road = new Stack<int>();
        road.Push(0);
        var last = RoadStep.Refused;
        foreach (var cell in entries)
            last = RR_Rules.Drag(road, cell, 3);
        // A stack's array starts with the top, the newest cell, so it is reversed to read from the
        // character on.
        var cells = road.ToArray();
        Array.Reverse(cells);
        return (cells, last);
    }

    /// <summary>
    /// Entering the cell just before the end takes the end off, while entering an older road cell
    /// changes nothing. In the last case 0 touches 3 but is not the cell before it, so the road
    /// stays 0, 1, 4, 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 0, 1, 2 }, RoadStep.Added)]
    [InlineData(new[] { 1, 2, 1 }, new[] { 0, 1 }, RoadStep.SteppedBack)]
    [InlineData(new[] { 1, 0 }, new[] { 0 }, RoadStep.SteppedBack)]
    [InlineData(new[] { 4 }, new[] { 0 }, RoadStep.Refused)]            // diagonal
    [InlineData(new[] { 2 }, new[] { 0 }, RoadStep.Refused)]            // two cells away
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 }, RoadStep.Refused)]      // the end itself
    [InlineData(new[] { 1, 4, 3, 0 }, new[] { 0, 1, 4, 3 }, RoadStep.AlreadyOnRoad)] // a U turn back onto the road
    public void Drawing_steps(int[] entries, int[] road, RoadStep last)
    {
        var drawn = Draw(entries);
        Assert.Equal(road, drawn.Road);
        Assert.Equal(last, drawn.Last);
    }

    /// <summary>
    /// CENTER stands for a missing neighbour, on either side of the pair, and gives an End piece.
    /// Angles grow anticlockwise: an End pointing right is 0, up 90, left 180 and down 270, and a
    /// Corner at 0 joins right and up.
    /// </summary>
    [Theory]
    [InlineData(RR_Position.CENTER, RR_Position.RIGHT, RoadPiece.End, 0f)]
    [InlineData(RR_Position.UP, RR_Position.CENTER, RoadPiece.End, 90f)]
    [InlineData(RR_Position.CENTER, RR_Position.DOWN, RoadPiece.End, 270f)]
    [InlineData(RR_Position.LEFT, RR_Position.CENTER, RoadPiece.End, 180f)]
    [InlineData(RR_Position.CENTER, RR_Position.CENTER, RoadPiece.End, 0f)]
    [InlineData(RR_Position.UP, RR_Position.DOWN, RoadPiece.Straight, 90f)]
    [InlineData(RR_Position.RIGHT, RR_Position.LEFT, RoadPiece.Straight, 0f)]
    [InlineData(RR_Position.RIGHT, RR_Position.UP, RoadPiece.Corner, 0f)]
    [InlineData(RR_Position.UP, RR_Position.LEFT, RoadPiece.Corner, 90f)]
    [InlineData(RR_Position.LEFT, RR_Position.DOWN, RoadPiece.Corner, 180f)]
    [InlineData(RR_Position.DOWN, RR_Position.RIGHT, RoadPiece.Corner, 270f)]
    public void Line_pieces_and_their_turns(RR_Position from, RR_Position to, RoadPiece piece, float angle) =>
        Assert.Equal((piece, angle), RR_Rules.Piece(from, to));

    [Fact]
    public void A_road_gets_its_end_its_stretches_and_its_corner()
    {
        // 0 → 1 → 2 → 5 on a 3 × 3 grid: right, right, down.
        var road = new Stack<int>(new[] { 0, 1, 2, 5 });
        // Each entry holds a cell, its side toward the next cell and its side toward the previous
        // one, listed from the road's end back. Cell 2 has 5 below it and 1 to its left, so it
        // gives DOWN, LEFT.
        var lines = new List<(int, RR_Position, RR_Position)>();
        RR_Rules.Lines(road, 3, lines);
        Assert.Equal(
        [
            (5, RR_Position.CENTER, RR_Position.UP),
            (2, RR_Position.DOWN, RR_Position.LEFT),
            (1, RR_Position.RIGHT, RR_Position.LEFT),
            (0, RR_Position.RIGHT, RR_Position.CENTER),
        ], lines);
        // The same list is passed again on purpose: Lines must clear old entries, and a road of
        // one cell has no pieces.
        RR_Rules.Lines(new Stack<int>(new[] { 0 }), 3, lines);
        Assert.Empty(lines);
    }

    [Theory]
    // Layout 1 0 0 / 2 0 0 / 3 0 0 with roads from the character at 0.
    [InlineData(new[] { 0, 3, 6 }, 3, false)]          // straight down over the cone
    [InlineData(new[] { 0, 1, 4, 7, 6 }, 6, true)]    // round it
    [InlineData(new[] { 0, 1, 4, 3, 6 }, 3, false)]   // round, then over it before the garage
    public void The_walk_stops_at_the_first_cone_or_the_garage(int[] road, int stop, bool reached)
    {
        // The first number pushed is the character's cell at the bottom of the stack, and the walk
        // has to start there although a stack lists its top first.
        var stack = new Stack<int>(road);
        Assert.Equal((stop, reached), RR_Rules.Walk(L("100200300"), stack));
    }

    [Theory]
    [InlineData(RR_PanelModes.PANEL_4, 0.5f, 84f, 0.95f)]
    [InlineData(RR_PanelModes.PANEL_6, 0.5f, 55f, 0.75f)]
    [InlineData(RR_PanelModes.PANEL_3, 0f, 88f, 0.9f)]
    [InlineData(RR_PanelModes.PANEL_3, 1f, 130f, 1.3f)]
    [InlineData(RR_PanelModes.PANEL_5, 1f, 80f, 1f)]
    [InlineData((RR_PanelModes)7, 0.5f, 0f, 0f)]
    public void Cell_sizes_follow_the_screen_shape(RR_PanelModes panel, float t, float size, float scale)
    {
        // `t` places the screen shape between a panel's two extremes: PANEL_3 goes from 88 at 0 to
        // 130 at 1. A panel value outside the enum's known sides gives zero for both size and
        // scale.
        RR_CellResizer.ComputeCellSize(panel, t, out var cell, out var elementScale);
        Assert.Equal(size, cell.X);
        Assert.Equal(size, cell.Y);
        Assert.Equal(scale, elementScale, 3);
    }
}
