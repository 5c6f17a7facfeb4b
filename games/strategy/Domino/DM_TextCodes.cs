namespace BrainGames.Games.Strategy.Domino;

/// <summary>The text codes of the dominoes game; each has a text in all six languages.</summary>
public static class DM_TextCodes
{
    public const string Tutorial = "DM_Tutorial";
    public const string YourTurn = "DM_YourTurn";
    public const string OpponentTurn = "DM_OpponentTurn";
    /// <summary>The boneyard window's title while the player draws.</summary>
    public const string DrawTitle = "DM_DrawTitle";
    public const string Blocked = "DM_Blocked";
    /// <summary>The dots left in a hand at the end, with {0} for their number.</summary>
    public const string DotsLeft = "DM_DotsLeft";
    /// <summary>The round's label, before its number.</summary>
    public const string Round = "DM_Round";
    /// <summary>The button that opens the how-to-play pages.</summary>
    public const string Rules = "DM_Rules";

    public const string HowTo1 = "DM_HowTo1";
    public const string HowTo2 = "DM_HowTo2";
    public const string HowTo3 = "DM_HowTo3";
    public const string HowTo4 = "DM_HowTo4";

    /// <summary>The how-to-play pages in order.</summary>
    public static IReadOnlyList<string> HowToPlayPages { get; } = [HowTo1, HowTo2, HowTo3, HowTo4];

    public static IReadOnlyList<string> All { get; } =
        [Tutorial, YourTurn, OpponentTurn, DrawTitle, Blocked, DotsLeft, Round, Rules, .. HowToPlayPages];
}
