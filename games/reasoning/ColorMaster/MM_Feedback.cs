namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>How a guess row compares with the secret.</summary>
public static class MM_Feedback
{
    /// <summary>
    /// Corrects: the holes that hold the secret's colour. Incorrects: the other secret colours that the row
    /// holds in some other hole, each counted once however often it stands there.
    /// </summary>
    public static (int Corrects, int Incorrects) Check(IReadOnlyList<MM_Color> secret, IReadOnlyList<MM_Color> guess)
    {
        int corrects = 0, incorrects = 0;
        for (var i = 0; i < secret.Count; i++)
        {
            if (guess[i] == secret[i])
            {
                corrects++;
                continue;
            }
            for (var j = 0; j < guess.Count; j++)
                if (j != i && guess[j] == secret[i])
                {
                    incorrects++;
                    break;
                }
        }
        return (corrects, incorrects);
    }

    /// <summary>The pegs of a checked row: the corrects first, then the incorrects, the rest empty.</summary>
    public static MM_ResultTypes[] Pegs(int size, int corrects, int incorrects)
    {
        var pegs = new MM_ResultTypes[size];
        for (var k = 0; k < size; k++)
            pegs[k] = k < corrects ? MM_ResultTypes.OK : k < corrects + incorrects ? MM_ResultTypes.WRONG : MM_ResultTypes.EMPTY;
        return pegs;
    }

    /// <summary>The score of the last checked row: its share of exact hits out of 100; misplaced colours do not count.</summary>
    public static int Score(int corrects, int size) =>
        size <= 0 ? 0 : Math.Clamp((int)(corrects / (float)size * 100f), 0, 100);
}
