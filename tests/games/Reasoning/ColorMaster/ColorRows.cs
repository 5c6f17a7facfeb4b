using BrainGames.Games.Reasoning.ColorMaster;

namespace BrainGames.Games.Tests.Reasoning.ColorMaster;

internal static class ColorRows
{
    /// <summary>Picks each colour of the guess, paints its hole of the current row, and checks the row.</summary>
    public static (int Corrects, int Incorrects) Guess(MM_Board board, IReadOnlyList<MM_Color> guess)
    {
        for (var hole = 0; hole < guess.Count; hole++)
        {
            board.ClickOnColor(guess[hole]);
            board.Paint(board.currentChance, hole);
        }
        return board.CheckChance();
    }
}
