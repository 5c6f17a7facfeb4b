namespace BrainGames.Games.Reasoning.Match3;

/// <summary>The text codes of the match-three game; each has a text in all six languages.</summary>
public static class Match3TextCodes
{
    public const string Rule = "Match3_Rule";
    /// <summary>The combo label; {0} is the combo.</summary>
    public const string Combo = "Match3_Combo";
    public const string Score = "Match3_Score";
    public const string Target = "Match3_Target";
    /// <summary>Shown while a board without moves is dealt again.</summary>
    public const string Shuffle = "Match3_Shuffle";

    public static IReadOnlyList<string> All { get; } = [Rule, Combo, Score, Target, Shuffle];
}
