namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>The text codes of the number-sum game; each has a text in all six languages.</summary>
public static class SU_TextCodes
{
    public const string Tutorial = "SU_Tutorial";
    /// <summary>The caption over the target number.</summary>
    public const string Target = "SU_Target";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Target];
}
