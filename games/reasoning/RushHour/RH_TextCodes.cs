namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>The text codes of the sliding-car game; each has a text in all six languages.</summary>
public static class RH_TextCodes
{
    public const string Tutorial = "RH_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
