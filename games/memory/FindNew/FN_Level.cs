namespace BrainGames.Games.Memory.FindNew;

/// <summary>One level: the play panel's cards, how many of them are shown first, and for how long.</summary>
public sealed class FN_Level : Level
{
    public int cardAmount_, shownCards_, showTime_, cols_;

    /// <summary>The column count of a panel of that many cards.</summary>
    public static int GetColumnAmount(int cardAmount) => cardAmount switch
    {
        2 => 2, 3 => 3, 4 => 2, 6 => 2, 8 => 2, 12 => 3, 16 => 4, 18 => 3, 20 => 4, 24 => 4,
        _ => cardAmount,
    };
}

/// <summary>Reads "FN_Levels": code, cardAmount, shownCards, showTime.</summary>
public sealed class FN_LevelLoader : LevelLoader<FN_Level>
{
    protected override string Prefix => "FN";

    protected override FN_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var cards = row.Int(1);
        if (cards < 2 || cards > FN_Art.Pictures.Count)
            throw row.Error(1, $"{cards} cards do not fit the {FN_Art.Pictures.Count} pictures.");
        var shown = row.Int(2);
        if (shown < 1 || shown >= cards)
            throw row.Error(2, $"{shown} shown pictures leave nothing new among {cards} cards.");
        return new FN_Level
        {
            code_ = row.Code, cardAmount_ = cards, shownCards_ = shown, showTime_ = Math.Max(1, row.Int(3)),
            cols_ = FN_Level.GetColumnAmount(cards), status_ = status, score_ = score,
        };
    }
}
