using System.Globalization;
using System.Text;

namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>
/// The shipped "LR_Levels": from five cards of the two plain kinds at an easy pace to 45 cards of every kind at
/// the fastest pace with the busiest colours; cards, kinds, pace and colour changes never fall from one row to the
/// next, nor into the first level past the table (5 x 20 - 50 = 50 cards). Each row is proved winnable by a player
/// who answers every card in time.
/// </summary>
public static class LR_LevelTable
{
    /// <summary>The quickest a player answers a card once it is down, and the gap between the taps of a double.</summary>
    public const double Reaction = 0.35, DoubleGap = 0.15;
    /// <summary>Seconds the column takes to slide down one place (2.5 units at up to 20 a second), while taps do not count.</summary>
    public const double Slide = 2.5 / 20;

    private static readonly (int Cards, int Kinds, float Pace, float Colour)[] Ramp =
    [
        (5, 2, 1.0f, 0f), (6, 2, 1.0f, 0f), (7, 3, 1.1f, 0f), (8, 4, 1.2f, 0f), (9, 4, 1.3f, 1f),
        (10, 5, 1.4f, 1f), (11, 6, 1.5f, 1.5f), (12, 7, 1.6f, 1.5f), (14, 8, 1.7f, 1.5f), (16, 9, 1.8f, 2f),
        (18, 10, 1.9f, 2f), (20, 11, 2.0f, 2f), (22, 11, 2.1f, 2f), (24, 11, 2.2f, 2.5f), (26, 11, 2.3f, 2.5f),
        (28, 11, 2.4f, 2.5f), (32, 11, 2.5f, 3f), (36, 11, 2.6f, 3f), (40, 11, 2.8f, 3f), (45, 11, 3.0f, 3f),
    ];

    public static IReadOnlyList<LR_Level> Levels() => Ramp.Select((r, i) => new LR_Level
    {
        code_ = (i + 1).ToString(CultureInfo.InvariantCulture), numOrdenes_ = r.Cards, numOrdenesDesbloqueadas_ = r.Kinds,
        velocidad_ = r.Pace, cambioColor_ = r.Colour,
    }).ToList();

    public static string Csv()
    {
        var text = new StringBuilder("Code,NumOrdenes,NumOrdenesDesbloqueadas,Velocidad,CambioColor\n");
        foreach (var l in Levels())
            text.Append(CultureInfo.InvariantCulture, $"{l.code_},{l.numOrdenes_},{l.numOrdenesDesbloqueadas_},{l.velocidad_:0.0},{l.cambioColor_:0.0}\n");
        return text.ToString();
    }

    /// <summary>Why a level cannot be won, or null: its numbers, then every kind it deals answered in time by a quick player.</summary>
    public static string? Problem(LR_Level level)
    {
        if (level.numOrdenes_ < 1 || level.numOrdenesDesbloqueadas_ < 1 || level.numOrdenesDesbloqueadas_ > LR_Rules.Kinds.Count
            || !(level.velocidad_ > 0f))
            return $"level {level.code_}: {level.numOrdenes_} cards of {level.numOrdenesDesbloqueadas_} kinds at {level.velocidad_}";
        for (var kind = 0; kind < level.numOrdenesDesbloqueadas_; kind++)
        {
            var order = LR_Rules.Kinds[kind].Order;
            var taps = LR_Rules.TapsFor(order);
            if (taps == 0)
                continue;
            var needed = Slide + Reaction + (taps - 1) * DoubleGap;
            if (needed > LR_Rules.TurnTime(level.velocidad_, letPass: false))
                return $"level {level.code_}: a card of kind {kind} cannot be answered in time at pace {level.velocidad_}";
        }
        return LR_Rules.Won(0, level.numOrdenes_) ? null : $"level {level.code_}: a perfect column does not win";
    }
}
