using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// A ribbon left behind by its node: a point is added each time the node has moved far enough, and
/// points older than <see cref="Time"/> are dropped. Width and colour go from the start values at the
/// node to the end values at the oldest point.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector2 Point, float Born)> trail = new();
    private readonly PolylineBuffers buffers = new();
    private float clock;

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.5f;
    /// <summary>Distance the node moves before a new point is kept.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public LineCap Cap { get; set; } = LineCap.Round;
    /// <summary>Off, no new points are added; the trail left behind fades as usual.</summary>
    public bool Emitting { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>The kept points, oldest first (the node's position is drawn after them).</summary>
    public int PointCount => trail.Count;

    public Vector2 GetPoint(int index) => trail[index].Point;

    /// <summary>Forgets every point, so a jump of the node leaves no streak.</summary>
    public void Clear() => trail.Clear();

    protected override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        clock += UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        var removed = 0;
        while (removed < trail.Count && clock - trail[removed].Born > Time)
            removed++;
        if (removed > 0)
            trail.RemoveRange(0, removed);
        var here = Transform.Position;
        if (Emitting && (trail.Count == 0 || Vector2.Distance(trail[^1].Point, here) >= MinVertexDistance))
            trail.Add((here, clock));
    }

    protected internal override void Draw(DrawContext context)
    {
        var here = Transform.Position;
        var n = trail.Count;
        if (n > 0 && trail[^1].Point != here && Emitting)
            n++;
        if (n < 2)
            return;
        buffers.Ensure(n);
        var life = MathF.Max(Time, 1e-4f);
        for (var i = 0; i < n; i++)
        {
            var (p, born) = i < trail.Count ? trail[i] : (here, clock);
            // 0 at the node, 1 for a point about to go.
            var age = Math.Clamp((clock - born) / life, 0f, 1f);
            buffers.Points[i] = p;
            buffers.Widths[i] = StartWidth + (EndWidth - StartWidth) * age;
            buffers.Colors[i] = Color.Lerp(StartColor, EndColor, age);
        }
        buffers.Draw(context, n, Cap, false, Texture ?? Texture.White);
    }
}
