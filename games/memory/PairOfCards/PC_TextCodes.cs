namespace BrainGames.Games.Memory.PairOfCards;

/// <summary>The text codes of the pairs game; each has a text in all six languages.</summary>
public static class PC_TextCodes
{
    public const string Tutorial = "PC_Tutorial";
    public const string Remember = "PC_Remember";
    public const string FindPairs = "PC_FindPairs";
    public const string Round = "PC_Round";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Remember, FindPairs, Round];
}
