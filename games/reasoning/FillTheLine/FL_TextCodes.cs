namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>The text codes of the line-filling game; each has a text in all six languages.</summary>
public static class FL_TextCodes
{
    public const string Tutorial = "FL_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
