using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// One edge on the sky: its line between its two dots, the start dot (child 0) and the end dot (child 1).
/// Every edge has dots of its own, even where edges meet. Sizes are in board units.
/// </summary>
public sealed class WaysUI : Component
{
    public const float LineWidth = 0.08f;
    public const float DotSize = 0.34f;

    public Ways way = new();
    public LineRenderer? line;
    public Image? dot1, dot2;

    /// <summary>Puts the dots on their grid points in the theme's look and the line between them, not yet travelled.</summary>
    public void createUI(Theme theme)
    {
        var grid = GridManager.GetGridManger();
        var (start, end) = (grid.GetPosForGrid(way.startingGridPosition), grid.GetPosForGrid(way.endGridPositon));
        // Both dots take the theme's picture and colour, so the ends of an edge look alike.
        foreach (var (dot, at) in new[] { (dot1!, start), (dot2!, end) })
        {
            dot.Sprite = theme.dotSp;
            dot.Color = theme.dotColor;
            dot.Rect.Place(Anchors.Center, new Vector2(DotSize), at);
        }
        line!.SetPositions([start, end]);
        chageColor(0, theme);
    }

    /// <summary>The line takes the colour of the passes made so far.</summary>
    public void chageColor(int passes, Theme theme) => line!.Color = ST_Rules.LineColour(passes, way.PassesNeeded, theme.lineColor);

    /// <summary>A touched dot pops.</summary>
    public void Click(int child) => (child == 0 ? dot1! : dot2!).Node.GetComponent<DotPop>()!.Pop();

    /// <summary>A line's width is in screen units: it follows the board's scale.</summary>
    public void FitWidth() => line!.Width = LineWidth * Transform.LossyScale.X;
}
