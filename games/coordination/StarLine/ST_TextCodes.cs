namespace BrainGames.Games.Coordination.StarLine;

/// <summary>The text codes of the game; each has a row in data/Texts.csv in all six languages.</summary>
public static class ST_TextCodes
{
    public const string Tutorial = "ST_Tutorial";
    public const string Undo = "ST_Undo";
    public const string Reset = "ST_Reset";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Undo, Reset];
}
