using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>
/// Scales the board so that the grid, sized in its own units by the grid's side and the screen's shape,
/// fills the room left between the marks at the top and the banner at the bottom, its top under the marks.
/// </summary>
public sealed class RR_BoardFit : Component
{
    /// <summary>The grid inside the board, and the board's margin round it.</summary>
    public RectTransform grid_ = null!;
    public float padding_ = 28f;
    /// <summary>Room kept free above and below the board, and at the sides.</summary>
    public float top_ = 290f, bottom_ = 130f, sides_ = 36f;

    protected override void LateUpdate()
    {
        if (Node.Parent?.Transform is not RectTransform area || grid_.SizeDelta.X <= 0f)
            return;
        var board = grid_.SizeDelta + new Vector2(2 * padding_);
        var room = new Vector2(area.Width - 2 * sides_, area.Height - top_ - bottom_);
        var scale = MathF.Max(0.1f, MathF.Min(room.X / board.X, room.Y / board.Y));
        var rect = Node.Rect;
        var position = new Vector2(0, area.Height / 2 - top_ - board.Y * scale / 2);
        // Set only on a change: every set lays the board out again.
        if (rect.SizeDelta != board)
            rect.SizeDelta = board;
        if (rect.AnchoredPosition != position)
            rect.AnchoredPosition = position;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector2(scale, scale);
    }
}
