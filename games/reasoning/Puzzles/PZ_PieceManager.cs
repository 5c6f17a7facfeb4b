using System.Numerics;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// Builds a level's pieces: the faint model of the picture, and the pieces cut with their knobs and sockets,
/// each painted into its own texture; deals their start places and keeps their drawing order. It also finds
/// the topmost loose piece under the finger, by its shape.
/// </summary>
public sealed class PZ_PieceManager : Component, IPointerRaycaster
{
    public float modelStartAlpha_ = PZ_Rules.ModelStartAlpha;
    public int cols, rows;
    /// <summary>The world the board's fit is written in, and the containers of the model and of the pieces.</summary>
    public Node world_ = null!, modelContainer = null!, pieceContainer = null!;
    public Image? modelRenderer;
    public PZ_Cut? cut_;
    /// <summary>Every piece in drawing order, the last on top.</summary>
    public readonly List<PZ_Piece> pieceList_ = [];

    private readonly List<PZ_Piece> byQueue = [];
    private Comparison<PZ_Piece>? queueOrder;

    protected override void Awake() => World.Events.AddRaycaster(this);

    protected override void OnDestroy() => World.Events.RemoveRaycaster(this);

    // ---- places -----------------------------------------------------------------------------

    /// <summary>A point of the piece container (cells) in the world, and back.</summary>
    public Vector2 ToWorld(Vector2 local) => pieceContainer.Transform.LocalPosition + local * pieceContainer.Transform.LocalScale;

    public Vector2 ToLocal(Vector2 world) => (world - pieceContainer.Transform.LocalPosition) / pieceContainer.Transform.LocalScale;

    /// <summary>A point of the screen, in pixels, in the world.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => world_.Transform.InverseTransformPoint(screen);

    public Vector2 PointerInWorld() => ScreenToWorld(Input.PointerPosition);

    // ---- the board ----------------------------------------------------------------------------

    /// <summary>Builds the model and the pieces of a picture at their solved places, then deals their start places.</summary>
    public void CreatePuzzle(Sprite picture, int size, Rng rng)
    {
        cols = rows = size;
        pieceList_.Clear();
        GameHud.RemoveChildren(modelContainer);
        GameHud.RemoveChildren(pieceContainer);
        cut_ = new PZ_Cut(size, rng);
        var art = PZ_Art.Pieces(picture.Texture, cut_);
        BuildModel(picture);
        BuildPieces(art);
        SetPiecesZOrderAndRenderQueue();
        RandomizeStartingPositions(rng);
    }

    /// <summary>The faint whole picture under the board, growing clearer as the level's time runs.</summary>
    private void BuildModel(Sprite picture)
    {
        var model = Ui.Image(modelContainer, picture, Color.White.WithAlpha(modelStartAlpha_), new Vector2(cols), "Model");
        model.Rect.Place(Anchors.Center, new Vector2(cols), new Vector2(PZ_Rules.Offset - 0.5f));
        model.RaycastTarget = false;
        modelRenderer = model;
    }

    private void BuildPieces(PZ_PieceArt[,] art)
    {
        var k = 0;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                var node = Node.CreateUI("Piece_" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), pieceContainer);
                var at = PZ_Rules.CellCentre(c, r, cols);
                node.Rect.Place(Anchors.Center, Vector2.One, at);
                var image = Ui.Image(node, art[c, r].Loose, name: "Picture");
                art[c, r].Place(image, 1f);
                image.RaycastTarget = false;
                var piece = node.AddComponent<PZ_Piece>();
                (piece.col_, piece.row_, piece.edges_, piece.image_, piece.placedSprite_) = (c, r, cut_!.Of(c, r), image, art[c, r].Placed);
                piece.correctPosition_L = at;
                piece.correctPosition_G = piece.originalPosition_G = ToWorld(at);
                piece.indexInList_ = k++;
                pieceList_.Add(piece);
            }
    }

    /// <summary>Deals the start places: a permutation of the solved places, each pressed into the band by the row it takes.</summary>
    private void RandomizeStartingPositions(Rng rng)
    {
        var m = PZ_GameManager.Instance;
        var (bottom, top) = m is null ? (0f, 0f) : (m.botlimit_, m.topLimit_);
        var (places, dealtRows) = PZ_Rules.Deal(pieceList_.Select(p => p.originalPosition_G).ToList(), pieceList_.Select(p => p.row_).ToList(), rng);
        for (var i = 0; i < pieceList_.Count; i++)
        {
            pieceList_[i].row_ = dealtRows[i];
            pieceList_[i].startPosition_G = new Vector2(places[i].X, PZ_Rules.Band(dealtRows[i], rows, bottom, top));
        }
    }

    // ---- drawing order ------------------------------------------------------------------------

    /// <summary>Puts the piece at that index on top of the others.</summary>
    public void PlacePieceOnTop(int indexInList)
    {
        PZ_DrawOrder.PlaceOnTop(pieceList_, indexInList);
        for (var i = indexInList; i < pieceList_.Count; i++)
            pieceList_[i].indexInList_ = i;
        SetPiecesZOrderAndRenderQueue();
    }

    /// <summary>Gives each piece its queue from the list, and draws the pieces in that order.</summary>
    public void SetPiecesZOrderAndRenderQueue()
    {
        var order = PZ_DrawOrder.Assign(pieceList_.Select(p => p.placed_).ToArray());
        for (var i = 0; i < pieceList_.Count; i++)
            pieceList_[i].renderQueue_ = order[i];
        byQueue.Clear();
        byQueue.AddRange(pieceList_);
        byQueue.Sort(queueOrder ??= (a, b) => a.renderQueue_ != b.renderQueue_ ? a.renderQueue_.CompareTo(b.renderQueue_) : a.indexInList_.CompareTo(b.indexInList_));
        foreach (var piece in byQueue)
            piece.Node.SetAsLastSibling();
    }

    // ---- the finger -------------------------------------------------------------------------

    /// <summary>The topmost loose piece whose shape lies under a point of the screen.</summary>
    public Node? Raycast(Vector2 screenPoint)
    {
        if (!pieceContainer.ActiveInHierarchy)
            return null;
        var local = ToLocal(ScreenToWorld(screenPoint));
        for (var i = pieceList_.Count - 1; i >= 0; i--)
            if (pieceList_[i].Covers(local))
                return pieceList_[i].Node;
        return null;
    }
}
