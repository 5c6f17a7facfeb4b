namespace BrainGames.Games.Memory.Imposter;

/// <summary>The text codes of the odd-one-out game; each has a text in all six languages.</summary>
public static class DI_TextCodes
{
    public const string Tutorial = "DI_Tutorial";
    public const string Prompt = "DI_Prompt";
    public const string Round = "DI_Round";
}
