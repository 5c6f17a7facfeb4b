namespace BrainGames.Engine;

public enum AnimatorParameterType
{
    Trigger,
    Bool,
    Float,
    Int,
}

/// <summary>A named parameter with its value when an animator starts or is rebound.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float Default);

/// <summary>A state of an <see cref="AnimatorController"/>: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
    internal List<AnimatorTransition> Transitions { get; } = new();
}

internal enum ConditionKind
{
    Trigger,
    IsTrue,
    IsFalse,
    Greater,
    Less,
    IntEquals,
    IntNotEquals,
}

internal readonly record struct Condition(ConditionKind Kind, string Parameter, float Threshold);

/// <summary>
/// A move from one state (or from any state) to another, taken when all its conditions hold and, if it has one,
/// once the state's normalized time reached its exit time. The triggers it tests are used up when it is taken.
/// A duration is kept for reading only: states switch at once.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<Condition> conditions = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    /// <summary>Normalized time of the state from which the transition may be taken; null when none.</summary>
    public float? ExitTime { get; private set; }
    public float Duration { get; private set; }
    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }
    internal IReadOnlyList<Condition> Conditions => conditions;
    internal int[] ParameterIndices { get; set; } = [];

    public AnimatorTransition OnTrigger(string trigger) => Add(ConditionKind.Trigger, trigger, 0);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        Add(value ? ConditionKind.IsTrue : ConditionKind.IsFalse, parameter, 0);

    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(ConditionKind.Greater, parameter, threshold);

    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(ConditionKind.Less, parameter, threshold);

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(ConditionKind.IntEquals, parameter, value);

    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(ConditionKind.IntNotEquals, parameter, value);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    private AnimatorTransition Add(ConditionKind kind, string parameter, float threshold)
    {
        conditions.Add(new Condition(kind, parameter, threshold));
        return this;
    }
}

/// <summary>
/// The shared definition of an animator's state machine: parameters, states (the first added is the default
/// unless <see cref="SetDefault"/> says otherwise) and transitions. Build it once; each <see cref="Animator"/>
/// keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> stateByName = new();

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public AnimatorState? DefaultState { get; private set; }
    internal List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    public AnimatorController AddBool(string name, bool initial = false) => AddParameter(name, AnimatorParameterType.Bool, initial ? 1 : 0);

    public AnimatorController AddFloat(string name, float initial = 0f) => AddParameter(name, AnimatorParameterType.Float, initial);

    public AnimatorController AddInt(string name, int initial = 0) => AddParameter(name, AnimatorParameterType.Int, initial);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!(speed >= 0f) || !float.IsFinite(speed))
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed is 0 or more.");
        if (stateByName.ContainsKey(name))
            throw new ArgumentException($"State '{name}' exists already.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        stateByName[name] = state;
        DefaultState ??= state;
        return state;
    }

    public AnimatorController SetDefault(string stateName)
    {
        DefaultState = State(stateName);
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var transition = new AnimatorTransition(State(from), State(to));
        transition.From!.Transitions.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(null, State(to));
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public bool HasState(string name) => stateByName.ContainsKey(name);

    public AnimatorState State(string name) =>
        stateByName.TryGetValue(name, out var state) ? state
            : throw new ArgumentException($"The animator controller has no state '{name}'.", nameof(name));

    /// <summary>The length in seconds of a clip used by one of the states.</summary>
    public float GetClipLength(string clipName)
    {
        foreach (var state in states)
            if (state.Clip.Name == clipName)
                return state.Clip.Length;
        throw new ArgumentException($"The animator controller has no clip '{clipName}'.", nameof(clipName));
    }

    internal int IndexOf(string parameter) => parameterIndex.TryGetValue(parameter, out var i) ? i : -1;

    /// <summary>Checks that every transition can be taken and ties its conditions to the parameters.</summary>
    internal void Validate()
    {
        if (DefaultState is null)
            throw new InvalidOperationException("The animator controller has no states.");
        foreach (var transition in AnyStateTransitions.Concat(states.SelectMany(s => s.Transitions)))
        {
            var name = $"{transition.From?.Name ?? "any state"} -> {transition.To.Name}";
            if (transition.Conditions.Count == 0 && transition.ExitTime is null)
                throw new InvalidOperationException($"Transition {name} has neither a condition nor an exit time.");
            transition.ParameterIndices = transition.Conditions.Select(c => ResolveCondition(name, c)).ToArray();
        }
    }

    private int ResolveCondition(string transition, Condition condition)
    {
        var index = IndexOf(condition.Parameter);
        if (index < 0)
            throw new InvalidOperationException($"Transition {transition} tests '{condition.Parameter}', which is not a parameter.");
        var type = parameters[index].Type;
        var fits = condition.Kind switch
        {
            ConditionKind.Trigger => type == AnimatorParameterType.Trigger,
            ConditionKind.IsTrue or ConditionKind.IsFalse => type == AnimatorParameterType.Bool,
            ConditionKind.Greater or ConditionKind.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
            _ => type == AnimatorParameterType.Int,
        };
        if (!fits)
            throw new InvalidOperationException($"Transition {transition} tests {type} '{condition.Parameter}' as {condition.Kind}.");
        return index;
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterIndex.ContainsKey(name))
            throw new ArgumentException($"Parameter '{name}' exists already.", nameof(name));
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, initial));
        return this;
    }
}
