/*
 * Builds the animator with which the target's badge answers a hit. The badge rests in Idle until
 * PO_GameManager sets one of the two triggers, plays Point or Fail once and falls back to Idle.
 */
namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>The target's badge: a proud pop for a right cloud ("point"), a shake of the head and a red blush for a wrong one ("fail").</summary>
public static class PO_TargetDisplay
{
    public static Animator AddTo(Node badge)
    {
        var controller = new AnimatorController().AddTrigger(PO_GameManager.PointTrigger).AddTrigger(PO_GameManager.FailTrigger);
        controller.AddState("Idle", new AnimationClip("Idle", 0f));
        controller.AddState("Point", new AnimationClip("Point", 0.4f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.12f, 1.25f), new Keyframe(0.4f, 1f)));
        controller.AddState("Fail", new AnimationClip("Fail", 0.5f)
            .Curve("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.08f, 14f), new Keyframe(0.2f, -12f),
                new Keyframe(0.32f, 8f), new Keyframe(0.42f, -4f), new Keyframe(0.5f, 0f))
            .Colors("", new ColorKey(0f, Color.White), new ColorKey(0.1f, new Color(1f, 0.45f, 0.45f)), new ColorKey(0.5f, Color.White)));
        // Reachable from any state, itself included, so a second hit during the 0.4 or 0.5 seconds
        // starts the motion afresh.
        controller.AddAnyStateTransition("Point").OnTrigger(PO_GameManager.PointTrigger).AllowSelf();
        controller.AddAnyStateTransition("Fail").OnTrigger(PO_GameManager.FailTrigger).AllowSelf();
        // An exit time of 1 lets the clip run to its end, where scale, rotation and colour are
        // back at rest; Idle can therefore be empty.
        controller.AddTransition("Point", "Idle").AfterExitTime(1f);
        controller.AddTransition("Fail", "Idle").AfterExitTime(1f);
        var animator = badge.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
