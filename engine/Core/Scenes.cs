namespace BrainGames.Engine;

/// <summary>Scene builders by name. A builder creates the scene's nodes in the current world.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneEntry> entries = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public void Register(string name, Action<World> build, bool placeholder = false)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("A scene needs a name.", nameof(name));
        if (!entries.ContainsKey(name))
            order.Add(name);
        entries[name] = new SceneEntry(name, build, placeholder);
    }

    public bool Contains(string name) => entries.ContainsKey(name);

    public IReadOnlyList<string> Names => order;

    public SceneEntry Get(string name) => entries.TryGetValue(name, out var e) ? e
        : throw new KeyNotFoundException($"No scene is registered under the name '{name}'.");
}

public sealed record SceneEntry(string Name, Action<World> Build, bool Placeholder);

/// <summary>A background scene load that reports progress and waits for a go-ahead.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>0 to 0.9 while preparing; 1 once the scene has taken over.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the load holds at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
}

/// <summary>Loads scenes of one world. A load takes effect at the end of the frame.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach 0.9.</summary>
    private const int PrepareFrames = 3;
    private readonly World world;
    private string? pending;
    private SceneLoad? background;
    private int backgroundFrames;

    internal SceneManager(World world, SceneRegistry registry)
    {
        this.world = world;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }

    /// <summary>The name of the scene built last, or an empty string before any.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after the old scene's objects are gone and before the new one is built.</summary>
    public event Action<string>? Unloaded;

    /// <summary>Raised after a scene's builder has run.</summary>
    public event Action<string>? Loaded;

    public void Load(string name)
    {
        Registry.Get(name);
        pending = name;
        background = null;
    }

    public void Reload() => Load(ActiveScene);

    public SceneLoad LoadInBackground(string name)
    {
        Registry.Get(name);
        background = new SceneLoad(name);
        backgroundFrames = 0;
        return background;
    }

    /// <summary>Builds a scene at once; for start-up and tests, outside a frame.</summary>
    public void LoadNow(string name)
    {
        var entry = Registry.Get(name);
        world.ClearScene();
        Unloaded?.Invoke(ActiveScene);
        ActiveScene = name;
        entry.Build(world);
        Loaded?.Invoke(name);
    }

    internal void ApplyPendingLoad()
    {
        if (background is { } load && pending is null)
        {
            backgroundFrames++;
            load.Progress = Math.Min(0.9f, 0.9f * backgroundFrames / PrepareFrames);
            if (load.Progress >= 0.9f && load.AllowActivation)
            {
                background = null;
                LoadNow(load.SceneName);
                load.Progress = 1f;
                load.IsDone = true;
            }
            return;
        }
        if (pending is { } name)
        {
            pending = null;
            LoadNow(name);
        }
    }
}

/// <summary>Static access to the running world's scenes.</summary>
public static class Scenes
{
    private static SceneManager Manager => World.Current.Scenes;
    public static string Active => Manager.ActiveScene;
    public static void Load(string name) => Manager.Load(name);
    public static void Reload() => Manager.Reload();
    public static SceneLoad LoadInBackground(string name) => Manager.LoadInBackground(name);
}

/// <summary>
/// A static instance slot that forgets its component once that component is destroyed, so that a
/// scene load releases the old scene's instance without any bookkeeping.
/// </summary>
public sealed class InstanceSlot<T> where T : Component
{
    private T? value;

    public T? Value => value is { IsDestroyed: false } && World.HasCurrent && value.World == World.Current ? value : null;

    public bool HasValue => Value != null;

    /// <summary>Takes the instance (the one created last wins).</summary>
    public void Set(T instance) => value = instance;

    /// <summary>Takes the instance only when none lives (the first one wins); returns whether it did.</summary>
    public bool TrySetFirst(T instance)
    {
        if (Value != null && Value != instance)
            return false;
        value = instance;
        return true;
    }

    public void Clear(T instance)
    {
        if (value == instance)
            value = null;
    }
}
