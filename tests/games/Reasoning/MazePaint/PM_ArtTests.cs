/*
 * Draws each piece of the maze painting board and checks that it is not nearly empty, that no two
 * pieces share a key, and that asking again for a paint returns the same sprite object.
 */
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class PM_ArtTests
{
    [Fact]
    public void Every_piece_paints_once_and_each_paint_has_its_own_tile()
    {
        var tiles = PaintLevels.Paints.Select(PM_Art.Painted).ToList();
        var pieces = new[] { PM_Art.Board(), PM_Art.Floor(), PM_Art.Block(), PM_Art.Ball(), PM_Art.BallShine() }.Concat(tiles).ToList();
        foreach (var sprite in pieces)
            Assert.True(ArtChecks.Coverage(sprite) > 0.02f, $"{sprite.Key} is nearly empty");
        Assert.Equal(pieces.Count, pieces.Select(p => p.Key).Distinct().Count());
        Assert.Same(tiles[0], PM_Art.Painted(PaintLevels.Paints[0]));
    }
}
