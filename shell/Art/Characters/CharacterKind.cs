using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// A kind of character: its design and the states its triggers lead to. Each trigger starts its motion from any
/// other state; set again while its motion plays, it plays it once more after the end, so quick repeats chain
/// smoothly instead of jumping back to the start. A motion that does not loop then goes on to the state named
/// for it, the idle one unless said otherwise; "idle" always leads back to rest. A trigger may also choose among
/// motions by a float parameter (a drummer's "LeftRight"). Built once and shared by every copy, each of which
/// keeps its own state.
/// </summary>
public sealed class CharacterKind
{
    public const string IdleTrigger = "idle";

    private readonly List<(string? Trigger, Motion Motion, string? Then, Choice? When)> states = new();
    private readonly Lazy<AnimatorController> controller;

    public CharacterKind(CharacterDesign design, Motion idle)
    {
        Design = design;
        Idle = idle;
        states.Add((IdleTrigger, idle, null, null));
        controller = new Lazy<AnimatorController>(Build);
    }

    public CharacterDesign Design { get; }
    public Motion Idle { get; }

    /// <summary>The triggers the character answers, in the order they were added, "idle" first.</summary>
    public IReadOnlyList<string> Triggers => states.Where(s => s.Trigger != null).Select(s => s.Trigger!).Distinct().ToList();

    public IReadOnlyList<Motion> Motions => states.Select(s => s.Motion).ToList();

    public AnimatorController Controller => controller.Value;

    /// <summary>The trigger plays the motion, which then leads to <paramref name="then"/> (a state's name) or to idle.</summary>
    public CharacterKind On(string trigger, Motion motion, string? then = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        if (states.Any(s => s.Trigger == trigger))
            throw new ArgumentException($"{Design.Name} answers '{trigger}' already.", nameof(trigger));
        return Add(trigger, motion, then, null);
    }

    /// <summary>
    /// The trigger plays the first motion whose bound lies above the float <paramref name="parameter"/>, or the
    /// last one above every bound; each motion then leads back to idle.
    /// </summary>
    public CharacterKind On(string trigger, string parameter, params (float Below, Motion Motion)[] choices)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (choices.Length < 2)
            throw new ArgumentException("A choice needs two motions or more.", nameof(choices));
        if (states.Any(s => s.Trigger == trigger))
            throw new ArgumentException($"{Design.Name} answers '{trigger}' already.", nameof(trigger));
        var above = float.NegativeInfinity;
        for (var i = 0; i < choices.Length; i++)
        {
            var below = i == choices.Length - 1 ? float.PositiveInfinity : choices[i].Below;
            if (!(below > above))
                throw new ArgumentException("The choices' bounds rise from the first to the last.", nameof(choices));
            Add(trigger, choices[i].Motion, null, new Choice(parameter, above, below));
            above = below;
        }
        return this;
    }

    /// <summary>A state no trigger starts: another state leads to it.</summary>
    public CharacterKind Then(Motion motion, string? then = null) => Add(null, motion, then, null);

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

    private CharacterKind Add(string? trigger, Motion motion, string? then, Choice? when)
    {
        if (states.Any(s => s.Motion.Name == motion.Name))
            throw new ArgumentException($"{Design.Name} has a state '{motion.Name}' already.", nameof(motion));
        states.Add((trigger, motion, then, when));
        return this;
    }

    /// <summary>The range of a float parameter in which a trigger plays one motion of a choice.</summary>
    private sealed record Choice(string Parameter, float Above, float Below)
    {
        public AnimatorTransition Limit(AnimatorTransition transition)
        {
            if (float.IsFinite(Above))
                transition.WhenGreater(Parameter, Above);
            if (float.IsFinite(Below))
                transition.WhenLess(Parameter, Below);
            return transition;
        }
    }

    private AnimatorController Build()
    {
        var joints = states.SelectMany(s => s.Motion.Joints).Distinct().ToList();
        foreach (var joint in joints)
            if (!Design.HasNode(joint.Path))
                throw new InvalidOperationException($"A motion of {Design.Name} moves '{joint.Path}', which it does not have.");
        foreach (var (_, motion, _, _) in states)
            foreach (var expression in motion.Expressions)
                if (!Design.Expressions.Contains(expression))
                    throw new InvalidOperationException($"Motion '{motion.Name}' of {Design.Name} shows '{expression}', which is not an expression of it.");
        var built = new AnimatorController();
        foreach (var trigger in Triggers)
            built.AddTrigger(trigger);
        foreach (var parameter in states.Where(s => s.When != null).Select(s => s.When!.Parameter).Distinct())
            built.AddFloat(parameter);
        foreach (var (_, motion, _, _) in states)
            built.AddState(motion.Name, motion.Build(Design, joints));
        foreach (var (trigger, motion, then, when) in states)
        {
            if (trigger != null)
            {
                var start = built.AddAnyStateTransition(motion.Name).OnTrigger(trigger);
                var again = built.AddTransition(motion.Name, motion.Name).OnTrigger(trigger).AfterExitTime(1f);
                when?.Limit(start);
                when?.Limit(again);
            }
            if (!motion.Loop)
                built.AddTransition(motion.Name, then ?? Idle.Name).AfterExitTime(1f);
            else if (then != null)
                throw new InvalidOperationException($"Motion '{motion.Name}' of {Design.Name} loops, so nothing follows it.");
        }
        return built;
    }
}
