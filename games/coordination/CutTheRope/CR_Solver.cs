namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// What the search learned of a layout: a winning play, centred in the steps each of its cuts may move and still
/// win; how many of the random plays tried won; and how hard that makes the level.
/// </summary>
public sealed record CR_Proof(IReadOnlyList<CR_Cut> Solution, int Tries, int Wins, int Window)
{
    /// <summary>
    /// Rises as fewer random plays win and as the winning cuts must be timed more closely: the natural log of
    /// the odds against a random play, plus up to 2 for a window narrower than a second.
    /// </summary>
    public float Difficulty => MathF.Round(MathF.Log((Tries + 1f) / (Wins + 0.5f))
        + 2f * (1f - Math.Min(Window, CR_Solver.WideWindow) / (float)CR_Solver.WideWindow), 3);
}

/// <summary>
/// Proves layouts headless: a layout left untouched for a minute must stay undecided, and among plays of random
/// cuts (which ropes, in which order, after how many steps) at least one must win; the winning play whose cuts
/// may move furthest and still win is kept, each cut in the middle of its window.
/// </summary>
public static class CR_Solver
{
    /// <summary>A minute of physics steps: how long a level is left untouched to show it is not won so.</summary>
    public static readonly int UntouchedSteps = CR_Rules.StepsIn(60f);
    /// <summary>Steps a play runs on after its last cut before it counts as undecided.</summary>
    public static readonly int AfterLastCut = CR_Rules.StepsIn(7f);
    /// <summary>When a first cut comes, and the gaps between cuts, in steps.</summary>
    public const int FirstCutFrom = 10, FirstCutTo = 200, GapFrom = 8, GapTo = 150;
    /// <summary>A window this wide (a second) counts as no timing at all.</summary>
    public static readonly int WideWindow = CR_Rules.StepsIn(1f);
    /// <summary>The steps a cut is moved either way to measure its window.</summary>
    public const int WindowReach = 30;
    public const int DefaultTries = 120;
    /// <summary>Winning plays whose windows are measured.</summary>
    private const int Candidates = 3;
    /// <summary>The steps a cut moves at a time while its window is measured.</summary>
    private const int WindowStride = 3;

    /// <summary>Why a layout cannot ship, or null: it is won or lost untouched.</summary>
    public static string? Problem(CR_Layout layout)
    {
        var untouched = Play(layout, []);
        return untouched.Won ? $"{layout.Name} is won untouched."
            : untouched.Lost ? $"{layout.Name} is lost untouched, after {untouched.Steps} steps."
            : null;
    }

    /// <summary>Plays the layout with the cuts, until it is decided or it has run on long enough after the last cut.</summary>
    public static CR_Outcome Play(CR_Layout layout, IReadOnlyList<CR_Cut> cuts, Action<CR_PlacedLevel>? watch = null) =>
        CR_Simulation.Run(layout, cuts, cuts.Count == 0 ? UntouchedSteps : cuts[^1].Step + AfterLastCut, watch);

    /// <summary>A random play of a level with <paramref name="hooks"/> ropes: one to all of them cut, in a random order, at random steps.</summary>
    public static List<CR_Cut> RandomPlay(int hooks, Rng rng)
    {
        var order = Enumerable.Range(0, hooks).ToList();
        rng.Shuffle(order);
        var count = rng.NextInt(1, hooks + 1);
        var play = new List<CR_Cut>(count);
        var step = rng.NextInt(FirstCutFrom, FirstCutTo + 1);
        for (var i = 0; i < count; i++)
        {
            play.Add(new CR_Cut(step, order[i]));
            step += rng.NextInt(GapFrom, GapTo + 1);
        }
        return play;
    }

    /// <summary>
    /// Tries <paramref name="tries"/> random plays, and <paramref name="hint"/> when given; null when none wins or
    /// the layout fails untouched.
    /// </summary>
    public static CR_Proof? Solve(CR_Layout layout, int seed, int tries = DefaultTries, IReadOnlyList<CR_Cut>? hint = null)
    {
        if (Problem(layout) != null)
            return null;
        var rng = new Rng(seed);
        var winners = new List<List<CR_Cut>>();
        var wins = 0;
        for (var i = 0; i < tries; i++)
        {
            var play = RandomPlay(layout.Hooks.Count, rng);
            if (!Play(layout, play).Won)
                continue;
            wins++;
            if (winners.Count < Candidates)
                winners.Add(play);
        }
        if (hint is { Count: > 0 } && Play(layout, hint).Won)
            winners.Add(hint.ToList());
        if (winners.Count == 0)
            return null;
        var best = winners.Select(w => Centre(layout, w)).MaxBy(c => c.Window);
        // Cuts planned after the win are never made.
        var won = Play(layout, best.Play).Steps;
        return new CR_Proof(best.Play.Where(c => c.Step < won).ToList(), tries, wins, best.Window);
    }

    /// <summary>
    /// Moves each cut of a winning play to the middle of the steps it may take, the others held, and gives the
    /// narrowest of those windows. The play stays a winning one at every move.
    /// </summary>
    private static (List<CR_Cut> Play, int Window) Centre(CR_Layout layout, List<CR_Cut> play)
    {
        var window = int.MaxValue;
        var centred = play.ToList();
        for (var i = 0; i < centred.Count; i++)
        {
            var (low, high) = (Reach(layout, centred, i, -1), Reach(layout, centred, i, +1));
            window = Math.Min(window, high - low + 1);
            // The middle itself may be a step between those tried; it is kept only when it wins too.
            var moved = centred.ToList();
            moved[i] = moved[i] with { Step = (low + high) / 2 };
            if (Play(layout, moved).Won)
                centred = moved;
        }
        return (centred, window);
    }

    /// <summary>How far the cut may move one way, a few steps at a time, keeping its order and still winning.</summary>
    private static int Reach(CR_Layout layout, List<CR_Cut> play, int index, int way)
    {
        var at = play[index].Step;
        var floor = index > 0 ? play[index - 1].Step + 1 : 1;
        var ceiling = index + 1 < play.Count ? play[index + 1].Step - 1 : int.MaxValue;
        for (var moved = WindowStride; moved <= WindowReach; moved += WindowStride)
        {
            var step = at + way * moved;
            if (step < floor || step > ceiling)
                return step - way * WindowStride;
            var tried = play.ToList();
            tried[index] = tried[index] with { Step = step };
            if (!Play(layout, tried).Won)
                return step - way * WindowStride;
        }
        return at + way * WindowReach;
    }
}
