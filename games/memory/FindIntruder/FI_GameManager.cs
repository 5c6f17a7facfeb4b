/*
 * Runs a level as a series of panels, each answered by one tap. StartPlaying resets the counters
 * and calls GenerateNextPanel, which deals cells from FI_Rules and lays them out. A tap goes from
 * FI_Shape to PressElement, which counts it, raises the blocker and schedules GenerateNextPanel
 * again. When the level's panels are used up, that same method scores and ends the level. The
 * scene builder must have filled the panel, cell template, sprites and colours before play starts.
 */
using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>
/// Taps count in Playing alone. The wait between two panels keeps that status and relies on the
/// blocker instead.
/// </summary>
public enum FI_InGameStatus { Countdown = 0, Playing = 1, ChangingPuzzle = 2, EndAnimation = 3, TutorialOpened = 4 }

/// <summary>
/// Find the intruder: panels of shapes in groups of two, three or four, and one shape alone; the player taps
/// the lone one. The level is won with errors at most half the panels.
/// </summary>
public sealed class FI_GameManager : LevelGameManager<FI_GameManager, FI_Level, FI_LevelLoader, FI_InGameStatus>
{
    /// <summary>
    /// Long enough for a cell's answer animations (0.4 seconds at most) and its sparkle (0.9) to
    /// finish before the cells are destroyed.
    /// </summary>
    public const float NextPanelDelay = 1f;
    /// <summary>Canvas units per unit of the screen-shaped cell size.</summary>
    public const float CellUnits = 3.2f;
    public const float CellSpacing = 10f;
    public const int Columns = 4;

    public string PP_FINDTUt = GameCatalogue.Of(BrainGames.Shell.Game.FindIntruder).TutorialKey!;
    public AudioClip? musicaEspacial, ladrido, OKClip_, failClip_;
    public Color[] AllColors_ = [];
    public Sprite[] shapeSprites_ = [];
    public Node panel_ = null!;
    public Func<Node, FI_Shape> cellTemplate = null!;
    public Node? blocker, VictoryEffect;
    public Animator? cameraShake;
    /// <summary>The mascot under the panel, who leaps and barks at a won level.</summary>
    public Character? doggo;
    public List<FI_GroupProperties> usedProperties_ = new();
    /// <summary>
    /// sequenceIndex_ counts the panels dealt so far, so while a panel is on screen it is one ahead
    /// of that panel's zero-based index.
    /// </summary>
    public int hits_, errors_, sequenceIndex_ = -1;
    /// <summary>
    /// Kept in step with the children of panel_, in reading order; SetPanelSize derives each
    /// position from the list index.
    /// </summary>
    private readonly List<FI_Shape> cells = new();
    /// <summary>
    /// Panel size at the last layout, compared in GameUpdate to notice a resize.
    /// </summary>
    private Vector2 laidOutSize;

    protected override string TutorialKey => PP_FINDTUt;
    public override FrameProfile Profile => FrameProfiles.FI;
    public IReadOnlyList<FI_Shape> Cells => cells;

    protected override FI_Level? MakeGeneratedLevel(int index) => FI_Level.Generated(index);

    /// <summary>
    /// Play starts at once: StartPlaying hides the get-ready text and countdown again and shows the
    /// panel within the same call.
    /// </summary>
    public override void InitGame()
    {
        panel_.SetActive(false);
        GameTimer_?.Node.SetActive(false);
        getReadyText_?.SetActive(true);
        CountdownTimer_?.Node.SetActive(true);
        StartPlaying();
    }

    public override void StartPlaying()
    {
        storedTime_ = 0;
        elapsedGameTime_ = 0;
        hits_ = 0;
        sequenceIndex_ = 0;
        errors_ = 0;
        isGameRunning = true;
        inGameStatus_ = FI_InGameStatus.Playing;
        // Needs the counters and sequenceIndex_ reset first, since it compares the index with the
        // level's panel count.
        GenerateNextPanel();
        getReadyText_?.SetActive(false);
        CountdownTimer_?.Node.SetActive(false);
        panel_.SetActive(true);
        startTime_ = Now;
        runGameTimer_ = true;
        levelTime_ = currentLevel_!.time_;
    }

    protected override void GameUpdate()
    {
        // Lays the cells out again when the screen or the panel changes size, without dealing new
        // ones.
        if (panel_.Rect.Size != laidOutSize)
            SetPanelSize(cells.Count);
    }

