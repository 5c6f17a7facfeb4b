using System.Numerics;
using static BrainGames.Games.Coordination.DrawGame.DrawGameObstacles;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// Lays out the level list's candidates: two ledges sloping down towards a gap, a wall down the middle of the gap
/// and something deadly in the pits at its sides. The pink ball hangs over the left pit and the blue one over the
/// right ledge: left alone, each drops into its own pit. The stroke that wins is a ramp from the left ledge down to
/// the right one: the pink ball lands on it and rolls down to the blue one, which waits where ramp and ledge meet.
/// Harder designs widen the gap, flatten the ramp, and hang a saw, a disc or electric wires over the way.
/// </summary>
public static class LevelDesigner
{
    /// <summary>How far a ramp reaches over each ledge, and how high above it the finger draws.</summary>
    public const float Overlap = 0.4f, DrawAbove = 0.14f;
    /// <summary>The finger's step between two frames, in world units.</summary>
    public const float FingerStep = 0.12f;
    /// <summary>The fewest levels the list ships with.</summary>
    public const int Wanted = 40;
    private const float LedgeThickness = 0.4f, LedgeTop = 0.4f, WallBelow = 0.45f, PitY = -4.7f, Margin = 0.1f, BeltSpeed = 60f, RampSlope = 0.4f;

    /// <summary>What waits in the pits.</summary>
    public enum Below { Nothing, Spikes, Lava, Wire, Saws }

    /// <summary>What hangs over the ramp's way.</summary>
    public enum Above { Nothing, Saw, Disc, Switch }

    /// <summary>
    /// One design: the gap's width, how much lower the right ledge is than the left, the ledges' slope, what waits
    /// below and what hangs above, and how far past the left ledge's edge the pink ball drops.
    /// </summary>
    public sealed record Design(float Gap, float Drop, float Tilt = 12f, Below Pits = Below.Nothing, Above Over = Above.Nothing,
        float Centre = 0f, float PinkIn = 0.45f, bool Belt = false, bool Crate = false, bool RampLeft = false, bool Boulder = false);

    /// <summary>
    /// How hard a level is: what stands in it, each kind weighed by the care it asks, and how long and how flat the
    /// ramp it needs is. The list ships easiest first.
    /// </summary>
    public static float Difficulty(LevelData level)
    {
        var weight = 0f;
        foreach (var o in level.listObstacleData)
            weight += o.id switch
            {
                Spikes or Lava => 0.5f,
                DrawGameObstacles.Saw or Disc => 1f,
                Wire or Switch or Conveyor => 1.2f,
                DrawGameObstacles.Crate or DrawGameObstacles.Boulder => 1.5f,
                _ => 0f,
            };
        var stroke = level.referenceStroke;
        if (stroke.Count < 2)
            return weight;
        var span = stroke[^1] - stroke[0];
        var flatness = 1f - MathF.Abs(span.Y) / span.Length();
        return weight + span.Length() * 0.5f + flatness * 4f;
    }

    /// <summary>The candidates; the tool keeps those it proves and orders them by <see cref="Difficulty"/>.</summary>
    public static IEnumerable<Design> Designs()
    {
        (float Gap, float Drop)[] spans = [(1.8f, 0.9f), (2.1f, 0.75f), (2.4f, 0.6f), (2.7f, 0.5f)];
        var turn = 0;
        foreach (var over in new[] { Above.Nothing, Above.Disc, Above.Saw, Above.Switch })
            foreach (var pits in over == Above.Switch ? [Below.Wire] : new[] { Below.Nothing, Below.Spikes, Below.Lava, Below.Saws })
                foreach (var (gap, drop) in spans)
                {
                    // The gap wanders a little from the middle, so levels alike do not look alike.
                    var centre = (turn++ % 5 - 2) * 0.1f;
                    yield return new Design(gap, drop, Tilt: gap > 2.3f ? 14f : 12f, Pits: pits, Over: over, Centre: centre,
                        PinkIn: over == Above.Nothing ? 0.45f : 0.4f);
                }
        foreach (var pits in new[] { Below.Spikes, Below.Lava })
            foreach (var (gap, drop) in spans)
            {
                var centre = (turn++ % 5 - 2) * 0.1f;
                yield return new Design(gap, drop, Tilt: 12f, Pits: pits, Centre: centre, Belt: true);
                yield return new Design(gap, drop, Tilt: 12f, Pits: pits, Over: Above.Saw, Centre: centre, PinkIn: 0.4f, Crate: true);
            }
        foreach (var pits in new[] { Below.Spikes, Below.Saws })
            foreach (var (gap, drop) in spans)
            {
                var centre = (turn++ % 5 - 2) * 0.1f;
                yield return new Design(gap, drop, Pits: pits, Centre: centre, RampLeft: true);
                yield return new Design(gap, drop, Pits: pits, Over: Above.Disc, Centre: centre, PinkIn: 0.4f, Boulder: true);
            }
    }

