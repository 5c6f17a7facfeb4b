namespace BrainGames.Shell;

/// <summary>The menu's scene, and the scene of each game as its catalogue entry names it.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";

    public static bool IsGame(Game game) => GameCatalogue.IsGame(game);

    public static string Of(Game game) => GameCatalogue.Of(game).Scene;

    public static Game? GameOf(string sceneName) => GameCatalogue.ForScene(sceneName)?.Game;
}
