namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>The text codes of the fire game; each has a row in data/Texts.csv in all six languages.</summary>
public static class FR_TextCodes
{
    public const string Tutorial = "FR_Tutorial";
}
