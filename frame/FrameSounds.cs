using BrainGames.Shell.Sound;

namespace BrainGames.Frame;

/// <summary>The sound kit's effects that the frame plays.</summary>
public static class FrameSounds
{
    public static AudioClip Tick => SoundKit.Effect(Sfx.Countdown);
    public static AudioClip Go => SoundKit.Effect(Sfx.Go);

    /// <summary>A game's music loop from the kit by its name (the games' tunes are named after the scenes).</summary>
    public static AudioClip? Music(string name) => Shell.Sound.Music.Exists(name) ? SoundKit.Music(name) : null;
}
