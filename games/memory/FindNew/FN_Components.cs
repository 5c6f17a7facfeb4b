namespace BrainGames.Games.Memory.FindNew;

public sealed class FN_FadeFunctions : FadeFunctions<FN_GameManager> { }

/// <summary>Marks the tutorial's two new pictures, a flower and a shoe, at the events of its clip.</summary>
public sealed class FN_TutorialScript : TutorialScript
{
    public Sprite? greenBG_, normalBG_;
    public Image? florImage_, zapatoImage_;

    public void SetFlorGreen() => Set(florImage_, greenBG_);
    public void SetZapatoGreen() => Set(zapatoImage_, greenBG_);

    public void ResetAll()
    {
        Set(florImage_, normalBG_);
        Set(zapatoImage_, normalBG_);
    }

    public void InitTutorial() => ResetAll();

    public override void RebindAnimation()
    {
        ResetAll();
        base.RebindAnimation();
    }

    private static void Set(Image? card, Sprite? background)
    {
        if (card != null)
            card.Sprite = background;
    }
}

public sealed class FN_LevelButtonScript : LevelButtonScript<FN_Level> { }
