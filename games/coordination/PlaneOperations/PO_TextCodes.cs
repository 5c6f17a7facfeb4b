namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>The text codes of the plane game; each has a row in data/Texts.csv in all six languages.</summary>
public static class PO_TextCodes
{
    public const string Tutorial = "PO_Tutorial";
}
