namespace BrainGames.Games.Memory.FindFigures;

/// <summary>The text codes of the find-the-figures game; each has a text in all six languages.</summary>
public static class FF_TextCodes
{
    public const string Tutorial = "FF_Tutorial";
    public const string Prompt = "FF_Prompt";
}
