using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>A dot of the board: the edge it belongs to and which end it is (child 0 the start, child 1 the end).</summary>
public readonly record struct ST_Dot(int Edge, int Child)
{
    public ST_Dot Other => this with { Child = 1 - Child };
}

/// <summary>The play state of one edge: the passes made so far and whether it is done.</summary>
public sealed class ST_Edge
{
    private readonly Vector2 start, end;

    public ST_Edge(Ways way)
    {
        this.way = way;
        var grid = GridManager.GetGridManger();
        (start, end) = (grid.GetPosForGrid(way.startingGridPosition), grid.GetPosForGrid(way.endGridPositon));
    }

    public Ways way { get; }
    /// <summary>Passes made, from 0 to the passes the edge needs.</summary>
    public int connectTime { get; private set; }
    /// <summary>Every pass the edge needs is made.</summary>
    public bool isConnected { get; private set; }

    public Vector2 PositionOf(int child) => child == 0 ? start : end;

    /// <summary>One more pass; the last one the edge needs makes it done.</summary>
    internal void Pass()
    {
        connectTime++;
        isConnected = connectTime >= way.PassesNeeded;
    }

    /// <summary>One pass taken back: the edge is not done, and its passes never fall below none.</summary>
    internal void moveBack()
    {
        isConnected = false;
        connectTime = Math.Max(0, connectTime - 1);
    }
}
