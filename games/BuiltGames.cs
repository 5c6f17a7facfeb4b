/*
 * Ties each built game to the method that builds its scene, and hands those pairs to the scene
 * registry. The table is filled once, when the class is first used, and holds only delegates, so
 * filling it builds no scene. Register then walks the table, turns each game into its scene
 * through GameScenes.Of and passes the builder on with it. A game joins by gaining one entry in
 * the table; the loop needs no change, and a game without an entry gets no scene from here.
 */
using BrainGames.Games.Coordination.DrawGame;
using BrainGames.Games.Coordination.StarLine;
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
using BrainGames.Games.Strategy.Conecta4;
using BrainGames.Games.Strategy.LondonTower;
using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.MazePaint;
using BrainGames.Games.Reasoning.ColorMaster;
using BrainGames.Games.Reasoning.RushHour;
using BrainGames.Games.Reasoning.FillTheLine;
using BrainGames.Games.Reasoning.Sumon;
using BrainGames.Games.Strategy.Domino;
using BrainGames.Games.Reasoning.Match3;
using BrainGames.Games.Reasoning.Shapeline;
using BrainGames.Games.Reasoning.Symmetry;
using BrainGames.Games.Coordination.WhackAMole;
using BrainGames.Games.Coordination.Xilofono;
using BrainGames.Games.Coordination.MusicTiles;
using BrainGames.Games.Coordination.Mosaic;
using BrainGames.Games.Coordination.FreeDraw;
using BrainGames.Games.Reasoning.TetrisTangram;
using BrainGames.Games.Reasoning.Puzzles;
using BrainGames.Games.Coordination.PizzaGame;
using BrainGames.Games.Coordination.IzdaDcha;
using BrainGames.Games.Coordination.WordsAndColors;
using BrainGames.Games.Coordination.CutTheRope;
using BrainGames.Games.Coordination.PlaneOperations;
using BrainGames.Games.Coordination.CambioCarr;
using BrainGames.Games.Coordination.FuegoPeligr;

namespace BrainGames.Games;

/// <summary>The games that are built: each one's scene builder, registered under the scene its catalogue entry names.</summary>
public static class BuiltGames
{
    /// <summary>
    /// The initialiser assigns through the indexer, so a game listed twice raises no error: the
    /// later line silently replaces the earlier one, where Add would throw. Each value is a method
    /// group, so a scene's Build must be static, accept a World and return void to fit
    /// Action&lt;World&gt;; a builder that returns its manager would not compile here. The property
    /// has no setter and a read-only type, so callers can look games up or list them but not add to
    /// them through it.
    /// </summary>
    public static IReadOnlyDictionary<Game, Action<World>> Builders { get; } = new Dictionary<Game, Action<World>>
    {
        [Game.CorrectSide] = CorrectSideScene.Build,
        [Game.FindIntruder] = FindIntruderScene.Build,
        [Game.RiskyRoad] = RiskyRoadScene.Build,
        [Game.TapColors] = TapColorsScene.Build,
        [Game.PairOfCards] = PairOfCardsScene.Build,
        [Game.FindNew] = FindNewScene.Build,
        [Game.WordSearch] = WordSearchScene.Build,
        [Game.TowerOfColors] = TowerOfColorsScene.Build,
        [Game.Imposter] = ImposterScene.Build,
        [Game.ShoppingList] = ShoppingListScene.Build,
        [Game.ShinnigCells] = ShinnigCellsScene.Build,
        [Game.Differences] = DifferencesScene.Build,
        [Game.FindFigures] = FindFiguresScene.Build,
        [Game.Conecta4] = Conecta4Scene.Build,
        [Game.LondonTower] = LondonTowerScene.Build,
        [Game.Laberinto] = LaberintoScene.Build,
        [Game.MazePaint] = MazePaintScene.Build,
        [Game.ColorMaster] = ColorMasterScene.Build,
        [Game.RushHour] = RushHourScene.Build,
        [Game.Sumon] = SumonScene.Build,
        [Game.FillTheLine] = FillTheLineScene.Build,
        [Game.Domino] = DominoScene.Build,
        [Game.Match3] = Match3Scene.Build,
        [Game.StarLine] = StarLineScene.Build,
        [Game.Shapeline] = ShapelineScene.Build,
        [Game.Symmetry] = SymmetryScene.Build,
        [Game.WhackAMole] = WhackAMoleScene.Build,
        [Game.Xilofono] = XilofonoScene.Build,
        [Game.MusicTiles] = MusicTilesScene.Build,
        [Game.Mosaic] = MosaicScene.Build,
        [Game.FreeDraw] = FreeDrawScene.Build,
        [Game.TetrisTangram] = TetrisTangramScene.Build,
        [Game.Puzzles] = PuzzlesScene.Build,
        [Game.PizzaGame] = PizzaGameScene.Build,
        [Game.IzdaDcha] = IzdaDchaScene.Build,
        [Game.WordsAndColors] = WordsAndColorsScene.Build,
        [Game.DrawGame] = DrawGameScene.Build,
        [Game.CutTheRope] = CutTheRopeScene.Build,
        [Game.PlaneOperations] = PlaneOperationsScene.Build,
        [Game.CambioCarr] = CambioCarrScene.Build,
        [Game.FuegoPeligr] = FuegoPeligrScene.Build,
    };

    /// <summary>Registers every built game's scene; the app calls it once.</summary>
    public static void Register(SceneRegistry scenes)
    {
        // For Game.Domino this registers DominoScene.Build under whatever GameScenes.Of gives for
        // Domino; the builder is passed on, not run. A Dictionary promises no enumeration order,
        // so no scene may depend on another being registered before it. An exception part way
        // leaves the earlier games registered, as nothing here undoes them.
        foreach (var (game, build) in Builders)
            scenes.Register(GameScenes.Of(game), build);
    }
}
