namespace BrainGames.Frame;

/// <summary>
/// On the tutorial panel: the hand's finger up and down for the panel's animation, which starts over each
/// time the panel is created. Each game names it XX_TutorialScript and adds the events of its demonstration.
/// </summary>
public class TutorialScript : Component
{
    public Sprite? HandUpSprite, HandDownSprite;
    /// <summary>The tap mark.</summary>
    public Node? Tap;
    public Image? Hand;

    /// <summary>Whether the tap mark starts hidden.</summary>
    protected virtual bool HideTapOnCreate => false;

    protected override void Awake()
    {
        if (HideTapOnCreate)
            Tap?.SetActive(false);
        RebindAnimation();
    }

    /// <summary>Puts the panel's animation back to its start.</summary>
    public virtual void RebindAnimation() => GetComponent<Animator>()?.Rebind();

    public virtual void HandFingerUp()
    {
        if (Hand != null)
            Hand.Sprite = HandUpSprite;
    }

    public virtual void HandFingerDown()
    {
        if (Hand != null)
            Hand.Sprite = HandDownSprite;
    }
}
