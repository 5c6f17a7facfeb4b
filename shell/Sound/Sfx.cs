namespace BrainGames.Shell.Sound;

/// <summary>The names of the kit's effects, for <see cref="SoundKit.Effect"/>.</summary>
public static class Sfx
{
    // Common
    public const string Click = "click", Tick = "tick", Correct = "correct", CorrectLong = "correct-long", Wrong = "wrong",
        Pop = "pop", Swipe = "swipe", Whoosh = "whoosh", CardFlip = "card-flip", Drop = "drop", Slide = "slide",
        WinJingle = "win-jingle", LoseJingle = "lose-jingle", Star = "star", Coin = "coin", Buzz = "buzz",
        Select = "select", Deselect = "deselect", Pick = "pick", Release = "release", Snap = "snap", Ding = "ding",
        Thunk = "thunk", Logo = "logo";
    // Games
    public const string BalloonPop = "balloon-pop", Countdown = "countdown", Go = "go", Beep = "beep", BeepDown = "beep-down",
        Crack = "crack", Dribble = "dribble", Roll = "roll", MoleHit = "mole-hit", WoodHit = "wood-hit", Fire = "fire",
        Crash = "crash", Pour = "pour", Chop = "chop", PaintSplash = "paint-splash", RopeCut = "rope-cut", Munch = "munch",
        Die = "die", Goal = "goal", Complete = "complete", Yelp = "yelp", Bounce = "bounce", Join = "join", Burst = "burst",
        Thunder = "thunder", Step = "step", Bump = "bump", Parrot = "parrot", Clack = "clack", Bubble = "bubble",
        Bubbles = "bubbles", Hiss = "hiss", Drip = "drip", Arrive = "arrive", Letter = "letter", Explode = "explode",
        RoundEnd = "round-end", Tap = "tap", Beep2 = "beep-2", Beep3 = "beep-3", BeepDown2 = "beep-down-2", Crack2 = "crack-2";
    // Loops: they join end to start without a seam
    public const string EngineLoop = "engine-loop", ElectricLoop = "electric-loop", PencilLoop = "pencil-loop";
}
