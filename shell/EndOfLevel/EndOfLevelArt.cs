using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell;

/// <summary>The sounds and pictures of the end-of-level screens, taken from the art and sound kits in one place.</summary>
public static class EndOfLevelArt
{
    public static AudioClip VictoryJingle => SoundKit.Effect(Sfx.WinJingle);
    public static AudioClip DefeatJingle => SoundKit.Effect(Sfx.LoseJingle);
    public static AudioClip VictoryMusic => SoundKit.Music(Music.Victory);
    public static AudioClip DefeatMusic => SoundKit.Music(Music.Defeat);
    public static AudioClip BalloonPop => SoundKit.Effect(Sfx.BalloonPop);

    public static IEnumerable<Sprite> BalloonSprites() =>
        Enumerable.Range(0, FxArt.BalloonColourCount).Select(FxArt.Balloon);

    /// <summary>The burst colour of each balloon sprite, in the same order.</summary>
    public static IEnumerable<Color> BalloonColours() => Palette.Festive;

    /// <summary>A white burst, tinted per balloon.</summary>
    public static Sprite Burst => FxArt.Sparkle();
}
