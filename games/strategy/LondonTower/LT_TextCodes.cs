namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>The text codes of the tower; each has a text in all six languages.</summary>
public static class LT_TextCodes
{
    public const string Tutorial = "LT_Tutorial";
    /// <summary>The title of the target panel.</summary>
    public const string Goal = "LT_Goal";
    /// <summary>The tutorial demo's counter: the moves made, then the fewest.</summary>
    public const string Moves = "LT_Moves";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Goal, Moves];
}
