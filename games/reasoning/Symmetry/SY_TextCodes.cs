namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>The text codes of the symmetry game; each has a text in all six languages.</summary>
public static class SY_TextCodes
{
    public const string Tutorial = "SY_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
