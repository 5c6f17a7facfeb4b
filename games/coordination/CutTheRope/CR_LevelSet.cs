using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The sixty layouts: the first few placed by hand to teach one idea each, the rest generated along plans that
/// grow level by level, every one proven by a winning play, and all of them ordered by the difficulty measured.
/// </summary>
public static class CR_LevelSet
{
    public const int DefaultSeed = 31;
    /// <summary>Layouts tried for one plan before the making gives up.</summary>
    public const int Attempts = 60;

    /// <summary>The first lessons: one rope over its goal; the rope that swings the ball across; both ropes over the goal; spikes below the wrong cut; a coin on the way.</summary>
    public static IReadOnlyList<CR_Layout> HandPlaced { get; } =
    [
        Hand(new(0, 1.5f), [new(0, 5.5f)], [new(0, -4f)]),
        Hand(new(0, 1.5f), [new(-3, 5.5f), new(3, 5.5f)], [new(-3.2f, 0.2f)]),
        Hand(new(0, 1.5f), [new(-3, 5.5f), new(3, 5.5f)], [new(0, -4.5f)]),
        Hand(new(0, 1.5f), [new(-3, 5.5f), new(3, 5.5f)], [new(3.2f, 0.2f)],
            spikes: [new CR_Spike(new(-2.6f, -3.2f), new(2.4f, 0.5f), 0, 0f)]),
        Hand(new(0, 2f), [new(0, 6f)], [new(0, -4.5f)], coins: [new CR_Disc(new(0, -1.5f), new(CR_LevelGenerator.CoinSize))]),
    ];

    /// <summary>What the generated level at <paramref name="index"/> (from the first after the hand-placed ones) holds.</summary>
    public static CR_LevelPlan PlanFor(int index)
    {
        var k = index - HandPlaced.Count;
        var ropes = k < 8 ? 1 + k % 2 : k < 24 ? 2 + k % 2 : 3 + k % 2;
        return new CR_LevelPlan(
            Ropes: ropes,
            Goals: k < 12 ? 1 : k < 36 ? 2 : 3,
            Spikes: Math.Min(k / 8, 4),
            Blocks: k < 6 ? 0 : k < 30 ? 1 : 2,
            Pegs: k < 14 ? 0 : k < 40 ? 1 : 2,
            Coins: 1 + k % 3,
            TimedAnchor: k >= 28 && ropes > 2 && k % 3 == 0,
            Swing: ropes == 1);
    }

    /// <summary>
    /// Every level proven and ordered by measured difficulty, the hand-placed ones among them; <paramref name="report"/>
    /// hears each as it is made. Throws when a plan cannot be met in <see cref="Attempts"/> layouts.
    /// </summary>
    public static List<CR_Layout> MakeAll(int seed, Action<string>? report = null)
    {
        var rng = new Rng(seed);
        var made = new List<CR_Layout>();
        foreach (var hand in HandPlaced)
        {
            var proof = CR_Solver.Solve(hand, seed) ?? throw new InvalidOperationException($"hand-placed level {made.Count} cannot be won: {CR_Solver.Problem(hand)}");
            made.Add(hand.With(hand.Name, proof.Solution, Rating(hand, proof)));
            report?.Invoke($"hand {made.Count - 1}: difficulty {proof.Difficulty}");
        }
        while (made.Count < CR_Rules.TotalLevels)
        {
            var plan = PlanFor(made.Count);
            made.Add(Make(plan, rng) ?? throw new InvalidOperationException($"no layout of {plan} could be proven."));
            report?.Invoke($"level {made.Count - 1}: {plan} difficulty {made[^1].Difficulty}");
        }
        return made.OrderBy(l => l.Difficulty).Select((l, i) => l.With(CR_LayoutLoader.PathOf(i), l.Solution, l.Difficulty)).ToList();
    }

    /// <summary>A proven layout of the plan, or null when none of the attempts could be won.</summary>
    public static CR_Layout? Make(CR_LevelPlan plan, Rng rng)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (CR_LevelGenerator.Propose(plan, "generated", rng) is not { } candidate
                || candidate.Layout.Goals.Count < plan.Goals)
                continue;
            // Proven as it will be read back, its numbers rounded as the file writes them.
            var layout = CR_LayoutFormat.Parse(candidate.Layout.Name, CR_LayoutFormat.Format(candidate.Layout));
            var proof = CR_Solver.Solve(layout, rng.NextInt(0, int.MaxValue), hint: candidate.Hint);
            if (proof != null)
                return layout.With(layout.Name, proof.Solution, Rating(layout, proof));
        }
        return null;
    }

    /// <summary>
    /// How hard a proven level is: how seldom a random play wins it and how closely its cuts must be timed, plus
    /// what there is to think of (each further rope, goal, spike, shape and a timed anchor).
    /// </summary>
    public static float Rating(CR_Layout layout, CR_Proof proof) => MathF.Round(proof.Difficulty
        + 0.6f * (layout.Hooks.Count - 1) + 1.2f * (layout.Goals.Count - 1) + 0.4f * layout.Spikes.Count
        + 0.3f * (layout.Blocks.Count + layout.Pegs.Count) + (layout.Hooks.Any(h => h.TimeToDestroy > 0) ? 0.8f : 0f), 3);

    private static CR_Layout Hand(Vector2 ball, Vector2[] hooks, Vector2[] goals, CR_Spike[]? spikes = null, CR_Disc[]? coins = null) =>
        new("hand-placed", new CR_Disc(ball, new Vector2(CR_LevelGenerator.BallSize)),
            hooks.Select(h => new CR_Hook(h, Vector2.One, 0, (int)MathF.Round(Vector2.Distance(h, ball) / 0.62f), -1f)).ToList(),
            goals.Select(g => new CR_Disc(g, new Vector2(CR_LevelGenerator.GoalSize))).ToList(), spikes, coins);
}
