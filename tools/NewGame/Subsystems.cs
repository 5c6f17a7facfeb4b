namespace BrainGames.NewGame;

/// <summary>The four families of games, each a folder under games/ and tests/games/.</summary>
internal enum Subsystem { Memory, Reasoning, Strategy, Coordination }

internal static class Subsystems
{
    private static readonly Game[] Reasoning =
    [
        Game.RushHour, Game.ColorMaster, Game.TetrisTangram, Game.Symmetry, Game.Puzzles, Game.Sumon, Game.FillTheLine,
        Game.Shapeline, Game.Laberinto, Game.MazePaint, Game.Match3,
    ];

    private static readonly Game[] Strategy = [Game.Domino, Game.Conecta4, Game.LondonTower];

    private static readonly Game[] Memory =
    [
        Game.TapColors, Game.RiskyRoad, Game.PairOfCards, Game.ShinnigCells, Game.ShoppingList, Game.TowerOfColors,
        Game.CorrectSide, Game.FindIntruder, Game.FindNew, Game.FindFigures, Game.Imposter, Game.Differences, Game.WordSearch,
    ];

    /// <summary>The family a game belongs to; every game not named here is a coordination, flexibility or creativity game.</summary>
    public static Subsystem Of(Game game) =>
        Memory.Contains(game) ? Subsystem.Memory
        : Reasoning.Contains(game) ? Subsystem.Reasoning
        : Strategy.Contains(game) ? Subsystem.Strategy
        : Subsystem.Coordination;

    /// <summary>The folder under games/: the family's name in lower case.</summary>
    public static string Folder(Subsystem subsystem) => subsystem.ToString().ToLowerInvariant();
}
