using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.TapColors;

/// <summary>
/// Each colour's tone on the kit's xylophone. Going round the eight-button panel climbs a major scale, so
/// the six-button panel plays a pentatonic set and the four-button one a bright major chord with its octave.
/// </summary>
public static class TC_Sounds
{
    public const Instrument Voice = Instrument.Xylophone;

    public static int MidiOf(TC_GameColors color) => color switch
    {
        TC_GameColors.Yellow => 72,
        TC_GameColors.Orange => 74,
        TC_GameColors.Red => 76,
        TC_GameColors.Pink => 77,
        TC_GameColors.Purple => 79,
        TC_GameColors.Blue => 81,
        TC_GameColors.Cyan => 83,
        _ => 84,
    };

    public static AudioClip Of(TC_GameColors color) => SoundKit.Note(Voice, MidiOf(color), 0.45f);
}
