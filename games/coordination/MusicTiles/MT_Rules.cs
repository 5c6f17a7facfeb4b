namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>The step sequencer's rules: the tempo of the slider, the notes of the rows and the order of the steps.</summary>
public static class MT_Rules
{
    public const int Steps = 8, MelodyRows = 8, DrumRows = 2;
    public const int FastestBpm = 180, SlowestBpm = 60;

    /// <summary>Beats per minute for the slider's value: 180 at the left end, 60 at the right, truncated.</summary>
    public static int Bpm(float slider) => (int)MathUtil.Lerp(FastestBpm, SlowestBpm, slider);

    /// <summary>Seconds between two steps.</summary>
    public static double StepSeconds(int bpm) => 60.0 / bpm;

    /// <summary>The note of a melody row: the first row (the top) holds the highest of the eight.</summary>
    public static int MelodyNote(int row) => 7 - row % 8;

    /// <summary>The note of a drum row: the left drum, the right drum, and any further row the right one's too.</summary>
    public static int DrumNote(int row) => Math.Min(row, 2);

    /// <summary>The step after <paramref name="counter"/>: the loop runs from the last step down to the first and wraps.</summary>
    public static int Next(int counter, int steps) => counter - 1 < 0 ? steps - 1 : counter - 1;
}
