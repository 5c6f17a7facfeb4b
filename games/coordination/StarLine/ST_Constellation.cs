using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// The drawing of a constellation in play, on its node in board units: the edges' lines, the rubber line that
/// follows the finger, the one-way arrows, the dots, the marker on the path's end and the burst of a won level,
/// in that order from the bottom. It shows what the board tells it; the game and the tutorial each have one.
/// </summary>
public sealed class ST_Constellation : Component, IST_BoardEvents
{
    public const float RubberWidth = 0.05f;
    public const float ArrowSize = 0.26f;
    /// <summary>The marker's and a burst dot's size at scale 1.</summary>
    public const float HaloSize = 0.5f;
    /// <summary>A burst dot pulses this large and this fast.</summary>
    public const float BurstScale = 2.5f, BurstSpeed = 2.5f;

    private readonly List<WaysUI> edges = new();
    // Burst halos are kept for the next win of the same scene; the first shownBursts of them show.
    private readonly List<DotAnimation> bursts = new();
    private int shownBursts;
    private Node lines = null!, arrows = null!, dots = null!, effects = null!;
    private Theme theme = ST_Art.Themes[0];
    private ST_Board? board;

    public LineRenderer? line;
    public DotAnimation? marker;

    public IReadOnlyList<WaysUI> Edges => edges;
    /// <summary>How many halos of the win's burst are showing.</summary>
    public int BurstCount => shownBursts;

