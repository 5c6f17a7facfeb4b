namespace BrainGames.Games.Memory.TowerOfColors;

/// <summary>The text codes of the colour tower; each has a text in all six languages.</summary>
public static class CT_TextCodes
{
    public const string Tutorial = "CT_Tutorial";
    public const string Prompt = "CT_Prompt";
}
