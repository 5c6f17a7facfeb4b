/*
 * Plays the test game with a hub and the live shell, from a stored level through a win or a loss
 * to the level that follows. The stored number is the last level won, so play opens at the one
 * after it. Time is run past the end-of-level delays before the next level is read.
 */
using BrainGames.Frame;
using static BrainGames.Frame.Tests.TestGame;

namespace BrainGames.Frame.Tests;

/// <summary>The frame handing its levels to the shell's own end-of-level flow, with a hub.</summary>
public class ShellRoadTests
{
    [Fact]
    public void A_won_level_is_stored_once_and_the_scene_comes_back_with_the_next_one()
    {
        var world = Create(Profile(), Seen(), withHub: true, storedLevel: 4, liveShell: true);
        world.Scenes.LoadNow(Scene);
        UntilPlaying(world);
        Assert.Equal("5", Manager.currentLevel_!.code_);
        var targets = Manager.currentLevel_.targets_;
        // Row 5 has 7 targets, so the last 3 of the 10 hits come after the win and are ignored.
        for (var i = 0; i < targets + 3; i++)
            Manager.Hit();
        Assert.Equal(5, world.Services.Store.GetInt("game0"));
        world.RunFor(1f + 2f + 6f + 0.2f);
        UntilPlaying(world);
        Assert.Equal("6", Manager.currentLevel_!.code_);
        Assert.Equal(5, world.Services.Store.GetInt("game0"));
    }

    [Fact]
    public void A_lost_level_is_played_again_and_the_back_key_reaches_the_menu()
    {
        var world = Create(Profile(back: BackKeyMode.TutorialOrMenu), Seen(), withHub: true, storedLevel: 2, liveShell: true);
        world.Scenes.LoadNow(Scene);
        UntilPlaying(world);
        // Row 3 has 5 targets, so the third miss (3 * 2 >= 5) loses and the other 7 do nothing.
        for (var i = 0; i < 10; i++)
            Manager.Miss();
        world.RunFor(0.5f + 5f + 0.2f);
        UntilPlaying(world);
        Assert.Equal("3", Manager.currentLevel_!.code_);
        Assert.Equal(2, world.Services.Store.GetInt("game0"));
        PressBack(world);
        Assert.Equal(GameScenes.MainMenu, world.Scenes.ActiveScene);
        Assert.True(Hublo_GameManager.Instance!.toCategory);
    }
}
