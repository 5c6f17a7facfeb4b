/*
 * Turns a tap on a shop slot into one judged pick: SetItemProperties arms the slot with its mark
 * and its answer, then OnItemPressed reveals the mark, plays the matching sound and reports to
 * SL_GameManager.
 */
using System.Numerics;

namespace BrainGames.Games.Memory.ShoppingList;

/// <summary>A shop slot: its tick or cross, hidden until picked, and whether its product was on the list.</summary>
public sealed class SL_ShopItem : Component
{
    public Node checkedImage_ = null!;
    public bool clickable_;
    public bool itemInList_;

    public void SetItemProperties(bool isInList, Sprite chkSprite)
    {
        if (checkedImage_.GetComponent<Image>() is { } image)
            image.Sprite = chkSprite;
        clickable_ = true;
        itemInList_ = isInList;
    }

    public void OnItemPressed()
    {
        var m = SL_GameManager.Instance;
        if (m is null || m.inGameStatus_ != SL_InGameStatus.Playing || !clickable_)
            return;
        checkedImage_.SetActive(true);
        checkedImage_.Transform.LocalScale = new Vector2(0.3f, 0.3f);
        checkedImage_.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        // Cleared before the pick is reported, so a second tap on this slot returns at the guard
        // and its product counts once until SetItemProperties arms it again.
        clickable_ = false;
        if (itemInList_)
        {
            Transform.LocalScale = new Vector2(1.12f, 1.12f);
            Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
            GameShell.Of(World).PlaySound(m.OKClip_);
        }
        else
            GameShell.Of(World).PlaySound(m.WrongCLip_);
        m.PressItem(itemInList_);
    }
}
