using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// A kind of character: its design and the states its triggers lead to. Each trigger starts its motion from any
/// other state; set again while its motion plays, it plays it once more after the end, so quick repeats chain
/// smoothly instead of jumping back to the start. A motion that does not loop then goes on to the state named
/// for it, the idle one unless said otherwise; "idle" always leads back to rest. Built once and shared by every
/// copy, each of which keeps its own state.
/// </summary>
public sealed class CharacterKind
{
    public const string IdleTrigger = "idle";

    private readonly List<(string? Trigger, Motion Motion, string? Then)> states = new();
    private readonly Lazy<AnimatorController> controller;

    public CharacterKind(CharacterDesign design, Motion idle)
    {
        Design = design;
        Idle = idle;
        states.Add((IdleTrigger, idle, null));
        controller = new Lazy<AnimatorController>(Build);
    }

    public CharacterDesign Design { get; }
    public Motion Idle { get; }

    /// <summary>The triggers the character answers, in the order they were added, "idle" first.</summary>
    public IReadOnlyList<string> Triggers => states.Where(s => s.Trigger != null).Select(s => s.Trigger!).ToList();

    public IReadOnlyList<Motion> Motions => states.Select(s => s.Motion).ToList();

    public AnimatorController Controller => controller.Value;

    /// <summary>The trigger plays the motion, which then leads to <paramref name="then"/> (a state's name) or to idle.</summary>
    public CharacterKind On(string trigger, Motion motion, string? then = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        if (states.Any(s => s.Trigger == trigger))
            throw new ArgumentException($"{Design.Name} answers '{trigger}' already.", nameof(trigger));
        return Add(trigger, motion, then);
    }

    /// <summary>A state no trigger starts: another state leads to it.</summary>
    public CharacterKind Then(Motion motion, string? then = null) => Add(null, motion, then);

    /// <summary>The state a trigger leads to.</summary>
    public string StateOf(string trigger) =>
        states.FirstOrDefault(s => s.Trigger == trigger).Motion?.Name
        ?? throw new ArgumentException($"{Design.Name} does not answer '{trigger}'.", nameof(trigger));

    /// <summary>A copy of the character that stands in <paramref name="parent"/>'s rectangle, as large as fits.</summary>
    public Character Create(Node parent, string? name = null)
    {
        var root = Node.CreateUI(name ?? Design.Name, parent);
        var face = root.AddComponent<CharacterFace>();
        root.AddComponent<CharacterFit>().Bind(Design.Size);
        Design.BuildNodes(root, face);
        if (Design.DefaultExpression is { } expression)
            face.Face(expression);
        var animator = root.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = Controller;
        return root.AddComponent<Character>().Bind(this, animator, face);
    }

    private CharacterKind Add(string? trigger, Motion motion, string? then)
    {
        if (states.Any(s => s.Motion.Name == motion.Name))
            throw new ArgumentException($"{Design.Name} has a state '{motion.Name}' already.", nameof(motion));
        states.Add((trigger, motion, then));
        return this;
    }

    private AnimatorController Build()
    {
        var joints = states.SelectMany(s => s.Motion.Joints).Distinct().ToList();
        foreach (var joint in joints)
            if (!Design.HasNode(joint.Path))
                throw new InvalidOperationException($"A motion of {Design.Name} moves '{joint.Path}', which it does not have.");
        foreach (var (_, motion, _) in states)
            foreach (var expression in motion.Expressions)
                if (!Design.Expressions.Contains(expression))
                    throw new InvalidOperationException($"Motion '{motion.Name}' of {Design.Name} shows '{expression}', which is not an expression of it.");
        var built = new AnimatorController();
        foreach (var (trigger, _, _) in states)
            if (trigger != null)
                built.AddTrigger(trigger);
        foreach (var (_, motion, _) in states)
            built.AddState(motion.Name, motion.Build(Design, joints));
        foreach (var (trigger, motion, then) in states)
        {
            if (trigger != null)
            {
                built.AddAnyStateTransition(motion.Name).OnTrigger(trigger);
                built.AddTransition(motion.Name, motion.Name).OnTrigger(trigger).AfterExitTime(1f);
            }
            if (!motion.Loop)
                built.AddTransition(motion.Name, then ?? Idle.Name).AfterExitTime(1f);
            else if (then != null)
                throw new InvalidOperationException($"Motion '{motion.Name}' of {Design.Name} loops, so nothing follows it.");
        }
        return built;
    }
}
