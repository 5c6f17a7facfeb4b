/*
 * Builds a picture card with a hidden tick and cross, and shows the verdict on it. A press is
 * passed by index to FN_GameManager if the card is still unjudged and the manager accepts cards.
 * The card doesn't judge itself: its look changes when SetStatus is called.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.FindNew;

public enum FN_CardStatus { Normal = 0, Solved = 1, Failed = 2 }

/// <summary>One picture card: shown to be remembered, or on the play panel to be judged.</summary>
public sealed class FN_Card : Component
{
    public Image bgImage_ = null!, image_ = null!;
    public Node resultCorrect_ = null!, resultIncorrect_ = null!;
    /// <summary>
    /// Identifies the card to the manager; Create leaves it at 0, so the caller has to set it.
    /// </summary>
    public int index_;
    public FN_CardStatus status_;
    public bool isShown_;

    public static FN_Card Create(Node parent, string name, float side, Sprite picture)
    {
        var bg = Ui.Image(parent, UiArt.Button(ButtonShape.RoundedRect, Palette.Paper), size: new Vector2(side), name: name);
        var card = bg.Node.AddComponent<FN_Card>();
        card.bgImage_ = bg;
        card.image_ = GameHud.Picture(bg.Node, picture, side);
        card.resultCorrect_ = Mark(bg.Node, side, Palette.Success, UiIcon.Tick, "Correct");
        card.resultIncorrect_ = Mark(bg.Node, side, Palette.Failure, UiIcon.Cross, "Incorrect");
        bg.Node.AddComponent<Button>().OnClick += card.PressCard;
        return card;
    }

    /// <summary>
    /// Sizes follow the card: a side of 100 gives a badge of 36, shifted 5 from the corner, with a
    /// glyph inset of 7. Raycasts are off so a tap on the badge area still reaches the card.
    /// </summary>
    private static Node Mark(Node card, float side, Color colour, UiIcon icon, string name)
    {
        var mark = Ui.Image(card, UiArt.Button(ButtonShape.Circle, colour), size: new Vector2(side * 0.36f), name: name);
        mark.Rect.Place(Anchors.TopRight, new Vector2(side * 0.36f), new Vector2(side * 0.05f, side * 0.05f));
        mark.RaycastTarget = false;
        var glyph = Ui.Image(mark.Node, UiIcons.Get(icon), name: "Glyph");
        glyph.Rect.Stretch(side * 0.07f, side * 0.07f, side * 0.07f, side * 0.07f);
        glyph.RaycastTarget = false;
        mark.Node.SetActive(false);
        return mark.Node;
    }

    public void PressCard()
    {
        // A card already marked Solved or Failed ignores further presses.
        if (status_ != FN_CardStatus.Normal || FN_GameManager.Instance is not { } manager || !manager.AcceptsCards)
            return;
        manager.PressCard(index_);
    }

    public void SetStatus(FN_CardStatus status)
    {
        status_ = status;
        // Normal just stores the status; the background and marks are left as they are.
        if (status == FN_CardStatus.Normal)
            return;
        Juice.Pop(Transform, 0.9f);
        bgImage_.Sprite = UiArt.Button(ButtonShape.RoundedRect, status == FN_CardStatus.Solved
            ? Palette.Lighten(Palette.Success, 0.6f) : Palette.Lighten(Palette.Failure, 0.6f));
        Juice.Show(status == FN_CardStatus.Solved ? resultCorrect_ : resultIncorrect_);
    }
}
