using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// A thick polyline through points in world units or in the node's local units, with a width and
/// a colour that may change from the first point to the last.
/// </summary>
public sealed class LineRenderer : Renderer, IColored
{
    private readonly List<Vector2> points = new();
    private readonly PolylineBuffers buffers = new();

    /// <summary>Points are world positions; off, they are in the node's local units and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public LineCap Cap { get; set; } = LineCap.Flat;
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    /// <summary>Sets both colours; reads the start colour.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public int PositionCount
    {
        get => points.Count;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A line cannot have fewer than 0 points.");
            if (value < points.Count)
                points.RemoveRange(value, points.Count - value);
            while (points.Count < value)
                points.Add(points.Count > 0 ? points[^1] : Vector2.Zero);
        }
    }

    public Vector2 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector2 point) => points[index] = point;

    public void AddPosition(Vector2 point) => points.Add(point);

    public void SetPositions(IEnumerable<Vector2> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    /// <summary>The points in world units.</summary>
    public Vector2 WorldPosition(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    protected internal override void Draw(DrawContext context)
    {
        var n = points.Count;
        if (n < 2)
            return;
        buffers.Ensure(n);
        var m = Transform.WorldMatrix;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / (n - 1);
            buffers.Points[i] = UseWorldSpace ? points[i] : Vector2.Transform(points[i], m);
            buffers.Widths[i] = StartWidth + (EndWidth - StartWidth) * t;
            buffers.Colors[i] = Color.Lerp(StartColor, EndColor, t);
        }
        buffers.Draw(context, n, Cap, Loop, Texture ?? Texture.White);
        var min = buffers.Points[0];
        var max = buffers.Points[0];
        for (var i = 1; i < n; i++)
        {
            min = Vector2.Min(min, buffers.Points[i]);
            max = Vector2.Max(max, buffers.Points[i]);
        }
        context.Record(DrawKind.Line, Node, null, null, min, max, StartColor);
    }
}
