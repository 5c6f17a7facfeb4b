using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>The drummer: it registers itself with the sequencer when made and strikes its left drum, its right one or both, with a burst over each drum struck.</summary>
public sealed class PercuisionAnimalFunctions : Component
{
    public Character? animator;
    /// <summary>The last bursts made over the drums; each clears itself away.</summary>
    public ParticleSystem? HitRightInst, HitLeftInst;

    protected override void Awake()
    {
        animator = Node.GetComponent<Character>();
        if (MT_GameManager.Instance is { } manager)
            manager.percusionAnim = this;
    }

    public void PlayLeft() => Strike(-1f);

    public void PlayRight() => Strike(1f);

    public void PlayBoth() => Strike(0f);

    /// <summary>Strikes the drums that are on; nothing when neither is.</summary>
    public void Play(bool left, bool right)
    {
        if (left && right)
            PlayBoth();
        else if (left)
            PlayLeft();
        else if (right)
            PlayRight();
    }

    private void Strike(float leftRight)
    {
        animator?.Animator.SetFloat(MT_Animals.LeftRight, leftRight);
        animator?.SetTrigger(MT_Animals.Play);
        var size = Rect.Size;
        if (leftRight <= 0f)
            HitLeftInst = Burst(new Vector2(-size.X * 0.24f, -size.Y * 0.28f));
        if (leftRight >= 0f)
            HitRightInst = Burst(new Vector2(size.X * 0.24f, -size.Y * 0.28f));
    }

    private ParticleSystem Burst(Vector2 at)
    {
        var burst = GameEffects.Sparkles(Node, "Hit", Palette.Gold, 8, new FloatRange(120f, 220f), new FloatRange(0.3f, 0.5f));
        burst.DestroyWhenDone = true;
        burst.Node.Rect.AnchoredPosition = at;
        return burst;
    }
}
