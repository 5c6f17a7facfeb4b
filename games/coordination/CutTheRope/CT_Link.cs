namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>One link of a rope, tagged "Link": its hinge, its collider, and its look, which fades once the rope is cut.</summary>
public sealed class CT_Link : Component
{
    public const string Tag = "Link";

    /// <summary>Its look, when the level is shown.</summary>
    public IColored? spr;
    public float fadeSpeed = CR_Rules.FadeSpeed;
    public HookScript? hook;
    /// <summary>From its hinge, at its top, to its other end.</summary>
    public float length;
    public Collider2D? col;
    public HingeJoint2D? hinge;

    private float alpha = -1f;

    public bool IsFading => alpha >= 0f;

    public void StartFade() => alpha = 1f;

    protected override void Update()
    {
        if (alpha < 0f || spr is null || spr.Color.A <= 0f)
            return;
        spr.Color = spr.Color.WithAlpha(Math.Max(alpha, 0f));
        alpha -= fadeSpeed * Time.DeltaTime;
    }
}
