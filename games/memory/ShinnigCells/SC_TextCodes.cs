namespace BrainGames.Games.Memory.ShinnigCells;

/// <summary>The text codes of the shining-cells game; each has a text in all six languages.</summary>
public static class SC_TextCodes
{
    public const string Tutorial = "SC_Tutorial";
    public const string Remember = "SC_Remember";
    public const string TapsLeft = "SC_TapsLeft";
    public const string Round = "SC_Round";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Remember, TapsLeft, Round];
}
