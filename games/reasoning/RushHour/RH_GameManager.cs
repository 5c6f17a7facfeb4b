global using RH_Action = BrainGames.Frame.LevelAction;
global using RH_Layer = BrainGames.Frame.Layer;
global using RH_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell;

namespace BrainGames.Games.Reasoning.RushHour;

public enum RH_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    /// <summary>The car drives out.</summary>
    EndAnimation = 2,
    TutorialOpened = 3,
}

/// <summary>
/// The sliding-car puzzle: a piece dragged from one of its squares slides along its own line as far as the
/// free squares let it and snaps to a square when let go. Once the player's car covers the exit it drives off
/// the board and the level is won. Drags are taken only while the level is played, so a finished level ends once.
/// </summary>
public sealed class RH_GameManager : LevelGameManager<RH_GameManager, RH_Level, RH_LevelLoader, RH_InGameStatus>
{
    public string PP_RushHour = GameCatalogue.Of(BrainGames.Shell.Game.RushHour).TutorialKey!;

    /// <summary>A drag begins; a piece lands on another square; the car sets off.</summary>
    public AudioClip? selectClip, snapClip, exitClip;
    public Node? victoryEffects;

    public readonly RH_ExitRun exitRun = new();
    public Transform? playerRT;
    public readonly RH_Drag drag = new();

    /// <summary>The level in play: which piece stands on each square, and the pieces themselves.</summary>
    public RH_Board? board;
    /// <summary>The square objects, [row][column], read from the panel's children row by row.</summary>
    public RectTransform[][] squaresRT = [];
    /// <summary>The piece objects, by the pieces' index.</summary>
    public Transform[] movingPieces = [];
    /// <summary>The parent of the 36 squares, and the parent of the pieces over them (same place and size).</summary>
    public Node panel = null!, piecesContainer = null!;
    /// <summary>The tray under the squares, in the theme's colour.</summary>
    public Image? boardImage;
    /// <summary>Makes the object of a piece showing a picture, its pivot on its anchor square.</summary>
    public Func<Node, Sprite, Node> pieceTemplate = null!;

    public IReadOnlyList<RH_ThemeData> themes = RH_Art.Themes;
    public int currentThemeIndex;

    private readonly RH_SquarePositions squarePositions = new(static (_, _) => Vector2.Zero);
    private readonly Func<int, int, Vector2> squareWorldPosition;

    public RH_GameManager() => squareWorldPosition = (row, col) => squaresRT[row][col].Position;

    protected override string TutorialKey => PP_RushHour;
    public override FrameProfile Profile => FrameProfiles.RH;

    public RH_ThemeData Theme => themes[currentThemeIndex];

    /// <summary>Drags are taken while the level is played, never over the help panel or after the win.</summary>
    public bool AcceptsDrags => inGameStatus_ == RH_InGameStatus.Playing && !LevelEnded && board != null;

    // ---- the level --------------------------------------------------------------------------

