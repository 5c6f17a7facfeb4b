/*
 * Checks the rules behind a whack-a-mole level without opening the scene. The first three tests
 * build levels from an index through WH_Level.For and check their numbers, their order of
 * difficulty and the split between moles and stumps in a random draw. The last one turns to
 * WH_Rules, which splits the holes into rows, scales them to a field and places them. No state is
 * shared between the tests.
 */
using BrainGames.Games.Coordination.WhackAMole;

namespace BrainGames.Games.Tests.Coordination.WhackAMole;

public class WH_LevelTests
{
    [Theory]
    // level, holes, target, size, stumps, pause min and max, time up min and max
    [InlineData(0, 3, 12, 24, 12, 1f, 1.5f, 1f, 2f)]
    [InlineData(1, 4, 14, 28, 13, 0.95f, 1.4f, 0.94f, 1.873f)]
    [InlineData(5, 8, 23, 44, 20, 0.75f, 1f, 0.7f, 1.367f)]
    [InlineData(6, 9, 26, 48, 21, 0.7f, 0.9f, 0.64f, 1.24f)]
    [InlineData(10, 9, 37, 65, 27, 0.5f, 0.5f, 0.4f, 0.733f)]
    [InlineData(15, 9, 52, 86, 33, 0.5f, 0.5f, 0.1f, 0.1f)]
    [InlineData(40, 9, 151, 189, 37, 0.5f, 0.5f, 0.1f, 0.1f)]
    [InlineData(60, 9, 216, 271, 54, 0.5f, 0.5f, 0.1f, 0.1f)]
    public void Every_number_of_a_level_follows_from_its_index(int index, int holes, int target, int size, int stumps,
        float pauseMin, float pauseMax, float upMin, float upMax)
    {
        var level = WH_Level.For(index);
        Assert.Equal((holes, target, size, stumps), (level.numAgujeros, level.numToposAcertar, level.numeroTotalTopos, level.numTocones));
        // The times are compared to three decimals, as the table above gives rounded values such
        // as 1.873.
        Assert.Equal(pauseMin, level.tiempoEntreToposMin, 3);
        Assert.Equal(pauseMax, level.tiempoEntreToposMax, 3);
        Assert.Equal(upMin, level.tiempoElemPantallaMin, 3);
        Assert.Equal(upMax, level.tiempoElemPantallaMax, 3);
    }

    [Fact]
    public void Difficulty_never_falls_from_one_level_to_the_next()
    {
        // Two hundred neighbouring pairs are compared, which runs well past the index where the
        // times in the table stop shrinking. Equal neighbours pass.
        for (var i = 0; i < 200; i++)
        {
            var (a, b) = (WH_Level.For(i), WH_Level.For(i + 1));
            Assert.True(b.numToposAcertar >= a.numToposAcertar && b.numAgujeros >= a.numAgujeros, $"level {i + 1}");
            Assert.True(b.tiempoEntreToposMax <= a.tiempoEntreToposMax && b.tiempoElemPantallaMax <= a.tiempoElemPantallaMax, $"level {i + 1}");
        }
    }

    [Fact]
    public void A_draw_equal_to_the_stumps_weight_brings_up_a_stump_so_level_0_has_13_stumps_in_36()
    {
        var level = WH_Level.For(0);
        Assert.Equal(36, level.DrawRange);
        // The stumps' weight is 12 and the range is 24 + 12 = 36. Draws 0 to 12 bring up a stump,
        // 13 of them, because the boundary value itself counts as one.
        Assert.Equal(13, Enumerable.Range(0, level.DrawRange).Count(r => !level.IsMole(r)));
        Assert.False(level.IsMole(level.numTocones));
        Assert.True(level.IsMole(level.numTocones + 1));
    }

    [Theory]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(5, new[] { 2, 1, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    public void The_holes_in_play_stand_in_rows_of_at_most_three_inside_the_field(int holes, int[] rows)
    {
        Assert.Equal(rows, WH_Rules.Rows(holes));
        var field = new System.Numerics.Vector2(600, 800);
        var size = WH_HoleController.Size * WH_Rules.Scale(field, WH_HoleController.Size);
        var places = WH_Rules.Places(rows, field, WH_HoleController.Size);
        Assert.Equal(holes, places.Count);
        // Places are centres measured from the middle of the field, so on a 600 by 800 field a
        // hole's edges must stay within 300 and 400 of it, with 0.01 allowed for rounding.
        Assert.All(places, p => Assert.True(Math.Abs(p.X) + size.X / 2 <= field.X / 2 + 0.01f && Math.Abs(p.Y) + size.Y / 2 <= field.Y / 2 + 0.01f));
        Assert.Equal(holes, places.Distinct().Count());
    }
}
