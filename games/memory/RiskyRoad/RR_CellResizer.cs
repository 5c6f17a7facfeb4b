using System.Numerics;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>Sizes the grid's cells and elements by the grid's side and the screen's shape.</summary>
public sealed class RR_CellResizer : Component
{
    public GridLayout? GLG;
    public RR_Level? levelInfo_;
    public bool resize_;
    public float finalscale;

    protected override void Awake() => GLG = GetComponent<GridLayout>();

    /// <summary>Element scale and cell size at shape factor 0 and 1 for sides 3 to 6.</summary>
    private static readonly (float Low, float High, float SizeLow, float SizeHigh)[] Table =
        [(0.9f, 1.3f, 88, 130), (0.8f, 1.1f, 68, 100), (0.7f, 1.0f, 54, 80), (0.6f, 0.9f, 45, 66)];

    public static void ComputeCellSize(RR_PanelModes panel, out Vector2 cellSize, out float finalScale) =>
        ComputeCellSize(panel, Screen.ShapeFactor, out cellSize, out finalScale);

    /// <summary>The sizing at a given shape factor t (0 at the narrowest screen, 1 at the widest).</summary>
    public static void ComputeCellSize(RR_PanelModes panel, float t, out Vector2 cellSize, out float finalScale)
    {
        var row = (int)panel - RoadLayout.MinSide;
        if (row < 0 || row >= Table.Length)
        {
            cellSize = Vector2.Zero;
            finalScale = 0f;
            return;
        }
        var (low, high, sizeLow, sizeHigh) = Table[row];
        finalScale = low + t * (high - low);
        var size = (float)Math.Floor(sizeLow + t * (sizeHigh - sizeLow) + 1e-4f);
        cellSize = new Vector2(size, size);
    }

    public void Activate(RR_Level level)
    {
        levelInfo_ = level;
        resize_ = true;
    }

    protected override void Update()
    {
        if (!resize_ || levelInfo_ is null || GLG is null)
            return;
        ComputeCellSize(levelInfo_.panelMode_, out var size, out finalscale);
        GLG.CellSize = size;
        GLG.Constraint = GridConstraint.FixedColumnCount;
        GLG.ConstraintCount = levelInfo_.Side;
    }
}
