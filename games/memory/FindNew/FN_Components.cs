namespace BrainGames.Games.Memory.FindNew;

public sealed class FN_FadeFunctions : FadeFunctions<FN_GameManager> { }

/// <summary>
/// Keeps the narrator's lower place in step with the card area's height: over a grid of rows it stands on the
/// area's top edge, over a single row (which sits in the area's middle) just above that row.
/// </summary>
public sealed class FN_KezRows : Component
{
    /// <summary>From the area's middle to the narrator's feet over one row of the largest cards.</summary>
    public const float OneRowFeet = CardGrid.MaxSide / 2f + 12f;

    public KezPosSetter setter_ = null!;
    public RectTransform area_ = null!;

    protected override void Update() => setter_.oneRowsY = OneRowFeet - area_.Size.Y / 2f;
}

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
