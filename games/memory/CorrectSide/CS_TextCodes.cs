namespace BrainGames.Games.Memory.CorrectSide;

/// <summary>The text codes of the correct-side game; each has a text in all six languages.</summary>
public static class CS_TextCodes
{
    public const string Rule = "CorrectSide_Rule";
}
