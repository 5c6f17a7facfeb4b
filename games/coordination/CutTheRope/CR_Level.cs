using System.Globalization;
using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>A rope's anchor: where it is fixed, its drawn scale, the link look, how many links and the seconds after which it goes (0 or less: never).</summary>
public readonly record struct CR_Hook(Vector2 At, Vector2 Scale, int LinkType, int Links, float TimeToDestroy);

/// <summary>A row of spikes: its middle, its length and height, the kind of enemy and its turn in degrees (0 points up).</summary>
public readonly record struct CR_Spike(Vector2 At, Vector2 Scale, int EnemyId, float Rotation);

/// <summary>A round piece (the ball, a goal, a coin): its middle and its width and height.</summary>
public readonly record struct CR_Disc(Vector2 At, Vector2 Scale)
{
    public float Radius => MathF.Min(Scale.X, Scale.Y) / 2f;
}

/// <summary>A fixed box: its middle, width and height, turn in degrees and bounciness.</summary>
public readonly record struct CR_Block(Vector2 At, Vector2 Scale, float Rotation, float Bounce);

/// <summary>A fixed round peg: its middle, width and height, and bounciness.</summary>
public readonly record struct CR_Peg(Vector2 At, Vector2 Scale, float Bounce)
{
    public float Radius => MathF.Min(Scale.X, Scale.Y) / 2f;
}

/// <summary>One cut of a winning play: once the level has run <see cref="Step"/> physics steps, the rope of hook <see cref="Hook"/> is cut.</summary>
public readonly record struct CR_Cut(int Step, int Hook);

/// <summary>
/// A prepared level: the ball, the ropes' anchors, the goals, coins and spikes, the fixed shapes and, when the level
/// tool made it, a play that wins it and how hard it measured the level.
/// </summary>
public sealed class CR_Layout
{
    public CR_Layout(string name, CR_Disc ball, IReadOnlyList<CR_Hook> hooks, IReadOnlyList<CR_Disc> goals,
        IReadOnlyList<CR_Spike>? spikes = null, IReadOnlyList<CR_Disc>? coins = null, IReadOnlyList<CR_Block>? blocks = null,
        IReadOnlyList<CR_Peg>? pegs = null, IReadOnlyList<CR_Cut>? solution = null, float difficulty = 0f)
    {
        (Name, Ball, Hooks, Goals) = (name, ball, hooks, goals);
        Spikes = spikes ?? [];
        Coins = coins ?? [];
        Blocks = blocks ?? [];
        Pegs = pegs ?? [];
        Solution = solution ?? [];
        Difficulty = difficulty;
    }

    /// <summary>Where the layout came from, for messages: its resource path.</summary>
    public string Name { get; }
    public CR_Disc Ball { get; }
    public IReadOnlyList<CR_Hook> Hooks { get; }
    public IReadOnlyList<CR_Disc> Goals { get; }
    public IReadOnlyList<CR_Spike> Spikes { get; }
    public IReadOnlyList<CR_Disc> Coins { get; }
    public IReadOnlyList<CR_Block> Blocks { get; }
    public IReadOnlyList<CR_Peg> Pegs { get; }
    public IReadOnlyList<CR_Cut> Solution { get; }
    /// <summary>How hard the level tool found the level: the more random plays lose it, the higher.</summary>
    public float Difficulty { get; }

    /// <summary>The same level under another name, with a play that wins it and its measure.</summary>
    public CR_Layout With(string name, IReadOnlyList<CR_Cut> solution, float difficulty) =>
        new(name, Ball, Hooks, Goals, Spikes, Coins, Blocks, Pegs, solution, difficulty);
}

/// <summary>
/// Finds the layout of a level among the resources ("CR_Levels/Level_" and the number) and picks the one to play:
/// the stored level while the prepared layouts last, then one drawn from the last twenty.
/// </summary>
public static class CR_LayoutLoader
{
    public const string Prefix = "CR_Levels/Level_";

    public static string PathOf(int number) => Prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The layout of the number; a missing or flawed one is an error that names it.</summary>
    public static CR_Layout Load(IResources resources, int number)
    {
        var path = PathOf(number);
        if (!resources.Exists(path))
            throw new CR_LayoutException(path, 0, "the layout is missing.");
        return CR_LayoutFormat.Parse(path, resources.LoadText(path));
    }

    /// <summary>
    /// The layout a stored level plays, and its number. Should it fail to load, the error is logged and a layout of
    /// the random range that loads is played instead, so a player never meets an empty level.
    /// </summary>
    public static (CR_Layout Layout, int Number) LoadFor(IResources resources, int level, Rng rng) =>
        PreparedLayouts.LoadOrSpare(CR_Rules.NumberFor(level, rng), n => Load(resources, n), CR_Rules.RandomFrom, CR_Rules.RandomTo, rng,
            () => new CR_LayoutException(Prefix + "*", 0, "no layout of the game loads."));
}

/// <summary>A layout that cannot be played: names the layout and, when it is one line's fault, the line.</summary>
public sealed class CR_LayoutException(string layout, int line, string message)
    : Exception(line > 0 ? $"{layout}, line {line}: {message}" : $"{layout}: {message}")
{
    public string Layout { get; } = layout;
    /// <summary>The 1-based line at fault, or 0 for the layout as a whole.</summary>
    public int Line { get; } = line;
}
