using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// One game's facts, written only here: its scene, its menu category and registry values, its tutorial-seen
/// key, the prefix its classes and level table carry, whether it is built on the level-game frame, and its
/// emblem. The registry, the menu, the frame's profiles and the scene registration all read them.
/// </summary>
public sealed record GameEntry(Game Game, string Scene, Category Category, string? Prefix, string? TutorialKey, bool Frame)
{
    /// <summary>The stored level that fills the progress bar.</summary>
    public int MaxLevelNUM { get; init; } = 30;

    /// <summary>The game's level goes down after a defeat and at its first opening in a run.</summary>
    public bool IsProcedural { get; init; }

    /// <summary>The game counts in its category's progress.</summary>
    public bool CountToTotal { get; init; } = true;

    /// <summary>Paints the emblem's illustration in its 100-unit box.</summary>
    internal Action<Sketch> Emblem { get; init; } = static _ => { };

    /// <summary>The text code of the game's name.</summary>
    public string NameCode => TextCodes.GameName(Game);

    /// <summary>A fresh registry record for the hub.</summary>
    public GameData ToRecord() => new()
    {
        GameName = Game, category = Category, MaxLevelNUM = MaxLevelNUM, isProcedural = IsProcedural,
        countToTotal = CountToTotal,
    };
}

/// <summary>Every game of the collection, in the order of <see cref="Game"/>.</summary>
public static class GameCatalogue
{
    private const bool Frame = true, Free = false;

