using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// The four hint arrows around the resting ball, in the order of the hint object's children: down, right,
/// up, left. An arrow shows where its side of the ball's cell is open.
/// </summary>
public static class HintArrows
{
    public static IReadOnlyList<CellState> Order { get; } = [CellState.Bottom, CellState.Right, CellState.Top, CellState.Left];

    public static bool IsShown(CellState cell, int arrow) => !Extensions.HasFlag(cell, Order[arrow]);
}
