namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>The text codes of the lane-change game; each has a row in data/Texts.csv in all six languages.</summary>
public static class CL_TextCodes
{
    public const string Tutorial = "CL_Tutorial";
}
