using BrainGames.Games.Memory.CorrectSide;
using BrainGames.Games.Memory.Differences;
using BrainGames.Games.Memory.FindFigures;
using BrainGames.Games.Memory.FindIntruder;
using BrainGames.Games.Memory.FindNew;
using BrainGames.Games.Memory.Imposter;
using BrainGames.Games.Memory.PairOfCards;
using BrainGames.Games.Memory.RiskyRoad;
using BrainGames.Games.Memory.ShinnigCells;
using BrainGames.Games.Memory.ShoppingList;
using BrainGames.Games.Memory.TapColors;
using BrainGames.Games.Memory.TowerOfColors;
using BrainGames.Games.Memory.WordSearch;
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games;

/// <summary>The games that are built: each one's scene builder, registered under the scene its catalogue entry names.</summary>
public static class BuiltGames
{
    public static IReadOnlyDictionary<Game, Action<World>> Builders { get; } = new Dictionary<Game, Action<World>>
    {
        [Game.CorrectSide] = CorrectSideScene.Build,
        [Game.FindIntruder] = FindIntruderScene.Build,
        [Game.RiskyRoad] = RiskyRoadScene.Build,
        [Game.TapColors] = TapColorsScene.Build,
        [Game.PairOfCards] = PairOfCardsScene.Build,
        [Game.FindNew] = FindNewScene.Build,
        [Game.WordSearch] = world => WordSearchScene.Build(world),
        [Game.TowerOfColors] = TowerOfColorsScene.Build,
        [Game.Imposter] = ImposterScene.Build,
        [Game.ShoppingList] = world => ShoppingListScene.Build(world),
        [Game.ShinnigCells] = ShinnigCellsScene.Build,
        [Game.Differences] = DifferencesScene.Build,
        [Game.FindFigures] = FindFiguresScene.Build,
        [Game.Match3] = Match3Scene.Build,
    };

    /// <summary>Registers every built game's scene; the app calls it once.</summary>
    public static void Register(SceneRegistry scenes)
    {
        foreach (var (game, build) in Builders)
            scenes.Register(GameScenes.Of(game), build);
    }
}
