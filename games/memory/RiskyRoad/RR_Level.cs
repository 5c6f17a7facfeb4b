using BrainGames.Frame;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>A level: the grid's side, the seconds the obstacles show, and its three layouts.</summary>
public sealed class RR_Level : Level
{
    public RR_PanelModes panelMode_;
    public int showTime_;
    public RR_CellType[] cells_, cells_2, cells_3;
    public int obstacles_, obstacles_2, obstacles_3;

    public RR_Level(string code, RR_PanelModes panelMode, int showTime, RR_CellType[] cells, RR_CellType[] cells2,
        RR_CellType[] cells3, RR_LevelStatus status, int score)
    {
        code_ = code;
        panelMode_ = panelMode;
        showTime_ = showTime;
        cells_ = cells;
        cells_2 = cells2;
        cells_3 = cells3;
        status_ = status;
        score_ = score;
        obstacles_ = RoadLayout.Count(cells, RR_CellType.Obstacle);
        obstacles_2 = RoadLayout.Count(cells2, RR_CellType.Obstacle);
        obstacles_3 = RoadLayout.Count(cells3, RR_CellType.Obstacle);
    }

    public int Side => (int)panelMode_;

    /// <summary>Layout 1, 2 or 3 (anything past 3 is the third).</summary>
    public RR_CellType[] Layout(int round) => round switch { 1 => cells_, 2 => cells_2, _ => cells_3 };
}
