using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// Keeps a character as large as fits in its parent's rectangle, standing on the middle of its bottom edge,
/// whatever size the game gives that rectangle or the screen gives the game.
/// </summary>
public sealed class CharacterFit : Component
{
    private Vector2 design = Vector2.One;

    internal void Bind(Vector2 designSize)
    {
        design = designSize;
        var rect = Node.Rect;
        rect.Anchor(Anchors.Bottom);
        rect.SizeDelta = designSize;
        rect.AnchoredPosition = Vector2.Zero;
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Node.Parent?.Transform is not RectTransform parent)
            return;
        var room = parent.Size;
        var scale = MathF.Max(0f, MathF.Min(room.X / design.X, room.Y / design.Y));
        if (Node.Transform.LocalScale.X != scale)
            Node.Transform.LocalScale = new Vector2(scale);
    }
}
