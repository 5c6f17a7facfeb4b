/*
 * Checks the pictures drawn for the two strategy games by reading their pixels. Board points and
 * disc sizes are first brought to a common scale, two texture pixels to a unit, and then compared
 * with the geometry that places cells and discs.
 */
using BrainGames.Games.Strategy.Conecta4;
using BrainGames.Games.Strategy.LondonTower;

namespace BrainGames.Games.Tests.Strategy;

public class ArtTests
{
    /// <summary>The board's picture pixel of a point in the board's units.</summary>
    private static (int X, int Y) BoardPixel(System.Numerics.Vector2 point)
    {
        var texture = C4_Art.Board().Texture;
        // Units grow upwards and pixel rows downwards, so y is subtracted: a point 10 units right
        // of and above the centre is 20 pixels right of and 20 rows above the middle.
        var local = point - C4_Art.BoardCentre;
        return ((int)(texture.Width / 2f + local.X * 2), (int)(texture.Height / 2f - local.Y * 2));
    }

    /// <summary>How far from the middle of a square picture its pixels reach along its middle row, in the picture's units.</summary>
    private static float Reach(Sprite sprite)
    {
        var t = sprite.Texture;
        var y = t.Height / 2;
        var x = 0;
        // Walks in from the left edge to the first pixel at least half opaque. In a picture 200
        // pixels wide with that pixel at 20, the reach is (100 - 20) / 2 = 40 units.
        while (x < t.Width / 2 && t.AlphaAt(x, y) < 128)
            x++;
        return (t.Width / 2f - x) / 2f;
    }

    [Fact]
    public void The_board_is_clear_over_every_cell_and_solid_between_them()
    {
        var texture = C4_Art.Board().Texture;
        for (var x = 0; x < C4_Board.numPosicionesX; x++)
            for (var y = 0; y < C4_Board.numPosicionesY; y++)
            {
                var (px, py) = BoardPixel(C4_Geometry.CellCentre(new C4_Cell(x, y)));
                Assert.Equal(0, texture.AlphaAt(px, py));
                // The first column has no neighbour on its left to share a wall with.
                if (x > 0)
                {
                    var between = (C4_Geometry.CellCentre(new C4_Cell(x, y)) + C4_Geometry.CellCentre(new C4_Cell(x - 1, y))) / 2;
                    var (bx, by) = BoardPixel(between);
                    Assert.Equal(255, texture.AlphaAt(bx, by));
                }
            }
    }

    [Fact]
    public void A_disc_fills_its_hole_and_its_win_mark_shows_inside_it()
    {
        // The disc must cover its hole to the rim, but by no more than 6 units.
        Assert.InRange(Reach(C4_Art.Disc(C4_Board.Player)) * C4_Art.DiscScale, C4_Art.HoleRadius, C4_Art.HoleRadius + 6);
        Assert.True(Reach(C4_Art.WinMark()) * C4_Art.DiscScale < C4_Art.HoleRadius);
    }

    [Fact]
    public void The_two_sides_and_the_balls_are_told_apart_by_colour()
    {
        static Color Middle(Sprite s) => s.Texture.GetPixel(s.Texture.Width / 2, s.Texture.Height / 2);
        Assert.NotEqual(Middle(C4_Art.Disc(C4_Board.Player)), Middle(C4_Art.Disc(C4_Board.Computer)));
        var balls = Enumerable.Range(0, LT_Art.BallColours.Length).Select(i => Middle(LT_Art.Ball(i))).ToList();
        Assert.Equal(balls.Count, balls.Distinct().Count());
    }
}
