using System.Numerics;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>Where a drop or a flame is put, and whether its point had to be taken after the tries ran out.</summary>
public readonly record struct FR_Spot(Vector2 Point, bool Forced);

/// <summary>
/// The fire game's rules, free of any scene, in play-area units (the field is centred on its middle, y up):
/// where drops and flames start, how far the character may be dragged, how flames keep their speed, the burns.
/// </summary>
public static class FR_Rules
{
    /// <summary>The play area's size.</summary>
    public static readonly Vector2 Field = new(400f, 620f);
    /// <summary>The share of the room under the top band that the field takes, the rest a margin round it.</summary>
    public const float FieldFill = 0.96f;
    /// <summary>Room kept clear at the field's left, right and bottom edges; the top keeps 25 more.</summary>
    public const float Margin = 15f, TopMargin = 25f;
    /// <summary>How close two drops may lie, and any drop or flame to the bubble.</summary>
    public const float TokenSpacing = 35f, BubbleClearance = 50f;
    /// <summary>Where the bubble stands, in the lower middle of the field.</summary>
    public static readonly Vector2 Bubble = new(0f, -35f);
    /// <summary>Further points a placement draws after its first before it gives up.</summary>
    public const int Retries = 1000;
    /// <summary>Burns the character can take; the next one loses the level.</summary>
    public const int Lives = 3;
    /// <summary>Seconds after a burn, and after the character appears, in which no flame burns it.</summary>
    public const float InvSeconds = 0.2f;
    /// <summary>The range of the factor each flame's launch is pushed by.</summary>
    public const float PushMin = 0.8f, PushMax = 1.2f;
    /// <summary>The bodies' radii in the field's units.</summary>
    public const float PlayerRadius = 16f, DropRadius = 14f, FlameRadius = 14f, BubbleRadius = 34f;
    /// <summary>The push of a launch at speed factor 1, and the flames' mass: one physics step of it sends a flame off at about 2 physics units a second.</summary>
    public const float EmpujeBase = 120f, FlameMass = 1.2f;
    /// <summary>Field units per physics unit.</summary>
    public const float PhysicsUnits = 50f;

    /// <summary>A velocity component under this counts as none: the flame is running along an axis.</summary>
    public const float AxisSlack = 0.1f;

    /// <summary>A point of the field inside its margins.</summary>
    public static Vector2 RandomPoint(Rng rng, Vector2 field)
    {
        var x = field.X / 2 - Margin;
        var y = field.Y / 2 - Margin;
        return new Vector2(rng.Range(-x, x), rng.Range(-y, y - TopMargin));
    }

    /// <summary>
    /// A drop's point: at least 35 from every drop placed and 50 from the bubble (exactly the limit will do).
    /// After the first point, up to 1000 more are drawn; the last of them is taken whatever it is.
    /// </summary>
    public static FR_Spot PlaceToken(Rng rng, Vector2 field, IReadOnlyList<Vector2> placed)
    {
        var point = RandomPoint(rng, field);
        for (var tries = 0; !TokenFits(point, placed); tries++)
        {
            if (tries == Retries)
                return new FR_Spot(point, true);
            point = RandomPoint(rng, field);
        }
        return new FR_Spot(point, false);
    }

    /// <summary>
    /// A flame's point: 50 from the bubble, anywhere else. The tries are bounded like the drops'; should they
    /// run out, the flame starts at the top middle, which a field of any sane size keeps clear of the bubble.
    /// </summary>
    public static FR_Spot PlaceFlame(Rng rng, Vector2 field)
    {
        for (var tries = 0; tries <= Retries; tries++)
        {
            var point = RandomPoint(rng, field);
            if (ClearOfBubble(point))
                return new FR_Spot(point, false);
        }
        return new FR_Spot(new Vector2(0f, field.Y / 2 - Margin - TopMargin), true);
    }

    public static bool TokenFits(Vector2 point, IReadOnlyList<Vector2> placed)
    {
        if (!ClearOfBubble(point))
            return false;
        for (var i = 0; i < placed.Count; i++)
            if (Vector2.Distance(point, placed[i]) < TokenSpacing)
                return false;
        return true;
    }

    public static bool ClearOfBubble(Vector2 point) => Vector2.Distance(point, Bubble) >= BubbleClearance;

    /// <summary>Where a dragged character may go: over every point a drop can lie on, and a little higher.</summary>
    public static Vector2 ClampDrag(Vector2 point, Vector2 field)
    {
        var x = field.X / 2 - Margin;
        var y = field.Y / 2 - Margin;
        return new Vector2(Math.Clamp(point.X, -x, x), Math.Clamp(point.Y, -y, y - TopMargin + Margin));
    }

    /// <summary>The launch of a flame: a direction over the whole circle and <paramref name="push"/> × k, k from 0.8 to 1.2.</summary>
    public static Vector2 Launch(Rng rng, float push)
    {
        var angle = rng.Range(0f, MathF.Tau);
        var k = rng.Range(PushMin, PushMax);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (k * push);
    }

    /// <summary>A flame's velocity kept up to its cruising speed in its own direction; a faster one is left alone.</summary>
    public static Vector2 KeepCruising(Vector2 velocity, float cruise)
    {
        var speed = velocity.Length();
        return speed > 0f && speed < cruise ? velocity * (cruise / speed) : velocity;
    }

    /// <summary>Whether a bounce left the flame running along an axis, where it would shuttle between two walls for good.</summary>
    public static bool AlongAnAxis(Vector2 velocity) => MathF.Abs(velocity.X) < AxisSlack || MathF.Abs(velocity.Y) < AxisSlack;

    /// <summary>The velocity mirrored about a random line through the origin, at the cruising speed.</summary>
    public static Vector2 Deflect(Vector2 velocity, float cruise, Rng rng)
    {
        var axis = new Vector2(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
        // Two zeros have no direction; the diagonal serves instead.
        axis = axis.LengthSquared() > 1e-6f ? Vector2.Normalize(axis) : Vector2.Normalize(Vector2.One);
        var mirrored = Vector2.Reflect(velocity, axis);
        return mirrored.LengthSquared() > 0f ? Vector2.Normalize(mirrored) * cruise : velocity;
    }

    /// <summary>Whether the safe time that began at <paramref name="startInv"/> still runs at <paramref name="now"/>.</summary>
    public static bool Safe(float now, float startInv) => now - startInv <= InvSeconds;

    /// <summary>Whether this many burns lose the level.</summary>
    public static bool Burnt(int burns) => burns > Lives;

    private static readonly string[] MarkAnimations = ["hit1", "hit2", "hit3"];

    /// <summary>The burn mark shown after the given burns: none before the first, the third from the third on.</summary>
    public static int MarkAfter(int burns) => Math.Clamp(burns, 0, Lives);

    /// <summary>The animation a burn mark plays for the burns so far, or null to leave it as it is.</summary>
    public static string? MarkAnimation(int burns) => burns <= 0 ? null : MarkAnimations[MarkAfter(burns) - 1];
}
