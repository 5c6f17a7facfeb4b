namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>The text codes of the road game; each has a text in all six languages.</summary>
public static class RR_TextCodes
{
    public const string Tutorial = "RR_Tutorial";
    public const string Remember = "RR_Remember";
    public const string Drive = "RR_Drive";
}
