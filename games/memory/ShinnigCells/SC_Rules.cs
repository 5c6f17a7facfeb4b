namespace BrainGames.Games.Memory.ShinnigCells;

/// <summary>The game's rules as plain functions.</summary>
public static class SC_Rules
{
    public const int WinningScore = 50;

    /// <summary>Which cells shine: the first <paramref name="lit"/> of side × side, shuffled.</summary>
    public static bool[] LitLayout(int side, int lit, Rng rng)
    {
        var cells = new bool[side * side];
        for (var i = 0; i < Math.Min(lit, cells.Length); i++)
            cells[i] = true;
        for (var i = 0; i < cells.Length; i++)
        {
            var j = rng.NextInt(i, cells.Length);
            (cells[i], cells[j]) = (cells[j], cells[i]);
        }
        return cells;
    }

    /// <summary>Right taps over all the lit cells of the rounds played, as a whole percentage.</summary>
    public static int Score(int litCells, int errors) => litCells <= 0 ? 0 : (litCells - errors) * 100 / litCells;

    /// <summary>
    /// Another round follows until the set rounds are played, and after them while a round ends on a wrong
    /// tap, up to twice the set rounds, so a level always ends.
    /// </summary>
    public static bool AnotherRound(int round, int rounds, bool lastTapWrong) =>
        round < rounds || (lastTapWrong && round < 2 * rounds);
}
