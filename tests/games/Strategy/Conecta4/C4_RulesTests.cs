/*
 * Hands finished matches to C4_Rules and checks what reaches the store and the victory screen. A
 * hub is opened first and made to load another game's level before it opens the match, so a result
 * credited to the wrong game would show. EndOf turns a board result into an ending, or into null
 * while play goes on, and HandOver passes that ending to the computer's strength and the shell. A
 * second of frames is run before the outcome is read.
 */
using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

public class C4_RulesTests
{
    /// <summary>The match's scene (empty here) opened from the menu's hub, after another game left its own level in the hub.</summary>
    private static (World World, MemoryStore Store) OpenAfterAnotherGame(int storedLevel, int strength)
    {
        var scenes = new SceneRegistry();
        scenes.Register(GameScenes.MainMenu, w => HubSetup.Create(w));
        // The builder is empty because these tests make the computer and the result themselves and
        // need no board on screen.
        scenes.Register(GameScenes.Of(Game.Conecta4), _ => { });
        var store = new MemoryStore();
        store.SetInt("game11", 20);   // RushHour
        store.SetInt("game12", storedLevel);
        store.SetInt(Ctrl_IA4Raya.PP_NivelIA, strength);
        var world = new World(scenes, PlatformServices.CreateForTests() with { Store = store });
        world.Scenes.LoadNow(GameScenes.MainMenu);
        world.RunFrame(GameWorld.Frame);
        var hub = Hublo_GameManager.Instance!;
        hub.currentGame = Game.RushHour;
        // Puts RushHour's level 20 in the hub. If the ending worked from that level instead of the
        // match's own, game12 would not go from 4 to 5.
        hub.LoadLvlNum();
        hub.OpenTargetGame(Game.Conecta4);
        world.RunFrame(GameWorld.Frame);
        world.RunFrame(GameWorld.Frame);
        return (world, store);
    }

    private static void RunFor(World world, float seconds)
    {
        // Whole frames are run, so the last one can carry the time slightly past the asked
        // seconds.
        for (var t = 0f; t < seconds; t += GameWorld.Frame)
            world.RunFrame(GameWorld.Frame);
    }

    [Theory]
    [InlineData(C4_Board.PlayerWins, LevelOutcome.Victory, 5, 3)]
    [InlineData(C4_Board.ComputerWins, LevelOutcome.Defeat, 4, 1)]
    [InlineData(C4_Board.Draw, LevelOutcome.Defeat, 4, 2)]
    public void Each_result_moves_the_strength_and_a_win_raises_the_games_own_level(int result, LevelOutcome outcome, int level, int strength)
    {
        var (world, store) = OpenAfterAnotherGame(storedLevel: 4, strength: 2);
        var computer = new Ctrl_IA4Raya(store, new Rng(1));

        C4_Rules.HandOver(C4_Rules.EndOf(result)!.Value, computer, GameShell.Of(world));
        RunFor(world, 1f);

        // A draw shows as a defeat and leaves the level at 4, but unlike a loss it keeps the
        // strength at 2.
        Assert.Equal(outcome, VictoryController.Instance.Outcome);
        Assert.Equal(level, store.GetInt("game12"));
        Assert.Equal(20, store.GetInt("game11"));
        Assert.Equal(strength, store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
    }

    [Fact]
    public void A_match_handed_over_twice_counts_once()
    {
        var (world, store) = OpenAfterAnotherGame(storedLevel: 0, strength: 5);
        var computer = new Ctrl_IA4Raya(store, new Rng(1));
        var end = C4_Rules.EndOf(C4_Board.PlayerWins)!.Value;

        C4_Rules.HandOver(end, computer, GameShell.Of(world));
        C4_Rules.HandOver(end, computer, GameShell.Of(world));
        RunFor(world, 1f);

        Assert.Equal(1, store.GetInt("game12"));
        // Strength 5 is the top, so the win leaves it there; the level going from 0 to 1 is the
        // sign of a single count.
        Assert.Equal(5, store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
    }

    [Fact]
    public void Play_going_on_ends_nothing() => Assert.Null(C4_Rules.EndOf(C4_Board.Ongoing));
}
