namespace BrainGames.Games.Memory.TapColors;

/// <summary>The text codes of the colour-sequence game; each has a text in all six languages.</summary>
public static class TC_TextCodes
{
    public const string Tutorial = "TC_Tutorial";
    public const string Watch = "TC_Watch";
    public const string YourTurn = "TC_YourTurn";
    public const string WellDone = "TC_WellDone";
    public const string Wrong = "TC_Wrong";
    public const string Round = "TC_Round";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Watch, YourTurn, WellDone, Wrong, Round];
}
