using System.Numerics;

namespace BrainGames.Engine;

/// <summary>An orthographic camera looking at the world; its node's position is the view centre.</summary>
public sealed class Camera : Component
{
    private static readonly InstanceSlot<Camera> MainSlot = new();

    /// <summary>Half the visible height in world units (10 units tall by default).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = new(0.96f, 0.95f, 0.92f);

    public bool Orthographic => true;

    /// <summary>The scene's first camera.</summary>
    public static Camera? Main => MainSlot.Value ?? (World.Current.FindSystem<LiveCameras>() is { Count: > 0 } ? World.Current.FindComponent<Camera>() : null);

    protected override void Awake()
    {
        MainSlot.TrySetFirst(this);
        World.GetSystem(static _ => new LiveCameras()).Count++;
    }

    protected override void OnDestroy()
    {
        MainSlot.Clear(this);
        World.GetSystem(static _ => new LiveCameras()).Count--;
    }

    public float Aspect => World.Screen.Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => World.Screen.Height / (2f * OrthographicSize);

    public Vector2 ViewSize => new(2f * OrthographicSize * World.Screen.Width / World.Screen.Height, 2f * OrthographicSize);

    /// <summary>World point to screen pixels (origin bottom-left, y up).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var s = World.Screen;
        return (world - Transform.Position) * PixelsPerUnit + new Vector2(s.Width, s.Height) * 0.5f;
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var s = World.Screen;
        return (screen - new Vector2(s.Width, s.Height) * 0.5f) / PixelsPerUnit + Transform.Position;
    }
}

/// <summary>How many cameras live, so scenes drawn only on canvases never search the tree for one.</summary>
internal sealed class LiveCameras : IWorldSystem
{
    public int Count { get; set; }
}
