using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>What the board tells its scene as the player strokes and undoes.</summary>
public interface IST_BoardEvents
{
    /// <summary>A dot was touched: a stroke started on it, or the stroke reached it.</summary>
    void Clicked(ST_Dot dot);

    /// <summary>A pass was made along the dot's edge, and the path now ends on the dot.</summary>
    void Travelled(ST_Dot reached);

    /// <summary>The last pass was taken back; the path's end is back at <paramref name="markerTo"/> (hidden once no pass is left).</summary>
    void Undone(int edge, Vector2 markerTo, bool markerShown);

    /// <summary>Every edge is done. The board takes no more input.</summary>
    void Won();
}

/// <summary>
/// A constellation being traced, in board units. A press on a dot starts a stroke there and offers the far
/// dots of the edges that meet it and are not done (a one-way edge only from its start); reaching an offered
/// dot, by dragging onto it or by tapping it later, makes a pass along that edge and starts the next stroke
/// there. After the first pass strokes start only at the path's end. Undo takes the last pass back. The level
/// is won when every edge has all its passes; from then on the board is still.
/// </summary>
public sealed class ST_Board
{
    /// <summary>The radius of a dot's touch area, and how far round the finger dots are looked for.</summary>
    public const float DotRadius = 0.15f, OverlapRadius = 0.1f;
    /// <summary>After the first pass, a stroke starts only this near the path's end.</summary>
    public const float StartReach = 0.3f;
    public const float Reach = DotRadius + OverlapRadius;

    private readonly List<ST_Edge> edges;
    private readonly IST_BoardEvents? events;
    private readonly List<ST_Dot> hits = new();
    private readonly List<ST_Dot> targets = new();
    private readonly Stack<ST_Dot> travelled = new();

    public ST_Board(IReadOnlyList<Ways> ways, IST_BoardEvents? events = null)
    {
        if (ways.Count == 0)
            throw new ArgumentException("A constellation has an edge.", nameof(ways));
        edges = ways.Select(w => new ST_Edge(w)).ToList();
        this.events = events;
    }

    public IReadOnlyList<ST_Edge> Edges => edges;
    /// <summary>The dots a stroke may reach next.</summary>
    public IReadOnlyList<ST_Dot> targetColliders => targets;
    /// <summary>The passes made, the last on top, each as the dot it reached.</summary>
    public IReadOnlyCollection<ST_Dot> connetedPaths => travelled;
    /// <summary>A first pass has been made.</summary>
    public bool isStarted { get; private set; }
    /// <summary>A stroke is under way: the rubber line runs from <see cref="LineStart"/> to the finger.</summary>
    public bool isLineStarted { get; private set; }
    public Vector2 LineStart { get; private set; }
    /// <summary>Where the path ends (the origin before the first pass), and whether the marker shows there.</summary>
    public Vector2 Marker { get; private set; }
    public bool MarkerShown { get; private set; }
    public bool IsWon { get; private set; }

    /// <summary>A press: reaches an offered dot under the finger if there is one, else starts a stroke there if it may.</summary>
    public bool Press(Vector2 at) => !IsWon && (checkIfColliderCollider(at) || canStartLine(at));

    /// <summary>The finger held during a stroke: an offered dot under it is reached.</summary>
    public bool Hold(Vector2 at) => !IsWon && isLineStarted && checkIfColliderCollider(at);

    /// <summary>The finger lifted: the stroke ends, and its offered dots stay for a tap.</summary>
    public void Release() => isLineStarted = false;

    /// <summary>Before the first pass any dot starts a stroke; after it, only a press near the path's end.</summary>
    public bool iSStatingFromRightPosition(Vector2 at) => !isStarted || Vector2.Distance(at, Marker) <= StartReach;

    /// <summary>
    /// Starts a stroke on the dots under the finger: those at the path's end once it has begun, else those on
    /// the point nearest the finger (every edge meeting there has a dot of its own).
    /// </summary>
    public bool canStartLine(Vector2 at)
    {
        Hits(at);
        if (hits.Count == 0 || !iSStatingFromRightPosition(at))
            return false;
        var point = isStarted ? Marker : PositionOf(Nearest(at, hits));
        for (var i = hits.Count - 1; i >= 0; i--)
            if (PositionOf(hits[i]) != point)
                hits.RemoveAt(i);
        if (hits.Count == 0)
            return false;
        targets.Clear();
        LineStart = point;
        isLineStarted = true;
        foreach (var dot in hits)
        {
            events?.Clicked(dot);
            childCount(dot);
        }
        return true;
    }

    /// <summary>The far dot of the touched dot's edge is offered, unless the edge is done or is one-way and entered at its end.</summary>
    public void childCount(ST_Dot touched)
    {
        var edge = Edges[touched.Edge];
        var far = touched.Other;
        if (edge.isConnected || (edge.way.IsOneWay && far.Child == 0) || targets.Contains(far))
            return;
        targets.Add(far);
    }

    /// <summary>Reaches the offered dot nearest the finger, if one is within reach.</summary>
    public bool checkIfColliderCollider(Vector2 at)
    {
        Hits(at);
        for (var i = hits.Count - 1; i >= 0; i--)
            if (!targets.Contains(hits[i]))
                hits.RemoveAt(i);
        if (hits.Count == 0)
            return false;
        Travel(Nearest(at, hits), at);
        return true;
    }

    /// <summary>Takes the last pass back; false when there is none, or once the level is won.</summary>
    public bool revertConnection()
    {
        if (IsWon || travelled.Count == 0)
            return false;
        isLineStarted = false;
        var reached = travelled.Pop();
        edges[reached.Edge].moveBack();
        targets.Clear();
        if (travelled.Count == 0)
        {
            isStarted = false;
            (Marker, MarkerShown) = (Vector2.Zero, false);
        }
        else
        {
            Marker = PositionOf(reached.Other);
            canStartLine(Marker);
            isLineStarted = false;
        }
        events?.Undone(reached.Edge, Marker, MarkerShown);
        return true;
    }

    public Vector2 PositionOf(ST_Dot dot) => edges[dot.Edge].PositionOf(dot.Child);

    private void Travel(ST_Dot dot, Vector2 at)
    {
        events?.Clicked(dot);
        isLineStarted = false;
        edges[dot.Edge].Pass();
        travelled.Push(dot);
        (Marker, MarkerShown) = (PositionOf(dot), true);
        isStarted = true;
        events?.Travelled(dot);
        if (AllDone())
        {
            IsWon = true;
            targets.Clear();
            events?.Won();
            return;
        }
        canStartLine(at);
    }

    private bool AllDone()
    {
        foreach (var edge in edges)
            if (!edge.isConnected)
                return false;
        return true;
    }

    // Every dot within reach of the finger, edge by edge, start before end.
    private void Hits(Vector2 at)
    {
        hits.Clear();
        for (var e = 0; e < edges.Count; e++)
            for (var child = 0; child < 2; child++)
                if (Vector2.Distance(edges[e].PositionOf(child), at) <= Reach)
                    hits.Add(new ST_Dot(e, child));
    }

    private ST_Dot Nearest(Vector2 at, List<ST_Dot> dots)
    {
        var best = dots[0];
        foreach (var dot in dots)
            if (Vector2.Distance(PositionOf(dot), at) < Vector2.Distance(PositionOf(best), at))
                best = dot;
        return best;
    }
}
