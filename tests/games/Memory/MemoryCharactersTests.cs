/*
 * Plays the memory games in simulated scenes and checks the characters standing in them. One half
 * pairs seven games with two screen sizes, runs each scene for two seconds and compares the
 * character's box with the screen's edges and with the boxes of buttons and non-empty labels. The
 * other half plays a whole level of the correct-side game, with a chosen number of wrong answers
 * first, and follows the narrator's animation state up to the end.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Memory.CorrectSide;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Memory;

/// <summary>Where the memory games' characters stand, on the narrowest and the widest phone screens.</summary>
public class MemoryCharactersTests
{
    private static readonly Game[] Games =
        [Game.FindFigures, Game.PairOfCards, Game.ShinnigCells, Game.FindNew, Game.CorrectSide, Game.TapColors, Game.FindIntruder];

    public static TheoryData<Game, int, int> GamesAndScreens()
    {
        var data = new TheoryData<Game, int, int>();
        foreach (var game in Games)
        {
            data.Add(game, 442, 960);
            data.Add(game, 720, 960);
        }
        return data;
    }

    /// <summary>The game's scene on a screen of that size, a couple of seconds into its first level.</summary>
    private static GameWorld InPlay(Game game, int width, int height)
    {
        // The tutorial counts as seen, so the two seconds are spent in the level; the fixed seed
        // keeps the scene the same from run to run.
        var world = GameWorld.Alone(game, GameWorld.TutorialSeen(game), seed: 4, screen: new Vector2(width, height));
        world.RunFor(2f);
        return world;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap: one ending at
    /// X = 100 and one starting at X = 100 pass.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [MemberData(nameof(GamesAndScreens))]
    public void The_character_stands_on_screen_clear_of_everything_the_player_taps_or_reads(Game game, int width, int height)
    {
        var world = InPlay(game, width, height);
        Assert.Equal((width, height), (world.World.Screen.Width, world.World.Screen.Height));
        var character = Assert.Single(world.World.FindComponents<Character>());
        var box = GameWorld.BoxOf(character.Node);
        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= width && box.Max.Y <= height, $"{character.Name} at {box} is off the screen.");
        var pieces = world.World.FindComponents<Button>().Select(b => b.Node)
            .Concat(world.World.FindComponents<Label>().Where(l => l.Text.Length > 0).Select(l => l.Node))
            .ToList();
        // With no pieces found the loop below would pass without checking a thing.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
            Assert.False(Overlap(box, GameWorld.BoxOf(piece)), $"{character.Name} covers {piece.Name} at {width}x{height}.");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void The_narrator_between_the_buttons_cheers_a_win_at_the_last_answer_and_not_a_loss(int errors, bool won)
    {
        var game = GameWorld.Alone(Game.CorrectSide, GameWorld.TutorialSeen(Game.CorrectSide), seed: 7);
        var manager = CS_GameManager.Instance!;
        Assert.True(game.RunUntil(() => manager.inGameStatus_ == CS_InGameStatus.Playing, 3f));
        // The level opens at the fade's middle; the fade takes taps until it has cleared.
        game.RunFor(FrameScene.FadeHalf + FrameScene.FadeHold);
        var kez = manager.KezAnimator!;
        var items = manager.itemList_.Count;
        for (var i = 0; i < items; i++)
        {
            Assert.Equal("Idle", kez.State);
            // The item to answer is read from the front of the list on every pass, while the
            // number of passes was fixed before the first tap. The first `errors` answers are
            // wrong on purpose: with LEFT and right = false the comparison is false, so
            // RightButton is tapped.
            var side = manager.itemList_[0].side_;
            var right = i >= errors;
            game.Tap(game.World.FindNode(side == CS_Side.LEFT == right ? "LeftButton" : "RightButton")!);
            game.RunFor(1.05f);
        }
        Assert.True(manager.LevelEnded);
        Assert.Equal(won ? "Win" : "Idle", kez.State);
        Assert.True(game.GoesOnWhileTimeStands(kez));
    }
}
