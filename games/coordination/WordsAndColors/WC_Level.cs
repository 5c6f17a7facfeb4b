using System.Globalization;

namespace BrainGames.Games.Coordination.WordsAndColors;

/// <summary>How the answers look: plain outlined buttons, buttons painted in colours, and a painted card behind the word too.</summary>
public enum WC_GameType
{
    EASY = 1,
    MEDIUM = 2,
    HARD = 3,
}

/// <summary>The colours of the game; each one's text code is its name in lower case.</summary>
public enum WC_GameColors
{
    Red = 0, Green = 1, Blue = 2, Black = 3, White = 4, Pink = 5, Orange = 6, Grey = 7, Yellow = 8, Purple = 9, Brown = 10,
}

/// <summary>A colour of the palette: its name and how it is drawn.</summary>
public sealed record WC_Color(WC_GameColors colorName_, Color color_);

/// <summary>One item: the colour whose name is written, the ink it is written in (the right answer), and the card behind it in HARD.</summary>
public sealed record WC_ColorWord(WC_Color nameColor_, WC_Color fontColor_, WC_Color backColor_);

/// <summary>A level: its items, seconds per item, the look of its answers and how many buttons each item offers.</summary>
public sealed class WC_Level : Level
{
    public int colorAmount_, secsPerColor_, buttonAmount_;
    public WC_GameType gameType_;
    public readonly List<WC_ColorWord> sequence_ = new();

    /// <summary>The level past the table: 22 items of six buttons, with the card behind the word.</summary>
    public static WC_Level Generated(int index) => new()
    {
        code_ = index.ToString(CultureInfo.InvariantCulture), colorAmount_ = 22, secsPerColor_ = 6, buttonAmount_ = 6,
        gameType_ = WC_GameType.HARD,
    };

    /// <summary>A new series of items, each drawn from the palette on its own.</summary>
    public void CreateNewSequence(IReadOnlyList<WC_Color> palette, Rng rng)
    {
        sequence_.Clear();
        for (var i = 0; i < colorAmount_; i++)
            sequence_.Add(WC_Rules.RandomItem(palette, rng));
    }
}

/// <summary>
/// Reads "WC_Levels": code, items, seconds per item, game type (column 3), buttons (column 4). A row without items,
/// of an unknown type, or with more buttons than there are colours to label them stops the load with its column named.
/// </summary>
public sealed class WC_LevelLoader : LevelLoader<WC_Level>
{
    public const int ItemsColumn = 1, SecondsColumn = 2, TypeColumn = 3, ButtonsColumn = 4;

    protected override string Prefix => "WC";

    protected override WC_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var level = new WC_Level
        {
            code_ = row.Code, colorAmount_ = row.Int(ItemsColumn), secsPerColor_ = row.Int(SecondsColumn),
            gameType_ = (WC_GameType)row.Int(TypeColumn), buttonAmount_ = row.Int(ButtonsColumn), status_ = status, score_ = score,
        };
        if (level.colorAmount_ < 1)
            throw row.Error(ItemsColumn, $"{level.colorAmount_} items; a level needs one at least");
        if (!Enum.IsDefined(level.gameType_))
            throw row.Error(TypeColumn, $"{(int)level.gameType_} is not a game type (1 to 3)");
        if (level.buttonAmount_ is < 1 or > WC_Rules.MaxButtons)
            throw row.Error(ButtonsColumn, $"{level.buttonAmount_} buttons; one to {WC_Rules.MaxButtons} can carry different colours");
        return level;
    }
}
