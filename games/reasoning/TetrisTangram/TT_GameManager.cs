global using TT_Action = BrainGames.Frame.LevelAction;
global using TT_Layer = BrainGames.Frame.Layer;
global using TT_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Numerics;
using Cell = BrainGames.Games.Reasoning.TetrisTangram.TT_DraggingPiece.RowCol;

namespace BrainGames.Games.Reasoning.TetrisTangram;

public enum TT_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    /// <summary>The last piece is down: the picture bounces.</summary>
    Finished = 2,
    /// <summary>The picture's colours come in cell by cell.</summary>
    RevealImage = 3,
    EndAnimation = 4,
    TutorialOpened = 5,
}

/// <summary>
/// The block tangram: the pieces of a picture wait in a panel, and the player drags each one onto the
/// picture's shape, where it snaps cell by cell when it fits. Once every piece lies on the picture the picture
/// bounces; a quick level then shows its colours cell by cell, and the level is won, once, scored by its time.
/// </summary>
public sealed class TT_GameManager : LevelGameManager<TT_GameManager, TT_Level, TT_LevelLoader, TT_InGameStatus>
{
    public const string WinTrigger = "win";

    public string PP_CambioCarril = GameCatalogue.Of(BrainGames.Shell.Game.TetrisTangram).TutorialKey!;

    /// <summary>A cell of the reveal; a piece snapping; a piece grabbed; a piece let go on the picture.</summary>
    public AudioClip? PiecePlacedClip_, PieceSnappedClip_, pickClip_, dropClip_;
    public Node? victoryEffect;
    /// <summary>Bounces the picture when the last piece is down; the bounce's end calls <see cref="EndedLastPieceAnimation"/>.</summary>
    public Animator? gameAnim;

    public float timePerRevealedBlock_ = TT_Rules.TimePerRevealedBlock;
    public float revealStartTime_;
    public int nextRevealBlockIndex_;
    /// <summary>The shape's cells, row by row: the order of the reveal.</summary>
    public readonly List<Cell> blocksToReveal_ = [];

    public bool isDraggingPiece_;
    public TT_DraggingPiece? draggingPieceScript_;

    /// <summary>One sprite per piece colour, shuffled for each level.</summary>
    public Sprite[] piecesColors_ = new Sprite[TT_Rules.PieceColours];
    /// <summary>A free cell; a revealed cell takes the picture's colour on it.</summary>
    public Sprite emptyBlockSprite_ = null!;
    /// <summary>A panel piece's cells while it is away; a free cell of the shape; a cell outside the shape.</summary>
    public Color emptyBlockColor_, emptyBlockColor2_, nonExistingBlockColor_;

    /// <summary>The picture's cells [row][column], and the panel's pieces by index.</summary>
    public TT_ImageBlock[][] blocks_ = [];
    public TT_PieceContainer[] pieces_ = [];
    public TT_Board? board;

    /// <summary>The picture's grid and the room it may fill; the panel's slots and the room they may fill.</summary>
    public Node imagePanel_ = null!, imageArea_ = null!, piecesPanel_ = null!;
    /// <summary>The card under the picture's grid, and its margin round the cells.</summary>
    public RectTransform? picturePlate_;
    public float picturePad_;
    /// <summary>Canvas units a unit of the picture's cell sizes is drawn at.</summary>
    public float pictureScale_ = 1f;
    /// <summary>Space between two slots of the panel.</summary>
    public float piecesSpacing_ = 10f;
    /// <summary>The sides of a picture cell and of a panel cell, in canvas units.</summary>
    public float pictureCell_, panelCell_;

    protected override string TutorialKey => PP_CambioCarril;
    public override FrameProfile Profile => FrameProfiles.TT;

    public int placedPieces_ => board?.placedPieces_ ?? 0;

    private TT_Drag Drag => draggingPieceScript_!.drag;

    /// <summary>Grabs and drops are taken while the level is played, never over the help or after the last piece.</summary>
    public bool AcceptsDrags => inGameStatus_ == TT_InGameStatus.Playing && !LevelEnded && board != null;

    // ---- the level --------------------------------------------------------------------------

    public override void InitGame()
    {
        imagePanel_.SetActive(false);
        DestroyDraggingPiece();
        StartPlaying();
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = TT_InGameStatus.Playing;
        storedTime_ = 0;
        GenerateNextPanel();
        imagePanel_.SetActive(true);
        startTime_ = Now;
    }

