namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>The text codes of the line-drawing game; each has a row in data/Texts.csv in all six languages.</summary>
public static class DrawGameTextCodes
{
    public const string Tutorial = "DrawGame_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
