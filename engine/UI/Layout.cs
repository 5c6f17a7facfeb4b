using System.Numerics;
using System.Runtime.CompilerServices;

namespace BrainGames.Engine;

/// <summary>Space kept free inside a layout's rectangle.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Something with a size it would like to have (labels, layouts).</summary>
public interface ILayoutSize
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}

/// <summary>Overrides the preferred size of its node in a layout, or keeps the node out of it.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Negative means not set.</summary>
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public bool IgnoreLayout { get; set; }
}

/// <summary>A component the layout phase settles: layouts and size fitters.</summary>
public abstract class LayoutDriver : Component
{
    internal int Depth;

    protected override void OnEnable() => LayoutSystem.Of(World).Add(this);
    protected override void OnDisable() => LayoutSystem.Of(World).Remove(this);

    /// <summary>Applies itself when something changed; true when it moved or resized anything.</summary>
    internal abstract bool Refresh();

    /// <summary>The size a child would like: its layout element, else its own preference, else its size.</summary>
    internal static Vector2 Preferred(RectTransform child)
    {
        var size = child.Size;
        var element = child.Node.GetComponent<LayoutElement>();
        var own = child.Node.GetComponent<ILayoutSize>();
        var w = element is { PreferredWidth: >= 0 } ? element.PreferredWidth : own?.PreferredWidth ?? size.X;
        var h = element is { PreferredHeight: >= 0 } ? element.PreferredHeight : own?.PreferredHeight ?? size.Y;
        return new Vector2(w, h);
    }
}

/// <summary>
/// Places the active children of its node. Runs in the frame's layout phase (after late updates, before
/// drawing), so children made during a frame are in place when it is drawn. It lays out again only when
/// its children, their sizes (or preferred sizes, when it controls them), its own size or its settings
/// changed; <see cref="MarkDirty"/> forces it.
/// </summary>
public abstract class LayoutGroup : LayoutDriver, ILayoutSize
{
    private readonly List<RectTransform> children = new();
    private int signature;
    private bool dirty = true;

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    public void MarkDirty() => dirty = true;

    public float PreferredWidth
    {
        get
        {
            Collect();
            return PreferredSize(children).X;
        }
    }

    public float PreferredHeight
    {
        get
        {
            Collect();
            return PreferredSize(children).Y;
        }
    }

    /// <summary>Lays out now, whatever changed (tests, or before reading positions in the same frame).</summary>
    public void LayoutNow()
    {
        dirty = true;
        Refresh();
    }

    internal override bool Refresh()
    {
        Collect();
        var sig = Signature();
        if (!dirty && sig == signature)
            return false;
        dirty = false;
        // Arranging first pins the children's anchors, so their sizes no longer follow this rectangle
        // while the fitter resizes it.
        Arrange(children, Rect.Size);
        if (GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter && fitter.Fit(PreferredSize(children)))
            Arrange(children, Rect.Size);
        signature = Signature();
        return true;
    }

    protected abstract void Arrange(List<RectTransform> children, Vector2 size);

    protected abstract Vector2 PreferredSize(List<RectTransform> children);

    /// <summary>Whether children's preferred sizes (a label's text, say) change the result.</summary>
    protected virtual bool UsesPreferredSizes => false;

    /// <summary>Adds the settings that change the result.</summary>
    protected abstract void AddSettings(ref HashCode hash);

    /// <summary>Normalized alignment: x 0 left to 1 right, y 0 top to 1 bottom.</summary>
    protected Vector2 AlignmentFactor => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>Puts a child's rectangle at a place measured from the top-left of this rectangle, y down.</summary>
    protected static void Place(RectTransform child, float x, float yDown, float width, float height)
    {
        var corner = new Vector2(0, 1);
        if (child.AnchorMin != corner)
            child.AnchorMin = corner;
        if (child.AnchorMax != corner)
            child.AnchorMax = corner;
        var size = new Vector2(width, height);
        if (child.SizeDelta != size)
            child.SizeDelta = size;
        var p = child.Pivot;
        var pos = new Vector2(x + width * p.X, -(yDown + height * (1 - p.Y)));
        if (child.AnchoredPosition != pos)
            child.AnchoredPosition = pos;
    }

