using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.PairOfCards;

public enum PC_CardStatus { Hidden = 0, Shown = 1, Resolved = 2 }

/// <summary>One card of the grid: its back, its face picture and the mark of a found pair.</summary>
public sealed class PC_Card : Component
{
    public const float HalfTurn = 0.1f;
    /// <summary>A card's height over its width.</summary>
    public const float Aspect = 1.12f;

    public Sprite? reverseSprite_, frontSprite_;
    public Node correct = null!;
    public Sprite? cardSprite_;
    public Image image_ = null!, picture_ = null!;
    public Node back_ = null!;
    public int imageIndex_;
    public PC_CardStatus status_;
    public bool isAnimating_;
    public bool isGreyscale_;

    public bool FaceUp => picture_.Node.ActiveSelf;

    public static PC_Card Create(Node parent, string name, float side)
    {
        var size = new Vector2(side, side * Aspect);
        var image = Ui.Image(parent, null, size: size, name: name);
        var card = image.Node.AddComponent<PC_Card>();
        card.image_ = image;
        card.reverseSprite_ = UiArt.Button(ButtonShape.RoundedRect, Palette.Darken(Palette.Memory, 0.12f));
        card.frontSprite_ = UiArt.Button(ButtonShape.RoundedRect, Palette.Paper);
        var back = Ui.Image(image.Node, UiIcons.Get(UiIcon.Star), Palette.White.WithAlpha(0.35f), new Vector2(side * 0.42f), "Back");
        back.Rect.Place(Anchors.Center, new Vector2(side * 0.42f), new Vector2(0, side * 0.04f));
        back.RaycastTarget = false;
        card.back_ = back.Node;
        card.picture_ = GameHud.Picture(image.Node, null, side, 0.1f);
        var mark = Ui.Image(image.Node, UiArt.Button(ButtonShape.Circle, Palette.Success), size: new Vector2(side * 0.34f), name: "Correct");
        mark.Rect.Place(Anchors.TopRight, new Vector2(side * 0.34f), new Vector2(side * 0.04f, side * 0.04f));
        mark.RaycastTarget = false;
        var tick = Ui.Image(mark.Node, UiIcons.Get(UiIcon.Tick), name: "Tick");
        tick.Rect.Stretch(side * 0.06f, side * 0.06f, side * 0.06f, side * 0.06f);
        tick.RaycastTarget = false;
        card.correct = mark.Node;
        mark.Node.SetActive(false);
        image.Node.AddComponent<Button>().OnClick += card.PressCard;
        card.SetReverse();
        return card;
    }

    public void PressCard()
    {
        var manager = PC_GameManager.Instance;
        if (status_ != PC_CardStatus.Hidden || manager is null || !manager.AcceptsCards)
            return;
        ShowCard();
        manager.TurnCard();
    }

    public void ShowCard()
    {
        status_ = PC_CardStatus.Shown;
        Turn(SetCard);
    }

    public void HideCard()
    {
        status_ = PC_CardStatus.Hidden;
        Turn(SetReverse);
    }

    public void EnableCorrect() => Juice.Show(correct);

    /// <summary>Narrows the card to its edge, changes the side, and widens it again.</summary>
    private void Turn(Action swap)
    {
        isAnimating_ = true;
        Tweens.Kill(Transform, complete: true);
        Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector2(0.02f, 1f), HalfTurn).SetEase(Ease.InQuad))
            .AppendCallback(swap)
            .Append(Transform.ScaleTo(Vector2.One, HalfTurn).SetEase(Ease.OutQuad))
            .AppendCallback(AnimationEnded)
            .SetTarget(Transform);
    }

    public void SetCard()
    {
        image_.Sprite = frontSprite_;
        picture_.Sprite = cardSprite_;
        picture_.Node.SetActive(true);
        back_.SetActive(false);
    }

    public void SetReverse()
    {
        image_.Sprite = reverseSprite_;
        picture_.Node.SetActive(false);
        back_.SetActive(true);
    }

    public void AnimationEnded() => isAnimating_ = false;
}
