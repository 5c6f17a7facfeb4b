using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The player's hand row: its tiles, which of them fit, and what a tap or a drop of one does. A tap lays
/// the tile where it plainly fits; a drop over the board lays it at the end it fits (the nearer of two);
/// anything else flies it back. While a tile is dragged the row follows the finger and lights the ends.
/// </summary>
public sealed class PlayerHand : Component, IHandHost
{
    private readonly List<MyPiece> pieces = [];
    private CanvasGroup fader = null!;

    public DraggingPieceTransform mover = null!;
    public DominoBoard board = null!;
    /// <summary>The shared generator that settles a tapped tile fitting both ends of a lone opening tile.</summary>
    public Rng coin = Rand.Shared;
    /// <summary>Lays a tile at a settled end; the round answers by asking for its flight (<see cref="FlyOnto"/>).</summary>
    public Action<Tile, Branch>? play;
    /// <summary>Whether a tile fits an end now.</summary>
    public Func<Tile, bool> isPlayable = _ => true;
    /// <summary>A tile landed on the table (its clack).</summary>
    public event Action? TilePlaced;

    public bool IsInteractable { get; private set; }
    public IReadOnlyList<MyPiece> Pieces => pieces;

    protected override void Awake() => fader = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    public MyPiece Add(Tile values)
    {
        var piece = MyPiece.Build(Node, values, this, true);
        pieces.Add(piece);
        return piece;
    }

    public void Clear()
    {
        foreach (var piece in pieces)
            piece.Node.Destroy();
        pieces.Clear();
    }

    /// <summary>The whole row takes presses or not.</summary>
    public void SetInteractable(bool interactable)
    {
        IsInteractable = interactable;
        fader.Interactable = fader.BlocksRaycasts = interactable;
    }

    /// <summary>Greys the tiles that fit no end; with <paramref name="showAll"/> every tile is shown enabled.</summary>
    public void SetPiecesStatus(bool showAll)
    {
        foreach (var piece in pieces)
            piece.SetEnabled(showAll || isPlayable(piece.values_));
    }

    public void Lift(MyPiece piece) => mover.Lift(piece);

    public void Tap(MyPiece piece)
    {
        var end = DM_Rules.ForTap(board.Chain, piece.values_, coin);
        if (end == Branch.NONE)
            Drop(piece);
        else
            Place(piece, end);
    }

    public void Drop(MyPiece piece)
    {
        var (left, right) = mover.overBoard && !board.Chain.IsEmpty ? board.EndDistances(mover.Transform.Position) : (0f, 0f);
        var end = mover.overBoard ? DM_Rules.ForDrop(board.Chain, piece.values_, left, right) : Branch.NONE;
        if (end == Branch.NONE)
            Return(piece);
        else
            Place(piece, end);
    }

    /// <summary>Flies the tile back to its place; the hand takes presses again once it is there.</summary>
    private void Return(MyPiece piece)
    {
        board.HideMarks();
        mover.SetReturning(piece.Transform.Position, () => SetInteractable(true));
    }

    private void Place(MyPiece piece, Branch end)
    {
        if (play is null)
            throw new InvalidOperationException("The hand is not joined to a round.");
        board.HideMarks();
        pieces.Remove(piece);
        play(piece.values_, end);
        piece.Node.Destroy();
    }

    /// <summary>Flies the lifted tile onto its table tile; <paramref name="landed"/> the frame after it shows there.</summary>
    public void FlyOnto(LaidPiece laid, Action landed)
    {
        var view = board.Lay(laid);
        mover.SetPlacing(view.Transform, () => TilePlaced?.Invoke(), landed);
    }

    protected override void Update()
    {
        if (!mover.IsDragging || mover.draggingPiece is not { } dragged)
            return;
        mover.Follow(Input.PointerPosition);
        board.MarkPossibleEdges(dragged.Face.values_, mover.overBoard, mover.Transform.Position);
    }
}
