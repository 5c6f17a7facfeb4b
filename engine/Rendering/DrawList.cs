using System.Numerics;

namespace BrainGames.Engine;

/// <summary>One corner of a quad in screen pixels (origin top-left, y down).</summary>
public struct Vertex
{
    public Vector2 Position;
    public Vector2 UV;
    public uint Rgba;
}

/// <summary>A textured quad, corners in order top-left, bottom-left, bottom-right, top-right.</summary>
public struct Quad
{
    public Vertex V0, V1, V2, V3;
    public Texture Texture;
}

public enum DrawKind { Sprite, Text, Shape, Line }

/// <summary>What a renderer showed, for queries by tests and the smoke runner.</summary>
public readonly record struct DrawRecord(DrawKind Kind, Node Node, string? Text, string? SpriteKey, Rect ScreenBounds, Color Color);

/// <summary>A renderer's place in the drawing order, and whether a pointer can hit it.</summary>
public readonly record struct HitTarget(Component Target, Node Node, Vector2 C0, Vector2 C1, Vector2 C2, Vector2 C3, bool Interactable)
{
    /// <summary>Whether a screen point (y up) lies inside the quad.</summary>
    public bool Contains(Vector2 p) => InTriangle(p, C0, C1, C2) || InTriangle(p, C0, C2, C3);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        // A flat triangle (an element scaled to nothing) covers no point.
        if (MathF.Abs(Cross(a, b, c)) < 1e-6f)
            return false;
        var d1 = Cross(p, a, b);
        var d2 = Cross(p, b, c);
        var d3 = Cross(p, c, a);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}

/// <summary>Base of every component that draws. World renderers sort by <see cref="SortingOrder"/>.</summary>
public abstract class Renderer : Component
{
    /// <summary>Order among world renderers; UI draws by canvas order and hierarchy instead.</summary>
    public int SortingOrder { get; set; }

    protected internal abstract void Draw(DrawContext context);
}

/// <summary>
/// The frame's drawing: quads in order, records of what was drawn, and the pointer targets from the
/// top down. Rebuilt every frame without allocating once its buffers have grown.
/// </summary>
public sealed class DrawList
{
    private readonly List<Canvas> canvases = new();
    private Quad[] quads = new Quad[1024];
    private Quad[] ordered = new Quad[1024];
    private Segment[] segments = new Segment[256];
    private int segmentCount;
    private readonly List<DrawRecord> records = new();
    private readonly List<HitTarget> hits = new();
    private readonly DrawContext context;

    public DrawList() => context = new DrawContext(this);

    public int QuadCount { get; private set; }

    /// <summary>Quads in drawing order, back to front.</summary>
    public ReadOnlySpan<Quad> Quads => ordered.AsSpan(0, QuadCount);

    public IReadOnlyList<DrawRecord> Records => records;

    /// <summary>Pointer targets, the topmost first.</summary>
    public IReadOnlyList<HitTarget> HitTargets => hits;

    public Color Background { get; private set; } = Color.Black;

