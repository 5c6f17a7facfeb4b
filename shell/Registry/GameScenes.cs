namespace BrainGames.Shell;

/// <summary>The scene that plays each game, and the menu scene.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";

    private static readonly string[] Names =
    [
        "CorrectSide", "FindTheIntruder", "CambioCarril", "FuegoPeligroso", "DrawGame",
        "MusicTiles", "IzquierdaDerecha", "WordsAndColors", "RiskyRoad", "TapColors",
        "ColorMaster", "RushHour", "JuegoConecta4", "FillTheLine", "Symmetry",
        "TetrisTangram", "PairsOfCards", "FindTheNew", "WordSearch", "TorreColores",
        "StarLine", "MazePaint", "WhackAMole", "Imposter", "Laberinto",
        "CutTheRope", "Sumon", "LondonTower", "Domino", "PaintGame",
        "ShoppingList", "CookingPizza", "Xilofono", "ShiningCells", "Puzzles",
        "Match3", "Differences", "FindFigures", "PlaneOperations", "Mosaic",
        "Shapeline",
    ];

    public static int Count => Names.Length;

    public static bool IsGame(Game game) => (uint)game < (uint)Names.Length;

    /// <summary>The scene name of a game; an error for a value outside the enum.</summary>
    public static string Of(Game game) => IsGame(game) ? Names[(int)game]
        : throw new ArgumentOutOfRangeException(nameof(game), game, "No such game.");

    /// <summary>The game a scene plays, or null for a scene that is not a game's.</summary>
    public static Game? GameOf(string sceneName)
    {
        var index = Array.IndexOf(Names, sceneName);
        return index < 0 ? null : (Game)index;
    }
}
