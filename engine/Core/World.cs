namespace BrainGames.Engine;

/// <summary>A phase of the frame that an engine system takes part in.</summary>
public interface IWorldSystem
{
    /// <summary>Once per fixed step of game time, before the components' updates.</summary>
    void FixedStep(float step) { }
    /// <summary>After the components' updates and routines.</summary>
    void Update() { }
    /// <summary>After the components' late updates, before drawing (layouts settle here).</summary>
    void LateUpdate() { }
    /// <summary>Before the scene's objects are removed by a scene load.</summary>
    void SceneUnloading() { }
}

/// <summary>How the world reacts to an exception thrown by game code.</summary>
public enum ErrorMode
{
    /// <summary>Rethrow at once (tests).</summary>
    Throw,
    /// <summary>Log, count and go on (the player never sees a crash).</summary>
    Collect,
}

/// <summary>
/// The running engine: clocks, scene objects, component calls, routines, input and drawing. One world is
/// current at a time; the static facades (<see cref="Time"/>, <see cref="Scenes"/>, ...) read it.
/// </summary>
public sealed class World
{
    private static World? current;
    private readonly List<Node> roots = new();
    private readonly List<Component> updates = new();
    private readonly List<Component> lateUpdates = new();
    private readonly List<Component> fixedUpdates = new();
    private List<Component> starts = new();
    private List<Component> startBatch = new();
    private readonly List<Node> destroyNodes = new();
    private readonly List<Component> destroyComponents = new();
    private readonly List<IWorldSystem> systems = new();
    private readonly List<Exception> errors = new();
    private readonly Dictionary<Type, IWorldSystem> systemsByType = new();
    private readonly Dictionary<Type, object> extensions = new();
    private float fixedAccumulator;
    private bool inFrame;

    public World(SceneRegistry? scenes = null, PlatformServices? services = null, ErrorMode errorMode = ErrorMode.Throw)
    {
        Time = new GameClock();
        Routines = new RoutineScheduler(this);
        Invokes = new Invoker(this);
        Services = services ?? PlatformServices.CreateForTests();
        Scenes = new SceneManager(this, scenes ?? new SceneRegistry());
        Input = new InputState(this);
        Events = new EventSystem(this);
        Screen = new ScreenInfo();
        Drawing = new DrawList();
        ErrorMode = errorMode;
        current = this;
    }

    /// <summary>The running world.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool HasCurrent => current != null;

    public GameClock Time { get; }
    public RoutineScheduler Routines { get; }
    public Invoker Invokes { get; }
    public SceneManager Scenes { get; }
    public PlatformServices Services { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }
    public ScreenInfo Screen { get; }
    public DrawList Drawing { get; }
    public ErrorMode ErrorMode { get; set; }
    public IReadOnlyList<Exception> Errors => errors;
    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Called by <see cref="Present"/> to show the finished draw list; null draws nowhere.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>Makes this world the current one (tests that keep several).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Registers an engine system once; a second request returns the first.</summary>
    public T GetSystem<T>(Func<World, T> create) where T : class, IWorldSystem
    {
        if (systemsByType.TryGetValue(typeof(T), out var found))
            return (T)found;
        var system = create(this);
        systemsByType[typeof(T)] = system;
        systems.Add(system);
        return system;
    }

    /// <summary>
    /// A service of a higher layer that this world carries (the shell's seam, say), so that a test's world can
    /// hold its own without a process-wide switch; made by <paramref name="create"/> on first use.
    /// </summary>
    public T Extension<T>(Func<World, T> create) where T : class
    {
        if (extensions.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = create(this);
        extensions[typeof(T)] = made;
        return made;
    }

    /// <summary>Puts <paramref name="value"/> in place of the world's service of type <typeparamref name="T"/>.</summary>
    public void SetExtension<T>(T value) where T : class => extensions[typeof(T)] = value;

    public T? FindSystem<T>() where T : class, IWorldSystem =>
        systemsByType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>One whole frame: update, draw, present, then the end-of-frame work.</summary>
    public void RunFrame(float realDelta)
    {
        current = this;
        Update(realDelta);
        Draw();
        Backend?.Present(Drawing);
        EndFrame();
    }

    /// <summary>Runs frames of a fixed length until the given seconds of real time have passed.</summary>
    public void RunFor(float seconds, float step = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / step - 1e-4f);
        for (var i = 0; i < frames; i++)
            RunFrame(step);
    }

    internal void Update(float realDelta)
    {
        inFrame = true;
        Time.Advance(realDelta);
        Input.BeginFrame();
        Drawing.RefreshCanvases();
        Guard(Events, static e => e.Dispatch());
        RunStarts();
        RunFixedSteps();
        CallEach(updates, static c => c.Update());
        Guard(Invokes, static i => i.Tick());
        Routines.Tick(endOfFrame: false);
        // By index: a system may be made during another's update (a sound started by an animation event).
        for (var i = 0; i < systems.Count; i++)
            Guard(systems[i], static s => s.Update());
        CallEach(lateUpdates, static c => c.LateUpdate());
        for (var i = 0; i < systems.Count; i++)
            Guard(systems[i], static s => s.LateUpdate());
    }

    internal void Draw() => Drawing.Build(this);

    internal void EndFrame()
    {
        Routines.Tick(endOfFrame: true);
        FlushDestroys();
        inFrame = false;
        Scenes.ApplyPendingLoad();
    }

