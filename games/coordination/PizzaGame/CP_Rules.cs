namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>What a topping laid on the pizza does to the round.</summary>
public enum CP_Placement
{
    /// <summary>Ordered and not yet laid as often as ordered; the round goes on.</summary>
    Correct,
    /// <summary>The last ordered topping: the round is done.</summary>
    Completed,
    /// <summary>Laid once more than ordered (a topping not ordered at its first): the round fails.</summary>
    Failed,
}

/// <summary>One round's table: the topping of each tile and how often it is ordered (0 for a decoy).</summary>
public sealed record CP_Table(CP_Ingredients[] Types, int[] Needed)
{
    public int Total => Needed.Sum();

    /// <summary>The table index of the <paramref name="shown"/>-th ordered tile, counting in table order from 0; -1 past the last.</summary>
    public int OrderedTile(int shown)
    {
        for (var i = 0; i < Needed.Length; i++)
            if (Needed[i] > 0 && shown-- == 0)
                return i;
        return -1;
    }
}

/// <summary>The pizza game's rules, free of any scene: the round's draws, the judging of a placement, the score and the end.</summary>
public static class CP_Rules
{
    public const int IngredientTypes = 24;
    /// <summary>An ordered topping is wanted 1 to this many times.</summary>
    public const int MaxAmount = 4;
    /// <summary>Rounds a level has at least.</summary>
    public const int Rounds = 3;
    /// <summary>A score above this wins the level.</summary>
    public const int WinAbove = 50;

    /// <summary>Every topping once, in order: the list each round reshuffles.</summary>
    public static CP_Ingredients[] AllIngredients() => Enum.GetValues<CP_Ingredients>();

    /// <summary>
    /// Draws a round's table: the toppings reshuffled from the front, the ordered amounts (1 to 4 each), then the
    /// amounts with the decoys' zeros shuffled over the tiles in as many passes as there are tiles.
    /// </summary>
    public static CP_Table DrawTable(CP_Level level, CP_Ingredients[] allIngredients, Rng rng)
    {
        for (var i = 0; i < allIngredients.Length; i++)
        {
            var j = rng.NextInt(i, allIngredients.Length);
            (allIngredients[i], allIngredients[j]) = (allIngredients[j], allIngredients[i]);
        }
        var table = new int[level.ingredientsInTable_];
        for (var i = 0; i < level.ingredientsToUse_; i++)
            table[i] = rng.NextInt(1, MaxAmount + 1);
        var n = table.Length;
        for (var pass = 0; pass < n; pass++)
            for (var k = 0; k < n; k++)
            {
                var j = rng.NextInt(k, n);
                (table[k], table[j]) = (table[j], table[k]);
            }
        return new CP_Table(allIngredients[..n], table);
    }

    /// <summary>A topping of a tile just laid for the <paramref name="timesUsed"/>-th time, with the correct placements before it.</summary>
    public static CP_Placement Judge(int timesUsed, int neededAmount, int correctBefore, int totalToPut) =>
        timesUsed > neededAmount ? CP_Placement.Failed
        : correctBefore + 1 >= totalToPut ? CP_Placement.Completed
        : CP_Placement.Correct;

    /// <summary>A failed round is always followed by another; a completed one ends the level from the third round on.</summary>
    public static bool AnotherRound(bool failed, int rondaAct, int numRondas) => failed || rondaAct < numRondas;

    /// <summary>The share of correct placements among those ordered over the level, truncated.</summary>
    public static int Score(int correct, int ordered) => ordered <= 0 ? 0 : (int)(correct * 100f / ordered);

    public static bool Won(int score) => score > WinAbove;

    /// <summary>Columns of the table's grid: half the tiles, so they lie in two rows.</summary>
    public static int GridColumns(int tiles) => Math.Max(1, tiles / 2);

    /// <summary>The side of a tile's cell before the table is fitted to the screen, by the screen-shape factor.</summary>
    public static int CellSide(float t) => (int)MathUtil.Lerp(48f, 58f, t);

    /// <summary>The side of the dough and the sauce.</summary>
    public static float PizzaSide(float t) => MathUtil.Lerp(278f, 360f, t);

    /// <summary>The scale of a topping carried onto the pizza.</summary>
    public static float IngredientsSize(float t) => MathUtil.Lerp(0.6f, 1.0f, t);
}