    /// <summary>The level of a design, numbered later, with the stroke that wins it.</summary>
    public static LevelData Lay(Design d)
    {
        var level = new LevelData();
        var leftEdge = new Vector2(d.Centre - d.Gap / 2f, LedgeTop);
        var rightEdge = new Vector2(d.Centre + d.Gap / 2f, LedgeTop - d.Drop);
        var leftLength = leftEdge.X - DrawGameRules.FieldMin.X - Margin;
        var rightLength = DrawGameRules.FieldMax.X - Margin - rightEdge.X;
        // A ramp stands for the left ledge: a steeper slope whose foot is the gap's edge.
        var leftAngle = d.RampLeft ? -MathF.Atan(RampSlope) * 180f / MathF.PI : -d.Tilt;
        level.listObstacleData.Add(d.RampLeft
            ? Obstacle(Ramp, leftEdge + new Vector2(-leftLength / 2f, leftLength * RampSlope / 2f), 0f, new Vector2(leftLength, leftLength * RampSlope))
            : Ledge(leftEdge, leftLength, leftAngle, towardsRight: true));
        // A belt carries the blue ball from the right onto a shorter ledge.
        var ledgeLength = d.Belt ? rightLength * 0.5f : rightLength;
        level.listObstacleData.Add(Ledge(rightEdge, ledgeLength, d.Tilt, towardsRight: false));
        var ledgeEnd = Along(rightEdge, d.Tilt, ledgeLength);
        var beltLength = rightLength - ledgeLength;
        if (d.Belt)
            level.listObstacleData.Add(new ObstacleData
            {
                id = Conveyor, position = ledgeEnd + new Vector2(beltLength / 2f, -ConveyorHeight / 2f), scale = new Vector2(beltLength, 1f),
                rotateDirection = RotateDirection.Left, rotatingSpeed = BeltSpeed,
            });
        // The wall keeps the balls apart when they drop into the pits.
        var wallTop = rightEdge.Y - WallBelow;
        var wallHeight = wallTop - DrawGameRules.FieldMin.Y;
        level.listObstacleData.Add(Obstacle(Block, new Vector2(d.Centre, wallTop - wallHeight / 2f), 0f, new Vector2(0.3f, wallHeight)));
        AddPits(level, d);

        var from = Along(leftEdge, leftAngle, -Overlap) + new Vector2(0f, DrawAbove);
        var to = Along(rightEdge, d.Tilt, Overlap) + new Vector2(0f, DrawAbove);
        level.referenceStroke = Stroke(from, to);
        var drop = Vector2.Lerp(from, to, (leftEdge.X + d.PinkIn - from.X) / (to.X - from.X));
        level.pinkBallPosition = drop + new Vector2(0f, 1.9f);
        level.blueBallPosition = d.Belt ? ledgeEnd + new Vector2(beltLength * 0.6f, 0.6f) : Along(rightEdge, d.Tilt, rightLength * 0.45f) + new Vector2(0f, 0.6f);
        if (d.Boulder)
            level.listObstacleData.Add(Obstacle(DrawGameObstacles.Boulder, Along(rightEdge, d.Tilt, rightLength * 0.85f) + new Vector2(0f, 0.45f), 0f, new Vector2(0.6f)));
        if (d.Crate)
            level.listObstacleData.Add(Obstacle(DrawGameObstacles.Crate, Along(leftEdge, -d.Tilt, -leftLength * 0.8f) + new Vector2(0f, 0.45f), -d.Tilt, new Vector2(0.6f)));
        var middle = Vector2.Lerp(from, to, 0.6f);
        switch (d.Over)
        {
            case Above.Saw:
                level.listObstacleData.Add(Obstacle(DrawGameObstacles.Saw, middle + new Vector2(0f, 1.25f), 0f, new Vector2(0.8f)));
                break;
            case Above.Disc:
                level.listObstacleData.Add(Obstacle(Disc, middle + new Vector2(0f, 1.2f), 0f, new Vector2(0.9f)));
                break;
            case Above.Switch:
                // The pink ball lands on the switch on its way down, and the wires go out.
                level.listObstacleData.Add(Obstacle(Switch, drop + new Vector2(0f, 1.2f), 0f, new Vector2(0.7f)));
                break;
        }
        return level;
    }

    private static void AddPits(LevelData level, Design d)
    {
        var width = DrawGameRules.FieldSize.X / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector2(d.Centre + side * (width / 2f + 0.15f), PitY);
            switch (d.Pits)
            {
                case Below.Spikes:
                    level.listObstacleData.Add(Obstacle(Spikes, at, 0f, new Vector2(width, 1f)));
                    break;
                case Below.Lava:
                    level.listObstacleData.Add(Obstacle(Lava, at, 0f, new Vector2(width, 0.5f)));
                    break;
                case Below.Wire:
                    level.listObstacleData.Add(Obstacle(Wire, at, 0f, new Vector2(width - 0.3f, 1f)));
                    break;
                case Below.Saws:
                    level.listObstacleData.Add(Obstacle(DrawGameObstacles.Saw, at + new Vector2(-side * (width / 2f - 0.6f), 0.6f), 0f, new Vector2(1f)));
                    break;
            }
        }
    }

    /// <summary>A stone ledge whose upper inner corner is <paramref name="edge"/>, sloping down towards it by <paramref name="angle"/>.</summary>
    private static ObstacleData Ledge(Vector2 edge, float length, float angle, bool towardsRight)
    {
        var radians = angle * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var normal = new Vector2(-along.Y, along.X);
        var centre = edge - along * (towardsRight ? length / 2f : -length / 2f) - normal * (LedgeThickness / 2f);
        return Obstacle(Block, centre, angle, new Vector2(length, LedgeThickness));
    }

    // The point on a ledge's top at a distance along it from the edge (negative: to the left).
    private static Vector2 Along(Vector2 edge, float angle, float distance)
    {
        var radians = angle * MathF.PI / 180f;
        return edge + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * distance;
    }

    private static ObstacleData Obstacle(string id, Vector2 at, float angle, Vector2 scale) =>
        new() { id = id, position = at, rotation = DrawGameRules.Rotation(angle), scale = scale };

    /// <summary>The points a finger passes drawing straight from one point to another, one a frame.</summary>
    public static List<Vector2> Stroke(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / FingerStep));
        var points = new List<Vector2>(steps + 1);
        for (var i = 0; i <= steps; i++)
            points.Add(Vector2.Lerp(from, to, i / (float)steps));
        return points;
    }
}
