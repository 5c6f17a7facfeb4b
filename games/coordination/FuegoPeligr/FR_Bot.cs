using System.Numerics;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>How a game the bot played ended: won or not, the burns it took and the seconds it lasted.</summary>
public readonly record struct FR_BotGame(bool Won, int Burns, float Seconds);

/// <summary>
/// A player the computer plays a level with, to show that it can be won by a finger of a human's pace. The
/// field is laid out exactly as the game lays it out from the same seed; the flames fly straight at the speed
/// their launch gives them and bounce off the walls and the bubble, as the physics makes them do. The bot
/// drags the character towards the next drop at most <see cref="DragSpeed"/>, choosing each moment the heading
/// that keeps it furthest from the flames over the next fraction of a second, and it reacts only every
/// <see cref="Reaction"/> seconds.
/// </summary>
public sealed class FR_Bot
{
    public const float Step = 0.02f;
    /// <summary>Field units a second a finger drags at an easy pace.</summary>
    public const float DragSpeed = 320f;
    /// <summary>Seconds between two decisions, and how far ahead each one looks.</summary>
    public const float Reaction = 0.25f, LookAhead = 0.4f;
    /// <summary>Room the bot wants between the character and a flame, beyond their touching.</summary>
    public const float Margin = 10f;
    private const int Headings = 16, LookSteps = 5;

    /// <summary>The share of its games the bot must win on a shipped row.</summary>
    public const float WinShare = 0.6f;

    private readonly List<Vector2> flames = new(), velocities = new();
    private readonly List<Vector2> drops = new();

    public FR_BotGame Play(FR_Level level, int seed, float maxSeconds = 120f)
    {
        var rng = new Rng(seed);
        Lay(level, rng);
        var player = FR_Rules.Bubble;
        var heading = Vector2.Zero;
        var bubble = true;
        var next = 0;
        var burns = 0;
        var safeUntil = FR_Rules.InvSeconds;
        var decideAt = 0f;
        for (var time = 0f; time < maxSeconds; time += Step)
        {
            if (time >= decideAt)
            {
                heading = Heading(player, drops[next]);
                decideAt = time + Reaction;
            }
            player = FR_Rules.ClampDrag(player + heading * (DragSpeed * Step), FR_Rules.Field);
            if (bubble && Vector2.Distance(player, FR_Rules.Bubble) > FR_Rules.BubbleRadius + FR_Rules.PlayerRadius)
                bubble = false;
            MoveFlames(bubble, rng);
            if (Vector2.Distance(player, drops[next]) < FR_Rules.PlayerRadius + FR_Rules.DropRadius && ++next == drops.Count)
                return new FR_BotGame(true, burns, time);
            if (time > safeUntil && Touched(player))
            {
                if (FR_Rules.Burnt(++burns))
                    return new FR_BotGame(false, burns, time);
                safeUntil = time + FR_Rules.InvSeconds;
            }
        }
        return new FR_BotGame(false, burns, maxSeconds);
    }

    /// <summary>The drops, then each flame's point and launch, drawn in the order the game draws them.</summary>
    private void Lay(FR_Level level, Rng rng)
    {
        drops.Clear();
        flames.Clear();
        velocities.Clear();
        for (var i = 0; i < level.numItems_; i++)
            drops.Add(FR_Rules.PlaceToken(rng, FR_Rules.Field, drops).Point);
        for (var i = 0; i < level.numLlamas_; i++)
        {
            flames.Add(FR_Rules.PlaceFlame(rng, FR_Rules.Field).Point);
            velocities.Add(FR_Rules.Launch(rng, FR_Rules.EmpujeBase) * (Step / FR_Rules.FlameMass * FR_Rules.PhysicsUnits));
        }
    }

    /// <summary>The heading of the best move: the safest of those that close in, else the safest of all.</summary>
    private Vector2 Heading(Vector2 player, Vector2 target)
    {
        var toTarget = target - player;
        var best = Vector2.Zero;
        var bestScore = float.NegativeInfinity;
        for (var i = 0; i <= Headings; i++)
        {
            var heading = i == Headings ? Vector2.Zero : new Vector2(MathF.Cos(i * MathF.Tau / Headings), MathF.Sin(i * MathF.Tau / Headings));
            if (i == 0 && toTarget.LengthSquared() > 1f)
                heading = Vector2.Normalize(toTarget);
            var clearance = Clearance(player, heading);
            var progress = toTarget.LengthSquared() > 1f ? Vector2.Dot(heading, Vector2.Normalize(toTarget)) : 0f;
            // Safe moves rank by how much they close in; unsafe ones by how far they keep off.
            var score = clearance > Margin ? 1000f + progress : clearance;
            if (score > bestScore)
                (best, bestScore) = (heading, score);
        }
        return best;
    }

    /// <summary>The least room between the character and any flame over the next moments on this heading.</summary>
    private float Clearance(Vector2 player, Vector2 heading)
    {
        var least = float.PositiveInfinity;
        for (var k = 1; k <= LookSteps; k++)
        {
            var t = LookAhead * k / LookSteps;
            var at = FR_Rules.ClampDrag(player + heading * (DragSpeed * t), FR_Rules.Field);
            for (var f = 0; f < flames.Count; f++)
                least = MathF.Min(least, Vector2.Distance(at, flames[f] + velocities[f] * t) - FR_Rules.PlayerRadius - FR_Rules.FlameRadius);
        }
        return least;
    }

    private bool Touched(Vector2 player)
    {
        for (var f = 0; f < flames.Count; f++)
            if (Vector2.Distance(player, flames[f]) < FR_Rules.PlayerRadius + FR_Rules.FlameRadius)
                return true;
        return false;
    }

    private void MoveFlames(bool bubble, Rng rng)
    {
        var half = FR_Rules.Field / 2 - new Vector2(FR_Rules.FlameRadius);
        for (var f = 0; f < flames.Count; f++)
        {
            var (p, v) = (flames[f] + velocities[f] * Step, velocities[f]);
            var bounced = false;
            if (MathF.Abs(p.X) > half.X)
                (p.X, v.X, bounced) = (MathF.CopySign(half.X, p.X), -MathF.CopySign(MathF.Abs(v.X), p.X), true);
            if (MathF.Abs(p.Y) > half.Y)
                (p.Y, v.Y, bounced) = (MathF.CopySign(half.Y, p.Y), -MathF.CopySign(MathF.Abs(v.Y), p.Y), true);
            var fromBubble = p - FR_Rules.Bubble;
            var reach = FR_Rules.BubbleRadius + FR_Rules.FlameRadius;
            if (bubble && fromBubble.LengthSquared() < reach * reach)
            {
                var normal = Vector2.Normalize(fromBubble);
                p = FR_Rules.Bubble + normal * reach;
                v = Vector2.Reflect(v, normal);
                bounced = true;
            }
            // The rule the flames keep at a bounce, in the physics' units.
            if (bounced && FR_Rules.AlongAnAxis(v / FR_Rules.PhysicsUnits))
                v = FR_Rules.Deflect(v, v.Length(), rng);
            (flames[f], velocities[f]) = (p, v);
        }
    }
}
