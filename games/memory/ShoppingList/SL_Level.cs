namespace BrainGames.Games.Memory.ShoppingList;

/// <summary>The shop's products in their order; a product's name is the text "SL_" followed by its member's name.</summary>
public enum SL_Items
{
    Lechuga, Queso, Sandía, Pan, Naranjas, Platanos, Carne, Aceite, Alcachofas, Uvas, Pescado,
    Harina, Limon, Tomates, Leche, Huevos, Yogurt, Patatas, Peras, Cafe, Cebollas, Manzanas,
    PimientoRojo, PimientoVerde, Pina, Rucula, Bacon, JamonSerrano, JamonCocido, Galletas, PapelHigienico, Pilas, Estropajo,
}

/// <summary>A row of the table: seconds the list shows, products on the list and in the shop.</summary>
public sealed class SL_Level : Level
{
    public const int ShopSlots = 15;

    public int itemsInList_;
    public int itemsInShop_;
    public int showTime_;
    public bool hasDistractor_;
}

/// <summary>Columns: code, show time, products on the list, products in the shop, distractor (1 or 0).</summary>
public sealed class SL_LevelLoader : LevelLoader<SL_Level>
{
    protected override string Prefix => "SL";

    protected override SL_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var shop = Math.Clamp(row.Int(3), 1, SL_Level.ShopSlots);
        var list = row.Int(2);
        // A list longer than the shop could never be completed.
        if (list < 1 || list > shop)
        {
            Log.Warn($"{TableName}: row {row.Row} lists {list} products for a shop of {shop}; the list is kept within the shop.");
            list = Math.Clamp(list, 1, shop);
        }
        return new SL_Level
        {
            code_ = row.Code, showTime_ = Math.Max(1, row.Int(1)), itemsInList_ = list, itemsInShop_ = shop,
            hasDistractor_ = row.Int(4) == 1, status_ = status, score_ = score,
        };
    }
}