    /// <summary>The next panel, or the end of the level after the last one.</summary>
    public void GenerateNextPanel()
    {
        blocker?.SetActive(false);
        var level = currentLevel_!;
        // With gameAmount_ = 5, calls at index 0 to 4 deal panels and the sixth call, at index 5,
        // ends the level.
        if (sequenceIndex_ >= level.gameAmount_)
        {
            // Scores before ending, so that score_ is set when EndLevel runs.
            ComputeFinalScore();
            EndAnimation();
            return;
        }
        ClearGamePanel();
        var panel = FI_Rules.Panel(level, shapeSprites_.Length, AllColors_, Rand.Shared);
        // Copies within a group are equal values, so Distinct leaves one entry per group plus the
        // intruder.
        usedProperties_ = panel.Where(p => !p.isEmpty_).Distinct().ToList();
        for (var i = 0; i < panel.Count; i++)
        {
            var cell = cellTemplate(panel_);
            cell.Node.Name = "Cell_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.SetProperties(panel[i], panel[i].isEmpty_ ? null : shapeSprites_[panel[i].shape_]);
            // Staggers the cells: the last of 24 starts 23 x 0.015 = 0.345 seconds after the
            // first.
            Juice.PopIn(cell.Transform, 0.015f * i);
            cells.Add(cell);
        }
        SetPanelSize(cells.Count);
        sequenceIndex_++;
    }

    public void ClearGamePanel()
    {
        panel_.DestroyChildren();
        cells.Clear();
    }

    /// <summary>Square cells of the screen-shaped size, in four columns, shrunk where the panel is short.</summary>
    public void SetPanelSize(int elementAmount)
    {
        var area = panel_.Rect.Size;
        // Stored even when there are no cells, otherwise GameUpdate would call this every frame.
        laidOutSize = area;
        if (elementAmount == 0)
            return;
        // Rounds up: 24 cells give 27 / 4 = 6 rows, and 21 cells also give 6.
        var rows = (elementAmount + Columns - 1) / Columns;
        // The wanted side is 128 to 160 units, capped by what fits each way. Six rows in a height
        // of 700 allow (700 - 50) / 6, about 108.
        var side = Math.Min(FI_Rules.CellSize(World.Screen.Aspect) * CellUnits,
            Math.Min((area.X - (Columns - 1) * CellSpacing) / Columns, (area.Y - (rows - 1) * CellSpacing) / rows));
        var width = Columns * side + (Columns - 1) * CellSpacing;
        var height = rows * side + (rows - 1) * CellSpacing;
        for (var i = 0; i < cells.Count; i++)
        {
            // Centres the grid on the panel's middle. With side 128 the width is 542, so the first
            // column sits at -271 + 64 = -207; y falls with each row, so the list runs from the
            // top.
            var x = -width / 2f + (i % Columns) * (side + CellSpacing) + side / 2f;
            var y = height / 2f - (i / Columns) * (side + CellSpacing) - side / 2f;
            cells[i].Rect.Place(Anchors.Center, new Vector2(side), new Vector2(x, y));
        }
    }

    /// <summary>A tapped shape: a hit or an error, then the next panel a second later.</summary>
    public void PressElement(bool isCorrectAnswer)
    {
        if (inGameStatus_ != FI_InGameStatus.Playing || blocker is { ActiveSelf: true })
            return;
        // Raised before anything else so that a second tap during the delay is not counted;
        // GenerateNextPanel lowers it.
        blocker?.SetActive(true);
        if (isCorrectAnswer)
        {
            Shell.PlayFeedback(true);
            if (OKClip_ != null)
                Shell.PlaySound(OKClip_);
            hits_++;
        }
        else
        {
            Shell.PlayFeedback(false);
            cameraShake?.SetTrigger(CameraShake.Trigger);
            if (failClip_ != null)
                Shell.PlaySound(failClip_);
            errors_++;
        }
        Invoke(nameof(GenerateNextPanel), NextPanelDelay);
    }

    public override void ComputeFinalScore()
    {
        inGameStatus_ = FI_InGameStatus.EndAnimation;
        score_ = FrameScores.HitsAndErrors(hits_, errors_, currentLevel_!.gameAmount_);
        PrintFinalTimeText((int)elapsedGameTime_);
        PrintFinalScore();
    }

    /// <summary>Won with errors at most half the panels.</summary>
    protected override bool LevelWon() => errors_ <= currentLevel_!.gameAmount_ * 0.5f;

    public override void EndAnimation()
    {
        inGameStatus_ = FI_InGameStatus.EndAnimation;
        var won = LevelWon();
        if (won)
        {
            if (VictoryEffect != null)
                Juice.Show(VictoryEffect);
            doggo?.SetTrigger(FI_Dog.Win);
            if (ladrido != null)
                Shell.PlaySound(ladrido);
        }
        EndLevel(won);
    }
}
