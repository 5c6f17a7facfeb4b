global using PZ_Action = BrainGames.Frame.LevelAction;
global using PZ_Layer = BrainGames.Frame.Layer;
global using PZ_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Numerics;

namespace BrainGames.Games.Reasoning.Puzzles;

public enum PZ_InGameStatus
{
    /// <summary>The solved picture is on show.</summary>
    Prestart = 0,
    /// <summary>The pieces glide to their start places.</summary>
    MovingPieces = 1,
    Playing = 2,
    EndAnimation = 3,
    TutorialOpened = 4,
}

/// <summary>
/// The jigsaw: a picture is cut into size × size pieces, shown solved for a moment, then its pieces glide to
/// a band under the board and the player drags each back to its place, where it snaps when let go close
/// enough. A faint model of the picture under the board grows clearer as the level's time runs. The level is
/// won when the last piece is placed, scored by the time taken; there is no defeat and no time-out.
/// </summary>
public sealed class PZ_GameManager : LevelGameManager<PZ_GameManager, PZ_Level, PZ_LevelLoader, PZ_InGameStatus>
{
    public const string WinAnimation = "PZ_WinAnimation", WinAnimationReset = "PZ_WinAnimationReset";

    public string PP_TUT = GameCatalogue.Of(BrainGames.Shell.Game.Puzzles).TutorialKey!;

    public PZ_PieceManager pieceManager_ = null!;
    public AudioClip? piecePlacedClip_, piecePickedClip;
    public float preStartDuration_ = 1f, startAnimationDuration_ = 1f, finalMovementDuration_ = 0.5f;
    public bool inPosition_;
    /// <summary>World heights: a dragged piece's middle never goes above the barrier; the band of start places.</summary>
    public float barrier_, topLimit_, botlimit_;
    /// <summary>Where a dragged piece's middle may go, in world units: on screen and above the banner.</summary>
    public Vector2 dragAreaMin_, dragAreaMax_;
    public float snapToPositionOffset_ = PZ_Rules.SnapToPositionOffset;
    public Sprite? puzzleSprite_;
    public int placedPieces_;
    public bool isDragging_;
    public int draggingIndex_;
    public Node? correctEffect;
    /// <summary>The board under the pieces: its tray, the outlines of the pieces' places and its frame.</summary>
    public Image bgPz = null!;
    /// <summary>Plays the board's bounce at the win, and puts it back at a level's start.</summary>
    public ClipPlayer? gameAnimation_;
    /// <summary>The game's area below the top band, which keeps clear of the banner.</summary>
    public Node playArea_ = null!;
    /// <summary>Keeps the board's world as tall as the screen.</summary>
    public PZ_WorldScale worldScale_ = null!;

    protected override string TutorialKey => PP_TUT;
    public override FrameProfile Profile => FrameProfiles.PZ;

    /// <summary>The pieces of a level on the board: size × size.</summary>
    private int PieceCount => currentLevel_!.Side * currentLevel_.Side;

    // ---- the level --------------------------------------------------------------------------

    public override void InitGame()
    {
        gameAnimation_?.Play(WinAnimationReset);
        correctEffect?.SetActive(false);
        puzzleSprite_ = PZ_Art.Picture(Rand.Range(0, PZ_Art.PictureCount));
        ResizePuzzle();
        inGameStatus_ = PZ_InGameStatus.Prestart;
        pieceManager_.CreatePuzzle(puzzleSprite_, currentLevel_!.Side, Rand.Shared);
        PaintBoard();
        placedPieces_ = 0;
        isDragging_ = false;
        // The clock reads nought while the pieces are dealt, and its digits are ready before play.
        if (GameTimer_ != null)
            GameTimer_.Text = FrameScores.TimeText(0);
        StartRoutine(PreStartTime());
    }

    /// <summary>The solved picture stays a moment, then the pieces set off.</summary>
    private IEnumerator<object?> PreStartTime()
    {
        startTime_ = Now;
        yield return Wait.Seconds(preStartDuration_);
        startTime_ = Now;
        inGameStatus_ = PZ_InGameStatus.MovingPieces;
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        storedTime_ = 0;
        inGameStatus_ = PZ_InGameStatus.Playing;
        inPosition_ = false;
        levelTime_ = currentLevel_!.time_;
        startTime_ = Now;
        placedPieces_ = 0;
        runGameTimer_ = true;
    }

