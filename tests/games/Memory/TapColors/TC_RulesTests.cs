/*
 * Checks the rules of the colour sequence game apart from its scene: generated levels, score, the
 * judging of a single tap, and the shipped table. Most calls are pure functions of their
 * arguments; the sequence test is the exception, as it seeds the shared random source before a
 * level draws its colours.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.TapColors;

namespace BrainGames.Games.Tests.Memory.TapColors;

public class TC_RulesTests
{
    [Theory]
    [InlineData(0, 16)]
    [InlineData(29, 16)]
    [InlineData(30, 16)]
    [InlineData(59, 16)]
    [InlineData(60, TC_Rules.MaxGeneratedPhase)]
    [InlineData(90, TC_Rules.MaxGeneratedPhase)]
    [InlineData(100000, TC_Rules.MaxGeneratedPhase)]
    public void Generated_levels_grow_from_sixteen_colours_and_stop_at_the_cap(int level, int phase)
    {
        var generated = TC_Level.Generated(level);
        Assert.Equal(phase, generated.maxPhase_);
        // The code is the level number as plain digits, whatever the culture of the machine.
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), generated.code_);
        Assert.Equal(8, generated.colors_.Length);
    }

    /// <summary>
    /// Round n asks for n taps, so a full game of 10 rounds has 1 + 2 + ... + 10 = 55. With 35
    /// right that is 63.6, cut to 63. Zero rounds must give 0 rather than divide by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100)]
    [InlineData(0, 5, 0)]
    [InlineData(35, 10, 63)] // lost at the last tap of round 8: 28 + 7 right of 55
    [InlineData(55, 10, 100)]
    [InlineData(0, 0, 0)]
    public void The_score_is_the_share_of_right_taps_in_a_full_game(int correct, int maxPhase, int score) =>
        Assert.Equal(score, TC_Rules.Score(correct, maxPhase));

    [Fact]
    public void Repeated_colours_count_for_the_position_they_match()
    {
        // The numbers passed to Judge are the tap's position, the last position of the round and
        // the length of the game. Red fits positions 0 and 1, but only the second ends a round
        // whose last position is 1.
        TC_GameColors[] sequence = [TC_GameColors.Red, TC_GameColors.Red, TC_GameColors.Blue];
        Assert.Equal(TC_TapResult.RoundRepeated, TC_Rules.Judge(sequence, 0, 0, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.RoundGoesOn, TC_Rules.Judge(sequence, 0, 1, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.RoundRepeated, TC_Rules.Judge(sequence, 1, 1, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.WrongColor, TC_Rules.Judge(sequence, 2, 2, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.LevelWon, TC_Rules.Judge(sequence, 2, 2, 3, TC_GameColors.Blue));
    }

    [Fact]
    public void Sequences_draw_only_the_panels_colours_and_the_light_show_of_an_unknown_panel_is_empty()
    {
        // CreateSequence takes no generator, so the shared one is seeded to make the draw
        // repeatable.
        Rand.Seed(4);
        var level = new TC_Level("1", TC_PanelModes.PANEL_6, 200, LevelStatus.Locked, 0);
        level.CreateSequence();
        Assert.Equal(200, level.sequence_.Count);
        // With 200 draws each panel colour turns up, so equality shows both that none is missing
        // and that no foreign one slips in.
        Assert.Equal(level.colors_.Order(), level.sequence_.Distinct().Order());
        Assert.Equal(TC_Rules.ColorsOf(TC_PanelModes.PANEL_4), TC_Rules.ColorsOf((TC_PanelModes)5));
        Assert.Empty(TC_Rules.DiscoColorsOf((TC_PanelModes)5));
    }

    [Fact]
    public void The_shipped_table_loads_and_gets_harder_row_by_row()
    {
        var levels = ShippedData.Load<TC_LevelLoader, TC_Level>();
        Assert.Equal(30, levels.Count);
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(Enum.IsDefined(levels[i].panelMode_));
            Assert.True(levels[i].panelMode_ >= levels[i - 1].panelMode_);
            // A new panel may begin with a shorter game; within one panel the length may not fall.
            var sameMode = levels[i].panelMode_ == levels[i - 1].panelMode_;
            Assert.True(!sameMode || levels[i].maxPhase_ >= levels[i - 1].maxPhase_, $"row {i + 1}");
        }
        // The last row must be shorter than the first generated level, so that play beyond the
        // table is harder still.
        Assert.True(levels[^1].maxPhase_ < TC_Rules.GeneratedPhase(levels.Count));
        Assert.Empty(ShippedData.MissingTexts(TC_TextCodes.All));
    }
}
