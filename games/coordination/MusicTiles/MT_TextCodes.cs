namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>The text codes of the step sequencer; each has a row in data/Texts.csv in all six languages.</summary>
public static class MT_TextCodes
{
    public const string Help = "MT_Help";
    /// <summary>The tempo; {0} is the beats per minute.</summary>
    public const string Bpm = "MT_Bpm";

    public static IReadOnlyList<string> All { get; } = [Help, Bpm];
}
