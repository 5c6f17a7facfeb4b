using BrainGames.Engine;
using BrainGames.Shell;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>The board's clip sets from the sound kit: a few of each, so that a chain of bomb targets or cracks does not repeat one clip.</summary>
public static class Match3Sounds
{
    public static AudioClip Music => SoundKit.Music(nameof(Game.Match3));
    /// <summary>Each target of a colour bomb.</summary>
    public static AudioClip[] Beeps => Clips(Sfx.Beep, Sfx.Beep2, Sfx.Beep3);
    /// <summary>Plain lines destroyed.</summary>
    public static AudioClip[] BeepDowns => Clips(Sfx.BeepDown, Sfx.BeepDown2);
    /// <summary>A row, column or square cleared.</summary>
    public static AudioClip[] Cracks => Clips(Sfx.Crack, Sfx.Crack2);
    /// <summary>A destroyed tile turning into a special tile.</summary>
    public static AudioClip[] Dribbles => Clips(Sfx.Dribble);

    private static AudioClip[] Clips(params string[] names) => [.. names.Select(SoundKit.Effect)];
}