    public static readonly IReadOnlyList<GameEntry> All =
    [
        new(Game.CorrectSide, "CorrectSide", Category.Focus, "CS", "PP_CorrectSide", Frame) { IsProcedural = true, Emblem = GameEmblems.CorrectSide },
        new(Game.FindIntruder, "FindTheIntruder", Category.Focus, "FI", "PP_FINDTUt", Frame) { IsProcedural = true, Emblem = GameEmblems.FindIntruder },
        new(Game.CambioCarr, "CambioCarril", Category.Coordination, "CL", "PP_CambioTut", Frame) { IsProcedural = true, Emblem = GameEmblems.CambioCarr },
        new(Game.FuegoPeligr, "FuegoPeligroso", Category.Coordination, "FR", "PP_RiskyFireTit", Frame) { IsProcedural = true, Emblem = GameEmblems.FuegoPeligr },
        new(Game.DrawGame, "DrawGame", Category.Creativity, null, "PP_DrawGameTut", Free) { MaxLevelNUM = 84, Emblem = GameEmblems.DrawGame },
        new(Game.MusicTiles, "MusicTiles", Category.Creativity, null, null, Free) { CountToTotal = false, Emblem = GameEmblems.MusicTiles },
        new(Game.IzdaDcha, "IzquierdaDerecha", Category.Flexible, "LR", "pqwqvveucqqq", Frame) { IsProcedural = true, Emblem = GameEmblems.IzdaDcha },
        new(Game.WordsAndColors, "WordsAndColors", Category.Flexible, "WC", "PP_WordsAndColorsTut", Frame) { IsProcedural = true, Emblem = GameEmblems.WordsAndColors },
        new(Game.RiskyRoad, "RiskyRoad", Category.Memory, "RR", "PP_RiskyRoadTut", Frame) { Emblem = GameEmblems.RiskyRoad },
        new(Game.TapColors, "TapColors", Category.Memory, "TC", "PP_TapColTut", Frame) { IsProcedural = true, Emblem = GameEmblems.TapColors },
        new(Game.ColorMaster, "ColorMaster", Category.Reasoning, "MM", "LeftRightTut", Frame) { Emblem = GameEmblems.ColorMaster },
        new(Game.RushHour, "RushHour", Category.Reasoning, "RH", "RushHpurTut", Frame) { MaxLevelNUM = 60, Emblem = GameEmblems.RushHour },
        new(Game.Conecta4, "JuegoConecta4", Category.Strategy, "C4", "tutorial_visto", Free) { CountToTotal = false, Emblem = GameEmblems.Conecta4 },
        new(Game.FillTheLine, "FillTheLine", Category.Strategy, "FL", "FillDeLineTut", Frame) { Emblem = GameEmblems.FillTheLine },
        new(Game.Symmetry, "Symmetry", Category.Visuospatial, "SY", "PP_SYMTUT", Frame) { IsProcedural = true, Emblem = GameEmblems.Symmetry },
        new(Game.TetrisTangram, "TetrisTangram", Category.Visuospatial, "TT", "TetrisTT", Frame) { Emblem = GameEmblems.TetrisTangram },
        new(Game.PairOfCards, "PairsOfCards", Category.Memory, "PC", "ColorTutu", Frame) { Emblem = GameEmblems.PairOfCards },
        new(Game.FindNew, "FindTheNew", Category.Focus, "FN", "TUTFINDNEW", Frame) { Emblem = GameEmblems.FindNew },
        new(Game.WordSearch, "WordSearch", Category.Focus, "WS", "WSTUT", Frame) { Emblem = GameEmblems.WordSearch },
        new(Game.TowerOfColors, "TorreColores", Category.Memory, "CT", "PP_TORRECOLORESTUT", Free) { IsProcedural = true, Emblem = GameEmblems.TowerOfColors },
        new(Game.StarLine, "StarLine", Category.Coordination, "ST", "TUTESTRELLA", Free) { MaxLevelNUM = 300, Emblem = GameEmblems.StarLine },
        new(Game.MazePaint, "MazePaint", Category.Visuospatial, "PM", "PaintMazeTut", Free) { MaxLevelNUM = 60, Emblem = GameEmblems.MazePaint },
        new(Game.WhackAMole, "WhackAMole", Category.Coordination, null, "TUTWHACK", Free) { IsProcedural = true, Emblem = GameEmblems.WhackAMole },
        new(Game.Imposter, "Imposter", Category.Focus, "DI", "TutDiff", Free) { Emblem = GameEmblems.Imposter },
        new(Game.Laberinto, "Laberinto", Category.Visuospatial, "LB", "TestLab", Free) { IsProcedural = true, Emblem = GameEmblems.Laberinto },
        new(Game.CutTheRope, "CutTheRope", Category.Coordination, "CR", "TUTCUTROPE", Free) { MaxLevelNUM = 60, Emblem = GameEmblems.CutTheRope },
        new(Game.Sumon, "Sumon", Category.Reasoning, "SU", "SUTUT", Frame) { Emblem = GameEmblems.Sumon },
        new(Game.LondonTower, "LondonTower", Category.Strategy, "LT", "LONDONTUT", Frame) { Emblem = GameEmblems.LondonTower },
        new(Game.Domino, "Domino", Category.Strategy, "DM", "PP_TUTDOMI", Free) { CountToTotal = false, Emblem = GameEmblems.Domino },
        new(Game.FreeDraw, "PaintGame", Category.Creativity, null, null, Free) { CountToTotal = false, Emblem = GameEmblems.FreeDraw },
        new(Game.ShoppingList, "ShoppingList", Category.Memory, "SL", "SLT", Frame) { Emblem = GameEmblems.ShoppingList },
        new(Game.PizzaGame, "CookingPizza", Category.Flexible, "CP", "AA", Frame) { Emblem = GameEmblems.PizzaGame },
        new(Game.Xilofono, "Xilofono", Category.Creativity, null, null, Free) { CountToTotal = false, Emblem = GameEmblems.Xilofono },
        new(Game.ShinnigCells, "ShiningCells", Category.Memory, "SC", "SCT", Frame) { Emblem = GameEmblems.ShinnigCells },
        new(Game.Puzzles, "Puzzles", Category.Visuospatial, "PZ", "PZTUT", Frame) { Emblem = GameEmblems.Puzzles },
        new(Game.Match3, "Match3", Category.Reasoning, null, "TUT MATCH", Free) { IsProcedural = true, Emblem = GameEmblems.Match3 },
        new(Game.Differences, "Differences", Category.Focus, "DF", "DFTUT", Frame) { Emblem = GameEmblems.Differences },
        new(Game.FindFigures, "FindFigures", Category.Focus, "FF", "FFTUT", Free) { Emblem = GameEmblems.FindFigures },
        new(Game.PlaneOperations, "PlaneOperations", Category.Reasoning, null, "TUTPO", Free) { IsProcedural = true, Emblem = GameEmblems.PlaneOperations },
        new(Game.Mosaic, "Mosaic", Category.Creativity, null, "TUTMOS", Free) { Emblem = GameEmblems.Mosaic },
        new(Game.Shapeline, "Shapeline", Category.Visuospatial, "SH", "SHTIT", Frame) { Emblem = GameEmblems.Shapeline },
    ];

    private static readonly Dictionary<string, GameEntry> ByScene = All.ToDictionary(e => e.Scene, StringComparer.Ordinal);

    public static bool IsGame(Game game) => (uint)game < (uint)All.Count;

    /// <summary>A game's entry; an error for a value outside the enum.</summary>
    public static GameEntry Of(Game game) => IsGame(game) ? All[(int)game]
        : throw new ArgumentOutOfRangeException(nameof(game), game, "No such game.");

    /// <summary>The game a scene plays, or null for a scene that is not a game's.</summary>
    public static GameEntry? ForScene(string sceneName) => ByScene.GetValueOrDefault(sceneName);

    /// <summary>The hub's registry: a fresh record per game.</summary>
    public static List<GameData> Records() => All.Select(e => e.ToRecord()).ToList();
}
