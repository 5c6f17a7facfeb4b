namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>The text codes of the painting game; each has a row in data/Texts.csv in all six languages.</summary>
public static class PaintTextCodes
{
    public const string Help = "FreeDraw_Help";
    public const string Save = "FreeDraw_Save";
    public const string Saved = "FreeDraw_Saved";

    public static IReadOnlyList<string> All { get; } = [Help, Save, Saved];
}
