namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>The text codes of the game; each has a row in data/Texts.csv in all six languages.</summary>
public static class SY_TextCodes
{
    public const string Tutorial = "SY_Tutorial";
}
