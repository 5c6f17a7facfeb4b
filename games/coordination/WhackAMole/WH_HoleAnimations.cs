namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>
/// The hole's animator: a mole or a stump rises out of the mound ("start", "log"), stays up, goes down again
/// ("run", "runLog") or is knocked down ("hit", "hitLog"). A pop-up told to go down while it is still rising
/// finishes rising first, so it never jumps. The clips move the pop-up in the hole's own units: the hole is
/// built at one size and scaled to fit the field.
/// </summary>
public static class WH_HoleAnimations
{
    public const string Start = "start", Log = "log", Run = "run", RunLog = "runLog", Hit = "hit", HitLog = "hitLog";
    public const string Empty = "Empty";

    public const string ItemPath = "Window/Item", MolePath = ItemPath + "/Mole", StumpPath = ItemPath + "/Stump";

    public const float AppearTime = 0.25f, HitTime = 0.3f, HideTime = 0.25f;

    /// <summary>How far the pop-up sits below its raised place when it is down, in the hole's units.</summary>
    public static float Depth => WH_HoleController.ItemSize.Y + 12f;

    public static readonly AnimationClip appearTopoAnim = Appear("AppearTopo", mole: true);
    public static readonly AnimationClip appearToconAnim = Appear("AppearTocon", mole: false);
    public static readonly AnimationClip hitTopoAnim = Knock("HitTopo", mole: true);
    public static readonly AnimationClip hitToconAnim = Knock("HitTocon", mole: false);
    public static readonly AnimationClip hideTopoAnim = Hide("HideTopo", mole: true);
    public static readonly AnimationClip hideToconAnim = Hide("HideTocon", mole: false);

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController();
        foreach (var trigger in new[] { Start, Log, Run, RunLog, Hit, HitLog })
            c.AddTrigger(trigger);
        c.AddState(Empty, Still(Empty, -Depth, mole: true, shown: false));
        Cycle(c, mole: true, appearTopoAnim, hideTopoAnim, hitTopoAnim, Start, Run, Hit);
        Cycle(c, mole: false, appearToconAnim, hideToconAnim, hitToconAnim, Log, RunLog, HitLog);
        return c;
    }

    private static void Cycle(AnimatorController c, bool mole, AnimationClip appear, AnimationClip hide, AnimationClip hit,
        string show, string goDown, string knock)
    {
        var up = Still(mole ? "UpTopo" : "UpTocon", 0f, mole, shown: true);
        c.AddState(appear.Name, appear);
        c.AddState(up.Name, up);
        c.AddState(hide.Name, hide);
        c.AddState(hit.Name, hit);
        c.AddAnyStateTransition(appear.Name).OnTrigger(show);
        c.AddAnyStateTransition(hit.Name).OnTrigger(knock);
        // Taken in order: told to go down while rising, it goes down once it is up.
        c.AddTransition(appear.Name, hide.Name).OnTrigger(goDown).AfterExitTime(1f);
        c.AddTransition(appear.Name, up.Name).AfterExitTime(1f);
        c.AddTransition(up.Name, hide.Name).OnTrigger(goDown);
        c.AddTransition(hide.Name, Empty).AfterExitTime(1f);
        c.AddTransition(hit.Name, Empty).AfterExitTime(1f);
    }

    private static AnimationClip Still(string name, float y, bool mole, bool shown) =>
        Show(new AnimationClip(name, 0.5f, loop: true), mole, shown)
            .Curve(ItemPath, AnimProperty.PositionY, new Keyframe(0f, y))
            .Curve(ItemPath, AnimProperty.Scale, new Keyframe(0f, 1f));

    private static AnimationClip Appear(string name, bool mole) =>
        Show(new AnimationClip(name, AppearTime), mole, true)
            .Curve(ItemPath, AnimProperty.PositionY, new Keyframe(0f, -Depth), new Keyframe(AppearTime * 0.75f, 8f), new Keyframe(AppearTime, 0f))
            .Curve(ItemPath, AnimProperty.Scale, new Keyframe(0f, 1f));

    private static AnimationClip Hide(string name, bool mole) =>
        Show(new AnimationClip(name, HideTime), mole, true)
            .Curve(ItemPath, AnimProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(HideTime, -Depth))
            .Curve(ItemPath, AnimProperty.Scale, new Keyframe(0f, 1f));

    // A bonk squashes the pop-up, then it drops back into the hole.
    private static AnimationClip Knock(string name, bool mole) =>
        Show(new AnimationClip(name, HitTime), mole, true)
            .Curve(ItemPath, AnimProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(HitTime * 0.35f, -6f), new Keyframe(HitTime, -Depth))
            .Curve(ItemPath, AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(HitTime * 0.2f, 1.12f), new Keyframe(HitTime * 0.6f, 1f))
            .Curve(ItemPath, AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(HitTime * 0.2f, 0.84f), new Keyframe(HitTime * 0.6f, 1f));

    private static AnimationClip Show(AnimationClip clip, bool mole, bool shown) =>
        clip.Active(MolePath, (0f, shown && mole)).Active(StumpPath, (0f, shown && !mole));
}
