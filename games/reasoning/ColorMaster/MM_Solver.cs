namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>
/// Breaks a secret by always guessing the first row that agrees with every check so far. It shows that a
/// level can be won within its ten rows, and plays true demonstrations.
/// </summary>
public static class MM_Solver
{
    /// <summary>The rows guessed against the secret, the last one right.</summary>
    public static List<MM_Color[]> Solve(IReadOnlyList<MM_Color> palette, IReadOnlyList<MM_Color> secret)
    {
        var candidates = Arrangements(palette, secret.Count);
        var guesses = new List<MM_Color[]>();
        while (candidates.Count > 0)
        {
            var guess = candidates[0];
            guesses.Add(guess);
            var feedback = MM_Rules.Check(secret, guess);
            if (feedback.Corrects == secret.Count)
                break;
            candidates = candidates.Where(c => MM_Rules.Check(c, guess) == feedback).ToList();
        }
        return guesses;
    }

    /// <summary>Every row of distinct palette colours, in the palette's order.</summary>
    public static List<MM_Color[]> Arrangements(IReadOnlyList<MM_Color> palette, int size)
    {
        var all = new List<MM_Color[]>();
        var row = new MM_Color[size];
        var used = new bool[palette.Count];
        Fill(0);
        return all;

        void Fill(int hole)
        {
            if (hole == size)
            {
                all.Add(row.ToArray());
                return;
            }
            for (var k = 0; k < palette.Count; k++)
            {
                if (used[k])
                    continue;
                used[k] = true;
                row[hole] = palette[k];
                Fill(hole + 1);
                used[k] = false;
            }
        }
    }
}
