using System.Globalization;
using System.Numerics;
using System.Text;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The text of a layout: one record a line, its fields joined by '#', the first field its kind. The kinds of the
/// level records come first: 0 an anchor (x, y, scale x, scale y, link type, links, and optionally the seconds
/// after which it goes), 1 a row of spikes (x, y, length, height, enemy id, and optionally its turn), 2 a goal,
/// 3 a coin and 4 the ball (x, y, scale x, scale y). Then the level's shapes: 5 a box (x, y, width, height, turn,
/// bounce) and 6 a peg (x, y, width, height, bounce). Then the level tool's proof: 7 a cut of its winning play
/// (step, anchor) and 8 how hard it measured the level. Numbers always use '.'.
/// </summary>
public static class CR_LayoutFormat
{
    public const int HookKind = 0, SpikeKind = 1, GoalKind = 2, CoinKind = 3, BallKind = 4, BlockKind = 5, PegKind = 6,
        CutKind = 7, DifficultyKind = 8;
    public const char Separator = '#';
    public const int MaxLinks = 24;
    /// <summary>The shortest and longest link a rope may have, in world units.</summary>
    public const float MinLink = 0.15f, MaxLink = 1.2f;

    public static CR_Layout Parse(string name, string text)
    {
        var reader = new Reader(name);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length > 0)
                reader.Read(i + 1, line.Split(Separator));
        }
        return reader.Finish();
    }

    public static string Format(CR_Layout layout)
    {
        var text = new StringBuilder();
        text.Append(Record(layout.Ball, BallKind)).Append('\n');
        foreach (var hook in layout.Hooks)
            text.Append(Record(hook)).Append('\n');
        foreach (var goal in layout.Goals)
            text.Append(Record(goal, GoalKind)).Append('\n');
        foreach (var coin in layout.Coins)
            text.Append(Record(coin, CoinKind)).Append('\n');
        foreach (var spike in layout.Spikes)
            text.Append(Record(spike)).Append('\n');
        foreach (var block in layout.Blocks)
            text.Append(Join(BlockKind, block.At.X, block.At.Y, block.Scale.X, block.Scale.Y, block.Rotation, block.Bounce)).Append('\n');
        foreach (var peg in layout.Pegs)
            text.Append(Join(PegKind, peg.At.X, peg.At.Y, peg.Scale.X, peg.Scale.Y, peg.Bounce)).Append('\n');
        foreach (var cut in layout.Solution)
            text.Append(Join(CutKind, cut.Step, cut.Hook)).Append('\n');
        if (layout.Solution.Count > 0)
            text.Append(Join(DifficultyKind, layout.Difficulty)).Append('\n');
        return text.ToString();
    }

    /// <summary>An anchor's record; the seconds it lasts are written only when it goes.</summary>
    public static string Record(CR_Hook hook) => hook.TimeToDestroy > 0
        ? Join(HookKind, hook.At.X, hook.At.Y, hook.Scale.X, hook.Scale.Y, hook.LinkType, hook.Links, hook.TimeToDestroy)
        : Join(HookKind, hook.At.X, hook.At.Y, hook.Scale.X, hook.Scale.Y, hook.LinkType, hook.Links);

    /// <summary>A spike row's record; its turn is written only when it has one.</summary>
    public static string Record(CR_Spike spike) => spike.Rotation != 0
        ? Join(SpikeKind, spike.At.X, spike.At.Y, spike.Scale.X, spike.Scale.Y, spike.EnemyId, spike.Rotation)
        : Join(SpikeKind, spike.At.X, spike.At.Y, spike.Scale.X, spike.Scale.Y, spike.EnemyId);

    /// <summary>The record of the ball, a goal or a coin.</summary>
    public static string Record(CR_Disc disc, int kind) => Join(kind, disc.At.X, disc.At.Y, disc.Scale.X, disc.Scale.Y);

    private static string Join(int kind, params float[] fields)
    {
        var text = new StringBuilder(kind.ToString(CultureInfo.InvariantCulture));
        foreach (var f in fields)
            text.Append(Separator).Append(MathF.Round(f, 3).ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>Gathers the records of one layout and checks each, naming the line of a fault.</summary>
    private sealed class Reader(string name)
    {
        private readonly List<CR_Hook> hooks = new();
        private readonly List<CR_Disc> goals = new();
        private readonly List<CR_Disc> coins = new();
        private readonly List<CR_Spike> spikes = new();
        private readonly List<CR_Block> blocks = new();
        private readonly List<CR_Peg> pegs = new();
        private readonly List<(int Line, CR_Cut Cut)> cuts = new();
        private CR_Disc? ball;
        private float? difficulty;
        private int line;
        private string[] fields = [];

        public void Read(int number, string[] record)
        {
            (line, fields) = (number, record);
            var kind = Int(0);
            switch (kind)
            {
                case HookKind:
                    Count(7, 8);
                    var hook = new CR_Hook(Point(1), Scale(3), Int(5), Int(6), fields.Length > 7 ? Float(7) : -1f);
                    if (hook.Links is < 1 or > MaxLinks)
                        throw Fault($"a rope has 1 to {MaxLinks} links, not {hook.Links}.");
                    if (hook.LinkType < 0)
                        throw Fault("the link type is negative.");
                    hooks.Add(hook);
                    break;
                case SpikeKind:
                    Count(6, 7);
                    spikes.Add(new CR_Spike(Point(1), Scale(3), Int(5), fields.Length > 6 ? Float(6) : 0f));
                    break;
                case GoalKind:
                    Count(5, 5);
                    goals.Add(new CR_Disc(Point(1), Scale(3)));
                    break;
                case CoinKind:
                    Count(5, 5);
                    coins.Add(new CR_Disc(Point(1), Scale(3)));
                    break;
                case BallKind:
                    Count(5, 5);
                    if (ball != null)
                        throw Fault("a second ball; a layout has one.");
                    ball = new CR_Disc(Point(1), Scale(3));
                    break;
                case BlockKind:
                    Count(7, 7);
                    blocks.Add(new CR_Block(Point(1), Scale(3), Float(5), Bounce(6)));
                    break;
                case PegKind:
                    Count(6, 6);
                    pegs.Add(new CR_Peg(Point(1), Scale(3), Bounce(5)));
                    break;
                case CutKind:
                    Count(3, 3);
                    var cut = new CR_Cut(Int(1), Int(2));
                    if (cut.Step < 0)
                        throw Fault("a cut's step is negative.");
                    if (cuts.Count > 0 && cut.Step < cuts[^1].Cut.Step)
                        throw Fault("the cuts are not in the order of their steps.");
                    cuts.Add((line, cut));
                    break;
                case DifficultyKind:
                    Count(2, 2);
                    if (difficulty != null)
                        throw Fault("the difficulty is given twice.");
                    difficulty = Float(1);
                    break;
                default:
                    throw Fault($"'{fields[0]}' is not a kind of record (0 to {DifficultyKind}).");
            }
        }

        public CR_Layout Finish()
        {
            line = 0;
            if (ball is not { } b)
                throw Fault("the ball is missing.");
            if (hooks.Count == 0)
                throw Fault("no rope holds the ball.");
            if (goals.Count == 0)
                throw Fault("there is no goal, so the level could never be won.");
            for (var i = 0; i < hooks.Count; i++)
            {
                var link = Vector2.Distance(hooks[i].At, b.At) / hooks[i].Links;
                if (link is < MinLink or > MaxLink)
                    throw Fault($"rope {i} would have links {link.ToString("0.###", CultureInfo.InvariantCulture)} long; they must be {MinLink} to {MaxLink}.");
            }
            // A ball already on a goal would win untouched, one on spikes lose at once.
            if (goals.Any(g => Vector2.Distance(g.At, b.At) < g.Radius + b.Radius))
                throw Fault("a goal touches the ball before anything happens.");
            if (spikes.Any(s => CR_Rules.SpikeTouches(s, b.At, b.Radius)))
                throw Fault("spikes touch the ball before anything happens.");
            var cutHooks = new HashSet<int>();
            foreach (var (number, cut) in cuts)
            {
                line = number;
                if (cut.Hook < 0 || cut.Hook >= hooks.Count)
                    throw Fault($"a cut names rope {cut.Hook}, but there are {hooks.Count}.");
                if (!cutHooks.Add(cut.Hook))
                    throw Fault($"rope {cut.Hook} is cut twice.");
            }
            return new CR_Layout(name, b, hooks, goals, spikes, coins, blocks, pegs, cuts.Select(c => c.Cut).ToList(), difficulty ?? 0f);
        }

        private void Count(int least, int most)
        {
            var given = fields.Length - 1;
            if (given < least - 1 || given > most - 1)
                throw Fault(least == most
                    ? $"a record of kind {fields[0]} has {least - 1} fields, not {given}."
                    : $"a record of kind {fields[0]} has {least - 1} or {most - 1} fields, not {given}.");
        }

        private int Int(int index) =>
            int.TryParse(fields[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Fault($"field {index + 1}, '{fields[index]}', is not a whole number.");

        private float Float(int index) =>
            float.TryParse(fields[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
                ? value
                : throw Fault($"field {index + 1}, '{fields[index]}', is not a number.");

        /// <summary>A place inside the part of the world a layout is shown in.</summary>
        private Vector2 Point(int index)
        {
            var at = new Vector2(Float(index), Float(index + 1));
            var half = CR_Rules.FrameSize / 2;
            if (MathF.Abs(at.X) > half.X || MathF.Abs(at.Y) > half.Y)
                throw Fault($"({fields[index]}, {fields[index + 1]}) lies outside the level, {half.X} across and {half.Y} up and down from its middle.");
            return at;
        }

        private Vector2 Scale(int index)
        {
            var scale = new Vector2(Float(index), Float(index + 1));
            if (scale.X <= 0 || scale.Y <= 0 || scale.X > CR_Rules.FrameSize.X || scale.Y > CR_Rules.FrameSize.Y)
                throw Fault($"the size {fields[index]} x {fields[index + 1]} is not a size within the level.");
            return scale;
        }

        private float Bounce(int index)
        {
            var bounce = Float(index);
            return bounce is >= 0 and <= 1 ? bounce : throw Fault($"the bounce {fields[index]} is not from 0 to 1.");
        }

        private CR_LayoutException Fault(string message) => new(name, line, message);
    }
}
