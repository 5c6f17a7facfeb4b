using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

public class SU_RulesTests
{
    [Theory]
    [InlineData(9, 0.5f, 105f)]
    [InlineData(20, 1f, 60f)]   // no side of its own: that of 21 tiles
    [InlineData(1, 0f, 120f)]
    public void Cells_are_sized_by_the_tile_count_and_the_screen_shape(int tiles, float shape, float side) =>
        Assert.Equal(side, SU_Rules.CellSide(tiles, shape), 3);
}
