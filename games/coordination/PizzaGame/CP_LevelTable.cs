using System.Globalization;
using System.Text;

namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>
/// The shipped "CP_Levels": the order grows from one topping to five and the table from two tiles to twelve,
/// never less from one row to the next; the rows from 21 on, which the game draws at random past the table,
/// are all of the hardest kind. Each row is proved playable by laying every drawn order exactly.
/// </summary>
public static class CP_LevelTable
{
    public const int Rows = 30;

    private static readonly (int Use, int Tiles)[] Ramp =
    [
        (1, 2), (1, 4), (2, 4), (2, 4), (2, 6), (2, 6), (3, 6), (3, 6), (3, 8), (3, 8),
        (3, 8), (4, 8), (4, 8), (4, 10), (4, 10), (4, 10), (4, 12), (5, 12), (5, 12), (5, 12),
    ];

    public static IReadOnlyList<CP_Level> Levels() => Enumerable.Range(0, Rows).Select(i =>
    {
        var (use, tiles) = Ramp[Math.Min(i, Ramp.Length - 1)];
        return new CP_Level { code_ = (i + 1).ToString(CultureInfo.InvariantCulture), ingredientsToUse_ = use, ingredientsInTable_ = tiles };
    }).ToList();

    public static string Csv()
    {
        var text = new StringBuilder("Code,IngredientsToUse,IngredientsInTable\n");
        foreach (var level in Levels())
            text.Append(CultureInfo.InvariantCulture, $"{level.code_},{level.ingredientsToUse_},{level.ingredientsInTable_}\n");
        return text.ToString();
    }

    /// <summary>Why a level cannot be played and won, or null: its numbers, then seeded draws laid exactly as ordered.</summary>
    public static string? Problem(CP_Level level, int draws = 20)
    {
        if (level.ingredientsToUse_ < 1 || level.ingredientsToUse_ > level.ingredientsInTable_ || level.ingredientsInTable_ > CP_Rules.IngredientTypes)
            return $"level {level.code_}: {level.ingredientsToUse_} ordered of {level.ingredientsInTable_} tiles";
        var rng = new Rng(level.ingredientsInTable_ * 31 + level.ingredientsToUse_);
        var all = CP_Rules.AllIngredients();
        int correct = 0, ordered = 0;
        for (var round = 0; round < Math.Max(draws, CP_Rules.Rounds); round++)
        {
            var table = CP_Rules.DrawTable(level, all, rng);
            ordered += table.Total;
            var laid = 0;
            for (var shown = 0; table.OrderedTile(shown) is var tile and >= 0; shown++)
                for (var k = 1; k <= table.Needed[tile]; k++)
                {
                    var placement = CP_Rules.Judge(k, table.Needed[tile], laid, table.Total);
                    laid++;
                    if (placement == CP_Placement.Failed || (placement == CP_Placement.Completed) != (laid == table.Total))
                        return $"level {level.code_}: the order cannot be laid exactly";
                }
            correct += laid;
        }
        return CP_Rules.Won(CP_Rules.Score(correct, ordered)) ? null : $"level {level.code_}: an exact pizza does not win";
    }
}
