namespace BrainGames.Games.Memory.ShinnigCells;

/// <summary>The grid's side.</summary>
public enum SC_PanelModes { PANEL_3 = 3, PANEL_4 = 4, PANEL_5 = 5, PANEL_6 = 6 }

/// <summary>One level: the grid's side, the cells lit each round and the seconds they shine.</summary>
public sealed class SC_Level : Level
{
    public SC_PanelModes panelMode_;
    public int litCells_, showTime_;

    public int Side => (int)panelMode_;
}

/// <summary>Reads "SC_Levels": code, panelMode (the side), litCells, showTime.</summary>
public sealed class SC_LevelLoader : LevelLoader<SC_Level>
{
    protected override string Prefix => "SC";

    protected override SC_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var side = row.Int(1);
        if (side is < 3 or > 6)
            throw row.Error(1, $"a grid side of {side} is not 3 to 6.");
        var lit = row.Int(2);
        if (lit < 1 || lit > side * side)
            throw row.Error(2, $"{lit} lit cells do not fit a grid of side {side}.");
        return new SC_Level
        {
            code_ = row.Code, panelMode_ = (SC_PanelModes)side, litCells_ = lit, showTime_ = Math.Max(1, row.Int(3)),
            status_ = status, score_ = score,
        };
    }
}
