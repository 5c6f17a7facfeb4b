using System.Numerics;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// The outline of a piece in cells about the middle of its own cell (y up): the cell's square, a knob out of each
/// edge that has one, a socket into each edge that takes one. One knob shape serves both sides of an edge, so
/// neighbours meet without a gap; the same outline paints the piece and finds it under the finger.
/// </summary>
public static class PZ_PieceShape
{
    /// <summary>The knob's disc: its middle beyond the edge, its radius; the neck's half width.</summary>
    public const float KnobDistance = 0.2f, KnobRadius = 0.14f, NeckHalfWidth = 0.08f;
    /// <summary>How far a knob reaches beyond its edge.</summary>
    public const float Reach = KnobDistance + KnobRadius;

    private enum Side { Left, Right, Top, Bottom }

    private static readonly Side[] Sides = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    private static PZ_Edge EdgeOf(PZ_Edges edges, Side side) => side switch
    {
        Side.Left => edges.Left,
        Side.Right => edges.Right,
        Side.Top => edges.Top,
        _ => edges.Bottom,
    };

    /// <summary>The box round the piece's outline, in cells from the cell's middle (y up), with a margin on every side.</summary>
    public static BrainGames.Engine.Rect Bounds(PZ_Edges edges, float margin)
    {
        float Out(PZ_Edge edge) => 0.5f + (edge == PZ_Edge.Tab ? Reach : 0f) + margin;
        var (left, right, top, bottom) = (Out(edges.Left), Out(edges.Right), Out(edges.Top), Out(edges.Bottom));
        return new BrainGames.Engine.Rect(-left, -bottom, left + right, bottom + top);
    }

    /// <summary>Whether a point, in cells from the cell's middle, lies on the piece.</summary>
    public static bool Contains(PZ_Edges edges, Vector2 p)
    {
        var inside = MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f;
        foreach (var side in Sides)
        {
            var edge = EdgeOf(edges, side);
            if (edge == PZ_Edge.Tab && InKnob(p, side, outward: true))
                return true;
            if (edge == PZ_Edge.Blank && InKnob(p, side, outward: false))
                inside = false;
        }
        return inside;
    }

    // The point along the edge (u) and out of the square (v), for one side.
    private static (float U, float V) EdgeFrame(Vector2 p, Side side) => side switch
    {
        Side.Left => (p.Y, -p.X - 0.5f),
        Side.Right => (p.Y, p.X - 0.5f),
        Side.Top => (p.X, p.Y - 0.5f),
        _ => (p.X, -p.Y - 0.5f),
    };

    private static bool InKnob(Vector2 p, Side side, bool outward)
    {
        var (u, v) = EdgeFrame(p, side);
        if (!outward)
            v = -v;
        return u * u + (v - KnobDistance) * (v - KnobDistance) <= KnobRadius * KnobRadius
            || (MathF.Abs(u) <= NeckHalfWidth && v >= 0f && v <= KnobDistance);
    }

    /// <summary>The outline in pixels, <paramref name="cell"/> pixels a cell, about a middle at <paramref name="centre"/> (y down).</summary>
    public static SKPath Path(PZ_Edges edges, float cell, SKPoint centre)
    {
        var half = cell / 2;
        var path = new SKPath();
        path.AddRect(new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half));
        foreach (var side in Sides)
        {
            var edge = EdgeOf(edges, side);
            if (edge == PZ_Edge.Straight)
                continue;
            using var knob = Knob(side, edge == PZ_Edge.Tab, cell, centre);
            var joined = path.Op(knob, edge == PZ_Edge.Tab ? SKPathOp.Union : SKPathOp.Difference)
                ?? throw new InvalidOperationException("A piece's outline could not be joined.");
            path.Dispose();
            path = joined;
        }
        return path;
    }

    private static SKPath Knob(Side side, bool outward, float cell, SKPoint centre)
    {
        // In the edge's frame: u along it, v out of the square (into it for a socket); a touch of overlap at the edge.
        var sign = outward ? 1f : -1f;
        SKPoint At(float u, float v)
        {
            v = 0.5f + sign * v;
            var (x, y) = side switch
            {
                Side.Left => (-v, u),
                Side.Right => (v, u),
                Side.Top => (u, v),
                _ => (u, -v),
            };
            return new SKPoint(centre.X + x * cell, centre.Y - y * cell);
        }
        var knob = new SKPath();
        var disc = At(0, KnobDistance);
        knob.AddCircle(disc.X, disc.Y, KnobRadius * cell);
        using var neck = new SKPath();
        neck.AddPoly([At(-NeckHalfWidth, -0.01f), At(NeckHalfWidth, -0.01f), At(NeckHalfWidth, KnobDistance), At(-NeckHalfWidth, KnobDistance)]);
        var both = knob.Op(neck, SKPathOp.Union) ?? throw new InvalidOperationException("A knob could not be joined.");
        knob.Dispose();
        return both;
    }
}
