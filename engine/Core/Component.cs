using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace BrainGames.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks run in this order: <see cref="Awake"/> when added to an active
/// node (or when the node is first shown), <see cref="OnEnable"/>, <see cref="Start"/> before the first
/// frame it takes part in, then <see cref="Update"/> and <see cref="LateUpdate"/> each frame;
/// <see cref="OnDisable"/> when hidden and <see cref="OnDestroy"/> at the end of the frame it is destroyed in.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private bool enabled = true;
    private Node? node;

    /// <summary>True once added to a node (its hooks may not have run yet on a hidden node).</summary>
    public bool IsAttached => node != null;
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
    public Transform Transform => Node.Transform;
    public RectTransform Rect => Node.Rect;
    public string Name => Node.Name;
    public World World => Node.World;

    internal bool Awoken { get; private set; }
    internal bool StartPending { get; private set; } = true;
    internal bool IsOnEnabledList { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsAlive => !IsDestroyed;

    /// <summary>Disabled components get no per-frame calls and draw nothing; their node stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (node is null || !Node.ActiveInHierarchy || !Awoken || IsDestroyed)
                return;
            if (value)
                RaiseEnable();
            else
                RaiseDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && node is { ActiveInHierarchy: true } && Awoken;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T RequireComponent<T>() where T : class => Node.RequireComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentInChildren<T>(includeInactive);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => World.QueueDestroy(this);

    /// <summary>
    /// Starts a routine. Its first step runs at once; it stops when the node is hidden or destroyed.
    /// On a hidden node nothing starts and the returned routine is already finished.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Warn($"Routine not started: '{Name}' is not active.");
            return Routine.Finished(this);
        }
        return World.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls one of this component's parameterless methods by name after some seconds of game time.</summary>
    public void Invoke(string methodName, float seconds) => World.Invokes.Add(this, methodName, seconds, -1f);

    public void InvokeRepeating(string methodName, float seconds, float interval) =>
        World.Invokes.Add(this, methodName, seconds, interval);

    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.Invokes.IsInvoking(this, methodName);

    internal void Attach(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{node.Name}'.");
        node = owner;
    }

    /// <summary>Runs creation hooks once the component is registered and its node is active.</summary>
    internal void Initialize()
    {
        if (Node.ActiveInHierarchy)
            HierarchyActiveChanged(true);
    }

    internal void HierarchyActiveChanged(bool active)
    {
        if (IsDestroyed)
            return;
        if (active)
        {
            if (!Awoken)
            {
                Awoken = true;
                Awake();
                if (IsDestroyed || !Node.ActiveInHierarchy)
                    return;
            }
            if (enabled)
                RaiseEnable();
        }
        else if (Awoken)
        {
            World.Routines.StopAll(this);
            if (enabled)
                RaiseDisable();
        }
    }

    internal void RunStart()
    {
        StartPending = false;
        Start();
    }

    internal void DestroyNow(bool nodeWasActive)
    {
        if (IsDestroyed)
            return;
        if (nodeWasActive && enabled && Awoken && IsOnEnabledList)
            RaiseDisable();
        World.Routines.StopAll(this);
        World.Invokes.Cancel(this, null);
        if (Awoken)
            OnDestroy();
        IsDestroyed = true;
        Node.ComponentList.Remove(this);
        World.Unregister(this);
    }

    private void RaiseEnable()
    {
        IsOnEnabledList = true;
        OnEnable();
    }

    private void RaiseDisable()
    {
        IsOnEnabledList = false;
        OnDisable();
    }

    internal static bool Overrides(Type type, string method) =>
        OverrideCache.GetOrAdd((type, method), key =>
        {
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return m != null && m.DeclaringType != typeof(Component);
        });

    public override string ToString() => $"{GetType().Name}({node?.Name})";
}
