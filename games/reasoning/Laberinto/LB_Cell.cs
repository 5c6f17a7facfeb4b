namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// One cell of the maze on screen: its walls (drawn with the others by the maze's <see cref="MazeWalls"/>),
/// the goal's mark and, on the goal, the sparkles of the win.
/// </summary>
public sealed class LB_Cell : Component
{
    public MazeGeneration.CellState cellState;
    /// <summary>The sparkles of the win; only the goal cell holds them.</summary>
    public Node? winParticle;
    /// <summary>The cell's mark: the goal's star.</summary>
    public Node? fondo;
    public bool isStart, isEnd;

    public void SetUpCellState(MazeGeneration.CellState cellStateIn) => cellState = cellStateIn;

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
}
