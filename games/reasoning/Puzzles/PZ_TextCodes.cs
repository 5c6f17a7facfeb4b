namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>The text codes of the jigsaw; each has a row in data/Texts.csv in all six languages.</summary>
public static class PZ_TextCodes
{
    public const string Tutorial = "PZ_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
