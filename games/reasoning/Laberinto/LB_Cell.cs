using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// One cell of the maze on screen: its four walls (hidden until its state shows them), the goal's mark and,
/// on the goal, the sparkles of the win. Each wall is anchored along its edge of the cell and centred on it,
/// so the walls two cells share fall on the same place and walls meeting at a corner overlap there.
/// </summary>
public sealed class LB_Cell : Component
{
    public CellState cellState;
    public Node? Top, Bottom, Left, Right;
    /// <summary>The sparkles of the win; only the goal cell holds them.</summary>
    public Node? winParticle;
    /// <summary>The cell's mark: the goal's star.</summary>
    public Node? fondo;
    public bool isStart, isEnd;

    /// <summary>Shows the walls the state has, each <paramref name="size"/> thick and overlapping the walls it meets by half that.</summary>
    public void SetUpCellState(CellState cellStateIn, float size)
    {
        cellState = cellStateIn;
        foreach (var (wall, flag) in Walls())
        {
            if (wall is null || !Extensions.HasFlag(cellState, flag))
                continue;
            wall.SetActive(true);
            wall.Rect.SizeDelta = new Vector2(size, size);
        }
    }

    public void SetupStart()
    {
        fondo?.SetActive(false);
        isStart = true;
    }

    public void SetUpEmd()
    {
        fondo?.SetActive(true);
        isEnd = true;
    }

    public void TriggerEnd() => winParticle?.SetActive(true);

    private IEnumerable<(Node? Wall, CellState Flag)> Walls()
    {
        yield return (Top, CellState.Top);
        yield return (Bottom, CellState.Bottom);
        yield return (Left, CellState.Left);
        yield return (Right, CellState.Right);
    }
}
