using System.Numerics;

namespace BrainGames.Games;

/// <summary>
/// A node whose children are placed in world units, as a camera ten units tall would show its parent's area:
/// one unit is a tenth of the area's height and the origin is the area's middle. Games whose rules count
/// speeds and heights in world units (falling items, a scrolling road) lay those pieces out under it.
/// </summary>
public sealed class WorldView : Component
{
    public const float ViewHeight = 10f;

    /// <summary>Canvas units of the area per world unit.</summary>
    public float UnitsPerWorld { get; private set; } = 1f;

    /// <summary>The area's width in world units.</summary>
    public float Width => AreaSize.X / UnitsPerWorld;

    private Vector2 AreaSize => Node.Parent?.Transform is RectTransform area ? area.Size : Vector2.Zero;

    /// <summary>A world over <paramref name="area"/>, its origin at the area's middle.</summary>
    public static WorldView Create(Node area, string name = "World")
    {
        var node = Node.CreateUI(name, area);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        return node.AddComponent<WorldView>();
    }

    /// <summary>A point of the world in the area's own units, from its middle.</summary>
    public Vector2 ToArea(Vector2 world) => world * UnitsPerWorld;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    /// <summary>Follows the area's height, so the world keeps ten units from its bottom to its top.</summary>
    public void Fit()
    {
        var height = AreaSize.Y;
        if (height <= 0f)
            return;
        UnitsPerWorld = height / ViewHeight;
        if (Node.Transform.LocalScale.X != UnitsPerWorld)
            Node.Transform.LocalScale = new Vector2(UnitsPerWorld);
    }
}