    public override void InitGame() => StartPlaying();

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = RH_InGameStatus.Playing;
        currentThemeIndex = Rand.Range(0, themes.Count);
        GenerateGamePanel();
        startTime_ = Now;
        storedTime_ = 0;
        drag.draggingPieceIndex = RH_Board.Free;
        runGameTimer_ = true;
    }

    /// <summary>The table of square objects, row by row from the panel's children.</summary>
    protected override void InitializeExtras(bool fromFade)
    {
        squaresRT = new RectTransform[RH_Board.Size][];
        for (var row = 0; row < RH_Board.Size; row++)
        {
            squaresRT[row] = new RectTransform[RH_Board.Size];
            for (var col = 0; col < RH_Board.Size; col++)
                squaresRT[row][col] = panel.GetChild(row * RH_Board.Size + col).Rect;
        }
    }

    /// <summary>A fresh board of the level's pieces, drawn in the theme of this start.</summary>
    public void GenerateGamePanel()
    {
        ClearGamePanel();
        var theme = Theme;
        if (boardImage != null)
            boardImage.Sprite = RH_Art.Board(theme.backColor);
        board = new RH_Board(currentLevel_!.piecesInitialPos_, RH_Rules.Reanchors(currentThemeIndex));
        movingPieces = new Transform[board.pieces.Length];
        for (var k = 0; k < board.pieces.Length; k++)
        {
            var piece = board.pieces[k];
            var (template, degrees) = RH_Rules.PictureOf(piece);
            var node = pieceTemplate(piecesContainer, theme.Picture(template));
            node.Name = "Piece_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            node.Transform.LocalPosition = squaresRT[piece.row_][piece.col_].LocalPosition;
            node.Transform.LocalRotation = degrees;
            movingPieces[k] = node.Transform;
        }
        exitRun.playerOutIsFinished = true;
        playerRT = null;
    }

    public void ClearGamePanel() => GameHud.RemoveChildren(piecesContainer);

    // ---- dragging ---------------------------------------------------------------------------

    /// <summary>A drag that began on square (row, col) takes the piece there, if any.</summary>
    public void BeginDrag(int row, int col)
    {
        if (!AcceptsDrags || drag.IsDragging)
            return;
        if (selectClip != null)
            Shell.PlaySound(selectClip, 1f);
        // The board may have moved or scaled since the last drag.
        squarePositions.Read(squareWorldPosition);
        if (drag.BeginDrag(board!, row, col, Input.PointerPosition, squarePositions))
            FollowPointer();
    }

    /// <summary>The dragged piece lets go: it snaps to the nearest square of its run, and the exit is tested.</summary>
    public void EndDrag(int row, int col)
    {
        if (!drag.IsDragging || board is null)
            return;
        var from = board.pieces[drag.draggingPieceIndex].Anchor;
        if (drag.EndDrag(board, Input.PointerPosition, squarePositions) is not { } release)
            return;
        movingPieces[release.Piece].Position = release.Position;
        if (release.Anchor != from && snapClip != null)
            Shell.PlaySound(snapClip, 1f);
        if (release.Won && AcceptsDrags)
            DriveOut(release);
    }

    /// <summary>Where the dragged piece stands for the finger now, or null when nothing is dragged.</summary>
    public Vector2? GetDraggingPiecePos() => drag.GetDraggingPiecePos(Input.PointerPosition, squarePositions);

    private void FollowPointer()
    {
        if (GetDraggingPiecePos() is { } position)
            movingPieces[drag.draggingPieceIndex].Position = position;
    }

    protected override void GameUpdate()
    {
        if (activeLayer_ != RH_Layer.Game)
            return;
        if (inGameStatus_ == RH_InGameStatus.EndAnimation && !exitRun.playerOutIsFinished)
            PlayerOut();
        else if (inGameStatus_ == RH_InGameStatus.Playing)
            FollowPointer();
    }

    // ---- the end ----------------------------------------------------------------------------

    private void DriveOut(RH_Release release)
    {
        inGameStatus_ = RH_InGameStatus.EndAnimation;
        exitRun.Start(squaresRT[release.Anchor.row_][release.Anchor.col_].LocalPosition, Now);
        playerRT = movingPieces[release.Piece];
        if (exitClip != null)
            Shell.PlaySound(exitClip, 1f);
        ComputeFinalScore();
        EndAnimation();
    }

    /// <summary>One frame of the car's run off the board.</summary>
    public void PlayerOut()
    {
        if (playerRT != null)
            playerRT.LocalPosition = exitRun.PlayerOut(Now);
    }

    public override void ComputeFinalScore() => score_ = RH_Rules.Score(PlayTime, currentLevel_!.time_);

    /// <summary>The win: the effects, then the victory; the car goes on driving meanwhile.</summary>
    public override void EndAnimation()
    {
        victoryEffects?.SetActive(true);
        EndLevel(true);
    }
}
