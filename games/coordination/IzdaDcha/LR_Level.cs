using System.Globalization;

namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>A level: how many cards come down, how many kinds of card can be drawn, the pace, and how often the colours change.</summary>
public sealed class LR_Level : Level
{
    public int numOrdenes_;
    public int numOrdenesDesbloqueadas_;
    public float velocidad_;
    /// <summary>Colour changes per six seconds; 0 or less: the colours drawn first stay.</summary>
    public float cambioColor_;

    /// <summary>The level past the table: five more cards a level of every kind, at the fastest pace and the busiest colours.</summary>
    public static LR_Level Generated(int index) => new()
    {
        code_ = index.ToString(CultureInfo.InvariantCulture),
        numOrdenes_ = Math.Max(1, 5 * index - 50),
        numOrdenesDesbloqueadas_ = LR_Rules.Kinds.Count,
        velocidad_ = 3f,
        cambioColor_ = 3f,
    };
}

/// <summary>
/// Reads "LR_Levels": code, cards, kinds, pace and colour change (decimals with a '.'). Each level keeps a stored
/// "status#score" record under its own code. A row without cards, with kinds the game does not have, or with a pace
/// that is not positive stops the load with its column named.
/// </summary>
public sealed class LR_LevelLoader : StoredRecordLevelLoader<LR_Level>
{
    public const int CardsColumn = 1, KindsColumn = 2, PaceColumn = 3, ColourColumn = 4;

    protected override string Prefix => "LR";

    protected override string KeyFor(string lvlCode) => lvlCode;

    protected override LR_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var level = new LR_Level
        {
            code_ = row.Code, numOrdenes_ = row.Int(CardsColumn), numOrdenesDesbloqueadas_ = row.Int(KindsColumn),
            velocidad_ = row.Dec(PaceColumn), cambioColor_ = row.Dec(ColourColumn), status_ = status, score_ = score,
        };
        if (level.numOrdenes_ < 1)
            throw row.Error(CardsColumn, $"{level.numOrdenes_} cards; a level needs one at least");
        if (level.numOrdenesDesbloqueadas_ < 1 || level.numOrdenesDesbloqueadas_ > LR_Rules.Kinds.Count)
            throw row.Error(KindsColumn, $"{level.numOrdenesDesbloqueadas_} kinds; the game has 1 to {LR_Rules.Kinds.Count}");
        if (!(level.velocidad_ > 0f))
            throw row.Error(PaceColumn, $"the pace {level.velocidad_.ToString(CultureInfo.InvariantCulture)} is not positive");
        return level;
    }
}
