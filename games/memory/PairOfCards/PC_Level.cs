namespace BrainGames.Games.Memory.PairOfCards;

/// <summary>A picture family; every member but <see cref="Random"/> names a picture set.</summary>
public enum PC_Families { Animales = 0, Comida = 1, Flores = 2, Hogar = 3, Profesiones = 4, Transportes = 5, Regalos = 6, Mariposas = 7, Random = 8 }

/// <summary>One level: cards per round, the target play time, the seconds the faces show, the grid, the pictures.</summary>
public sealed class PC_Level : Level
{
    public int cardAmount_, minTime_, showTime_, rows_, cols_;
    public PC_Families family_;
    public bool BW_;
}

/// <summary>Reads "PC_Levels": code, cardAmount, minTime, showTime, rows, cols, family, BW.</summary>
public sealed class PC_LevelLoader : LevelLoader<PC_Level>
{
    protected override string Prefix => "PC";

    protected override PC_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, cardAmount_ = row.Int(1), minTime_ = row.Int(2), showTime_ = row.Int(3), rows_ = row.Int(4),
        cols_ = row.Int(5), family_ = row.Member<PC_Families>(6), BW_ = row.Int(7) == 1, status_ = status, score_ = score,
    };
}
