using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>What a generated level holds: its ropes, goals, spikes, shapes and coins, whether one anchor runs out of time, and whether a lone rope starts swinging.</summary>
public sealed record CR_LevelPlan(int Ropes, int Goals, int Spikes, int Blocks, int Pegs, int Coins, bool TimedAnchor, bool Swing);

/// <summary>A generated layout and the play it was laid along.</summary>
public sealed record CR_Candidate(CR_Layout Layout, IReadOnlyList<CR_Cut> Hint);

/// <summary>
/// Lays out levels along a play: the ball hung from its ropes among the level's shapes, a random play of cuts
/// run through the physics, and the goals put where that play carries the ball, clear of where the ball goes
/// untouched. Spikes stand where other plays carry it and clear of the winning path; coins lie along that path.
/// </summary>
public static class CR_LevelGenerator
{
    public const float BallSize = 0.8f, GoalSize = 0.9f, CoinSize = 0.6f, SpikeHeight = 0.5f;
    /// <summary>How long a link of a new rope is meant to be.</summary>
    private const float LinkLength = 0.62f;
    /// <summary>The part of the frame goals, coins and spikes keep to.</summary>
    private static readonly Vector2 Inner = CR_Rules.FrameSize / 2 - new Vector2(0.55f, 0.7f);
    private const float GoalSpacing = 1.8f, UntouchedClearance = 1.2f, SpikeClearance = 0.45f;
    /// <summary>The least gap between two fixed pieces, and between a piece and the level's edge.</summary>
    private const float PieceGap = 0.15f;
    private const int GoalStepSpacing = 12;
    private const int LosingPlays = 6;

    /// <summary>A layout of the plan, or null when this attempt found no fitting place for its pieces.</summary>
    public static CR_Candidate? Propose(CR_LevelPlan plan, string name, Rng rng)
    {
        var ball = new CR_Disc(Round(new Vector2(rng.Range(-1.8f, 1.8f), rng.Range(1f, 3.6f))), new Vector2(BallSize));
        if (Hooks(plan, ball.At, rng) is not { } hooks)
            return null;
        var blocks = new List<CR_Block>();
        var pegs = new List<CR_Peg>();
        for (var i = 0; i < plan.Blocks; i++)
            if (Block(ball.At, blocks, rng) is { } block)
                blocks.Add(block);
        for (var i = 0; i < plan.Pegs; i++)
            if (Peg(ball.At, blocks, pegs, rng) is { } peg)
                pegs.Add(peg);
        var bare = new CR_Layout(name, ball, hooks, [], blocks: blocks, pegs: pegs);
        var untouched = Path(bare, []);
        var play = plan.Swing ? [new CR_Cut(rng.NextInt(CR_Solver.FirstCutFrom, CR_Solver.FirstCutTo), 0)] : CR_Solver.RandomPlay(hooks.Count, rng);
        var path = Path(bare, play).Where(p => p.Step > play[0].Step + 5).ToList();
        if (Goals(plan.Goals, path.Where(p => Clear(p.At, GoalSize / 2, bare)).ToList(), untouched, ball.At, rng) is not { } goals)
            return null;
        var lastGoal = goals.Max(g => g.Step);
        var winning = path.Where(p => p.Step <= lastGoal).Select(p => p.At).ToList();
        var spikes = Spikes(plan.Spikes, bare, winning, untouched, rng);
        var coins = Coins(plan.Coins, winning.Where(p => Clear(p, CoinSize / 2, bare)).ToList(), goals.Select(g => g.At).ToList(), rng);
        if (plan.TimedAnchor && Enumerable.Range(0, hooks.Count).FirstOrDefault(h => play.All(c => c.Hook != h), -1) is var spare and >= 0)
            hooks[spare] = hooks[spare] with { TimeToDestroy = MathF.Round((lastGoal + rng.NextInt(25, 75)) * GameClock.FixedStep, 1) };
        var layout = new CR_Layout(name, ball, hooks, goals.Select(g => new CR_Disc(g.At, new Vector2(GoalSize))).ToList(),
            spikes, coins, blocks, pegs);
        return new CR_Candidate(layout, play);
    }

    /// <summary>Where the ball is after each step of a play, while it is in the world.</summary>
    private static List<(int Step, Vector2 At)> Path(CR_Layout layout, IReadOnlyList<CR_Cut> play)
    {
        var path = new List<(int, Vector2)>();
        var steps = play.Count == 0 ? CR_Rules.StepsIn(12f) : play[^1].Step + CR_Solver.AfterLastCut;
        CR_Simulation.Run(layout, play, steps, level =>
        {
            if (level.ball is { IsAlive: true } b)
                path.Add((level.Steps, b.Position));
        });
        return path;
    }

