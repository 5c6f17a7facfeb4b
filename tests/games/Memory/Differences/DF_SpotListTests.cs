/*
 * Checks how the two text formats of the differences game are parsed: table cells split by # and
 * the JSON spot lists, with the input each must refuse.
 */
using BrainGames.Games.Memory.Differences;

namespace BrainGames.Games.Tests.Memory.Differences;

public class DF_SpotListTests
{
    /// <summary>
    /// The first three parts are x, y and scale; a fourth is ignored.
    /// </summary>
    [Theory]
    [InlineData("12.5#300#0.25", 12.5f, 300f, 0.25f)]
    [InlineData("-4#0.5#1#extra", -4f, 0.5f, 1f)]
    public void A_difference_cell_reads_with_the_decimal_point(string cell, float x, float y, float scale) =>
        Assert.Equal(new DF_DiffInfo(x, y, scale), DF_LevelLoader.ParseDiffPosSca(cell));

    /// <summary>
    /// The first cell lacks its scale. The second has a decimal comma, which must fail and not be
    /// read as another number.
    /// </summary>
    [Theory]
    [InlineData("1#2")]
    [InlineData("1,5#2#3")]
    public void A_bad_cell_is_a_format_error(string cell) =>
        Assert.ThrowsAny<FormatException>(() => DF_LevelLoader.ParseDiffPosSca(cell));

    [Fact]
    public void Spot_numbers_may_be_written_as_numbers_or_as_text()
    {
        var spots = DF_SpotList.Parse("""{"points": [[100, 200, 60, 40], ["1.5", "2", "3", "4.25"]]}""");
        Assert.Equal([new DF_Spot(100, 200, 60, 40), new DF_Spot(1.5f, 2, 3, 4.25f)], spots);
    }

    /// <summary>
    /// In turn: no "points" list, a spot with three numbers, and a boolean in place of a number.
    /// </summary>
    [Theory]
    [InlineData("""{"spots": []}""")]
    [InlineData("""{"points": [[1, 2, 3]]}""")]
    [InlineData("""{"points": [[1, 2, true, 4]]}""")]
    public void A_spot_list_without_four_numbers_a_spot_is_refused(string json) =>
        Assert.ThrowsAny<FormatException>(() => DF_SpotList.Parse(json));
}