    private void RunStarts()
    {
        if (starts.Count == 0)
            return;
        // Those created by a Start wait for the next frame, as everything created during a frame does.
        // Two lists change places, so components waiting on hidden nodes cost nothing per frame.
        var batch = starts;
        starts = startBatch;
        startBatch = batch;
        foreach (var c in batch)
        {
            if (c.IsDestroyed)
                continue;
            if (!c.IsActiveAndEnabled)
            {
                starts.Add(c);
                continue;
            }
            try
            {
                c.RunStart();
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
        batch.Clear();
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        // At most a few steps per frame so a slow frame cannot snowball.
        var steps = 0;
        while (fixedAccumulator >= GameClock.FixedStep - 1e-6f && steps < 5)
        {
            fixedAccumulator -= GameClock.FixedStep;
            steps++;
            for (var i = 0; i < systems.Count; i++)
                Guard(systems[i], static s => s.FixedStep(GameClock.FixedStep));
            CallEach(fixedUpdates, static c => c.FixedUpdate());
        }
        if (steps == 5)
            fixedAccumulator = 0;
    }

    private void CallEach(List<Component> list, Action<Component> call)
    {
        // Components added during the loop are appended and wait for their Start.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.StartPending || !c.IsActiveAndEnabled)
                continue;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
    }

    // The state is passed through so that the per-frame calls allocate no closures.
    private void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            ReportError(e);
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportError(e);
        }
    }

    /// <summary>Handles an exception from game code as the error mode says.</summary>
    public void ReportError(Exception e)
    {
        if (ErrorMode == ErrorMode.Throw)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        errors.Add(e);
        Log.Error(e.ToString());
    }

    internal void AddRoot(Node node) => roots.Add(node);
    internal void RemoveRoot(Node node) => roots.Remove(node);
    internal int RootIndex(Node node) => roots.IndexOf(node);

    internal void Register(Component c)
    {
        var type = c.GetType();
        if (Component.Overrides(type, nameof(Component.Update)))
            updates.Add(c);
        if (Component.Overrides(type, nameof(Component.LateUpdate)))
            lateUpdates.Add(c);
        if (Component.Overrides(type, nameof(Component.FixedUpdate)))
            fixedUpdates.Add(c);
        starts.Add(c);
        c.Initialize();
    }

    internal void Unregister(Component c)
    {
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
        starts.Remove(c);
    }

    internal void QueueDestroy(Node node)
    {
        if (node.DestroyQueued || node.IsDestroyed)
            return;
        node.DestroyQueued = true;
        if (inFrame)
            destroyNodes.Add(node);
        else
            node.DestroyNow();
    }

    internal void QueueDestroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (inFrame)
            destroyComponents.Add(component);
        else
            component.DestroyNow(component.Node.ActiveInHierarchy);
    }

    private void FlushDestroys()
    {
        while (destroyNodes.Count > 0 || destroyComponents.Count > 0)
        {
            using var nodes = new ListSnapshot<Node>(destroyNodes);
            using var comps = new ListSnapshot<Component>(destroyComponents);
            destroyNodes.Clear();
            destroyComponents.Clear();
            foreach (var c in comps.Items)
                Guard(c, static c => c.DestroyNow(!c.IsDestroyed && c.Node.ActiveInHierarchy));
            foreach (var n in nodes.Items)
                Guard(n, static n => n.DestroyNow());
        }
    }

    /// <summary>Removes every root that does not survive scene loads, at once.</summary>
    internal void ClearScene()
    {
        foreach (var s in systems)
            Guard(s.SceneUnloading);
        foreach (var root in roots.ToArray())
            if (!root.SurvivesSceneLoads)
                Guard(root.DestroyNow);
        destroyNodes.Clear();
        destroyComponents.Clear();
        fixedAccumulator = 0;
        Time.TimeScale = 1f;
        Input.ResetCapture();
    }

    /// <summary>Visits every live node depth first, roots in order.</summary>
    public IEnumerable<Node> AllNodes()
    {
        var stack = new Stack<Node>();
        for (var i = roots.Count - 1; i >= 0; i--)
            stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            yield return n;
            for (var i = n.ChildList.Count - 1; i >= 0; i--)
                stack.Push(n.ChildList[i]);
        }
    }

    /// <summary>The first active node with the tag, or null.</summary>
    public Node? FindWithTag(string tag) => FirstNode(tag, static (n, tag) => n.Tag == tag && n.ActiveInHierarchy && !n.IsDestroyed);

    public List<Node> FindAllWithTag(string tag)
    {
        var found = new List<Node>();
        FirstNode((tag, found), static (n, s) =>
        {
            if (n.Tag == s.tag && n.ActiveInHierarchy && !n.IsDestroyed)
                s.found.Add(n);
            return false;
        });
        return found;
    }

    /// <summary>The first active node with the name, or null.</summary>
    public Node? FindNode(string name) => FirstNode(name, static (n, name) => n.Name == name && n.ActiveInHierarchy && !n.IsDestroyed);

    /// <summary>The first live component of the type on an active node.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class =>
        FirstNode(includeInactive, static (n, all) => (all || n.ActiveInHierarchy) && n.GetComponent<T>() != null)?.GetComponent<T>();

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FirstNode((includeInactive, list), static (n, s) =>
        {
            if (s.includeInactive || n.ActiveInHierarchy)
                n.GetComponents(s.list);
            return false;
        });
        return list;
    }

    // The searches walk the tree in the order of AllNodes without its iterator, since some run every frame.
    private Node? FirstNode<TState>(TState state, Func<Node, TState, bool> match)
    {
        for (var i = 0; i < roots.Count; i++)
            if (FirstNode(roots[i], state, match) is { } found)
                return found;
        return null;
    }

    private static Node? FirstNode<TState>(Node node, TState state, Func<Node, TState, bool> match)
    {
        if (match(node, state))
            return node;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (FirstNode(children[i], state, match) is { } found)
                return found;
        return null;
    }
}
