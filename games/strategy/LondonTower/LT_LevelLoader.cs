using BrainGames.Frame;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>
/// Reads "LT_Levels": code, fewest and most moves. Both must lie from 1 to 8, the fewest no more than the
/// most, so that every level has problems and none is solved before it starts; another row stops the load.
/// </summary>
public sealed class LT_LevelLoader : LevelLoader<LT_Level>
{
    public const int MinColumn = 1, MaxColumn = 2;

    protected override string Prefix => "LT";

    protected override LT_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var min = row.Int(MinColumn);
        if (min < 1 || min > TowerGraph.MaxMoves)
            throw row.Error(MinColumn, $"the fewest moves {min} are outside 1 to {TowerGraph.MaxMoves}.");
        var max = row.Int(MaxColumn);
        if (max < min || max > TowerGraph.MaxMoves)
            throw row.Error(MaxColumn, $"the most moves {max} are outside {min} to {TowerGraph.MaxMoves}.");
        return new LT_Level(row.Code, min, max, status, score);
    }
}
