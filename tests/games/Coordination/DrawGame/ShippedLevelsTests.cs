/*
 * Holds the shipped level list to its promises: numbering, count, known obstacles, rising
 * difficulty, and a real need for a good stroke. Both tests get the levels from LoadShipped, and
 * the second plays each of them twice through LevelTrial.
 */
using BrainGames.Games.Coordination.DrawGame;

namespace BrainGames.Games.Tests.Coordination.DrawGame;

public class ShippedLevelsTests
{
    /// <summary>
    /// The world is built for its side effect and its reference dropped. A list that loads with any
    /// reported problem fails here, before a test looks at its levels.
    /// </summary>
    private static IReadOnlyList<LevelData> LoadShipped()
    {
        _ = new World();
        var reading = LevelList.Load(Platform.Resources);
        Assert.Empty(reading.Problems);
        return reading.Levels;
    }

    [Fact]
    public void The_list_numbers_its_levels_one_to_n_as_many_as_the_hub_counts_and_none_is_easier_than_the_one_before()
    {
        var levels = LoadShipped();
        Assert.True(levels.Count >= LevelDesigner.Wanted);
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.levelNumber));
        Assert.Equal(GameCatalogue.Of(BrainGames.Shell.Game.DrawGame).MaxLevelNUM, levels.Count);
        // Compares neighbours, so equal difficulty passes and a drop is named by its level.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(LevelDesigner.Difficulty(levels[i]) >= LevelDesigner.Difficulty(levels[i - 1]), $"level {i + 1} is easier than level {i}");
        var templates = DrawGameObstacles.Names.ToHashSet();
        Assert.All(levels.SelectMany(l => l.listObstacleData), o => Assert.Contains(o.id, templates));
    }

    [Fact]
    public void Every_shipped_level_is_won_by_its_stroke_and_lost_by_a_stroke_that_helps_nothing()
    {
        var levels = LoadShipped();
        foreach (var level in levels)
        {
            // The pair belongs together: the win shows the level can be solved, the loss that it
            // does not solve itself.
            Assert.True(LevelTrial.Play(levels, level.levelNumber, level.referenceStroke) == TrialOutcome.Won, $"level {level.levelNumber} is not won by its stroke");
            Assert.True(LevelTrial.Play(levels, level.levelNumber, LevelProver.IdleStroke) == TrialOutcome.Lost, $"level {level.levelNumber} is not lost left to itself");
        }
    }
}
