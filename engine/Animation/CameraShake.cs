using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// A ready-made shake for a camera: an animator whose trigger "Shake" plays a short, decaying jitter of the
/// node's local position around where it stood when the shake was added, ending exactly there.
/// A new trigger during a shake starts it again.
/// </summary>
public static class CameraShake
{
    public const string Trigger = "Shake";
    public const string StateName = "Shake";
    private const int Steps = 10;

    public static Animator AddTo(Node cameraNode, float duration = 0.3f, float amplitude = 0.15f)
    {
        ArgumentNullException.ThrowIfNull(cameraNode);
        if (cameraNode.GetComponent<Animator>() != null)
            throw new InvalidOperationException($"'{cameraNode.Name}' has an animator already; add the shake state to its controller instead.");
        var controller = new AnimatorController().AddTrigger(Trigger);
        controller.AddState("Idle", new AnimationClip("Idle", 0f));
        controller.AddState(StateName, Clip(cameraNode.Transform.LocalPosition, duration, amplitude));
        controller.AddAnyStateTransition(StateName).OnTrigger(Trigger).AllowSelf();
        controller.AddTransition(StateName, "Idle").AfterExitTime(1f);
        var animator = cameraNode.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The shake clip around a rest position: offsets turn by the golden angle and shrink to nothing.</summary>
    public static AnimationClip Clip(Vector2 rest, float duration, float amplitude)
    {
        var keys = new Vector2Key[Steps + 1];
        for (var k = 0; k <= Steps; k++)
        {
            var fade = k == 0 || k == Steps ? 0f : amplitude * (1f - (float)k / Steps);
            var angle = k * 2.39996f;
            keys[k] = new Vector2Key(duration * k / Steps, rest + fade * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), KeyInterpolation.Linear);
        }
        return new AnimationClip(StateName, duration).Position("", keys);
    }
}
