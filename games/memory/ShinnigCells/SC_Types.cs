global using SC_Action = BrainGames.Frame.LevelAction;
global using SC_Layer = BrainGames.Frame.Layer;
global using SC_LevelStatus = BrainGames.Frame.LevelStatus;

using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Memory.ShinnigCells;

/// <summary>The grid's side.</summary>
public enum SC_PanelModes { PANEL_3 = 3, PANEL_4 = 4, PANEL_5 = 5, PANEL_6 = 6 }

public enum SC_InGameStatus { Starting = 0, ShowTime = 1, Playing = 2, TutorialOpened = 3 }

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
