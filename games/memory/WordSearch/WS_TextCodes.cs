namespace BrainGames.Games.Memory.WordSearch;

/// <summary>The text codes of the word search; each has a text in all six languages.</summary>
public static class WS_TextCodes
{
    public const string Rule = "WS_Rule";
}
