namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>The shape of one edge of a piece.</summary>
public enum PZ_Edge
{
    /// <summary>The straight border of the picture.</summary>
    Straight,
    /// <summary>A knob out into the neighbour.</summary>
    Tab,
    /// <summary>A socket that takes the neighbour's knob.</summary>
    Blank,
}

/// <summary>The four edges of a piece.</summary>
public readonly record struct PZ_Edges(PZ_Edge Left, PZ_Edge Right, PZ_Edge Top, PZ_Edge Bottom);

/// <summary>
/// The cut of an n × n puzzle: for every inner edge a random knob on one side and the socket that takes it on
/// the other; the border stays straight. Cells go row by row from the bottom, and within a cell the edge to its
/// right is drawn before the one above it.
/// </summary>
public sealed class PZ_Cut
{
    public readonly int n;
    /// <summary>[column, row]: the edge to the right of the cell, or above it, has its knob on this cell's side.</summary>
    public readonly bool[,] rightConnector, topConnector;
    private readonly PZ_Edges[,] edges;

    public PZ_Cut(int n, Rng rng)
    {
        this.n = n;
        rightConnector = new bool[n, n];
        topConnector = new bool[n, n];
        edges = new PZ_Edges[n, n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                var left = c == 0 ? PZ_Edge.Straight : rightConnector[c - 1, r] ? PZ_Edge.Blank : PZ_Edge.Tab;
                var right = c == n - 1 ? PZ_Edge.Straight : Draw(rng, out rightConnector[c, r]);
                var top = r == n - 1 ? PZ_Edge.Straight : Draw(rng, out topConnector[c, r]);
                var bottom = r == 0 ? PZ_Edge.Straight : topConnector[c, r - 1] ? PZ_Edge.Blank : PZ_Edge.Tab;
                edges[c, r] = new PZ_Edges(left, right, top, bottom);
            }
    }

    /// <summary>A draw of 0 puts the knob on this side.</summary>
    private static PZ_Edge Draw(Rng rng, out bool connector)
    {
        connector = rng.NextInt(0, 2) == 0;
        return connector ? PZ_Edge.Tab : PZ_Edge.Blank;
    }

    public PZ_Edges Of(int col, int row) => edges[col, row];
}
