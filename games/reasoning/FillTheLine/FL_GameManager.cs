global using FL_Action = BrainGames.Frame.LevelAction;
global using FL_Layer = BrainGames.Frame.Layer;
global using FL_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Collections;
using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Reasoning.FillTheLine;

public enum FL_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    ChangingPanel = 2,
    EndAnimation = 3,
    TutorialOpened = 4,
}

/// <summary>
/// The line-filling game: five panels in turn, each solved by one stroke from the snail through every
/// playable cell. Each cell the path takes sends the panel's toy flying to its target, where the narrator
/// points at it. The level is always won, scored by the time spent on the panels.
/// </summary>
public sealed class FL_GameManager : LevelGameManager<FL_GameManager, FL_Level, FL_LevelLoader, FL_InGameStatus>, IFL_Stroke
{
    /// <summary>Canvas units per unit of the cell table, whose sides are for a screen half as wide.</summary>
    public const float CellUnits = 2f;
    /// <summary>The longest a panel change waits for toys still in flight.</summary>
    public const float ToyWaitBound = 3f;
    public const string WinAnimationReset = "FL_WinAnimationReset", ShakePanel = "FL_ShakePanel", ChangePanel = "FL_ChangePanel";

    public string PP_FillTheLine = GameCatalogue.Of(BrainGames.Shell.Game.FillTheLine).TutorialKey!;
    public AudioClip? musicaLoop, dibujandoClip, succesPanelClip;
    public Image gameBackground = null!;
    public int currentThemeIndex;
    /// <summary>The board the grid sits on, scaled down as a whole where its area is short.</summary>
    public Node boardFrame = null!;
    public Node squaresContainer = null!;
    public GridLayout containerGLG = null!;
    /// <summary>The path's head marker, above the grid.</summary>
    public Image caracol = null!;
    public Animator gameAnimation_ = null!;
    public Node? victoryEffect;
    /// <summary>The time and the score of the level, shown with the victory effect.</summary>
    public Node? endCard;
    public FL_ToyZone zonaPanel = null!;
    public List<RectTransform> itemsTarget = new();
    /// <summary>The slot behind each toy target; the panel's own stands out.</summary>
    public List<Image> targetSlots = new();
    public List<ParticleSystem> impactParticle = new();
    public Character? kezAnim;

    public FL_Square[,] squares = new FL_Square[0, 0];
    public FL_Board? board;
    public int sequenceIndex, toyToGet;
    private float cellSize;

    protected override string TutorialKey => PP_FillTheLine;
    public override FrameProfile Profile => FrameProfiles.FL;

    protected override void OnSceneStart() => zonaPanel.ToyLanded += ToyGetAnimTrigger;

    public override void InitGame()
    {
        gameAnimation_.Play(WinAnimationReset);
        GameTimer_?.Node.SetActive(false);
        StartPlaying();
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = FL_InGameStatus.Playing;
        currentThemeIndex = Rand.Range(0, FL_Art.ThemeColors.Count);
        gameBackground.Color = FL_Art.ThemeColors[currentThemeIndex];
        victoryEffect?.SetActive(false);
        endCard?.SetActive(false);
        sequenceIndex = 0;
        GenerateGamePanel();
        getReadyText_?.SetActive(false);
        CountdownTimer_?.Node.SetActive(false);
        GameTimer_?.Node.SetActive(false);
        startTime_ = Now;
        storedTime_ = 0;
    }

