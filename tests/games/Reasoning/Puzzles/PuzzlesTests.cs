using BrainGames.Games.Reasoning.Puzzles;

namespace BrainGames.Games.Tests.Reasoning.Puzzles;

/// <summary>The game's real scene, played through the finger from its first-play tutorial.</summary>
public class PuzzlesTests
{
    [Fact]
    public void The_first_play_shows_the_tutorial_and_a_tap_on_the_target_then_wins_the_level()
    {
        var game = GameWorld.Alone(Game.Puzzles, recordShell: true);
        var play = game.World.FindComponents<Button>().Single(b => b.Node.Name == "PlayButton");
        Assert.True(play.Node.ActiveInHierarchy);

        game.Tap(play.Node);
        Assert.Equal(1, game.Store.GetInt(GameCatalogue.Of(Game.Puzzles).TutorialKey!));
        game.RunFor(1.5f);
        Assert.False(play.Node.ActiveInHierarchy);
        game.Tap(game.World.FindNode("Target")!);
        game.RunFor(2f);

        Assert.StartsWith("victory", Assert.Single(game.Shell!.Ends), StringComparison.Ordinal);
    }
}
