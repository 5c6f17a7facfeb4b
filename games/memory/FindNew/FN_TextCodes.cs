namespace BrainGames.Games.Memory.FindNew;

/// <summary>The text codes of the find-the-new game; each has a text in all six languages.</summary>
public static class FN_TextCodes
{
    public const string Tutorial = "FN_Tutorial";
    public const string Remember = "FN_Remember";
    public const string FindNew = "FN_FindNew";
    public const string Round = "FN_Round";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Remember, FindNew, Round];
}