    /// <summary>Fits the board to the screen's shape: the containers, the frame and tray, the band of start places and the barrier.</summary>
    public void ResizePuzzle()
    {
        var n = currentLevel_!.Side;
        var fit = PZ_Rules.Fit(n, World.Screen.ShapeFactor);
        worldScale_.Fit();
        foreach (var container in (ReadOnlySpan<Node>)[pieceManager_.pieceContainer, pieceManager_.modelContainer])
        {
            container.Transform.LocalScale = new Vector2(fit.Scale);
            container.Transform.LocalPosition = fit.Board;
        }
        bgPz.Rect.SizeDelta = new Vector2(fit.Frame);
        bgPz.Rect.AnchoredPosition = fit.FrameAt;
        fit_ = fit;
        var half = fit.Scale / 2;
        // The finger keeps a piece below the board's top edge and its middle inside the game's area.
        barrier_ = fit.Board.Y + fit.Scale * (PZ_Rules.Offset + n / 2f - 0.5f) - half;
        var (min, max) = AreaInWorld();
        // A piece's middle stays half a cell inside the sides, and at the bottom a knob more, so it is seen whole there.
        dragAreaMin_ = min + new Vector2(half, half + fit.Scale * PZ_PieceShape.Reach);
        dragAreaMax_ = max - new Vector2(half);
        (topLimit_, botlimit_) = PZ_Rules.BandBelowBoard(fit, n, dragAreaMin_.Y);
    }

    private PZ_Fit fit_;

    /// <summary>The board of this level's cut, its outlines where the fit puts the pieces' places.</summary>
    private void PaintBoard()
    {
        var gridMiddle = fit_.Board + new Vector2(fit_.Scale * (PZ_Rules.Offset - 0.5f));
        bgPz.Sprite = PZ_Art.Board(pieceManager_.cut_!, fit_.Frame / fit_.Scale, (gridMiddle - fit_.FrameAt) / fit_.Scale);
    }

    private (Vector2 Min, Vector2 Max) AreaInWorld()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        playArea_.Rect.GetWorldCorners(corners);
        var a = pieceManager_.ScreenToWorld(corners[0]);
        var b = pieceManager_.ScreenToWorld(corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Where a piece dragged by the finger goes, grabbed at that offset from its middle.</summary>
    public Vector2 DragTarget(Vector2 offset) =>
        PZ_Rules.DragTarget(pieceManager_.PointerInWorld(), offset, barrier_, dragAreaMin_, dragAreaMax_);

    // ---- each frame ---------------------------------------------------------------------------

    protected override void GameUpdate()
    {
        if (activeLayer_ != PZ_Layer.Game)
            return;
        switch (inGameStatus_)
        {
            case PZ_InGameStatus.MovingPieces:
                Glide();
                break;
            case PZ_InGameStatus.Playing when runGameTimer_:
                pieceManager_.modelRenderer!.Color = Color.White.WithAlpha(PZ_Rules.ModelAlpha(PlayTime, levelTime_));
                break;
            case PZ_InGameStatus.EndAnimation when !inPosition_:
                EndGlide();
                break;
        }
    }

    /// <summary>The pieces glide from their solved places to their start places; play starts when they are there.</summary>
    private void Glide()
    {
        var t = (Now - startTime_) / startAnimationDuration_;
        var k = Math.Clamp(t, 0f, 1f);
        foreach (var piece in pieceManager_.pieceList_)
            piece.Transform.LocalPosition = pieceManager_.ToLocal(Vector2.Lerp(piece.originalPosition_G, piece.startPosition_G, k));
        if (t < 1f)
            return;
        foreach (var piece in pieceManager_.pieceList_)
            piece.originalPosition_G = piece.startPosition_G;
        StartPlaying();
    }

    /// <summary>At the end, any piece not placed glides to its place.</summary>
    private void EndGlide()
    {
        var t = (Now - startTime_) / finalMovementDuration_;
        var k = Math.Clamp(t, 0f, 1f);
        foreach (var piece in pieceManager_.pieceList_)
            if (!piece.placed_)
                piece.Transform.LocalPosition = pieceManager_.ToLocal(Vector2.Lerp(piece.originalPosition_G, piece.correctPosition_G, k));
        inPosition_ = t >= 1f;
    }

    // ---- the end ----------------------------------------------------------------------------

    /// <summary>After each snap: the last piece ends the level.</summary>
    public void CheckFinal()
    {
        if (placedPieces_ != PieceCount)
            return;
        ComputeFinalScore();
        EndAnimation();
    }

    /// <summary>The score by the play time as the clock last measured it; the clock stops.</summary>
    public override void ComputeFinalScore()
    {
        runGameTimer_ = false;
        score_ = PZ_Rules.Score(elapsedGameTime_, levelTime_);
    }

    /// <summary>The win, handed over once: the board's bounce, the effect, the spoken praise and the victory.</summary>
    public override void EndAnimation()
    {
        inGameStatus_ = PZ_InGameStatus.EndAnimation;
        gameAnimation_?.Play(WinAnimation);
        correctEffect?.SetActive(true);
        EndLevel(true);
        startTime_ = Now;
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip, 1f);
    }
}
