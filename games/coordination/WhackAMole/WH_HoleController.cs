using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>
/// One hole of the field. It is free, or a mole or a stump is up for a while: it goes down once its time is up
/// unless it was hit, and the hole is free again once the pop-up's rise, its time and its fall are over,
/// counted from when it came up or from the hit. A tap counts while the pop-up is touchable and still in
/// sight, on its way down too; once it is back in the ground a tap on the empty mound counts for nothing.
/// </summary>
public sealed class WH_HoleController : Component, IPointerDownHandler
{
    /// <summary>The hole is built at this size and scaled to fit the field.</summary>
    public static readonly Vector2 Size = new(200f, 260f);
    public static readonly Vector2 ItemSize = new(128f, 147f);

    public Animator? holeAnim;
    /// <summary>The mole's face, which winces when it is hit.</summary>
    public Character? mole;
    public ParticleSystem? hitParticles, hitTocon;
    public bool hide;
    public bool canBeUsed = true;
    public AnimationClip? appearTopoAnim, appearToconAnim, hitTopoAnim, hitToconAnim, hideTopoAnim, hideToconAnim;
    public float itemStarTime, timeAppear, timeAppearHide;
    public float appearTopoAnimTime, appearToconAnimTime, hitToconAnimTime, hitTopoAnimTime, hideToconAnimTime, hideTopoAnimTime;
    public bool isTocon, touchable, hited;

    /// <summary>Whether the pop-up shows above the ground.</summary>
    public bool InSight => holeAnim != null && holeAnim.CurrentState.Name != WH_HoleAnimations.Empty;

    protected override void Start()
    {
        appearTopoAnimTime = appearTopoAnim!.Length;
        appearToconAnimTime = appearToconAnim!.Length;
        hitTopoAnimTime = hitTopoAnim!.Length;
        hitToconAnimTime = hitToconAnim!.Length;
        hideTopoAnimTime = hideTopoAnim!.Length;
        hideToconAnimTime = hideToconAnim!.Length;
    }

    public void ShowTopo(float time) => Show(false, time);

    public void ShowTocon(float time) => Show(true, time);

    private void Show(bool stump, float time)
    {
        isTocon = stump;
        touchable = true;
        hide = false;
        hited = false;
        canBeUsed = false;
        itemStarTime = Time.GameTime;
        timeAppear = time;
        timeAppearHide = stump ? appearToconAnimTime + time + hideToconAnimTime : appearTopoAnimTime + time + hideTopoAnimTime;
        if (!stump)
            mole?.SetTrigger(WH_Mole.Idle);
        holeAnim!.SetTrigger(stump ? WH_HoleAnimations.Log : WH_HoleAnimations.Start);
    }

    protected override void Update()
    {
        if (canBeUsed)
            return;
        var since = Time.GameTime - itemStarTime;
        if (!hited && !hide && since > timeAppear)
        {
            hide = true;
            HideItem();
        }
        if (since > timeAppearHide)
        {
            touchable = false;
            hited = false;
            canBeUsed = true;
        }
    }

    public void HideItem() => holeAnim!.SetTrigger(isTocon ? WH_HoleAnimations.RunLog : WH_HoleAnimations.Run);

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => TouchItem();

    /// <summary>A tap on the hole: a hit while the pop-up can be hit and the game takes taps.</summary>
    public void TouchItem()
    {
        if (!touchable || !InSight || WH_GameManager.Instance is not { AcceptsTaps: true } manager)
            return;
        touchable = false;
        hited = true;
        itemStarTime = Time.GameTime;
        if (isTocon)
        {
            Burst(hitTocon);
            holeAnim!.SetTrigger(WH_HoleAnimations.HitLog);
        }
        else
        {
            Burst(hitParticles);
            holeAnim!.SetTrigger(WH_HoleAnimations.Hit);
            mole?.SetTrigger(WH_Mole.Hit);
        }
        manager.TouchItem(isTocon);
    }

    private static void Burst(ParticleSystem? effect)
    {
        if (effect is null)
            return;
        effect.Node.SetActive(true);
        effect.Play();
    }
}
