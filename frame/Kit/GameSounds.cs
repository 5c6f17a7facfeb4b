using BrainGames.Shell.Sound;

namespace BrainGames.Frame;

/// <summary>The sound kit's effects and tunes that games and the frame share.</summary>
public static class GameSounds
{
    public static AudioClip Tick => SoundKit.Effect(Sfx.Countdown);
    public static AudioClip Go => SoundKit.Effect(Sfx.Go);
    public static AudioClip Correct => SoundKit.Effect(Sfx.Correct);
    public static AudioClip Wrong => SoundKit.Effect(Sfx.Wrong);

    /// <summary>A game's music loop: the sound kit's tune named after the game, or none when the kit has no such tune.</summary>
    public static AudioClip? Music(Game game) => Shell.Sound.Music.Exists(game.ToString()) ? SoundKit.Music(game.ToString()) : null;
}
