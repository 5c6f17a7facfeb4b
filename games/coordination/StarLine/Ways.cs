namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// One edge of a constellation as a level file gives it: the grid numbers of its two dots, the passes it
/// needs and whether it is one-way. A key the file leaves out keeps its default (0, or empty).
/// </summary>
public sealed class Ways
{
    public int startingGridPosition;
    public int endGridPositon;
    /// <summary>Written by the level tool (the edge's first step in its solution); play does not read it.</summary>
    public int solutionPosition;
    /// <summary>Passes the edge needs; 0 and 1 both mean one.</summary>
    public int pathTag;
    /// <summary>2 or more: the edge is travelled only from its start dot to its end dot.</summary>
    public int direction;
    /// <summary>Not read; the files leave it empty.</summary>
    public string solutions = "";

    public int PassesNeeded => Math.Max(1, pathTag);

    public bool IsOneWay => direction >= 2;

    /// <summary>The grid number of the start dot (child 0) or the end dot (child 1).</summary>
    public int GridOf(int child) => child == 0 ? startingGridPosition : endGridPositon;
}