    /// <summary>Builds the picture's cells and the panel's pieces of the current level.</summary>
    public void GenerateNextPanel()
    {
        var level = currentLevel_!;
        GameHud.RemoveChildren(imagePanel_);
        GameHud.RemoveChildren(piecesPanel_);
        board = new TT_Board(level);
        SetPanelSize(level.size_);
        BuildPicture(level);
        ShuffleColours();
        BuildPieces(level);
        Refresh();
    }

    /// <summary>The picture cell's side for the screen's shape, as large as the room lets it be.</summary>
    private void SetPanelSize(int size)
    {
        var room = imageArea_.Rect.Size;
        var wanted = TT_Rules.CellSize(size, World.Screen.ShapeFactor) * pictureScale_;
        pictureCell_ = MathF.Floor(Math.Min(wanted, Math.Min(room.X, room.Y) / size));
        imagePanel_.Rect.SizeDelta = new Vector2(size * pictureCell_);
        picturePlate_?.SetSize(new Vector2(size * pictureCell_ + 2 * picturePad_));
    }

    private void BuildPicture(TT_Level level)
    {
        var n = level.size_;
        blocksToReveal_.Clear();
        blocks_ = new TT_ImageBlock[n][];
        for (var i = 0; i < n; i++)
        {
            blocks_[i] = new TT_ImageBlock[n];
            for (var j = 0; j < n; j++)
            {
                var image = Ui.Image(imagePanel_, emptyBlockSprite_, size: new Vector2(pictureCell_), name: $"Cell_{i}_{j}");
                image.Rect.Place(Anchors.Center, new Vector2(pictureCell_), GridOffset(i, j, n, n, pictureCell_));
                var block = image.Node.AddComponent<TT_ImageBlock>();
                (block.blockImage_, block.row_, block.col_) = (image, i, j);
                blocks_[i][j] = block;
                if (level.imageShape_[i][j] == 1)
                    blocksToReveal_.Add(new Cell(i, j));
            }
        }
    }

    /// <summary>Each level deals the piece colours afresh.</summary>
    private void ShuffleColours()
    {
        for (var k = 0; k < piecesColors_.Length; k++)
        {
            var other = Rand.Range(k, piecesColors_.Length);
            (piecesColors_[k], piecesColors_[other]) = (piecesColors_[other], piecesColors_[k]);
        }
    }

