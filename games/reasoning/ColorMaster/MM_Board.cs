namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>What a tap on a hole did.</summary>
public enum MM_PaintResult
{
    Ignored,
    Painted,
    /// <summary>The row's last empty hole was painted: the check button appears.</summary>
    RowFilled,
}

public enum MM_Outcome
{
    Playing,
    Won,
    Lost,
}

/// <summary>
/// One level's play: ten guess rows of holes, the colour picked from the palette, the checks and their pegs.
/// Only the current row takes paint, and nothing is taken once the level is decided.
/// </summary>
public sealed class MM_Board
{
    public readonly int size_;
    public readonly MM_Color[] secret;
    public readonly MM_Color[][] rows;
    public readonly bool[] isAllFilled;
    /// <summary>The pegs of each checked row; null for a row not checked.</summary>
    public readonly MM_ResultTypes[]?[] results;
    public int currentChance;
    public MM_Color selectedColor = MM_Color.NONE;
    public bool canPickColor = true;
    public int score_;

    public MM_Outcome Outcome { get; private set; }

    public MM_Board(IReadOnlyList<MM_Color> secret)
    {
        size_ = secret.Count;
        this.secret = secret.ToArray();
        rows = new MM_Color[MM_Rules.Chances][];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Enumerable.Repeat(MM_Color.NONE, size_).ToArray();
        isAllFilled = new bool[MM_Rules.Chances];
        results = new MM_ResultTypes[]?[MM_Rules.Chances];
    }

    public MM_Color[] CurrentRow => rows[currentChance];

    /// <summary>A palette pick; false when picking is over or the colour is already picked (no sound then).</summary>
    public bool ClickOnColor(MM_Color color)
    {
        if (!canPickColor || color == selectedColor)
            return false;
        selectedColor = color;
        return true;
    }

    /// <summary>The holes of the current row take paint while the level is undecided.</summary>
    public bool IsInteractable(int chance) => Outcome == MM_Outcome.Playing && chance == currentChance;

    /// <summary>Paints a hole with the picked colour; a painted hole takes another colour but is never emptied.</summary>
    public MM_PaintResult Paint(int chance, int hole)
    {
        var row = rows[chance];
        if (selectedColor == MM_Color.NONE || row[hole] == selectedColor || !IsInteractable(chance))
            return MM_PaintResult.Ignored;
        row[hole] = selectedColor;
        if (isAllFilled[chance] || Array.IndexOf(row, MM_Color.NONE) >= 0)
            return MM_PaintResult.Painted;
        isAllFilled[chance] = true;
        return MM_PaintResult.RowFilled;
    }

    /// <summary>Checks the full current row: its pegs, then the win, the next row, or the loss after the tenth.</summary>
    public (int Corrects, int Incorrects) CheckChance()
    {
        if (Outcome != MM_Outcome.Playing || !isAllFilled[currentChance])
            throw new InvalidOperationException("Only a full row of an undecided level can be checked.");
        var (corrects, incorrects) = MM_Rules.Check(secret, CurrentRow);
        results[currentChance] = MM_Rules.Pegs(size_, corrects, incorrects);
        if (corrects == size_)
            End(MM_Outcome.Won, corrects);
        else if (currentChance < MM_Rules.Chances - 1)
            currentChance++;
        else
            End(MM_Outcome.Lost, corrects);
        return (corrects, incorrects);
    }

    /// <summary>The secret holes that show the wrong mark at the end: those the last row missed.</summary>
    public bool[] WrongMarks() => secret.Select((colour, k) => CurrentRow[k] != colour).ToArray();

    private void End(MM_Outcome outcome, int corrects)
    {
        Outcome = outcome;
        selectedColor = MM_Color.NONE;
        canPickColor = false;
        score_ = MM_Rules.Score(corrects, size_);
    }
}
