/*
 * Supplies four further keys; one without a table row displays with " Key Not Found" appended.
 */
namespace BrainGames.Shell;

public static partial class TextCodes
{
    public const string WordSearchRule = "WS_Rule";
    public const string ShoppingRule = "SL_Rule";
    public const string ShoppingListTitle = "SL_ListTitle";
    public const string ShoppingShopTitle = "SL_ShopTitle";
}
