namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>The text codes of the code-breaking game; each has a text in all six languages.</summary>
public static class MM_TextCodes
{
    public const string Tutorial = "MM_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
