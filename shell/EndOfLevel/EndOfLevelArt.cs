using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell;

/// <summary>The sounds and pictures of the end-of-level screens, taken from the art and sound kits in one place.</summary>
public static class EndOfLevelArt
{
    /// <summary>Renders the effects on a worker thread, so that a scene starts without waiting for them.</summary>
    public static void Prepare() => BackgroundWork.Run(() =>
    {
        try
        {
            _ = (VictoryJingle, DefeatJingle, BalloonPop);
        }
        catch (Exception e)
        {
            Log.Warn($"End-of-level sounds could not be prepared ahead: {e.Message}");
        }
    });

    /// <summary>Gives the controller its clips; those not rendered yet are rendered now.</summary>
    public static void AssignClips(VictoryController controller)
    {
        controller.victoryClip = VictoryJingle;
        controller.defeatClip = DefeatJingle;
        controller.balloonPopClip = BalloonPop;
    }

    /// <summary>
    /// Starts rendering the music of the screen that follows an outcome, on a worker thread, and gives
    /// the call that takes it once the screen shows: it renders in far less than the screen's delay.
    /// The kit does not keep it, so a level in play never holds the end-of-level music.
    /// </summary>
    public static Func<AudioClip> ScreenMusic(LevelOutcome outcome)
    {
        var name = outcome == LevelOutcome.Victory ? Music.Victory : Music.Defeat;
        _ = SoundKit.Prepare(name);
        return () => SoundKit.TakeMusic(name);
    }

    public static AudioClip VictoryJingle => SoundKit.Effect(Sfx.WinJingle);
    public static AudioClip DefeatJingle => SoundKit.Effect(Sfx.LoseJingle);
    public static AudioClip BalloonPop => SoundKit.Effect(Sfx.BalloonPop);

    public static IEnumerable<Sprite> BalloonSprites() =>
        Enumerable.Range(0, FxArt.BalloonColourCount).Select(FxArt.Balloon);

    /// <summary>The burst colour of each balloon sprite, in the same order.</summary>
    public static IEnumerable<Color> BalloonColours() => Palette.Festive;

    /// <summary>A white burst, tinted per balloon.</summary>
    public static Sprite Burst => FxArt.Sparkle();
}
