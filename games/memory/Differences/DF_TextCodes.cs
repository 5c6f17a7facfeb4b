namespace BrainGames.Games.Memory.Differences;

/// <summary>The text codes of the spot-the-difference game; each has a text in all six languages.</summary>
public static class DF_TextCodes
{
    public const string Rule = "Differences_Rule";
    public const string Left = "Differences_Left";
}
