namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>The text codes of whack-a-mole; each has a row in data/Texts.csv in all six languages.</summary>
public static class WH_TextCodes
{
    public const string Tutorial = "WH_Tutorial";
}
