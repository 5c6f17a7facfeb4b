using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>The eight effects a special tile can show, in the order the pool fills them.</summary>
public enum EffectKind { Horizontal, Horizontal3, Vertical, Vertical3, Box, BoxAndBox, Ultimate, UltimateLine }

/// <summary>
/// Ready, hidden copies of each board effect, made once when the scene starts; a request shows the first
/// hidden copy and is dropped when none is free, so no effect is made during play. Copies hide themselves
/// (an <see cref="OffTimer"/> on the template) except the colour bomb's, which the pool hides after the
/// time it is given. Positions are local to each kind's parent.
/// </summary>
public sealed class EffectPool : Component
{
    private readonly Pool[] pools = Enum.GetValues<EffectKind>().Select(_ => new Pool()).ToArray();
    /// <summary>When each colour bomb copy is hidden again, by its place in the list.</summary>
    private double[] bombHides = [];

    /// <summary>Sets a kind's template (it makes one copy under the parent it is given), its copy count and the copies' parent.</summary>
    public void Configure(EffectKind kind, Func<Node, Node> template, int size, Node container)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        var pool = pools[(int)kind];
        (pool.template, pool.size, pool.container) = (template, size, container);
    }

    /// <summary>The copies of a kind, in the order they are used.</summary>
    public IReadOnlyList<Node> Items(EffectKind kind) => pools[(int)kind].items;

    protected override void Start()
    {
        foreach (var kind in Enum.GetValues<EffectKind>())
            Init(kind);
        bombHides = new double[Items(EffectKind.Ultimate).Count];
    }

    protected override void Update()
    {
        var bombs = pools[(int)EffectKind.Ultimate].items;
        var now = World.Time.GameTime;
        for (var i = 0; i < bombHides.Length; i++)
            if (bombs[i].ActiveSelf && now >= bombHides[i] - 1e-6)
                bombs[i].SetActive(false);
    }

    private void Init(EffectKind kind)
    {
        var pool = pools[(int)kind];
        if (pool.items.Count > 0 || pool.template == null || pool.container == null)
            return;
        for (var i = 0; i < pool.size; i++)
        {
            var copy = pool.template(pool.container);
            if (kind == EffectKind.UltimateLine)
            {
                copy.Transform.LocalScale = Vector2.One;
                copy.Rect.AnchoredPosition = Vector2.Zero;
                // Its two points are made now, not when it is first shown.
                if (copy.GetComponent<LineRenderer>() is { } line)
                    line.PositionCount = 2;
            }
            copy.SetActive(false);
            pool.items.Add(copy);
        }
    }

    public void UseItemHorizontal(Vector2 position) => Use(EffectKind.Horizontal, position);
    public void UseItemHorizontal3(Vector2 position) => Use(EffectKind.Horizontal3, position);
    public void UseItemVertical(Vector2 position) => Use(EffectKind.Vertical, position);
    public void UseItemVertical3(Vector2 position) => Use(EffectKind.Vertical3, position);
    public void UseItemBox(Vector2 position) => Use(EffectKind.Box, position);
    public void UseItemBoxAndBox(Vector2 position) => Use(EffectKind.BoxAndBox, position);

    /// <summary>Shows a colour bomb's burst for <paramref name="activeTime"/> seconds.</summary>
    public void UseItemUltimate(Vector2 position, float activeTime)
    {
        var copy = Use(EffectKind.Ultimate, position);
        if (copy != null)
            bombHides[pools[(int)EffectKind.Ultimate].items.IndexOf(copy)] = World.Time.GameTime + activeTime;
    }

    /// <summary>Shows a line from the colour bomb to one of its targets.</summary>
    public void UseItemUltimateLine(Vector2 from, Vector2 to)
    {
        if (FirstFree(EffectKind.UltimateLine) is not { } copy || copy.GetComponent<LineRenderer>() is not { } line)
            return;
        line.PositionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        copy.SetActive(true);
    }

    private Node? Use(EffectKind kind, Vector2 position)
    {
        if (FirstFree(kind) is not { } copy)
            return null;
        copy.Rect.AnchoredPosition = position;
        copy.SetActive(true);
        return copy;
    }

    private Node? FirstFree(EffectKind kind)
    {
        foreach (var copy in pools[(int)kind].items)
            if (!copy.ActiveSelf && copy.IsAlive)
                return copy;
        return null;
    }

    private sealed class Pool
    {
        public Func<Node, Node>? template;
        public int size;
        public Node? container;
        public readonly List<Node> items = new();
    }
}
