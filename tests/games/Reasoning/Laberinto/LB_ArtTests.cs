using BrainGames.Games.Reasoning.Laberinto;

namespace BrainGames.Games.Tests.Reasoning.Laberinto;

public class LB_ArtTests
{
    [Fact]
    public void Every_piece_paints_once_and_shows()
    {
        var pieces = new[] { LB_Art.Board(), LB_Art.Wall(), LB_Art.Goal(), LB_Art.Trail(), LB_Art.HintArrow() };
        foreach (var sprite in pieces)
            Assert.True(ArtChecks.Coverage(sprite) > 0.05f, $"{sprite.Key} is nearly empty");
        Assert.Equal(pieces.Length, pieces.Select(p => p.Key).Distinct().Count());
        Assert.Same(LB_Art.Goal(), LB_Art.Goal());
        // The wall stretches without stretching its rounded ends, down to the thinnest wall of 10 units.
        Assert.True(2 * LB_Art.Wall().Border.Left * 100 / BrainGames.Shell.Art.ArtStyle.PixelsPerUnit <= LB_Rules.WallSize(LB_Rules.MaxRows));
    }
}
