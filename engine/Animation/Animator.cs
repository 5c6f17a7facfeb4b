namespace BrainGames.Engine;

/// <summary>The state an animator plays: its name, how far it is (rounds plus fraction) and its clip's length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node. Setting <see cref="Controller"/> binds every clip to
/// the node (track paths, event methods; a miss throws there), so set it after adding the components that the
/// events call. Each time the node is shown the animator starts its default state from 0 with its parameters
/// at their initial values; a node that stays shown goes on. Runs on game time unless <see cref="UnscaledTime"/>.
/// Unknown parameter names are logged and ignored, as a missing optional effect should not stop a game.
/// </summary>
public sealed class Animator : Component, IAnimationDriver
{
    private readonly ClipPlayback playback = new();
    private AnimatorController? controller;
    private Dictionary<AnimationClip, BoundClip>? bound;
    private float[] values = [];
    private AnimatorState? current;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (IsAttached)
                Bind();
        }
    }

    /// <summary>Plays on real time, so it goes on while the time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorStateInfo CurrentState => current is null
        ? new AnimatorStateInfo("", 0f, 0f, false)
        : new AnimatorStateInfo(current.Name, playback.NormalizedTime, current.Clip.Length, current.Clip.Loop);

    public AnimatorStateInfo GetCurrentStateInfo() => CurrentState;

    public float GetClipLength(string clipName) => Require().GetClipLength(clipName);

    public bool HasState(string stateName) => controller?.HasState(stateName) ?? false;

    /// <summary>Switches to the state at once, at a normalized time (0 = its start, 0.5 = halfway).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = Require().State(stateName);
        if (bound is null)
            Bind();
        Enter(state, normalizedTime);
    }

    /// <summary>Puts every animated value back as it was when first bound, binds again (the hierarchy may have
    /// changed) and starts the default state from 0 with the parameters at their initial values.</summary>
    public void Rebind()
    {
        if (bound != null)
            foreach (var clip in bound.Values)
                clip.Restore();
        Bind();
    }

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    protected override void Awake()
    {
        if (controller != null && bound is null)
            Bind();
    }

    protected override void OnEnable()
    {
        AnimatorSystem.Of(World).Add(this);
        if (bound != null)
            Restart();
    }

    protected override void OnDisable()
    {
        AnimatorSystem.Of(World).Remove(this);
        // Also ends the frame's events when one of them hid the node.
        playback.Stop();
    }

    protected override void OnDestroy() => AnimatorSystem.Of(World).Remove(this);

    void IAnimationDriver.Step()
    {
        if (current is null)
            return;
        TakeTransition();
        var delta = UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        playback.Advance(delta * Speed * current.Speed);
    }

    private void Bind()
    {
        bound = null;
        current = null;
        playback.Stop();
        if (controller is null)
            return;
        controller.Validate();
        var clips = new Dictionary<AnimationClip, BoundClip>();
        foreach (var state in controller.States)
            if (!clips.ContainsKey(state.Clip))
                clips[state.Clip] = BoundClip.Bind(state.Clip, Node);
        bound = clips;
        Restart();
    }

    private void Restart()
    {
        var parameters = controller!.Parameters;
        if (values.Length != parameters.Count)
            values = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
            values[i] = parameters[i].Default;
        Enter(controller.DefaultState!, 0f);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        playback.Start(bound![state.Clip], normalizedTime);
    }

    private void TakeTransition()
    {
        foreach (var t in controller!.AnyStateTransitions)
            if ((t.To != current || t.CanTransitionToSelf) && Holds(t))
            {
                Take(t);
                return;
            }
        foreach (var t in current!.Transitions)
            if (Holds(t))
            {
                Take(t);
                return;
            }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && playback.NormalizedTime < exit)
            return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var value = values[t.ParameterIndices[i]];
            var c = conditions[i];
            var holds = c.Kind switch
            {
                ConditionKind.Trigger or ConditionKind.IsTrue => value != 0f,
                ConditionKind.IsFalse => value == 0f,
                ConditionKind.Greater => value > c.Threshold,
                ConditionKind.Less => value < c.Threshold,
                ConditionKind.IntEquals => value == c.Threshold,
                _ => value != c.Threshold,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        for (var i = 0; i < t.Conditions.Count; i++)
            if (t.Conditions[i].Kind == ConditionKind.Trigger)
                values[t.ParameterIndices[i]] = 0f;
        Enter(t.To, 0f);
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var index = Find(name, type);
        if (index >= 0)
            values[index] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var index = Find(name, type);
        return index >= 0 ? values[index] : 0f;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        var index = controller?.IndexOf(name) ?? -1;
        if (index >= 0 && controller!.Parameters[index].Type == type && index < values.Length)
            return index;
        Log.Warn($"Animator '{Name}' has no {type} parameter '{name}'.");
        return -1;
    }

    private AnimatorController Require() =>
        controller ?? throw new InvalidOperationException($"Animator '{Name}' has no controller.");
}
