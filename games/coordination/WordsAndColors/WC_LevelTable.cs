using System.Globalization;
using System.Text;

namespace BrainGames.Games.Coordination.WordsAndColors;

/// <summary>
/// The shipped "WC_Levels": from six items with two plain buttons to 21 items with six painted buttons and the word
/// on a painted card, each of items, look and buttons never less than the row before, up to the level the game
/// makes past the table. Each row is proved winnable by answering every drawn item right.
/// </summary>
public static class WC_LevelTable
{
    private static readonly (int Items, WC_GameType Type, int Buttons)[] Ramp =
    [
        (6, WC_GameType.EASY, 2), (7, WC_GameType.EASY, 2), (8, WC_GameType.EASY, 3), (8, WC_GameType.EASY, 3),
        (9, WC_GameType.EASY, 4), (10, WC_GameType.EASY, 4), (10, WC_GameType.MEDIUM, 4), (11, WC_GameType.MEDIUM, 4),
        (12, WC_GameType.MEDIUM, 5), (12, WC_GameType.MEDIUM, 5), (13, WC_GameType.MEDIUM, 6), (14, WC_GameType.MEDIUM, 6),
        (14, WC_GameType.HARD, 6), (15, WC_GameType.HARD, 6), (16, WC_GameType.HARD, 6), (17, WC_GameType.HARD, 6),
        (18, WC_GameType.HARD, 6), (19, WC_GameType.HARD, 6), (20, WC_GameType.HARD, 6), (21, WC_GameType.HARD, 6),
    ];

    /// <summary>Seconds per item in every row; the level has no clock.</summary>
    public const int Seconds = 6;

    public static IReadOnlyList<WC_Level> Levels() => Ramp.Select((r, i) => new WC_Level
    {
        code_ = (i + 1).ToString(CultureInfo.InvariantCulture), colorAmount_ = r.Items, secsPerColor_ = Seconds, gameType_ = r.Type,
        buttonAmount_ = r.Buttons,
    }).ToList();

    public static string Csv()
    {
        var text = new StringBuilder("Code,ColorAmount,SecsPerColor,GameType,ButtonAmount\n");
        foreach (var l in Levels())
            text.Append(CultureInfo.InvariantCulture, $"{l.code_},{l.colorAmount_},{l.secsPerColor_},{(int)l.gameType_},{l.buttonAmount_}\n");
        return text.ToString();
    }

    /// <summary>Why a level cannot be won, or null: every item drawn offers distinct labels, one of them the ink's, and all right wins.</summary>
    public static string? Problem(WC_Level level, int draws = 20)
    {
        if (level.colorAmount_ < 1 || level.buttonAmount_ is < 1 or > WC_Rules.MaxButtons)
            return $"level {level.code_}: {level.colorAmount_} items of {level.buttonAmount_} buttons";
        var rng = new Rng(level.colorAmount_ * 13 + level.buttonAmount_);
        var used = new List<WC_GameColors>();
        for (var d = 0; d < draws; d++)
        {
            level.CreateNewSequence(WC_Rules.Palette, rng);
            foreach (var item in level.sequence_)
            {
                var (right, labels) = WC_Rules.Labels(item.fontColor_.colorName_, level.buttonAmount_, WC_Rules.Palette, rng, used);
                if (labels.Distinct().Count() != labels.Length || labels.Count(l => l == item.fontColor_.colorName_) != 1
                    || labels[right] != item.fontColor_.colorName_)
                    return $"level {level.code_}: an item's buttons do not name its ink exactly once";
                if (item.backColor_.colorName_ == item.fontColor_.colorName_)
                    return $"level {level.code_}: a word in the ink of its card";
            }
        }
        return WC_Rules.Lost(0, level.colorAmount_) ? $"level {level.code_}: answering all right loses" : null;
    }
}
