namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>The text codes of the game; each has a row in data/Texts.csv in all six languages.</summary>
public static class SH_TextCodes
{
    public const string Tutorial = "SH_Tutorial";
}
