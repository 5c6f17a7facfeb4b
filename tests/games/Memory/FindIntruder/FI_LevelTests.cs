using BrainGames.Games.Memory.FindIntruder;

namespace BrainGames.Games.Tests.Memory.FindIntruder;

public class FI_LevelTests
{
    /// <summary>The level a stored number plays: its row of the shipped table, or the rule past it.</summary>
    private static List<FI_Level> LevelsUpTo(int last)
    {
        var rows = ShippedData.Load<FI_LevelLoader, FI_Level>();
        return [.. Enumerable.Range(0, last + 1).Select(n => n < rows.Count ? rows[n] : FI_Level.Generated(n))];
    }

    [Fact]
    public void Difficulty_never_falls_from_one_level_to_the_next_up_to_level_200()
    {
        var levels = LevelsUpTo(200);
        for (var n = 1; n < levels.Count; n++)
            Assert.True(FI_Difficulty.Of(levels[n]).AtLeast(FI_Difficulty.Of(levels[n - 1])),
                $"Level {n + 1} ({FI_Difficulty.Of(levels[n])}) is easier than level {n} ({FI_Difficulty.Of(levels[n - 1])}).");
    }

    [Fact]
    public void Every_row_of_the_table_is_harder_than_the_one_before()
    {
        var rows = ShippedData.Load<FI_LevelLoader, FI_Level>();
        for (var n = 1; n < rows.Count; n++)
            Assert.NotEqual(FI_Difficulty.Of(rows[n - 1]), FI_Difficulty.Of(rows[n]));
        // The last row is what the levels past the table start from.
        Assert.Equal(FI_Difficulty.Of(rows[^1]), FI_Difficulty.Of(FI_Level.Generated(rows.Count)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(200)]
    public void The_game_opened_from_the_hub_plays_the_level_of_its_stored_number(int stored)
    {
        var game = GameWorld.FromHub(Game.FindIntruder, stored, GameWorld.TutorialSeen(Game.FindIntruder));
        game.RunFor(1f);
        var manager = FI_GameManager.Instance!;
        // The hub may have taken a procedural game back a few levels on its first opening in the run.
        Assert.InRange(manager.lvlNumber, Math.Max(0, stored - 3), stored);
        Assert.Equal(FI_Difficulty.Of(LevelsUpTo(200)[manager.lvlNumber]), FI_Difficulty.Of(manager.currentLevel_!));
    }
}
