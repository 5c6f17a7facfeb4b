/*
 * Checks how a square picture is cut into pieces, how a piece's outline answers a point, and in
 * which order pieces are drawn. PZ_Cut gives each cell four edges from a seeded generator; the
 * tests go over whole grids and compare each edge with the neighbour's. PZ_PieceShape is then
 * tried with hand-made edges, so that its result does not depend on a seed. Cells are addressed as
 * (column, row), with row 0 at the bottom.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Puzzles;

namespace BrainGames.Games.Tests.Reasoning.Puzzles;

public class PZ_CutTests
{
    private static int Straight(PZ_Edges e) =>
        new[] { e.Left, e.Right, e.Top, e.Bottom }.Count(edge => edge == PZ_Edge.Straight);

    [Fact]
    public void In_a_3_by_3_puzzle_corners_have_two_straight_edges_sides_one_and_the_middle_none()
    {
        var cut = new PZ_Cut(3, new Rng(5));
        // Indexed [c, r] like the cut; the table is symmetrical, so the sides are also checked by
        // name below, where a swap of column and row would show.
        int[,] expected = { { 2, 1, 2 }, { 1, 0, 1 }, { 2, 1, 2 } };
        for (var c = 0; c < 3; c++)
            for (var r = 0; r < 3; r++)
                Assert.Equal(expected[c, r], Straight(cut.Of(c, r)));
        Assert.Equal(PZ_Edge.Straight, cut.Of(0, 1).Left);
        Assert.Equal(PZ_Edge.Straight, cut.Of(1, 0).Bottom);
        Assert.Equal(PZ_Edge.Straight, cut.Of(2, 1).Right);
        Assert.Equal(PZ_Edge.Straight, cut.Of(1, 2).Top);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void Two_neighbours_always_meet_with_a_knob_on_one_side_and_its_socket_on_the_other(int n)
    {
        var knobs = 0;
        for (var seed = 1; seed <= 25; seed++)
        {
            var cut = new PZ_Cut(n, new Rng(seed));
            for (var r = 0; r < n; r++)
                for (var c = 0; c < n; c++)
                {
                    if (c + 1 < n)
                    {
                        Assert.Equal(Opposite(cut.Of(c, r).Right), cut.Of(c + 1, r).Left);
                        // The connector array must tell the same story as the edges: true means
                        // that the left piece of the pair carries the knob.
                        Assert.Equal(cut.rightConnector[c, r], cut.Of(c, r).Right == PZ_Edge.Tab);
                        knobs += cut.Of(c, r).Right == PZ_Edge.Tab ? 1 : 0;
                    }
                    if (r + 1 < n)
                    {
                        Assert.Equal(Opposite(cut.Of(c, r).Top), cut.Of(c, r + 1).Bottom);
                        Assert.Equal(cut.topConnector[c, r], cut.Of(c, r).Top == PZ_Edge.Tab);
                    }
                }
        }
        // Both shapes come up on the rightward edges.
        Assert.InRange(knobs, 25 * n * (n - 1) / 4, 25 * n * (n - 1) * 3 / 4);
    }

    private static PZ_Edge Opposite(PZ_Edge edge) => edge == PZ_Edge.Tab ? PZ_Edge.Blank : PZ_Edge.Tab;

    [Fact]
    public void A_knob_belongs_to_its_piece_and_its_socket_not_to_the_neighbour()
    {
        var knobRight = new PZ_Edges(PZ_Edge.Straight, PZ_Edge.Tab, PZ_Edge.Straight, PZ_Edge.Straight);
        var socketLeft = new PZ_Edges(PZ_Edge.Blank, PZ_Edge.Straight, PZ_Edge.Straight, PZ_Edge.Straight);
        // The middle of the knob, in the left piece's own coordinates. The right piece's origin is
        // one cell further on, hence the UnitX taken off for it.
        var inKnob = new Vector2(0.5f + PZ_PieceShape.KnobDistance, 0f);
        Assert.True(PZ_PieceShape.Contains(knobRight, inKnob));
        Assert.False(PZ_PieceShape.Contains(socketLeft, inKnob - Vector2.UnitX));
        Assert.True(PZ_PieceShape.Contains(socketLeft, new Vector2(0f, 0f)));
        // Past the edge but above the knob, so being beyond x = 0.5 alone does not make a point
        // part of the piece.
        Assert.False(PZ_PieceShape.Contains(knobRight, new Vector2(0.6f, 0.4f)));
        // Near the shared edge every point lies on exactly one of the two pieces.
        for (var y = -0.45f; y <= 0.45f; y += 0.05f)
            for (var x = 0.2f; x <= 0.85f; x += 0.05f)
            {
                var p = new Vector2(x, y);
                // On the shared line itself rounding decides which piece claims a point, so that
                // column is left out.
                if (MathF.Abs(x - 0.5f) < 0.01f)
                    continue;
                // The exclusive or fails both for a gap, where neither piece holds the point, and
                // for an overlap, where both do.
                Assert.True(PZ_PieceShape.Contains(knobRight, p) ^ PZ_PieceShape.Contains(socketLeft, p - Vector2.UnitX), $"({x}, {y})");
            }
    }

    [Fact]
    public void Placed_pieces_lie_beneath_every_loose_one_and_the_last_loose_one_on_top()
    {
        // Loose pieces count up from 2000 in list order, skipping the placed ones, which share
        // 999.
        Assert.Equal([2000, 999, 2001, 2002, 999], PZ_DrawOrder.Assign([false, true, false, false, true]));
        var list = new List<string> { "a", "b", "c", "d" };
        // The chosen entry moves to the end and the others keep their order, as the end of the
        // list is the top of the pile.
        PZ_DrawOrder.PlaceOnTop(list, 1);
        Assert.Equal(["a", "c", "d", "b"], list);
    }
}
