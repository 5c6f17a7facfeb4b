using System.Numerics;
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
        var world = GameWorld.Alone(game, GameWorld.TutorialSeen(game), seed: 4, screen: new Vector2(width, height));
        world.RunFor(2f);
        return world;
    }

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
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
            Assert.False(Overlap(box, GameWorld.BoxOf(piece)), $"{character.Name} covers {piece.Name} at {width}x{height}.");
    }
}
