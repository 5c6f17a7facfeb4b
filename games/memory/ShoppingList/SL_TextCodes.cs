namespace BrainGames.Games.Memory.ShoppingList;

/// <summary>The text codes of the shopping list; each has a text in all six languages.</summary>
public static class SL_TextCodes
{
    public const string Rule = "SL_Rule";
    public const string ListTitle = "SL_ListTitle";
    public const string ShopTitle = "SL_ShopTitle";
}
