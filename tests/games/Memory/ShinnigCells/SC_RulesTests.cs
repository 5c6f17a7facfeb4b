/*
 * Pins down the rules of the lit-cells game without running a scene: score, number of rounds and
 * random layout are called directly with plain values. The level table is tested twice, once as
 * shipped and once with bad rows passed to a loader, which must refuse them.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.ShinnigCells;

namespace BrainGames.Games.Tests.Memory.ShinnigCells;

public class SC_RulesTests
{
    [Theory]
    [InlineData(20, 3, 85)] // four rounds of five with three wrong taps
    [InlineData(20, 10, 50)] // half wrong: 50, which loses
    [InlineData(0, 0, 0)]
    [InlineData(12, 0, 100)]
    public void The_score_is_the_share_of_right_taps(int lit, int errors, int score)
    {
        Assert.Equal(score, SC_Rules.Score(lit, errors));
        // Ties the winning mark to the score: 50 must lose, while 85 must win.
        Assert.Equal(score > SC_Rules.WinningScore, score >= 51);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(3, true, true)]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]  // a wrong last tap in round four plays a fifth
    [InlineData(7, true, true)]
    [InlineData(8, true, false)] // but never past twice the rounds
    public void Rounds_go_on_until_four_and_after_them_while_the_last_tap_is_wrong(int round, bool lastWrong, bool another) =>
        Assert.Equal(another, SC_Rules.AnotherRound(round, 4, lastWrong));

    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 15)]
    [InlineData(4, 16)]
    public void The_layout_lights_exactly_the_asked_cells(int side, int lit)
    {
        // The case of 16 lit cells on side 4 fills the board, so the draw must also end when no
        // dark cell is left.
        var cells = SC_Rules.LitLayout(side, lit, new Rng(9));
        Assert.Equal(side * side, cells.Length);
        Assert.Equal(lit, cells.Count(c => c));
    }

    [Fact]
    public void The_shipped_table_loads_with_more_rows_than_its_random_rule_needs_and_gets_harder()
    {
        var levels = ShippedData.Load<SC_LevelLoader, SC_Level>();
        Assert.True(levels.Count >= FrameProfiles.SC.MinimumRows);
        // A bigger board may start with fewer lit cells; on the same side their number may not
        // fall.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].Side > levels[i - 1].Side || levels[i].litCells_ >= levels[i - 1].litCells_, $"row {i + 1}");
        Assert.Empty(ShippedData.MissingTexts(SC_TextCodes.All));
    }

    [Theory]
    [InlineData("code,panelMode,litCells,showTime\n1,7,3,2\n")]
    [InlineData("code,panelMode,litCells,showTime\n1,3,10,2\n")]
    public void A_row_that_cannot_be_played_stops_the_load(string table)
    {
        // The loader is a component and needs a world, though nothing here uses the world itself.
        _ = new World();
        var loader = new Node("Loader").AddComponent<SC_LevelLoader>();
        Assert.Throws<LevelTableException>(() => loader.LoadLevels(table));
    }
}
