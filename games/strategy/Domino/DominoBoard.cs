using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The board container: the table tiles of the chain at their laid places, the two end markers, and the
/// fitting that keeps the whole chain in view. It stands centred in its parent, the board area.
/// </summary>
public sealed class DominoBoard : Component
{
    public static readonly Color MarkGreen = Palette.Success;

    private readonly Dictionary<LaidPiece, TileFace> views = [];
    private Image leftMark = null!, rightMark = null!;

    public PieceStructure Chain { get; private set; } = new();
    public CenterContainer Fitter { get; private set; } = null!;

    /// <summary>A board over the whole of <paramref name="area"/>.</summary>
    public static DominoBoard Build(Node area)
    {
        var node = Ui.Group(area, "Pieces");
        var board = node.AddComponent<DominoBoard>();
        board.Fitter = node.AddComponent<CenterContainer>();
        board.leftMark = Marker(node, "LeftMark");
        board.rightMark = Marker(node, "RightMark");
        board.Reset(new PieceStructure());
        return board;
    }

    private static Image Marker(Node board, string name)
    {
        var mark = Ui.Image(board, DM_Art.EndMarker(), size: new Vector2(DM_Art.MarkerWidth, DM_Art.MarkerLength), name: name);
        mark.RaycastTarget = false;
        mark.Node.SetActive(false);
        return mark;
    }

    /// <summary>Clears the table for a new round's chain.</summary>
    public void Reset(PieceStructure chain)
    {
        foreach (var view in views.Values)
            view.Node.Destroy();
        views.Clear();
        Chain = Fitter.Chain = chain;
        HideMarks();
    }

    /// <summary>The table tile of a laid piece, transparent until its flight ends on it.</summary>
    public TileFace Lay(LaidPiece laid)
    {
        var face = TileFace.Build(Node, laid.values_, "Piece " + laid.values_);
        face.Node.Tag = "Piece";
        face.pieceImage.RaycastTarget = false;
        face.Transform.LocalPosition = laid.Position;
        face.Transform.LocalRotation = laid.Rotation;
        face.CG.Alpha = 0f;
        views[laid] = face;
        // The markers stay above the tiles.
        leftMark.Node.SetAsLastSibling();
        rightMark.Node.SetAsLastSibling();
        return face;
    }

    public TileFace ViewOf(LaidPiece laid) => views[laid];

    /// <summary>Squared distances from a world point to the tiles at the left and the right end.</summary>
    public (float Left, float Right) EndDistances(Vector2 world) => (
        Vector2.DistanceSquared(ViewOf(Chain.EndPiece(0)).Transform.Position, world),
        Vector2.DistanceSquared(ViewOf(Chain.EndPiece(1)).Transform.Position, world));

    /// <summary>Lights the ends a dragged tile fits; over the board the nearer of two is green and the other white.</summary>
    public void MarkPossibleEdges(Tile values, bool withProximity, Vector2 draggedWorld)
    {
        if (Chain.IsEmpty)
            return;
        var (left, right) = EndDistances(draggedWorld);
        var marks = DM_Rules.MarkPossibleEdges(Chain, values, withProximity, left, right);
        SetMark(0, leftMark, marks.Left);
        SetMark(1, rightMark, marks.Right);
    }

    public void HideMarks()
    {
        leftMark.Node.SetActive(false);
        rightMark.Node.SetActive(false);
    }

    private void SetMark(int branch, Image mark, MarkTint tint)
    {
        mark.Node.SetActive(tint != MarkTint.Hidden);
        if (tint == MarkTint.Hidden)
            return;
        var (position, rotation) = Chain.MarkPlacement(branch);
        mark.Transform.LocalPosition = position;
        mark.Transform.LocalRotation = rotation;
        mark.Color = tint == MarkTint.Green ? MarkGreen : Palette.White;
    }
}
