using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The rope game's plain rules: which layout a stored level plays, the part of the world a layout is shown in,
/// the line below which the ball is lost, the reach of a cut, when a level is won and when spikes touch the ball.
/// </summary>
public static class CR_Rules
{
    /// <summary>The prepared layouts, numbered from 0.</summary>
    public const int TotalLevels = 60;
    /// <summary>Past the last layout, levels are drawn from here up to, not including, <see cref="RandomTo"/>.</summary>
    public const int RandomFrom = 40, RandomTo = 60;
    /// <summary>A ball at or below this height is lost.</summary>
    public const float FallLine = -10f;
    /// <summary>How far from the finger a link is cut.</summary>
    public const float CutRadius = 0.2f;
    /// <summary>Alpha a cut link loses each second.</summary>
    public const float FadeSpeed = 3f;
    /// <summary>The physics steps a cut rope lasts, fading, before its links go: the fade's third of a second.</summary>
    public static readonly int FadeSteps = StepsIn(1f / FadeSpeed);
    /// <summary>The physics layer of the links, so a cut looks for links only.</summary>
    public const int LinkLayer = 8;
    public static readonly int LinkMask = 1 << LinkLayer;

    /// <summary>The part of the world a layout is shown in, its middle at the origin, y up.</summary>
    public static readonly Vector2 FrameSize = new(9f, 14f);

    /// <summary>The number of the layout a stored level plays: itself while the layouts last, then one of the last twenty, drawn anew each time.</summary>
    public static int NumberFor(int level, Rng rng) =>
        level < 0 ? 0 : level < TotalLevels ? level : rng.NextInt(RandomFrom, RandomTo);

    /// <summary>The physics steps in some seconds of game time, so that timed events fall on the same step in every run.</summary>
    public static int StepsIn(float seconds) => (int)MathF.Round(seconds / GameClock.FixedStep);

    public static bool IsFallen(Vector2 ball) => ball.Y <= FallLine;

    /// <summary>A level is won once the ball has touched every one of its goals.</summary>
    public static bool AllReached(IReadOnlyList<CT_Win> goals)
    {
        foreach (var goal in goals)
            if (!goal.isWin)
                return false;
        return goals.Count > 0;
    }

    /// <summary>The deadly part of a spike row, in the row's own units: all its length, the lower four fifths of its height.</summary>
    public static (Vector2 Size, Vector2 Offset) SpikeZone(Vector2 scale) => (new Vector2(scale.X, scale.Y * 0.8f), new Vector2(0, -scale.Y * 0.1f));

    /// <summary>Whether a ball of <paramref name="radius"/> at <paramref name="at"/> touches the row's deadly part.</summary>
    public static bool SpikeTouches(CR_Spike spike, Vector2 at, float radius)
    {
        var (size, offset) = SpikeZone(spike.Scale);
        var turn = -spike.Rotation * MathF.PI / 180f;
        var local = Vector2.Transform(at - spike.At, Matrix3x2.CreateRotation(turn)) - offset;
        var nearest = Vector2.Clamp(local, -size / 2, size / 2);
        return Vector2.Distance(local, nearest) < radius;
    }
}
