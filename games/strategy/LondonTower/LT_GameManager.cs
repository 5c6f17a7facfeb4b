global using LT_Action = BrainGames.Frame.LevelAction;
global using LT_Layer = BrainGames.Frame.Layer;
global using LT_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Numerics;

namespace BrainGames.Games.Strategy.LondonTower;

public enum LT_InGameStatus { Countdown = 0, Playing = 1, ChangingPanel = 2, EndAnimation = 3, TutorialOpened = 4 }

/// <summary>
/// The Tower of London: three problems a level, each a layout of the play panel to turn into the target's
/// by moving one top ball at a time. Each solve is scored by how near its moves came to the fewest, and the
/// mean decides the level. A solve locks its problem, so it counts once, until the next one is drawn.
/// </summary>
public sealed class LT_GameManager : LevelGameManager<LT_GameManager, LT_Level, LT_LevelLoader, LT_InGameStatus>
{
    public const string ChangePanel = "LT_ChangePanel", WinAnimationReset = "LT_WinAnimationReset";
    /// <summary>From a solve to the change animation.</summary>
    public const float ChangeDelay = 1f;
    /// <summary>The highest the dragged ball goes in its container, so it stays over the play panel.</summary>
    public const float DragTop = 230f;

    public readonly string PP_LeftRight = GameCatalogue.Of(BrainGames.Shell.Game.LondonTower).TutorialKey!;

    public AudioClip? previewClip, placeClip, takeClip, releaseClip, finishPanel;
    public Label movementsText = null!;
    public LT_PlayPanel playPanel = null!, targetPanel = null!;
    /// <summary>The dragged ball's parent; the ball moves in its units.</summary>
    public Node dragPieceContainer = null!;
    public Image? draggingPiece;
    public Animator gameAnimation_ = null!;
    public Node? victoryEffect, failEffect, blocker;
    public int totalLevels = FrameProfiles.LT.FixedBound;
    public LT_StateGraph graph = null!;
    public LT_Sequences? sequences;

    public override FrameProfile Profile => FrameProfiles.LT;
    protected override string TutorialKey => PP_LeftRight;

    public LT_Puzzle? Puzzle => sequences?.Puzzle;
    public int sequenceIndex => sequences?.sequenceIndex ?? -1;
    public int movements => Puzzle?.movements ?? 0;

    /// <summary>The state graph and its problems come first, so every level can draw from them.</summary>
    protected override void InitializeExtras(bool fromFade) => graph = LT_StateGraph.Shared;

    public override void InitGame()
    {
        gameAnimation_.Play(WinAnimationReset);
        StartPlaying();
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = LT_InGameStatus.Playing;
        sequences = new LT_Sequences(graph, currentLevel_!, Rand.Shared, LT_Art.BallColours.Length);
        var balls = sequences.spriteIndexes;
        foreach (var panel in new[] { playPanel, targetPanel })
            panel.Initialize(LT_Art.Ball(balls[0]), LT_Art.Ball(balls[1]), LT_Art.Ball(balls[2]));
        GenerateGamePanel();
        startTime_ = Now;
        storedTime_ = 0;
    }

    /// <summary>Draws the next problem and shows it: its start on the play panel, its goal on the target.</summary>
    public void GenerateGamePanel()
    {
        if (sequences is null || !sequences.GenerateGamePanel())
            return;
        var test = Puzzle!.currentTest;
        targetPanel.SetState(test.endNode);
        DeleteDraggingPiece();
        DrawPlay();
        PrintMovements();
    }

    public void SetPlayingStatus()
    {
        inGameStatus_ = LT_InGameStatus.Playing;
        startTime_ = Now;
    }

    public void PrintMovements() => movementsText.Text = Puzzle?.CounterText ?? "";

    private bool Playing => inGameStatus_ == LT_InGameStatus.Playing && Puzzle != null;