    private void Collect()
    {
        children.Clear();
        foreach (var n in Node.ChildList)
            if (n.ActiveSelf && !n.IsDestroyed && !n.DestroyQueued && n.Transform is RectTransform rt
                && n.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
                children.Add(rt);
    }

    private int Signature()
    {
        var h = new HashCode();
        h.Add(Rect.Size);
        h.Add(Padding);
        h.Add(ChildAlignment);
        AddSettings(ref h);
        var preferred = UsesPreferredSizes;
        foreach (var c in children)
        {
            h.Add(RuntimeHelpers.GetHashCode(c));
            h.Add(c.Size);
            if (preferred)
                h.Add(Preferred(c));
        }
        return h.ToHashCode();
    }
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

public enum GridAxis { Horizontal, Vertical }

/// <summary>Children in cells of one size, filled row by row (or column by column).</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridAxis StartAxis { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns and rows for a number of children in a rectangle of this size.</summary>
    public (int Columns, int Rows) CellCounts(int count, Vector2 size)
    {
        count = Math.Max(1, count);
        var fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (fixedCount, Ceil(count, fixedCount));
            case GridConstraint.FixedRowCount:
                return (Ceil(count, fixedCount), fixedCount);
        }
        if (StartAxis == GridAxis.Horizontal)
        {
            var cols = Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
            return (cols, Ceil(count, cols));
        }
        var rows = Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
        return (Ceil(count, rows), rows);
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var n = children.Count;
        if (n == 0)
            return;
        var (cols, rows) = CellCounts(n, size);
        var usedCols = Math.Min(cols, n);
        var usedRows = Math.Min(rows, n);
        if (StartAxis == GridAxis.Horizontal)
            usedRows = Ceil(n, cols);
        else
            usedCols = Ceil(n, rows);
        var block = new Vector2(usedCols * CellSize.X + (usedCols - 1) * Spacing.X, usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y);
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var start = new Vector2(Padding.Left, Padding.Top) + (inner - block) * AlignmentFactor;
        for (var i = 0; i < n; i++)
        {
            var (col, row) = StartAxis == GridAxis.Horizontal ? (i % cols, i / cols) : (i / rows, i % rows);
            Place(children[i], start.X + col * (CellSize.X + Spacing.X), start.Y + row * (CellSize.Y + Spacing.Y),
                CellSize.X, CellSize.Y);
        }
    }

    protected override Vector2 PreferredSize(List<RectTransform> children)
    {
        var (cols, rows) = CellCounts(children.Count, Rect.Size);
        if (StartAxis == GridAxis.Horizontal)
            rows = Ceil(children.Count, cols);
        else
            cols = Ceil(children.Count, rows);
        return new Vector2(Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(CellSize);
        hash.Add(Spacing);
        hash.Add(StartAxis);
        hash.Add(Constraint);
        hash.Add(ConstraintCount);
    }

    private static int Ceil(int a, int b) => (a + b - 1) / b;

    private static int Fit(float space, float cell, float spacing) =>
        Math.Max(1, (int)MathF.Floor((space + spacing + 1e-3f) / Math.Max(1e-3f, cell + spacing)));
}

/// <summary>
/// Children in a row or a column with spacing. Controlling a child's size sets it to its preferred size
/// (or the whole cross size when also forced to expand); forcing expansion shares out the free space.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly bool vertical;

    private protected LinearLayout(bool vertical) => this.vertical = vertical;

    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected override bool UsesPreferredSizes => ControlChildWidth || ControlChildHeight;

