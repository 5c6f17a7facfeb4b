namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>The text codes of the tangram; each has a row in data/Texts.csv in all six languages.</summary>
public static class TT_TextCodes
{
    public const string Tutorial = "TT_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
