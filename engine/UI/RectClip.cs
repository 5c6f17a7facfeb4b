using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Clips everything drawn on this node and below it to its rectangle on screen (the screen box around
/// it when rotated); pointer targets outside it cannot be hit either.
/// </summary>
public sealed class RectClip : Component
{
    internal void Push(DrawContext context)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Rect.GetWorldCorners(corners);
        context.PushClip(corners);
    }
}
