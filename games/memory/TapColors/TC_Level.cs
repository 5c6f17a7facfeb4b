using System.Globalization;

namespace BrainGames.Games.Memory.TapColors;

/// <summary>The panel's layout; the value is its number of buttons.</summary>
public enum TC_PanelModes { PANEL_4 = 4, PANEL_6 = 6, PANEL_8 = 8 }

/// <summary>One level: the panel and the length of the hidden sequence, which is also the number of rounds.</summary>
public sealed class TC_Level : Level
{
    public TC_PanelModes panelMode_;
    public int maxPhase_;
    public TC_GameColors[] colors_;
    public readonly List<TC_GameColors> sequence_ = new();
    public TC_GamePanel? panel_;

    public TC_Level(string code, TC_PanelModes panelMode, int maxPhase, TC_LevelStatus status, int score)
    {
        code_ = code;
        panelMode_ = panelMode;
        maxPhase_ = maxPhase;
        status_ = status;
        score_ = score;
        colors_ = TC_Rules.ColorsOf(panelMode);
    }

    /// <summary>A fresh hidden sequence: each position drawn from the panel's colours, repeats allowed.</summary>
    public void CreateSequence()
    {
        sequence_.Clear();
        for (var i = 0; i < maxPhase_; i++)
            sequence_.Add(colors_[Rand.Range(0, colors_.Length)]);
    }

    /// <summary>The level past the table at 0-based index L, on the eight-button panel.</summary>
    public static TC_Level Generated(int level) =>
        new(level.ToString(CultureInfo.InvariantCulture), TC_PanelModes.PANEL_8, TC_Rules.GeneratedPhase(level),
            TC_LevelStatus.Unlocked, 0);
}

/// <summary>Reads "TC_Levels": code, panel mode, sequence length.</summary>
public sealed class TC_LevelLoader : LevelLoader<TC_Level>
{
    protected override string Prefix => "TC";

    protected override TC_Level MakeLevel(LevelRow row, LevelStatus status, int score) =>
        // A sequence needs at least one colour to show.
        new(row.Code, (TC_PanelModes)row.Int(1), Math.Max(1, row.Int(2)), status, score);
}
