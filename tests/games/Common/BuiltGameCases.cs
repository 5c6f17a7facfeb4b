namespace BrainGames.Games.Tests.Common;

/// <summary>The cases a test of every built game runs over.</summary>
public static class BuiltGameCases
{
    public static TheoryData<Game> Games() => [.. BuiltGames.Builders.Keys];

    /// <summary>Each built game on the narrowest (0) and the widest (1) screen.</summary>
    public static TheoryData<Game, int> GamesOnBothScreens()
    {
        var data = new TheoryData<Game, int>();
        foreach (var game in BuiltGames.Builders.Keys)
            for (var screen = 0; screen < 2; screen++)
                data.Add(game, screen);
        return data;
    }

    /// <summary>A toy has no levels and no tutorial of its own: it starts at once, and its panel is only the help.</summary>
    public static bool IsToy(Game game) => GameCatalogue.Of(game).TutorialKey is null;

    public static System.Numerics.Vector2 Screen(int which) => which == 0 ? GameWorld.Narrow : GameWorld.Wide;
}
