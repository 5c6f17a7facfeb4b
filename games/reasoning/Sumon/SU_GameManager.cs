global using SU_Action = BrainGames.Frame.LevelAction;
global using SU_Layer = BrainGames.Frame.Layer;
global using SU_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Globalization;
using System.Numerics;

namespace BrainGames.Games.Reasoning.Sumon;

public enum SU_InGameStatus
{
    /// <summary>Not used by the game.</summary>
    Countdown = 0,
    Playing = 1,
    EndAnimation = 2,
    TutorialOpened = 3,
}

/// <summary>
/// The number-sum game: a grid of digits and a target; tiles tapped until their sum makes the target leave
/// the grid, and a level is won once every tile has left. The score weighs the play time against the seconds
/// each cleared target is worth; the help panel's pause is left out of it.
/// </summary>
public sealed class SU_GameManager : LevelGameManager<SU_GameManager, SU_Level, SU_LevelLoader, SU_InGameStatus>, ISU_Play
{
    /// <summary>Canvas units per unit of the cell table, whose sides are for a screen half as wide.</summary>
    public const float CellUnits = 2f;
    public const float CellSpacing = 10f;

    public string PP_CorrectSide = GameCatalogue.Of(BrainGames.Shell.Game.Sumon).TutorialKey!;
    public AudioClip? selectNumber_Clip, deselectNumber_Clip, error_Clip, roundEnded_clip;
    /// <summary>The parent of the tiles; its grid layout places them, and it shrinks as a whole to fit its area.</summary>
    public Node numbersGrid = null!;
    public GridLayout gamePanelGLG = null!;
    public Label targetText = null!;
    public SU_PercentagePill pill = null!;
    public Animator? cameraShake;
    public Node? victoryeffect;
    public SU_Number[][] numbers = [];
    public readonly SU_Board board = new(Rand.Shared);

    protected override string TutorialKey => PP_CorrectSide;
    public override FrameProfile Profile => FrameProfiles.SU;

    public bool TakesTaps => inGameStatus_ == SU_InGameStatus.Playing && board.isInteractable && !LevelEnded;

    public override void InitGame() => StartPlaying();

    protected override void OpenLevelContent()
    {
        board.isInteractable = false;
        base.OpenLevelContent();
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = SU_InGameStatus.Playing;
        victoryeffect?.SetActive(false);
        targetText.Node.Parent!.SetActive(true);
        board.Start(currentLevel_!);
        GenerateGamePanel();
        ShowTarget();
        pill.ResetPill();
        startTime_ = Now;
        storedTime_ = 0;
    }

    /// <summary>A tile for each of the board's numbers, row by row.</summary>
    public void GenerateGamePanel()
    {
        numbersGrid.DestroyChildren();
        var level = currentLevel_!;
        var side = SetGridProperties(level.Tiles) * CellUnits;
        var particles = SU_Rules.ParticlesScale(side / CellUnits);
        numbers = new SU_Number[level.rows_][];
        for (var r = 0; r < level.rows_; r++)
        {
            numbers[r] = new SU_Number[level.cols_];
            for (var c = 0; c < level.cols_; c++)
            {
                var tile = SU_Number.Create(numbersGrid, side, this, "Number_" + (r * level.cols_ + c).ToString(CultureInfo.InvariantCulture));
                tile.Initialize(board.numbers[r][c], particles);
                numbers[r][c] = tile;
            }
        }
    }

    /// <summary>Cells of the table's side for the tile count and the screen's shape, in the level's columns; returns that side.</summary>
    public float SetGridProperties(int n)
    {
        var level = currentLevel_!;
        var side = SU_Rules.CellSide(n, World.Screen.ShapeFactor);
        var cell = side * CellUnits;
        gamePanelGLG.CellSize = new Vector2(cell);
        gamePanelGLG.Spacing = new Vector2(CellSpacing);
        gamePanelGLG.ConstraintCount = level.cols_;
        numbersGrid.Rect.SizeDelta = new Vector2(level.cols_ * cell + (level.cols_ - 1) * CellSpacing,
            level.rows_ * cell + (level.rows_ - 1) * CellSpacing);
        return side;
    }

    public void ClickOnNumber(SU_Number number)
    {
        switch (board.ClickOnNumber(number.Tile))
        {
            case SU_ClickResult.Selected:
                Play(selectNumber_Clip);
                break;
            case SU_ClickResult.Deselected:
                Play(deselectNumber_Clip);
                break;
            case SU_ClickResult.Cleared:
                Shell.PlayFeedback(true);
                Play(roundEnded_clip);
                ShowTarget();
                break;
            case SU_ClickResult.Won:
                Play(roundEnded_clip);
                Win();
                break;
            case SU_ClickResult.Missed:
                Shell.PlayFeedback(false);
                Play(error_Clip);
                cameraShake?.SetTrigger(CameraShake.Trigger);
                break;
        }
    }

    // The last target is cleared: the score, the victory effect (whose clip starts the pill) and the hand-over,
    // whose spoken feedback is the clear's.
    private void Win()
    {
        board.isInteractable = false;
        ComputeFinalScore();
        pill.pillFillAmount = score_ / 100f;
        // Nothing is left to make: the pill takes the target's place as what to look at.
        targetText.Node.Parent!.SetActive(false);
        victoryeffect?.SetActive(true);
        EndAnimation();
    }

    /// <summary>The play time, pauses left out, against the seconds every cleared target is worth.</summary>
    public override void ComputeFinalScore() =>
        score_ = FrameScores.AgainstTarget(PlayTime, currentLevel_!.time_ * board.operationsAmount);

    /// <summary>The victory effect's event: the pill fills up to the score.</summary>
    public void StartPercentageAnimation()
    {
        inGameStatus_ = SU_InGameStatus.EndAnimation;
        pill.StartPercentageAnimation(pill.pillFillAmount);
    }

    private void ShowTarget() => targetText.Text = board.target.ToString(CultureInfo.InvariantCulture);

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip);
    }
}
