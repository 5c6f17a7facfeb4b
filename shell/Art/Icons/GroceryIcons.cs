/*
 * Builds the shop's product icons without any shapes of its own: each entry points to a drawing in
 * the fruit, vegetable, food or household classes. Some plurals go through Two, which runs a
 * drawing twice at a smaller size. A change to a shared drawing therefore changes the product here
 * as well.
 */
namespace BrainGames.Shell.Art;

/// <summary>The products of the shopping game, in the game's own order.</summary>
public enum Grocery
{
    Lettuce, Cheese, Watermelon, Bread, Oranges, Bananas, Meat, Oil, Artichokes, Grapes, Fish, Flour, Lemon, Tomatoes,
    Milk, Eggs, Yogurt, Potatoes, Pears, Coffee, Onions, Apples, RedPepper, GreenPepper, Pineapple, Rocket, Bacon,
    CuredHam, CookedHam, Biscuits, ToiletPaper, Batteries, ScouringPad,
}

/// <summary>Shop products drawn with the fruit, vegetable, food and household drawings; plurals show two.</summary>
internal static class GroceryIcons
{
    /// <summary>
    /// Eggs and Biscuits skip Two because their drawings already hold two pieces. Flour and Coffee
    /// repeat the sack colours from FoodIcons.Set, so both tables need the same edit to stay alike.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Grocery>("grocery", new()
    {
        [Grocery.Lettuce] = VegetableIcons.Lettuce,
        [Grocery.Cheese] = FoodIcons.Cheese,
        [Grocery.Watermelon] = FruitIcons.Watermelon,
        [Grocery.Bread] = FoodIcons.Bread,
        [Grocery.Oranges] = p => Two(p, q => FruitIcons.Citrus(q, Ink.Orange)),
        [Grocery.Bananas] = FruitIcons.Banana,
        [Grocery.Meat] = FoodIcons.Meat,
        [Grocery.Oil] = FoodIcons.Oil,
        [Grocery.Artichokes] = p => Two(p, q => VegetableIcons.Artichoke(q, 128, 1f)),
        [Grocery.Grapes] = FruitIcons.Grapes,
        [Grocery.Fish] = FoodIcons.Fish,
        [Grocery.Flour] = p => FoodIcons.Sack(p, new SkiaSharp.SKColor(0xF3, 0xE6, 0xCC), Ink.Tan, "wheat"),
        [Grocery.Lemon] = FruitIcons.Lemon,
        [Grocery.Tomatoes] = p => Two(p, VegetableIcons.Tomato),
        [Grocery.Milk] = FoodIcons.Milk,
        [Grocery.Eggs] = FoodIcons.Eggs,
        [Grocery.Yogurt] = FoodIcons.Yogurt,
        [Grocery.Potatoes] = p => Two(p, q => VegetableIcons.Potato(q, 0)),
        [Grocery.Pears] = p => Two(p, FruitIcons.Pear),
        [Grocery.Coffee] = p => FoodIcons.Sack(p, new SkiaSharp.SKColor(0x8A, 0x56, 0x34), Ink.Cream, "bean"),
        [Grocery.Onions] = p => Two(p, q => VegetableIcons.Onion(q, 128, 1f)),
        [Grocery.Apples] = p => Two(p, q => FruitIcons.Apple(q, Ink.Red)),
        [Grocery.RedPepper] = p => VegetableIcons.Pepper(p, new SkiaSharp.SKColor(0xE8, 0x33, 0x3A)),
        [Grocery.GreenPepper] = p => VegetableIcons.Pepper(p, new SkiaSharp.SKColor(0x4C, 0xAE, 0x3E)),
        [Grocery.Pineapple] = FruitIcons.Pineapple,
        [Grocery.Rocket] = VegetableIcons.Rocket,
        [Grocery.Bacon] = FoodIcons.Bacon,
        [Grocery.CuredHam] = FoodIcons.CuredHam,
        [Grocery.CookedHam] = FoodIcons.CookedHam,
        [Grocery.Biscuits] = FoodIcons.Biscuits,
        [Grocery.ToiletPaper] = HouseholdIcons.ToiletPaper,
        [Grocery.Batteries] = HouseholdIcons.Batteries,
        [Grocery.ScouringPad] = HouseholdIcons.ScouringPad,
    });

    /// <summary>Two of a thing, one behind the other, so plurals read as plurals.</summary>
    private static void Two(IconPen p, Action<IconPen> draw)
    {
        // The upper left copy is drawn first, so the lower right one overlaps it and looks nearer.
        foreach (var (dx, dy) in new[] { (-34f, -22f), (34f, 22f) })
        {
            // Saving and restoring on each pass makes the second copy start from the caller's
            // matrix instead of adding to the first copy's shift and scale.
            p.Canvas.Save();
            // The calls read from the outside in: a point is first moved by -128, then scaled,
            // then placed. This shrinks the drawing about (128, 128) rather than the origin. That
            // centre lands on (94, 106), then on (162, 150), and a drawing spanning x 0 to 256
            // covers 1.84 to 186.16, then 69.84 to 254.16.
            p.Canvas.Translate(128 + dx, 128 + dy);
            p.Canvas.Scale(0.72f);
            p.Canvas.Translate(-128, -128);
            // The callback runs twice on the same pen, so it has to undo any canvas state it
            // saves, as Pineapple does.
            draw(p);
            p.Canvas.Restore();
        }
    }
}