    /// <summary>Makes the layers, the rubber line and the marker on a new node under <paramref name="parent"/>.</summary>
    public static ST_Constellation Create(Node parent, string name)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        var sky = node.AddComponent<ST_Constellation>();
        sky.lines = Layer(node, "Lines");
        var lineNode = Layer(node, "LinePath");
        sky.line = lineNode.AddComponent<LineRenderer>();
        sky.line.UseWorldSpace = false;
        sky.line.Cap = LineCap.Round;
        sky.line.PositionCount = 2;
        lineNode.SetActive(false);
        sky.arrows = Layer(node, "Arrows");
        sky.dots = Layer(node, "Dots");
        sky.effects = Layer(node, "Effects");
        sky.marker = Halo(sky.effects, "Marker", withParticle: true);
        return sky;
    }

    /// <summary>
    /// Lays out a board's constellation afresh in a theme: every edge as the board has it, the marker hidden at
    /// the origin. The same edges again (a reset, a new round of the tutorial) keep their nodes.
    /// </summary>
    public void Build(ST_Board shown, Theme look)
    {
        var same = board != null && edges.Count == shown.Edges.Count && edges.Select(e => e.way).SequenceEqual(shown.Edges.Select(e => e.way));
        (board, theme) = (shown, look);
        foreach (var burst in bursts)
            burst.Node.SetActive(false);
        shownBursts = 0;
        line!.StartColor = theme.drawingLineColor;
        line.EndColor = theme.drawingLineColor;
        ShowRubber(false, Vector2.Zero, Vector2.Zero);
        if (!same)
        {
            foreach (var layer in new[] { lines, arrows, dots })
                GameHud.RemoveChildren(layer);
            edges.Clear();
            for (var i = 0; i < shown.Edges.Count; i++)
            {
                var state = shown.Edges[i];
                edges.Add(Edge(i, state.way));
                if (state.way.IsOneWay)
                    Arrow(state.PositionOf(0), state.PositionOf(1));
            }
        }
        foreach (var edge in edges)
            edge.createUI(theme);
        marker!.Node.SetActive(true);
        marker.setEnableAtPosition(false, Vector2.Zero);
        FitWidths();
    }

    /// <summary>Board units to the screen: the board is drawn <paramref name="scale"/> canvas units a unit, <paramref name="centre"/> in the parent's middle.</summary>
    public void Fit(float scale, Vector2 centre)
    {
        Transform.LocalScale = new Vector2(scale);
        Rect.AnchoredPosition = -centre * scale;
        FitWidths();
    }

    /// <summary>A point of the screen in board units.</summary>
    public Vector2 ToBoard(Vector2 screen) => Transform.InverseTransformPoint(screen);

    /// <summary>The rubber line from the stroke's dot to the finger, or hidden.</summary>
    public void ShowRubber(bool shown, Vector2 from, Vector2 to)
    {
        if (line!.Node.ActiveSelf != shown)
            line.Node.SetActive(shown);
        if (!shown)
            return;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }

    public void Clicked(ST_Dot dot) => edges[dot.Edge].Click(dot.Child);

    public void Travelled(ST_Dot reached)
    {
        ShowRubber(false, Vector2.Zero, Vector2.Zero);
        ShowPasses(reached.Edge);
        var edge = edges[reached.Edge];
        marker!.setEnableAtPosition(true, (reached.Child == 0 ? edge.dot1! : edge.dot2!).Rect.AnchoredPosition);
    }

    public void Undone(int edge, Vector2 markerTo, bool markerShown)
    {
        ShowRubber(false, Vector2.Zero, Vector2.Zero);
        ShowPasses(edge);
        marker!.revertPrvState();
        marker.Rect.AnchoredPosition = markerTo;
        if (!markerShown)
            marker.setEnableAtPosition(false, Vector2.Zero);
    }

    public void Won() => ShowRubber(false, Vector2.Zero, Vector2.Zero);

    /// <summary>The win's burst: the marker goes, and one pulsing halo rises on every point where dots stand.</summary>
    public void Burst()
    {
        marker!.Node.SetActive(false);
        var seen = new HashSet<int>();
        var grid = GridManager.GetGridManger();
        foreach (var edge in edges)
            foreach (var number in new[] { edge.way.startingGridPosition, edge.way.endGridPositon })
            {
                if (!seen.Add(number))
                    continue;
                if (shownBursts == bursts.Count)
                    bursts.Add(Halo(effects, "Burst", withParticle: false));
                var burst = bursts[shownBursts++];
                burst.Node.SetActive(true);
                burst.targetScale = BurstScale;
                burst.setEnableAtPosition(true, grid.GetPosForGrid(number));
                burst.scalingSpeed = BurstSpeed;
            }
    }

    private void ShowPasses(int edge) => edges[edge].chageColor(board!.Edges[edge].connectTime, theme);

    private void FitWidths()
    {
        foreach (var edge in edges)
            edge.FitWidth();
        line!.Width = RubberWidth * Transform.LossyScale.X;
    }

    private WaysUI Edge(int index, Ways way)
    {
        var node = Node.CreateUI("Way_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), lines);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        var edge = node.AddComponent<WaysUI>();
        edge.way = way;
        edge.line = node.AddComponent<LineRenderer>();
        edge.line.UseWorldSpace = false;
        edge.line.Cap = LineCap.Round;
        edge.dot1 = DotImage(node.Name + "/Start");
        edge.dot2 = DotImage(node.Name + "/End");
        return edge;
    }

    private Image DotImage(string name)
    {
        var image = Ui.Image(dots, theme.dotSp, size: new Vector2(WaysUI.DotSize), name: name);
        image.RaycastTarget = false;
        image.Node.AddComponent<DotPop>();
        return image;
    }

    // Red, pointing from the start dot to the end dot, a fifth of the way along but never under the start dot.
    private void Arrow(Vector2 start, Vector2 end)
    {
        var image = Ui.Image(arrows, ST_Art.Arrow(), size: new Vector2(ArrowSize), name: "Arrow");
        image.RaycastTarget = false;
        var way = end - start;
        var length = way.Length();
        var along = MathF.Max(length / 5f, (WaysUI.DotSize + ArrowSize) / 2f);
        image.Rect.Place(Anchors.Center, new Vector2(ArrowSize), start + way / length * MathF.Min(along, length / 2f));
        image.Transform.LocalRotation = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI;
    }

    private static DotAnimation Halo(Node parent, string name, bool withParticle)
    {
        var image = Ui.Image(parent, ST_Art.Halo(), size: new Vector2(HaloSize), name: name);
        image.RaycastTarget = false;
        var halo = image.Node.AddComponent<DotAnimation>();
        halo.sp = image;
        if (withParticle)
        {
            var sparkles = GameEffects.Sparkles(image.Node, "Particle", Palette.White, 10, new FloatRange(0.6f, 1.4f), new FloatRange(0.3f, 0.6f));
            sparkles.Size = new FloatRange(0.06f, 0.12f);
            sparkles.Stop(clear: true);
            halo.particle = sparkles;
        }
        return halo;
    }

    private static Node Layer(Node parent, string name)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        return node;
    }
}