    /// <summary>The pieces in two rows of slots, each slot sized for the largest piece.</summary>
    private void BuildPieces(TT_Level level)
    {
        var m = level.pieces_.Length;
        var rows = level.pieces_.Max(p => p.Length);
        var cols = level.pieces_.Max(p => p[0].Length);
        var room = piecesPanel_.Rect.Size;
        panelCell_ = MathF.Floor(TT_Rules.PanelCellSize(room.X, room.Y, piecesSpacing_, m, rows, cols));
        var slots = (m + 1) / 2;
        var slot = new Vector2(panelCell_ * cols, panelCell_ * rows);
        var step = slot + new Vector2(piecesSpacing_);
        pieces_ = new TT_PieceContainer[m];
        for (var k = 0; k < m; k++)
        {
            var node = Node.CreateUI("Piece_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), piecesPanel_);
            var (row, col) = (k / slots, k % slots);
            var inRow = row == 0 ? slots : m - slots;
            node.Rect.Place(Anchors.Center, slot, new Vector2((col - (inRow - 1) / 2f) * step.X, (0.5f - row) * step.Y));
            pieces_[k] = BuildPiece(node, k, level.pieces_[k]);
        }
    }

    private TT_PieceContainer BuildPiece(Node node, int index, int[][] matrix)
    {
        var container = node.AddComponent<TT_PieceContainer>();
        (container.pieceIndex_, container.piece_, container.pieceColor_) = (index, matrix, piecesColors_[index]);
        var (rows, cols) = (matrix.Length, matrix[0].Length);
        var holder = Node.CreateUI("PiecePanel", node);
        holder.Rect.Place(Anchors.Center, new Vector2(cols, rows) * panelCell_);
        container.piecePanel_ = holder;
        container.blocks_ = new TT_PieceBlock[rows][];
        for (var i = 0; i < rows; i++)
        {
            container.blocks_[i] = new TT_PieceBlock[cols];
            for (var j = 0; j < cols; j++)
            {
                var filled = matrix[i][j] == 1;
                var image = Ui.Image(holder, filled ? container.pieceColor_ : emptyBlockSprite_, filled ? Color.White : Color.White.WithAlpha(0f),
                    new Vector2(panelCell_), $"Block_{i}_{j}");
                image.Rect.Place(Anchors.Center, new Vector2(panelCell_), GridOffset(i, j, rows, cols, panelCell_));
                // The empty cells of the bounding box let the press through to the panel.
                image.RaycastTarget = filled;
                var block = image.Node.AddComponent<TT_PieceBlock>();
                (block.blockImage_, block.pieceContainerScript_, block.row_, block.col_, block.interactable_) = (image, container, i, j, filled);
                container.blocks_[i][j] = block;
            }
        }
        return container;
    }

    /// <summary>The middle of cell (row, column) of a grid from the grid's middle.</summary>
    public static Vector2 GridOffset(int row, int col, int rows, int cols, float cell) =>
        new((col - (cols - 1) / 2f) * cell, ((rows - 1) / 2f - row) * cell);

    /// <summary>Shows every cell and panel piece as the board has them.</summary>
    private void Refresh()
    {
        var b = board!;
        foreach (var row in blocks_)
            foreach (var block in row)
            {
                var cell = block.Coords;
                var piece = b.PieceAt(cell);
                block.blockImage_.Sprite = piece == TT_Board.Free ? emptyBlockSprite_ : piecesColors_[piece];
                block.blockImage_.Color = !b.InShape(cell) ? nonExistingBlockColor_.WithAlpha(0f)
                    : piece == TT_Board.Free ? emptyBlockColor2_ : Color.White;
            }
        foreach (var piece in pieces_)
            piece.Show(b.inPanel[piece.pieceIndex_], emptyBlockSprite_, emptyBlockColor_);
    }

    // ---- dragging ---------------------------------------------------------------------------

    /// <summary>A drag begins on a block of a panel piece: the piece leaves the panel under the finger.</summary>
    public void GrabFromPanel(TT_PieceBlock block)
    {
        var container = block.pieceContainerScript_;
        if (!AcceptsDrags || !Drag.GrabFromPanel(board!, container.pieceIndex_, block.row_, block.col_))
            return;
        PlaySound(pickClip_);
        CreateDraggingPiece(container, block);
        Refresh();
    }

    /// <summary>A drag begins on a picture cell: the piece on it, if any, is taken by its block there and snaps back in place at once.</summary>
    public void GrabFromImage(Cell cell)
    {
        var b = board;
        if (!AcceptsDrags || b!.PieceAt(cell) == TT_Board.Free)
            return;
        var container = pieces_[b.PieceAt(cell)];
        var onPiece = b.CoordsOnPiece(cell);
        Drag.GrabFromImage(b, cell);
        Snapped(cell);
        CreateDraggingPiece(container, container.blocks_[onPiece.row_][onPiece.col_]);
        Refresh();
    }

    /// <summary>
    /// Builds the dragging piece at the picture's cell size, the grabbed block keeping its place from the
    /// piece's middle (measured on the panel piece and scaled up to the picture).
    /// </summary>
    private void CreateDraggingPiece(TT_PieceContainer container, TT_PieceBlock grabbed)
    {
        var piece = draggingPieceScript_!;
        GameHud.RemoveChildren(piece.piecePanel_);
        var matrix = container.piece_;
        var (rows, cols) = (matrix.Length, matrix[0].Length);
        piece.piecePanel_.Rect.SizeDelta = new Vector2(cols, rows) * pictureCell_;
        piece.blocks_ = new Image[rows][];
        for (var i = 0; i < rows; i++)
        {
            piece.blocks_[i] = new Image[cols];
            for (var j = 0; j < cols; j++)
            {
                var filled = matrix[i][j] == 1;
                var image = Ui.Image(piece.piecePanel_, filled ? container.pieceColor_ : emptyBlockSprite_,
                    filled ? Color.White : Color.White.WithAlpha(0f), new Vector2(pictureCell_), $"Block_{i}_{j}");
                image.Rect.Place(Anchors.Center, new Vector2(pictureCell_), GridOffset(i, j, rows, cols, pictureCell_));
                image.RaycastTarget = false;
                piece.blocks_[i][j] = image;
            }
        }
        piece.offset_ = (grabbed.Transform.Position - container.piecePanel_.Transform.Position) * (pictureCell_ / panelCell_);
        isDraggingPiece_ = true;
        piece.Node.SetActive(true);
        piece.Transform.Position = piece.Target(Input.PointerPosition);
    }

    /// <summary>Removes the dragging piece's blocks; nothing is dragged, snapped or over the panel any more.</summary>
    public void DestroyDraggingPiece()
    {
        if (draggingPieceScript_ is not { } piece)
            return;
        GameHud.RemoveChildren(piece.piecePanel_);
        piece.blocks_ = [];
        piece.drag.Clear();
        isDraggingPiece_ = false;
        piece.Node.SetActive(false);
    }

    /// <summary>The finger comes over a picture cell during a drag: a cell of the shape is tried for the anchor.</summary>
    public void EnterCell(Cell cell)
    {
        if (Drag.isActive_ && board!.InShape(cell) && Drag.CheckSnap(board, cell))
            Snapped(cell);
    }

    /// <summary>The finger leaves a cell of the shape during a drag: the piece no longer snaps there.</summary>
    public void ExitCell(Cell cell)
    {
        if (Drag.isActive_ && board!.InShape(cell))
            Drag.Unsnap();
    }

    private void Snapped(Cell cell)
    {
        draggingPieceScript_!.snappedPosition_ = blocks_[cell.row_][cell.col_].Transform.Position;
        PlaySound(PieceSnappedClip_);
    }

    /// <summary>A drag that began on the panel or the picture ends: the piece lands where it snapped, or goes back.</summary>
    public void DropPiece()
    {
        if (!AcceptsDrags || !Drag.isActive_)
            return;
        var result = Drag.Drop(board!);
        if (result is TT_Drop.Placed or TT_Drop.Moved)
            PlaySound(dropClip_);
        DestroyDraggingPiece();
        Refresh();
        if (result == TT_Drop.Placed)
            AddedNewPieceToImage();
    }

    /// <summary>A piece from the panel is down on the picture: the last one finishes the level.</summary>
    public void AddedNewPieceToImage()
    {
        if (!board!.AllPlaced)
            return;
        inGameStatus_ = TT_InGameStatus.Finished;
        CheckFinal();
    }

    // ---- the end ----------------------------------------------------------------------------

    /// <summary>The score by the time taken, then the picture's bounce; its end reveals the picture or hands the win over.</summary>
    public void CheckFinal()
    {
        ComputeFinalScore();
        if (gameAnim != null)
            gameAnim.SetTrigger(WinTrigger);
        else
            EndedLastPieceAnimation();
    }

    public override void ComputeFinalScore() => score_ = TT_Rules.Score(PlayTime, currentLevel_!.time_);

    /// <summary>The bounce has ended: a quick level first shows its colours, any other is won at once.</summary>
    public void EndedLastPieceAnimation()
    {
        if (inGameStatus_ != TT_InGameStatus.Finished)
            return;
        if (!TT_Rules.Reveals(score_))
        {
            EndAnimation();
            return;
        }
        revealStartTime_ = Now;
        nextRevealBlockIndex_ = 0;
        inGameStatus_ = TT_InGameStatus.RevealImage;
    }

    /// <summary>The win, handed over once: the spoken praise, the confetti, then the victory.</summary>
    public override void EndAnimation()
    {
        inGameStatus_ = TT_InGameStatus.EndAnimation;
        victoryEffect?.SetActive(true);
        EndLevel(true);
    }

    protected override void GameUpdate()
    {
        if (activeLayer_ == TT_Layer.Game && inGameStatus_ == TT_InGameStatus.RevealImage && Now - revealStartTime_ >= timePerRevealedBlock_)
            RevealNextBlock();
    }

    /// <summary>One cell of the shape takes the picture's colour; after the last the level is won.</summary>
    private void RevealNextBlock()
    {
        var cell = blocksToReveal_[nextRevealBlockIndex_];
        var image = blocks_[cell.row_][cell.col_].blockImage_;
        image.Sprite = emptyBlockSprite_;
        image.Color = currentLevel_!.finalColors_[cell.row_][cell.col_];
        PlaySound(PiecePlacedClip_);
        nextRevealBlockIndex_++;
        revealStartTime_ = Now;
        if (nextRevealBlockIndex_ >= blocksToReveal_.Count)
            EndAnimation();
    }

    private void PlaySound(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip, 1f);
    }
}
