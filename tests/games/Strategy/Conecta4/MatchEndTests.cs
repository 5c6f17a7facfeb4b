/*
 * Passes match results through MatchRules and checks the outcome, the stored levels and the
 * computer's strength. The match scene is opened from the hub with an empty builder, while
 * RushHour has a level of its own in the store. HandOver is given no shell here, so the scene has
 * to be open before it is called, and a second of frames runs before anything is read.
 */
using BrainGames.Games.Strategy.Conecta4;
using BrainGames.Games.Tests.Memory;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

public class MatchEndTests
{
    /// <summary>The match's scene opened from the menu, after another game left its own level in the hub.</summary>
    private static GameWorld OpenAfterAnotherGame(int storedLevel, int strength)
    {
        var store = new MemoryStore();
        store.SetInt("game11", 20);   // RushHour, played before
        store.SetInt(Ctrl_IA4Raya.PP_NivelIA, strength);
        var world = GameWorld.FromHub(Game.Conecta4, GameScenes.Of(Game.Conecta4), _ => { }, storedLevel, store);
        return world;
    }

    [Theory]
    [InlineData(Conecta4Board.PlayerWins, LevelOutcome.Victory, 5, 3)]
    [InlineData(Conecta4Board.ComputerWins, LevelOutcome.Defeat, 4, 1)]
    [InlineData(Conecta4Board.Draw, LevelOutcome.Defeat, 4, 2)]
    public void Each_result_moves_the_strength_and_a_win_raises_the_games_own_level(int result, LevelOutcome outcome, int level, int strength)
    {
        var world = OpenAfterAnotherGame(storedLevel: 4, strength: 2);
        // Shares the world's store, so the new strength can be read back beside the levels.
        var computer = new Ctrl_IA4Raya(world.Store, new Rng(1));

        MatchRules.HandOver(MatchRules.EndOf(result)!.Value, computer);
        world.RunFor(1f);

        Assert.Equal(outcome, world.Outcome);
        Assert.Equal(level, world.Store.GetInt("game12"));
        // RushHour's 20 must stay: the win belongs to game12 and to no other game.
        Assert.Equal(20, world.Store.GetInt("game11"));
        Assert.Equal(strength, world.Store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
    }

    [Fact]
    public void A_match_handed_over_twice_counts_once()
    {
        var world = OpenAfterAnotherGame(storedLevel: 0, strength: 5);
        var computer = new Ctrl_IA4Raya(world.Store, new Rng(1));
        var end = MatchRules.EndOf(Conecta4Board.PlayerWins)!.Value;

        MatchRules.HandOver(end, computer);
        // The second call must change nothing, so the level ends at 1.
        MatchRules.HandOver(end, computer);
        world.RunFor(1f);

        Assert.Equal(1, world.Store.GetInt("game12"));
        Assert.Equal(5, world.Store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
    }

    [Fact]
    public void Play_going_on_ends_nothing() => Assert.Null(MatchRules.EndOf(Conecta4Board.Ongoing));
}