    private static List<CR_Hook>? Hooks(CR_LevelPlan plan, Vector2 ball, Rng rng)
    {
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var angles = plan.Ropes == 1
                ? [plan.Swing ? 90f + (rng.NextInt(0, 2) * 2 - 1) * rng.Range(22f, 40f) : 90f]
                : Enumerable.Range(0, plan.Ropes).Select(_ => rng.Range(25f, 155f)).Order().ToList();
            // Several ropes hold the ball still only when some pull left of straight up and some right of it.
            if (plan.Ropes > 1 && (angles[0] > 80f || angles[^1] < 100f || angles.Zip(angles.Skip(1)).Any(p => p.Second - p.First < 22f)))
                continue;
            var hooks = new List<CR_Hook>();
            foreach (var angle in angles)
            {
                var length = rng.Range(2.6f, 5f);
                var turn = angle * MathF.PI / 180f;
                var at = ball + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * length;
                if (MathF.Abs(at.X) > CR_Rules.FrameSize.X / 2 - 0.4f || at.Y > CR_Rules.FrameSize.Y / 2 - 0.4f)
                    break;
                var links = Math.Clamp((int)MathF.Round(length / LinkLength), 4, 9);
                hooks.Add(new CR_Hook(Round(at), Vector2.One, 0, links, -1f));
            }
            if (hooks.Count == plan.Ropes)
                return hooks;
        }
        return null;
    }

    private static CR_Block? Block(Vector2 ball, List<CR_Block> blocks, Rng rng)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var at = Round(new Vector2(rng.Range(-3.2f, 3.2f), rng.Range(-5.8f, -1.2f)));
            if (Vector2.Distance(at, ball) < 2.5f || blocks.Any(b => Vector2.Distance(b.At, at) < 2.6f))
                continue;
            var bounce = rng.NextInt(0, 3) == 0 ? 0.6f : 0.1f;
            var block = new CR_Block(at, new Vector2(MathF.Round(rng.Range(1.6f, 3.2f), 1), 0.35f), MathF.Round(rng.Range(-35f, 35f)), bounce);
            var room = Footprint(block).ToList();
            if (InFrame(room) && blocks.All(b => Apart(room, Footprint(b))))
                return block;
        }
        return null;
    }

    private static CR_Peg? Peg(Vector2 ball, List<CR_Block> blocks, List<CR_Peg> pegs, Rng rng)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var at = Round(new Vector2(rng.Range(-3.4f, 3.4f), rng.Range(-5.5f, 0.5f)));
            var peg = new CR_Peg(at, new Vector2(0.8f), 0.7f);
            (Vector2, float)[] room = [(peg.At, peg.Radius)];
            if (Vector2.Distance(at, ball) < 1.8f || !blocks.All(b => Apart(room, Footprint(b))) || pegs.Any(p => Vector2.Distance(p.At, at) < 1.6f))
                continue;
            return peg;
        }
        return null;
    }

    /// <summary>Goals along the play's path, in its order and apart from each other, none where the untouched ball goes.</summary>
    private static List<(int Step, Vector2 At)>? Goals(int count, List<(int Step, Vector2 At)> path, List<(int Step, Vector2 At)> untouched,
        Vector2 ball, Rng rng)
    {
        var fit = path.Where(p => Inside(p.At) && Vector2.Distance(p.At, ball) > 1.2f
            && untouched.All(u => Vector2.Distance(u.At, p.At) > UntouchedClearance)).ToList();
        if (fit.Count < count)
            return null;
        for (var attempt = 0; attempt < 30; attempt++)
        {
            var picks = Enumerable.Range(0, count).Select(_ => fit[rng.NextInt(0, fit.Count)]).OrderBy(p => p.Step).ToList();
            if (picks.Zip(picks.Skip(1)).All(p => p.Second.Step - p.First.Step >= GoalStepSpacing)
                && picks.All(a => picks.All(b => a == b || Vector2.Distance(a.At, b.At) >= GoalSpacing)))
                return picks.Select(p => (p.Step, Round(p.At))).ToList();
        }
        return null;
    }

    /// <summary>Rows of spikes where losing plays carry the ball, clear of the winning path and of the untouched ball.</summary>
    private static List<CR_Spike> Spikes(int count, CR_Layout bare, List<Vector2> winning, List<(int Step, Vector2 At)> untouched, Rng rng)
    {
        var spikes = new List<CR_Spike>();
        var places = new List<Vector2>();
        for (var i = 0; i < LosingPlays && places.Count < count * 8; i++)
            places.AddRange(Path(bare, CR_Solver.RandomPlay(bare.Hooks.Count, rng)).Select(p => p.At).Where(Inside));
        for (var attempt = 0; attempt < 60 && spikes.Count < count; attempt++)
        {
            // Where losing plays go first, and anywhere in the level when those places are all too near the winning path.
            var at = Round(places.Count > 0 && attempt < 30 ? places[rng.NextInt(0, places.Count)]
                : new Vector2(rng.Range(-Inner.X, Inner.X), rng.Range(-Inner.Y, Inner.Y * 0.4f)));
            var turn = rng.NextInt(0, 4) switch { 0 => 90f, 1 => -90f, _ => 0f };
            var spike = new CR_Spike(at, new Vector2(MathF.Round(rng.Range(1.2f, 2.6f), 1), SpikeHeight), 0, turn);
            if (winning.Any(p => CR_Rules.SpikeTouches(spike, p, BallSize / 2 + SpikeClearance))
                || untouched.Any(u => CR_Rules.SpikeTouches(spike, u.At, BallSize / 2 + SpikeClearance))
                || !Clear(spike, bare, spikes))
                continue;
            spikes.Add(spike);
        }
        return spikes;
    }

    /// <summary>Whether a row of spikes lies wholly in the level, clear of its shapes and of the other rows.</summary>
    private static bool Clear(CR_Spike spike, CR_Layout bare, List<CR_Spike> spikes)
    {
        var room = Footprint(spike.At, spike.Scale, spike.Rotation).ToList();
        return InFrame(room) && bare.Blocks.All(b => Apart(room, Footprint(b)))
            && bare.Pegs.All(p => Apart(room, [(p.At, p.Radius)]))
            && spikes.All(s => Apart(room, Footprint(s.At, s.Scale, s.Rotation)));
    }

    /// <summary>Whether a round piece lies clear of the level's shapes, so that it shows whole.</summary>
    private static bool Clear(Vector2 at, float radius, CR_Layout bare)
    {
        (Vector2, float)[] room = [(at, radius)];
        return bare.Blocks.All(b => Apart(room, Footprint(b))) && bare.Pegs.All(p => Apart(room, [(p.At, p.Radius)]));
    }

    /// <summary>The room a long piece takes: circles of its thickness along its length.</summary>
    private static IEnumerable<(Vector2 At, float Radius)> Footprint(Vector2 at, Vector2 size, float rotation)
    {
        var turn = rotation * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        var steps = (int)MathF.Ceiling(size.X / size.Y);
        for (var i = 0; i <= steps; i++)
            yield return (at + along * (size.X - size.Y) * (i / (float)steps - 0.5f), size.Y / 2);
    }

    private static IEnumerable<(Vector2 At, float Radius)> Footprint(CR_Block block) => Footprint(block.At, block.Scale, block.Rotation);

    /// <summary>Whether two pieces keep a gap the ball could see between them.</summary>
    private static bool Apart(IEnumerable<(Vector2 At, float Radius)> a, IEnumerable<(Vector2 At, float Radius)> b) =>
        a.All(p => b.All(q => Vector2.Distance(p.At, q.At) > p.Radius + q.Radius + PieceGap));

    private static bool InFrame(IEnumerable<(Vector2 At, float Radius)> room) =>
        room.All(p => MathF.Abs(p.At.X) + p.Radius <= CR_Rules.FrameSize.X / 2 - PieceGap && MathF.Abs(p.At.Y) + p.Radius <= CR_Rules.FrameSize.Y / 2 - PieceGap);

    private static List<CR_Disc> Coins(int count, List<Vector2> winning, List<Vector2> goals, Rng rng)
    {
        var coins = new List<CR_Disc>();
        var along = winning.Where(Inside).ToList();
        for (var attempt = 0; attempt < 30 && coins.Count < count && along.Count > 0; attempt++)
        {
            var at = Round(along[rng.NextInt(0, along.Count)]);
            if (goals.Concat(coins.Select(c => c.At)).All(o => Vector2.Distance(o, at) > 1.4f))
                coins.Add(new CR_Disc(at, new Vector2(CoinSize)));
        }
        return coins;
    }

    private static bool Inside(Vector2 p) => MathF.Abs(p.X) <= Inner.X && MathF.Abs(p.Y) <= Inner.Y;

    private static Vector2 Round(Vector2 p) => new(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));
}
