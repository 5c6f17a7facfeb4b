/*
 * Checks the cell side FL_Rules gives for a panel size and screen shape, and that a bridge is
 * 1.195 times its cell.
 */
using BrainGames.Games.Reasoning.FillTheLine;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

public class FL_RulesTests
{
    [Theory]
    [InlineData(3, 1f, 100f)]
    [InlineData(3, 0f, 80f)]
    [InlineData(8, 0.5f, 42f)]
    public void Cells_are_sized_by_the_panel_side_and_the_screen_shape(int n, float shape, float side)
    {
        Assert.Equal(side, FL_Rules.CellSize(n, shape), 3);
        Assert.Equal(side * 1.195f, FL_Rules.BridgeSize(side), 3);
    }
}
