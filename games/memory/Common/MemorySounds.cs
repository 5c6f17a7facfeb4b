using BrainGames.Engine;
using BrainGames.Shell.Sound;
using BrainGames.Shell;

namespace BrainGames.Games.Memory;

/// <summary>The memory games' sounds from the kit.</summary>
public static class MemorySounds
{
    public static AudioClip Correct => SoundKit.Effect(Sfx.Correct);
    public static AudioClip Wrong => SoundKit.Effect(Sfx.Wrong);
    public static AudioClip Music(Game game) => SoundKit.Music(game.ToString());

    /// <summary>The hub's click, only when a hub lives.</summary>
    public static void Click()
    {
        if (Hublo_GameManager.Instance is { } hub)
            AudioManager.Instance.PlaySound(hub.buttonClip, 1f);
    }

    public static void Play(AudioClip clip) => AudioManager.Instance.PlaySound(clip, 1f);
}