    /// <summary>The panel of <see cref="sequenceIndex"/>: its cells, its toy, a fresh path at the start.</summary>
    public void GenerateGamePanel()
    {
        var level = currentLevel_!;
        toyToGet = Rand.Range(0, FL_Art.Toys.Count);
        ClearGamePanel();
        var s = SetGridProperties();
        board = new FL_Board(level.Panel(sequenceIndex));
        var n = level.size_;
        squares = new FL_Square[n, n];
        var toy = FL_Art.ToySprite(toyToGet);
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                var square = FL_Square.Create(squaresContainer, this, "Cell_" + (r * n + c).ToString(CultureInfo.InvariantCulture));
                square.Initialize(board.TypeOf(new FL_RowCol(r, c)), r, c, FL_Rules.BridgeSize(s), toy);
                squares[r, c] = square;
            }
        caracol.Rect.SizeDelta = new Vector2(s * 0.92f);
        caracol.Sprite = FL_Art.Caracol();
        MoveCaracol(board.Start, FL_BridgePosition.NONE);
        ShowTarget();
    }

    // The panel's target lights up on its slot; the others fade.
    private void ShowTarget()
    {
        for (var i = 0; i < targetSlots.Count; i++)
        {
            var current = i == toyToGet;
            targetSlots[i].Sprite = FL_Art.Slot(current);
            itemsTarget[i].Node.GetComponent<Image>()!.Color = current ? Color.White : FL_Art.FadedToy;
        }
        Juice.Pop(targetSlots[toyToGet].Transform, 1.15f);
    }

    public void ClearGamePanel() => squaresContainer.DestroyChildren();

    /// <summary>Cells of the table's side for the panel's size and the screen's shape, n to a row; returns that side.</summary>
    public float SetGridProperties()
    {
        var n = currentLevel_!.size_;
        cellSize = FL_Rules.CellSize(n, World.Screen.ShapeFactor) * CellUnits;
        containerGLG.CellSize = new Vector2(cellSize);
        containerGLG.ConstraintCount = n;
        var pad = squaresContainer.Rect.OffsetMin.X;
        boardFrame.Rect.SizeDelta = new Vector2(n * cellSize + 2 * pad);
        return cellSize;
    }

    public void PointerDownOn(FL_Square square)
    {
        if (inGameStatus_ == FL_InGameStatus.Playing)
            board?.PointerDown(square.rowCol);
    }

    public void PointerEnterOn(FL_Square square)
    {
        if (inGameStatus_ != FL_InGameStatus.Playing || board is null)
            return;
        var before = board.Head;
        switch (board.PointerEnter(square.rowCol))
        {
            case FL_DragResult.Extended:
                if (dibujandoClip != null)
                    Shell.PlaySound(dibujandoClip);
                Refresh();
                MoveCaracol(board.Head, FL_Board.GetBridgePosition(before, board.Head));
                LaunchToy(square);
                break;
            case FL_DragResult.Backtracked:
                Refresh();
                MoveCaracol(board.Head, FL_Board.GetBridgePosition(before, board.Head));
                break;
        }
    }

    public void PointerUpOn(FL_Square square)
    {
        if (inGameStatus_ != FL_InGameStatus.Playing || board is null)
            return;
        switch (board.PointerUp())
        {
            case FL_ReleaseResult.Solved:
                PanelSolved();
                break;
            case FL_ReleaseResult.Failed:
                Shell.PlayFeedback(false);
                gameAnimation_.Play(ShakePanel);
                Refresh();
                MoveCaracol(board.Head, FL_BridgePosition.NONE);
                break;
        }
    }

    private void PanelSolved()
    {
        sequenceIndex++;
        if (sequenceIndex == FL_Level.PanelCount)
        {
            inGameStatus_ = FL_InGameStatus.EndAnimation;
            ComputeFinalScore();
            EndAnimation();
            return;
        }
        inGameStatus_ = FL_InGameStatus.ChangingPanel;
        storedTime_ += Now - startTime_;
        if (succesPanelClip != null)
            Shell.PlaySound(succesPanelClip);
        Shell.PlayFeedback(true);
        StartRoutine(ChangeToNextPanel());
    }

    /// <summary>Once the toys have landed (or the wait's bound has passed), the panel slides out and the next one in.</summary>
    public IEnumerator ChangeToNextPanel()
    {
        yield return zonaPanel.WaitUntilLanded(ToyWaitBound);
        gameAnimation_.Play(ChangePanel);
    }

    /// <summary>The panel change's event once the next panel is in: play and its clock resume.</summary>
    public void SetPlayingStatus()
    {
        inGameStatus_ = FL_InGameStatus.Playing;
        startTime_ = Now;
    }

    /// <summary>The time spent on the five panels, the changes between them left out, against five reference times.</summary>
    public override void ComputeFinalScore()
    {
        var t = PlayTime;
        score_ = FrameScores.AgainstTarget(t, currentLevel_!.ReferenceTime);
        PrintFinalTimeText((int)t);
        PrintFinalScore();
    }

    /// <summary>The fifth panel solved: the victory effect, the narrator's cheer and the hand-over, with its spoken praise.</summary>
    public override void EndAnimation()
    {
        if (victoryEffect != null)
            Juice.Show(victoryEffect);
        if (endCard != null)
            Juice.Show(endCard);
        kezAnim?.SetTrigger(Narrator.Win);
        base.EndAnimation();
    }

    /// <summary>A toy reached its target: a burst there, and the narrator points at it.</summary>
    public void ToyGetAnimTrigger(RectTransform target)
    {
        var i = itemsTarget.IndexOf(target);
        if (i >= 0)
            impactParticle[i].Play();
        kezAnim?.SetTrigger(Narrator.Point);
    }

    private void LaunchToy(FL_Square square)
    {
        var rect = square.Rect;
        var size = rect.Size * boardFrame.Transform.LocalScale.X;
        zonaPanel.Launch(FL_Art.ToySprite(toyToGet), size, rect.TransformPoint(rect.Rect.Center), itemsTarget[toyToGet]);
    }

    private void Refresh()
    {
        foreach (var square in squares)
            square.Follow(board!);
    }

    // The marker sits on the head's cell, facing the way the path last went (it is drawn facing right).
    private void MoveCaracol(FL_RowCol head, FL_BridgePosition step)
    {
        var n = currentLevel_!.size_;
        var middle = (n - 1) / 2f;
        caracol.Rect.AnchoredPosition = new Vector2((head.col_ - middle) * cellSize, (middle - head.row_) * cellSize);
        if (step is FL_BridgePosition.LEFT or FL_BridgePosition.RIGHT)
            caracol.Sprite = FL_Art.Caracol(facingLeft: step == FL_BridgePosition.LEFT);
    }
}
