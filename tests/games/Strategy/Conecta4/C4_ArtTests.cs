/*
 * Checks that the board's face and the one-pixel-wide back behind it fit together. The test goes
 * over the face pixel by pixel for see-through spots outside the holes, then checks at each hole
 * that the back is solid and wide enough to fill it.
 */
using System.Numerics;
using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

public class C4_ArtTests
{
    /// <summary>
    /// The back is one column stretched over <see cref="C4_Art.BackWidth"/>, square at its corners: it
    /// looks like the whole painted back only if the face hides all of it but the holes, and every hole
    /// shows it.
    /// </summary>
    [Fact]
    public void The_face_shows_the_back_through_its_holes_alone()
    {
        var face = C4_Art.Board().Texture;
        var back = C4_Art.BoardBack().Texture;
        // Equal heights let one row number serve both textures.
        Assert.Equal((1, face.Height), (back.Width, back.Height));
        var perPixel = C4_Art.BoardSize.X / face.Width;
        Vector2 Units(float x, float y) => C4_Art.BoardCentre + new Vector2(x - face.Width / 2f, face.Height / 2f - y) * perPixel;
        var holes = Enumerable.Range(0, C4_Board.numPosicionesX)
            .SelectMany(x => Enumerable.Range(0, C4_Board.numPosicionesY).Select(y => C4_Geometry.CellCentre(new C4_Cell(x, y))))
            .ToArray();
        var strays = new List<(int X, int Y)>();
        for (var y = 0; y < face.Height; y++)
        {
            // Where the back itself is clear, a gap in the face shows nothing of it.
            if (back.AlphaAt(0, y) == 0)
                continue;
            for (var x = 0; x < face.Width; x++)
            {
                // Half a pixel is added to measure from the pixel's middle, not its corner.
                var at = Units(x + 0.5f, y + 0.5f);
                var underBack = MathF.Abs(at.X - C4_Art.BoardCentre.X) <= C4_Art.BackWidth / 2;
                // The extra unit around each hole allows for the partly clear pixels of a soft
                // rim.
                if (underBack && face.AlphaAt(x, y) < 255 && !holes.Any(h => Vector2.Distance(h, at) <= C4_Art.HoleRadius + 1))
                    strays.Add((x, y));
            }
        }
        Assert.Empty(strays);
        foreach (var hole in holes)
        {
            var row = (int)((C4_Art.BoardCentre.Y - hole.Y) / perPixel + face.Height / 2f);
            foreach (var edge in new[] { -C4_Art.HoleRadius, C4_Art.HoleRadius })
            {
                // Looks at nine tenths of the radius above and below the hole's centre, just
                // inside the rim. The same two offsets serve sideways in the next check.
                Assert.Equal(255, back.AlphaAt(0, row + (int)(edge / perPixel * 0.9f)));
                Assert.True(MathF.Abs(hole.X + edge - C4_Art.BoardCentre.X) < C4_Art.BackWidth / 2, $"hole at {hole} reaches past the back");
            }
        }
    }
}
