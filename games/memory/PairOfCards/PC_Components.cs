namespace BrainGames.Games.Memory.PairOfCards;

public sealed class PC_FadeFunctions : FadeFunctions<PC_GameManager> { }

/// <summary>Turns the tutorial's four demonstration cards at the events of its clip: cards 1 and 4 pair, and 2 and 3.</summary>
public sealed class PC_TutorialScript : TutorialScript
{
    public Sprite? ReverseSprite, FrontSprite, Figure1Sprite, Figure2Sprite;
    public Image? Card1, Card2, Card3, Card4;

    public void Card_1_Front() => Show(Card1, Figure1Sprite);
    public void Card_2_Front() => Show(Card2, Figure2Sprite);
    public void Card_3_Front() => Show(Card3, Figure2Sprite);
    public void Card_4_Front() => Show(Card4, Figure1Sprite);

    public void SetReverses()
    {
        foreach (var card in new[] { Card1, Card2, Card3, Card4 })
            Show(card, null);
        Tap?.SetActive(false);
    }

    public override void RebindAnimation()
    {
        SetReverses();
        base.RebindAnimation();
    }

    private void Show(Image? card, Sprite? figure)
    {
        if (card is null)
            return;
        card.Sprite = figure is null ? ReverseSprite : FrontSprite;
        var picture = card.Node.Find("Picture");
        picture?.SetActive(figure != null);
        if (picture?.GetComponent<Image>() is { } image)
            image.Sprite = figure;
    }
}

public sealed class PC_LevelButtonScript : LevelButtonScript<PC_Level> { }
