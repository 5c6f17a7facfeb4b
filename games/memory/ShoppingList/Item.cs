namespace BrainGames.Games.Memory.ShoppingList;

/// <summary>One product: its number, name and pictures; an empty shop slot has the number 666 and no picture.</summary>
public sealed class Item(int code, string itemName, Sprite? itemSprite, Sprite? shopSprite)
{
    public const int EmptyCode = 666;

    public readonly int code_ = code;
    public readonly string itemName_ = itemName;
    public readonly Sprite? itemSprite_ = itemSprite;
    public readonly Sprite? shopSprite_ = shopSprite;
    public bool isItemInList_;

    public static Item Empty() => new(EmptyCode, "EMPTY", null, null);

    public void IsInList() => isItemInList_ = true;
}
