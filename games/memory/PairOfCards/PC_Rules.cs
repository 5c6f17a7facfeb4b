namespace BrainGames.Games.Memory.PairOfCards;

/// <summary>The game's rules as plain functions: the deal of a round and the score of a level.</summary>
public static class PC_Rules
{
    public const int WinningScore = 50;

    /// <summary>
    /// The picture index of each card of a round: pairs of consecutive pictures from <paramref name="pointer"/>,
    /// wrapping at the family's end, shuffled; the pointer moves on to the next undealt picture.
    /// </summary>
    public static int[] Deal(int cardAmount, ref int pointer, int familyLength, Rng rng)
    {
        var values = new int[cardAmount];
        var p = pointer;
        for (var k = 0; k + 1 < cardAmount; k += 2)
        {
            values[k] = values[k + 1] = p;
            p = p + 1 < familyLength ? p + 1 : 0;
        }
        pointer = p;
        for (var i = 0; i < cardAmount; i++)
        {
            var j = rng.NextInt(i, cardAmount);
            (values[i], values[j]) = (values[j], values[i]);
        }
        return values;
    }

    /// <summary>
    /// 100 less up to 70 for errors, counted against a quarter of all the cards the level dealt, and up to
    /// 30 for play time past the target, all lost at one and a half times the target.
    /// </summary>
    public static int Score(int errors, int cardAmount, int rounds, float playTime, float minTime)
    {
        var allowed = cardAmount * 0.25f * rounds;
        var e = allowed > 0 ? Math.Clamp(errors / allowed, 0f, 1f) : 1f;
        var t = minTime > 0 ? Math.Clamp((playTime - minTime) / (minTime * 0.5f), 0f, 1f) : 0f;
        return Math.Clamp((int)((1f - (0.7f * e + 0.3f * t)) * 100f), 0, 100);
    }

    /// <summary>The family a level deals: its own, or for Random one of the real ones drawn afresh.</summary>
    public static PC_Families FamilyToDeal(PC_Families family) =>
        family == PC_Families.Random || !Enum.IsDefined(family) ? (PC_Families)Rand.Range(0, (int)PC_Families.Random) : family;
}