    internal IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas c) => canvases.Add(c);
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void RefreshCanvases()
    {
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsAlive)
                canvases[i].Refresh();
    }

    /// <summary>The texts drawn this frame, in drawing order.</summary>
    public IEnumerable<string> Texts => records.Where(r => r.Kind == DrawKind.Text && r.Text != null).Select(r => r.Text!);

    public bool ShowsText(string text) => records.Any(r => r.Kind == DrawKind.Text && r.Text == text);

    public DrawRecord? FindText(Func<string, bool> match)
    {
        foreach (var r in records)
            if (r.Kind == DrawKind.Text && r.Text != null && match(r.Text))
                return r;
        return null;
    }

    public IEnumerable<DrawRecord> SpritesDrawn(string key) => records.Where(r => r.Kind == DrawKind.Sprite && r.SpriteKey == key);

    internal void Build(World world)
    {
        QuadCount = 0;
        segmentCount = 0;
        records.Clear();
        hits.Clear();
        var cam = Camera.Main;
        Background = cam?.Background ?? Color.Black;
        context.Begin(world, cam);
        context.PopClipAreas(int.MaxValue);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], canvas: null, bucket: new Bucket(0, 0), alpha: 1f, interactable: true, blocks: true);
        Order();
    }

    private void Visit(Node node, Canvas? canvas, Bucket bucket, float alpha, bool interactable, bool blocks)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return;
        var list = node.ComponentList;
        RectClip? clip = null;
        var within = false;
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case RectClip m when m.Enabled:
                    clip = m;
                    break;
                case DrawsWithinRect w when w.Enabled:
                    within = true;
                    break;
                case Canvas c when c.Enabled && (canvas is null || c.OverrideSorting):
                    canvas = c;
                    bucket = new Bucket(1, c.SortingOrder);
                    break;
                case Canvas c when c.Enabled:
                    canvas = c;
                    break;
                case CanvasGroup g when g.Enabled:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    interactable = g.IgnoreParentGroups ? g.Interactable : interactable && g.Interactable;
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
            }
        }
        if (within)
        {
            context.Set(canvas, alpha, interactable, blocks);
            if (context.ClipsAway(node.Transform, node.Rect.Rect))
                return;
        }
        if (clip != null)
        {
            context.Set(canvas, alpha, interactable, blocks);
            clip.Push(context);
        }
        var areas = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is IDrawClip area && list[i].Enabled)
            {
                context.Set(canvas, alpha, interactable, blocks);
                areas += context.PushClipArea(area) ? 1 : 0;
            }
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Renderer r || !r.Enabled || r.IsDestroyed || !r.Awoken)
                continue;
            var b = canvas is null ? new Bucket(0, r.SortingOrder) : bucket;
            context.Set(canvas, alpha, interactable, blocks);
            StartSegment(b);
            r.Draw(context);
            EndSegment();
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], canvas, bucket, alpha, interactable, blocks);
        context.PopClipAreas(areas);
        if (clip != null)
            context.PopClip();
    }

    private readonly record struct Bucket(int Space, int Order) : IComparable<Bucket>
    {
        public int CompareTo(Bucket other) => Space != other.Space ? Space.CompareTo(other.Space) : Order.CompareTo(other.Order);
    }

    private struct Segment
    {
        public Bucket Bucket;
        public int Sequence;
        public int Start;
        public int Count;
        public int HitStart;
        public int HitCount;
    }

    private void StartSegment(Bucket b)
    {
        if (segmentCount == segments.Length)
            Array.Resize(ref segments, segments.Length * 2);
        segments[segmentCount] = new Segment { Bucket = b, Sequence = segmentCount, Start = QuadCount, HitStart = hitStaging.Count };
    }

    private void EndSegment()
    {
        ref var s = ref segments[segmentCount];
        s.Count = QuadCount - s.Start;
        s.HitCount = hitStaging.Count - s.HitStart;
        if (s.Count > 0 || s.HitCount > 0)
            segmentCount++;
    }

    private readonly List<HitTarget> hitStaging = new();

    private static readonly Comparison<Segment> BySortThenSequence = (a, b) =>
    {
        var c = a.Bucket.CompareTo(b.Bucket);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private void Order()
    {
        segments.AsSpan(0, segmentCount).Sort(BySortThenSequence);
        if (ordered.Length < quads.Length)
            ordered = new Quad[quads.Length];
        var n = 0;
        for (var i = 0; i < segmentCount; i++)
        {
            ref var s = ref segments[i];
            Array.Copy(quads, s.Start, ordered, n, s.Count);
            n += s.Count;
        }
        // Topmost first: walk the drawing order backwards.
        for (var i = segmentCount - 1; i >= 0; i--)
        {
            ref var s = ref segments[i];
            for (var h = s.HitStart + s.HitCount - 1; h >= s.HitStart; h--)
                hits.Add(hitStaging[h]);
        }
        hitStaging.Clear();
    }

    internal ref Quad NextQuad()
    {
        if (QuadCount == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        return ref quads[QuadCount++];
    }

    internal ref Quad LastQuad => ref quads[QuadCount - 1];

    /// <summary>Forgets the last quad added (clipped away entirely).</summary>
    internal void DropLastQuad() => QuadCount--;

    internal void AddRecord(DrawRecord r) => records.Add(r);

    internal void AddHit(HitTarget h) => hitStaging.Add(h);
}

/// <summary>What a renderer draws with: the current space (world or canvas), group alpha and helpers.</summary>
public sealed class DrawContext
{
    private readonly DrawList list;
    private Rect[] clips = new Rect[8];
    private int clipDepth;
    private float screenHeight;
    private float ppu;
    private Vector2 camOffset;

    internal DrawContext(DrawList list) => this.list = list;

    /// <summary>The canvas being drawn, or null in world space.</summary>
    public Canvas? Canvas { get; private set; }
    public float Alpha { get; private set; } = 1f;
    public bool Interactable { get; private set; } = true;
    public bool BlocksRaycasts { get; private set; } = true;

    internal void Begin(World world, Camera? cam)
    {
        clipDepth = 0;
        screenHeight = world.Screen.Height;
        if (cam != null)
        {
            ppu = cam.PixelsPerUnit;
            camOffset = new Vector2(world.Screen.Width, world.Screen.Height) * 0.5f - cam.Transform.Position * ppu;
        }
        else
        {
            ppu = world.Screen.Height / 10f;
            camOffset = new Vector2(world.Screen.Width, world.Screen.Height) * 0.5f;
        }
    }

    internal void Set(Canvas? canvas, float alpha, bool interactable, bool blocks)
    {
        Canvas = canvas;
        Alpha = alpha;
        Interactable = interactable;
        BlocksRaycasts = blocks;
    }

    /// <summary>A world (or canvas) point to screen pixels, y up.</summary>
    public Vector2 ToScreen(Vector2 worldPoint) => Canvas != null ? worldPoint : worldPoint * ppu + camOffset;

    /// <summary>Adds a quad given by its world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Texture texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br,
        Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (color.A * Alpha <= 0.001f)
            return;
        var q = new Quad { Texture = texture };
        var rgba = (color with { A = color.A * Alpha }).ToRgba32();
        q.V0 = Vert(tl, new Vector2(uvMin.X, uvMin.Y), rgba);
        q.V1 = Vert(bl, new Vector2(uvMin.X, uvMax.Y), rgba);
        q.V2 = Vert(br, new Vector2(uvMax.X, uvMax.Y), rgba);
        q.V3 = Vert(tr, new Vector2(uvMax.X, uvMin.Y), rgba);
        Emit(q);
    }

    /// <summary>Adds a quad with a UV per corner (for fills and custom geometry).</summary>
    public void AddQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (color.A * Alpha <= 0.001f)
            return;
        var q = new Quad { Texture = texture };
        var rgba = (color with { A = color.A * Alpha }).ToRgba32();
        // Corners arrive bottom-left, top-left, top-right, bottom-right.
        q.V0 = Vert(corners[1], uvs[1], rgba);
        q.V1 = Vert(corners[0], uvs[0], rgba);
        q.V2 = Vert(corners[3], uvs[3], rgba);
        q.V3 = Vert(corners[2], uvs[2], rgba);
        Emit(q);
    }

    /// <summary>Adds a quad with a UV and a colour per corner (gradients), corners as above.</summary>
    public void AddQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors)
    {
        if (MathF.Max(MathF.Max(colors[0].A, colors[1].A), MathF.Max(colors[2].A, colors[3].A)) * Alpha <= 0.001f)
            return;
        var q = new Quad { Texture = texture };
        q.V0 = Vert(corners[1], uvs[1], (colors[1] with { A = colors[1].A * Alpha }).ToRgba32());
        q.V1 = Vert(corners[0], uvs[0], (colors[0] with { A = colors[0].A * Alpha }).ToRgba32());
        q.V2 = Vert(corners[3], uvs[3], (colors[3] with { A = colors[3].A * Alpha }).ToRgba32());
        q.V3 = Vert(corners[2], uvs[2], (colors[2] with { A = colors[2].A * Alpha }).ToRgba32());
        Emit(q);
    }

    private void Emit(in Quad q)
    {
        if (areaDepth == 0)
        {
            list.NextQuad() = q;
            ClipLast();
        }
        else
        {
            ConvexClipper.Emit(q, clipAreas, areaDepth, clipDepth > 0 ? clips[clipDepth - 1] : null, list);
        }
    }

    private readonly List<List<Vector2>> clipAreas = new();
    private int areaDepth;

    /// <summary>Limits what follows to a convex area until <see cref="PopClipAreas"/>; false when it gave none.</summary>
    internal bool PushClipArea(IDrawClip area)
    {
        if (clipAreas.Count == areaDepth)
            clipAreas.Add(new List<Vector2>());
        var poly = clipAreas[areaDepth];
        poly.Clear();
        area.GetClipArea(this, poly);
        if (poly.Count < 3)
            return false;
        for (var i = 0; i < poly.Count; i++)
            poly[i] = new Vector2(poly[i].X, screenHeight - poly[i].Y);
        areaDepth++;
        return true;
    }

    internal void PopClipAreas(int count) => areaDepth = Math.Max(0, areaDepth - count);

    /// <summary>A filled triangle as a degenerate quad.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> corners = [a, b, c, c];
        Span<Vector2> uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];
        AddQuad(Texture.White, corners, uvs, color);
    }

    /// <summary>A straight segment of a width in world (or canvas) units.</summary>
    public void AddLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var dir = to - from;
        var len = dir.Length();
        if (len < 1e-6f)
            return;
        var n = new Vector2(-dir.Y, dir.X) / len * (width * 0.5f);
        AddQuad(Texture.White, from - n, from + n, to + n, to - n, Vector2.Zero, Vector2.One, color);
    }

    public void Record(DrawKind kind, Node node, string? text, string? spriteKey, Vector2 bl, Vector2 tr, Color color)
    {
        var a = ToScreen(bl);
        var b = ToScreen(tr);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // What a clip hides entirely is not on screen.
        if (clipDepth > 0 && !ClipRectYUp.Overlaps(new Rect(min, max - min)))
            return;
        list.AddRecord(new DrawRecord(kind, node, text, spriteKey, new Rect(min, max - min), color with { A = color.A * Alpha }));
    }

    /// <summary>Registers a pointer target in drawing order, corners in world (or canvas) space.</summary>
    public void AddHitTarget(Component target, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br)
    {
        if (!BlocksRaycasts)
            return;
        var h = new HitTarget(target, target.Node, ToScreen(bl), ToScreen(tl), ToScreen(tr), ToScreen(br), Interactable);
        if (clipDepth > 0 && !QuadClipper.ClipHit(ref h, ClipRectYUp))
            return;
        list.AddHit(h);
    }

    /// <summary>Whether the clip hides all of a rectangle in a transform's local units, so drawing it can be skipped.</summary>
    public bool ClipsAway(Transform transform, Rect local)
    {
        if (clipDepth == 0)
            return false;
        var m = transform.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = [local.Min, new(local.XMin, local.YMax), local.Max, new(local.XMax, local.YMin)];
        foreach (var c in corners)
        {
            var s = ToScreen(Vector2.Transform(c, m));
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        var clip = ClipRectYUp;
        return max.X < clip.XMin || min.X > clip.XMax || max.Y < clip.YMin || min.Y > clip.YMax;
    }

    private Rect ClipRectYUp
    {
        get
        {
            var c = clips[clipDepth - 1];
            return new Rect(c.XMin, screenHeight - c.YMax, c.Width, c.Height);
        }
    }

    /// <summary>Clips what follows to the screen box around four world (or canvas) corners, within any outer clip.</summary>
    internal void PushClip(ReadOnlySpan<Vector2> corners)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = ToScreen(c);
            var down = new Vector2(s.X, screenHeight - s.Y);
            min = Vector2.Min(min, down);
            max = Vector2.Max(max, down);
        }
        if (clipDepth > 0)
        {
            var outer = clips[clipDepth - 1];
            min = Vector2.Max(min, outer.Min);
            max = Vector2.Min(max, outer.Max);
        }
        if (clipDepth == clips.Length)
            Array.Resize(ref clips, clips.Length * 2);
        clips[clipDepth++] = new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    internal void PopClip() => clipDepth--;

    private void ClipLast()
    {
        if (clipDepth > 0)
            QuadClipper.ClipLast(list, clips[clipDepth - 1]);
    }

    private Vertex Vert(Vector2 worldPoint, Vector2 uv, uint rgba)
    {
        var s = ToScreen(worldPoint);
        return new Vertex { Position = new Vector2(s.X, screenHeight - s.Y), UV = uv, Rgba = rgba };
    }
}

/// <summary>
/// A component that limits what its node and the nodes below it draw to a convex area, kept in
/// drawing order. It adds the area's corners in screen pixels (y up), through <see cref="DrawContext.ToScreen"/>.
/// </summary>
public interface IDrawClip
{
    void GetClipArea(DrawContext context, List<Vector2> screenCorners);
}

/// <summary>Shows a finished draw list somewhere.</summary>
public interface IRenderBackend
{
    void Present(DrawList list);
}
