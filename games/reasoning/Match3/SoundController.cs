using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The board's music and its short sounds, each drawn at random from a set of clips. The sounds fall
/// silent once the level's end has begun; the music plays on.
/// </summary>
public sealed class SoundController : Component
{
    public AudioClip[] loopClips = [];
    public AudioClip[] beepClips = [];
    public AudioClip[] beepDownClips = [];
    public AudioClip[] crackClips = [];
    public AudioClip[] dribbleClips = [];
    /// <summary>The board whose end silences the sounds.</summary>
    public MatchContainer? board;
    public Rng random = Rand.Shared;

    /// <summary>The sets of <see cref="Match3Sounds"/>, for <paramref name="matchBoard"/>.</summary>
    public SoundController UseKit(MatchContainer matchBoard)
    {
        board = matchBoard;
        loopClips = [Match3Sounds.Music];
        beepClips = Match3Sounds.Beeps;
        beepDownClips = Match3Sounds.BeepDowns;
        crackClips = Match3Sounds.Cracks;
        dribbleClips = Match3Sounds.Dribbles;
        return this;
    }

    // The board's one music request: the loop starts with the scene.
    protected override void Start() => LoopSourceInit();

    private void LoopSourceInit()
    {
        if (loopClips.Length > 0)
            GameShell.Of(World).PlayMusic(loopClips[0]);
    }

    public void PlayBeep() => PlayOne(beepClips);
    public void PlayBeepDown() => PlayOne(beepDownClips);
    public void PlayCrack() => PlayOne(crackClips);
    public void PlayDribble() => PlayOne(dribbleClips);

    private void PlayOne(AudioClip[] set)
    {
        if (board is { endgameStarted: true } || set.Length == 0)
            return;
        GameShell.Of(World).PlaySound(set[random.NextInt(0, set.Length)]);
    }
}