    public void BeginDrag(int column)
    {
        if (!Playing)
            return;
        var cue = Puzzle!.BeginDrag(column);
        if (cue == LT_Cue.None)
            return;
        draggingPiece = Ui.Image(dragPieceContainer, LT_Art.Ball(sequences!.spriteIndexes[Puzzle.draggingPieceIndex - 1]),
            size: new Vector2(LT_PlayPanel.BallSide), name: "DraggingPiece");
        draggingPiece.RaycastTarget = false;
        FollowPointer();
        Answer(cue);
    }

    public void PointerEnter(int column)
    {
        if (Playing && Puzzle!.isDragging_)
            Answer(Puzzle.PointerEnter(column));
    }

    public void PointerExit(int column)
    {
        if (!Playing || !Puzzle!.isDragging_)
            return;
        Puzzle.PointerExit(column);
        Answer(LT_Cue.None);
    }

    public void EndDrag()
    {
        if (!Playing || !Puzzle!.isDragging_)
            return;
        var cue = Puzzle.EndDrag();
        DeleteDraggingPiece();
        PrintMovements();
        Answer(cue);
        if ((cue & LT_Cue.Solved) == 0)
            return;
        Log.Debug($"Sequence {sequenceIndex}: {Puzzle.Score} points");
        if (sequences!.HasNextSequence)
            ChanegPanel();
        else
        {
            ComputeFinalScore();
            EndAnimation();
        }
    }

    /// <summary>Sounds a handler's cue and draws the play panel as it now stands; the dragged ball hides while previewed.</summary>
    private void Answer(LT_Cue cue)
    {
        if ((cue & LT_Cue.Take) != 0)
            Play(takeClip);
        if ((cue & LT_Cue.Preview) != 0)
            Play(previewClip);
        if ((cue & LT_Cue.Release) != 0)
            Play(releaseClip);
        if ((cue & LT_Cue.Place) != 0)
            Play(placeClip);
        if ((cue & LT_Cue.Solved) != 0)
            Play(finishPanel);
        draggingPiece?.Node.SetActive(!Puzzle!.draggingPieceOverColumn);
        DrawPlay();
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip);
    }

    private void DrawPlay()
    {
        var puzzle = Puzzle!;
        playPanel.DrawState(puzzle.isDragging_ ? puzzle.tempColumns_ : puzzle.columns_, puzzle.PreviewSlot);
    }

    public void DeleteDraggingPiece()
    {
        dragPieceContainer.DestroyChildren();
        draggingPiece = null;
    }

    protected override void GameUpdate()
    {
        if (activeLayer_ == LT_Layer.Game && Playing && Puzzle!.isDragging_ && draggingPiece != null)
            FollowPointer();
    }

    private void FollowPointer()
    {
        var at = dragPieceContainer.Transform.InverseTransformPoint(Input.PointerPosition);
        draggingPiece!.Rect.Place(Anchors.Center, new Vector2(LT_PlayPanel.BallSide), at with { Y = MathF.Min(at.Y, DragTop) });
    }

    /// <summary>A problem solved with more to come: praise, the blocker over the board, and a second later the change.</summary>
    private void ChanegPanel()
    {
        inGameStatus_ = LT_InGameStatus.ChangingPanel;
        Shell.PlayFeedback(true);
        victoryEffect?.SetActive(true);
        storedTime_ += Now - startTime_;
        blocker?.SetActive(true);
        Invoke(nameof(InvokeChange), ChangeDelay);
    }

    public void InvokeChange()
    {
        inGameStatus_ = LT_InGameStatus.ChangingPanel;
        gameAnimation_.Play(ChangePanel);
    }

    public override void ComputeFinalScore() => score_ = sequences?.ComputeFinalScore() ?? 0;

    protected override bool LevelWon() => LT_Rules.Won(score_);

    /// <summary>The blocker stays up for good, and the level's effect shows before the hand-over.</summary>
    public override void EndAnimation()
    {
        inGameStatus_ = LT_InGameStatus.EndAnimation;
        if (blocker != null)
        {
            blocker.SetActive(true);
            if (blocker.GetComponent<DisableInTime>() is { } timer)
                timer.Enabled = false;
        }
        (LevelWon() ? victoryEffect : failEffect)?.SetActive(true);
        base.EndAnimation();
    }
}
