/*
 * Checks the arithmetic of play without a board: MatchScore for points, the combo and its clock,
 * and objectives, and Match3Level for the target and rows of each level. The combo clock advances
 * only through TickComboClock and only while isMatchDone is true, so the tests set that flag and
 * feed in time by hand. The level tests combine exact values at the turning points with a sweep
 * over neighbouring levels.
 */
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class ScoreAndLevelTests
{
    [Theory]
    [InlineData(1, 100, 100)]
    [InlineData(2, 100, 110)]
    [InlineData(6, 100, 150)]
    [InlineData(2, 110, 121)]
    [InlineData(3, 120, 144)]
    [InlineData(4, 500, 650)]
    public void Each_combo_step_past_the_first_adds_a_tenth_of_the_points(int combo, int basePoint, int scored)
    {
        // The points are multiplied by 1 + (combo - 1) / 10: at combo 4, 500 becomes 500 x 1.3 =
        // 650.
        var score = new MatchScore();
        score.SetCombo(combo);
        score.AddScore(basePoint);
        Assert.Equal(scored, score.curScore);
    }

    [Theory]
    [InlineData(4f, 2)]
    [InlineData(6f, 1)]
    public void A_scoring_swap_within_the_combo_time_of_calm_raises_the_combo(float calmSeconds, int comboOfSecondSwap)
    {
        var score = new MatchScore();
        score.AddCombo();
        score.isMatchDone = true;
        for (var t = 0f; t < calmSeconds; t += 0.1f)
            score.TickComboClock(0.1f);
        // If the clock has run out the combo is back at 0 and this swap makes it 1; otherwise it
        // goes from 1 to 2.
        score.AddCombo();
        Assert.Equal(comboOfSecondSwap, score.combo);
    }

    [Fact]
    public void The_combo_clock_stands_still_while_a_cascade_runs()
    {
        var score = new MatchScore();
        score.AddCombo();
        score.isMatchDone = false;
        // A full minute of ticks, far beyond the combo time, must change nothing while the flag is
        // false.
        for (var i = 0; i < 600; i++)
            Assert.False(score.TickComboClock(0.1f));
        Assert.Equal(1, score.combo);
        score.isMatchDone = true;
        // Six seconds of ticks. The call returns true on the tick that drops the combo, and must
        // not do so again afterwards.
        var dropped = Enumerable.Range(0, 60).Count(_ => score.TickComboClock(0.1f));
        Assert.Equal(1, dropped);
        Assert.Equal(0, score.combo);
    }

    [Fact]
    public void Objectives_are_met_only_when_there_are_some_and_all_hold()
    {
        var score = new MatchScore();
        // An empty list must not count as met, or a level without objectives would be won at once.
        Assert.False(score.ObjectivesMet());
        score.lvlObjectives.Add(new MatchContainer.LevelObjective(MatchContainer.Objective.ScoreRequirement, 300, BlockType.Red));
        score.lvlObjectives.Add(new MatchContainer.LevelObjective(MatchContainer.Objective.ColorRequirement, 2, BlockType.Blue));
        score.lvlObjectives.Add(new MatchContainer.LevelObjective(MatchContainer.Objective.ComboRequirement, 2, BlockType.Red));
        score.SetCombo(2);
        score.AddScore(300);
        score.CountDestroyed(BlockType.Blue);
        // Score and combo are met here, but just one of the two blue tiles is counted.
        Assert.False(score.ObjectivesMet());
        score.CountDestroyed(BlockType.Blue);
        Assert.True(score.ObjectivesMet());
        score.Reset();
        Assert.Equal((0, 0, 0), (score.curScore, score.combo, score.destroyedBlue));
    }

    /// <summary>
    /// The target is 20000 + 4500 x level, so level 39 gives 195500 and level 40 reaches the cap.
    /// The largest int checks that the product does not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 20000)]
    [InlineData(1, 24500)]
    [InlineData(3, 33500)]
    [InlineData(10, 65000)]
    [InlineData(21, 114500)]
    [InlineData(39, 195500)]
    [InlineData(40, 200000)]
    [InlineData(41, 200000)]
    [InlineData(80, 200000)]
    [InlineData(int.MaxValue, 200000)]
    public void The_target_grows_by_4500_a_level_up_to_200000_at_level_40(int level, int target)
    {
        Assert.Equal(target, Match3Level.Target(level));
        var objective = Match3Level.Objective(level);
        Assert.Equal((MatchContainer.Objective.ScoreRequirement, target), (objective.objective, objective.target));
    }

    [Fact]
    public void Difficulty_never_falls_from_one_level_to_the_next()
    {
        for (var level = 0; level < 200; level++)
        {
            Assert.True(Match3Level.Target(level + 1) >= Match3Level.Target(level));
            Assert.True(Match3Level.Rows(level + 1, 6) >= Match3Level.Rows(level, 6));
        }
    }

    /// <summary>
    /// The rows added are (level + 2) / 3 in whole numbers: level 3 adds one, level 4 two. Level 0
    /// keeps the scene's rows even above fifteen, while from level 1 the cap applies, so 20 becomes
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 6)]
    [InlineData(1, 6, 7)]
    [InlineData(3, 6, 7)]
    [InlineData(4, 6, 8)]
    [InlineData(25, 6, 15)]
    [InlineData(int.MaxValue, 6, 15)]
    [InlineData(1, 14, 15)]
    [InlineData(0, 20, 20)]
    [InlineData(1, 20, 15)]
    public void Every_three_levels_add_a_row_up_to_fifteen(int level, int sceneRows, int rows) =>
        Assert.Equal(rows, Match3Level.Rows(level, sceneRows));
}
