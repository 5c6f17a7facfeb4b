namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>The text codes of the outline game; each has a text in all six languages.</summary>
public static class SH_TextCodes
{
    public const string Tutorial = "SH_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
