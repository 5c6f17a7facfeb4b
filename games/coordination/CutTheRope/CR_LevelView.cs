using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// Shows a placed level on the board: one picture a piece, kept each frame where the physics holds the piece,
/// in board units (the level's world units times <see cref="UnitsPerMetre"/>), and hidden once the piece is gone
/// or, for a goal, reached.
/// The board also turns the pointer into a point of the level's world.
/// </summary>
public sealed class CR_LevelView : Component
{
    /// <summary>Board units a world unit is drawn as; the board sets it to fit the level's frame.</summary>
    public float UnitsPerMetre { get; private set; } = 48f;

    private readonly List<(Node Piece, Image Picture, Vector2 Size, CT_Win? Goal)> shown = new();
    private Node? pictures;

    /// <summary>Fits the level's frame into the board's rectangle.</summary>
    public void Fit(Vector2 boardSize)
    {
        UnitsPerMetre = MathF.Min(boardSize.X / CR_Rules.FrameSize.X, boardSize.Y / CR_Rules.FrameSize.Y);
        foreach (var (_, picture, size, _) in shown)
            picture.Rect.SizeDelta = size * UnitsPerMetre;
        LateUpdate();
    }

    /// <summary>The point of the level's world under a point of the screen.</summary>
    public Vector2 WorldAt(Vector2 screen) => Transform.InverseTransformPoint(screen) / UnitsPerMetre;

    /// <summary>The point of the board over a point of the level's world.</summary>
    public Vector2 BoardAt(Vector2 world) => world * UnitsPerMetre;

    /// <summary>Makes the pictures of a placed level, the ones drawn first lying under the later ones.</summary>
    public void Show(CR_PlacedLevel level)
    {
        pictures?.Destroy();
        shown.Clear();
        pictures = Node.CreateUI("Pieces", Node);
        pictures.Rect.Place(Anchors.Center, Vector2.Zero);
        var layout = level.layout!;
        for (var i = 0; i < level.shapes.Count; i++)
        {
            var node = level.shapes[i];
            var isPlank = i < layout.Blocks.Count;
            var picture = Add(node, isPlank ? CR_Art.Plank() : CR_Art.Peg(), node.Transform.LocalScale);
            if (isPlank)
                picture.Type = ImageType.Sliced;
        }
        foreach (var spike in level.spikes)
        {
            var size = spike.Transform.LocalScale;
            Add(spike.Node, CR_Art.Spikes(CR_Art.TeethFor(size.X, size.Y)), size);
        }
        foreach (var coin in level.coins)
            Add(coin.Node, CR_Art.Coin(), coin.Transform.LocalScale);
        foreach (var goal in level.goals)
            Add(goal.Node, CR_Art.Goal(), goal.Transform.LocalScale * 1.25f, goal);
        foreach (var hook in level.hooks)
            foreach (var link in hook.chain)
            {
                var picture = Add(link.Node, CR_Art.Link(), new Vector2(HookScript.LinkWidth * 2f, link.length * 1.08f));
                picture.Rect.Pivot = new Vector2(0.5f, 1f);
                link.spr = picture;
            }
        foreach (var hook in level.hooks)
            Add(hook.Node, CR_Art.Anchor(), new Vector2(0.5f));
        if (level.ball is { } ball)
            Add(ball.Node, CR_Art.Ball(), ball.Transform.LocalScale * 1.08f);
        LateUpdate();
    }

    private Image Add(Node piece, Sprite sprite, Vector2 size, CT_Win? goal = null)
    {
        var picture = Ui.Image(pictures!, sprite, name: piece.Name);
        picture.RaycastTarget = false;
        picture.Rect.Anchor(Anchors.Center);
        picture.Rect.SizeDelta = size * UnitsPerMetre;
        shown.Add((piece, picture, size, goal));
        return picture;
    }

    protected override void LateUpdate()
    {
        foreach (var (piece, picture, _, goal) in shown)
        {
            // A goal the ball has reached goes with its burst of sparkles.
            var there = piece.IsAlive && piece.ActiveInHierarchy && goal is not { isWin: true };
            if (picture.Node.ActiveSelf != there)
                picture.Node.SetActive(there);
            if (!there)
                continue;
            picture.Rect.AnchoredPosition = piece.Transform.Position * UnitsPerMetre;
            picture.Transform.LocalRotation = piece.Transform.Rotation;
        }
    }
}