    private int Main => vertical ? 1 : 0;
    private int Cross => vertical ? 0 : 1;
    private bool Control(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    private bool Expand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private Vector2 ChildSize(RectTransform c)
    {
        var size = c.Size;
        if (!ControlChildWidth && !ControlChildHeight)
            return size;
        var preferred = Preferred(c);
        return new Vector2(ControlChildWidth ? preferred.X : size.X, ControlChildHeight ? preferred.Y : size.Y);
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var n = children.Count;
        if (n == 0)
            return;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var total = Spacing * (n - 1);
        foreach (var c in children)
            total += ChildSize(c)[Main];
        var free = inner[Main] - total;
        var extra = Expand(Main) && free > 0 ? free / n : 0f;
        var align = AlignmentFactor;
        var pos = extra > 0 ? 0f : free * align[Main];
        foreach (var c in children)
        {
            var want = ChildSize(c);
            var slot = want[Main] + extra;
            var main = Control(Main) ? slot : want[Main];
            var mainPos = pos + (slot - main) * align[Main];
            pos += slot + Spacing;
            var cross = Control(Cross) && Expand(Cross) ? inner[Cross] : want[Cross];
            var crossPos = (inner[Cross] - cross) * align[Cross];
            if (vertical)
                Place(c, Padding.Left + crossPos, Padding.Top + mainPos, cross, main);
            else
                Place(c, Padding.Left + mainPos, Padding.Top + crossPos, main, cross);
        }
    }

    protected override Vector2 PreferredSize(List<RectTransform> children)
    {
        var main = Spacing * Math.Max(0, children.Count - 1);
        var cross = 0f;
        foreach (var c in children)
        {
            var p = ControlChildWidth || ControlChildHeight ? ChildSize(c) : c.Size;
            main += p[Main];
            cross = Math.Max(cross, p[Cross]);
        }
        return vertical
            ? new Vector2(cross + Padding.Horizontal, main + Padding.Vertical)
            : new Vector2(main + Padding.Horizontal, cross + Padding.Vertical);
    }

    protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(Spacing);
        hash.Add(ControlChildWidth);
        hash.Add(ControlChildHeight);
        hash.Add(ChildForceExpandWidth);
        hash.Add(ChildForceExpandHeight);
    }
}

public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout() : base(vertical: false) { }
}

public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout() : base(vertical: true) { }
}

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>
/// Sizes its rectangle to what its node's layout (or label) would like, on the axes asked for; the pivot
/// stays put, so content pivoted at the top grows downwards.
/// </summary>
public sealed class ContentSizeFitter : LayoutDriver
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    internal override bool Refresh()
    {
        // Beside a layout, the layout fits it when it lays out.
        if (GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true })
            return false;
        if (GetComponent<ILayoutSize>() is not { } own)
            return false;
        return Fit(new Vector2(own.PreferredWidth, own.PreferredHeight));
    }

    internal bool Fit(Vector2 preferred)
    {
        var size = Rect.Size;
        var target = new Vector2(HorizontalFit == FitMode.PreferredSize ? preferred.X : size.X,
            VerticalFit == FitMode.PreferredSize ? preferred.Y : size.Y);
        if (Vector2.DistanceSquared(size, target) < 1e-4f)
            return false;
        Rect.SetSize(target);
        return true;
    }
}

/// <summary>Settles every layout once a frame, the deepest first, until nothing moves.</summary>
internal sealed class LayoutSystem : IWorldSystem
{
    private const int MaxPasses = 4;
    private readonly List<LayoutDriver> drivers = new();

    public static LayoutSystem Of(World world) => world.GetSystem(static _ => new LayoutSystem());

    public void Add(LayoutDriver d)
    {
        if (!drivers.Contains(d))
            drivers.Add(d);
    }

    public void Remove(LayoutDriver d) => drivers.Remove(d);

    public void LateUpdate()
    {
        foreach (var d in drivers)
        {
            var depth = 0;
            for (var n = d.Node.Parent; n != null; n = n.Parent)
                depth++;
            // Fitters before the layout on the same node.
            d.Depth = depth * 2 + (d is LayoutGroup ? 0 : 1);
        }
        drivers.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var moved = false;
            for (var i = 0; i < drivers.Count; i++)
                if (drivers[i].IsActiveAndEnabled)
                    moved |= drivers[i].Refresh();
            if (!moved)
                break;
        }
    }

    public void SceneUnloading() => drivers.Clear();
}
