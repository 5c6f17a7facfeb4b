using BrainGames.Games.Memory.WordSearch;

namespace BrainGames.Games.Tests.Memory.WordSearch;

/// <summary>Reads a finished grid the way a player can: every straight line, forwards and backwards.</summary>
internal static class GridReading
{
    private static readonly (int Row, int Col)[] LineSteps = [(0, 1), (1, 0), (1, 1), (-1, 1)];

    /// <summary>The places a word can be read, each set of cells counted once.</summary>
    public static int Places(WS_LogicalLetter[,] panel, string word)
    {
        var reversed = new string(word.Reverse().ToArray());
        var count = 0;
        foreach (var line in Lines(panel))
        {
            count += Occurrences(line, word);
            if (reversed != word)
                count += Occurrences(line, reversed);
        }
        return count;
    }

    /// <summary>The text from a start cell along a direction.</summary>
    public static string Read(WS_LogicalLetter[,] panel, WS_WordAndPosition placed)
    {
        var (dr, dc) = WS_WordSearchGenerator.Step(placed.direction_);
        var chars = new char[placed.word_.word_.Length];
        for (var k = 0; k < chars.Length; k++)
            chars[k] = panel[placed.startSquare_.row_ + k * dr, placed.startSquare_.col_ + k * dc].letter_;
        return new string(chars);
    }

    private static IEnumerable<string> Lines(WS_LogicalLetter[,] panel)
    {
        var n = panel.GetLength(0);
        foreach (var (dr, dc) in LineSteps)
            for (var row = 0; row < n; row++)
                for (var col = 0; col < n; col++)
                {
                    // A line starts where the step backwards leaves the grid.
                    var (pr, pc) = (row - dr, col - dc);
                    if (pr >= 0 && pr < n && pc >= 0 && pc < n)
                        continue;
                    var text = new System.Text.StringBuilder();
                    for (var (r, c) = (row, col); r >= 0 && r < n && c >= 0 && c < n; r += dr, c += dc)
                        text.Append(panel[r, c].letter_);
                    yield return text.ToString();
                }
    }

    private static int Occurrences(string line, string word)
    {
        var count = 0;
        for (var i = line.IndexOf(word, StringComparison.Ordinal); i >= 0; i = line.IndexOf(word, i + 1, StringComparison.Ordinal))
            count++;
        return count;
    }
}
