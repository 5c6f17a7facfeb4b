global using RR_Action = BrainGames.Frame.LevelAction;
global using RR_Layer = BrainGames.Frame.Layer;
global using RR_LevelStatus = BrainGames.Frame.LevelStatus;

using System.Collections;
using System.Numerics;

namespace BrainGames.Games.Memory.RiskyRoad;

public enum RR_InGameStatus
{
    /// <summary>A layout is being built.</summary>
    Starting = 0,
    /// <summary>The obstacles are on show.</summary>
    ShowTime = 1,
    /// <summary>The player draws the road.</summary>
    Playing = 2,
    TutorialOpened = 3,
}

/// <summary>
/// The road game: the obstacles of a layout show for a few seconds and hide; the player then draws a road
/// from the car to the garage. A road over a hidden obstacle fails and the same layout is played again; the
/// level is won after three layouts and lost after five failures on one.
/// </summary>
public sealed class RR_GameManager : LevelGameManager<RR_GameManager, RR_Level, RR_LevelLoader, RR_InGameStatus>
{
    public const int MaxFailures = 5;
    public const float ShowDelay = 0.5f, NextRoundDelay = 2.5f, EndDelay = 1.5f;
    /// <summary>The car's seconds per cell on its drive, and the longest drive.</summary>
    public const float DriveStep = 0.12f, LongestDrive = 1.3f;

    public string PP_RiskyRoad = GameCatalogue.Of(BrainGames.Shell.Game.RiskyRoad).TutorialKey!;

    public AudioClip? dibujarCaminoLoop, chocarseClip, parrotCLip;
    public Node? VictoryEffect, DefeatEffect, HomeButton;

    /// <summary>Builds one cell under the container and returns its node (with its <see cref="RR_Cell"/>).</summary>
    public Func<Node, Node> cellPrefab_ = null!;
    public Node cellContainer_ = null!;
    /// <summary>Above the cells: the car moves here on its drive, so no cell covers it.</summary>
    public Node driveLayer_ = null!;
    public Image? showTime_;
    /// <summary>The bar's track, which shows and hides with its fill.</summary>
    public Node? showTimeBar_;
    public readonly List<RR_Cell> cellsInGame_ = new();
    public bool canPressCell_;
    public Image? BGimage;
    public Color playerColor = Color.White;
    public readonly Stack<int> roadStack_ = new();
    public bool isDragging_;
    public Func<Node, Node>? obstaculo, final, player;
    public Sprite? playerGround1, playerGround2, playerGround3, playerSolution;
    public int numRondas = 3, numRondaAct = 1, sumaErrores;
    public bool repesca;
    /// <summary>The layout being played, after its turn.</summary>
    public RR_CellType[] cells = [];

    /// <summary>The line under the header that says what to do now, and the marks of the layouts done.</summary>
    public Label? hintText_;
    public RR_RoundMarks? roundMarks_;

    private readonly List<(int Cell, RR_Position From, RR_Position To)> lines = new();

    public override FrameProfile Profile => FrameProfiles.RR;

    protected override string TutorialKey => PP_RiskyRoad;

    private int Side => currentLevel_ is { } level ? level.Side : RoadLayout.MinSide;

    /// <summary>The cells take the pointer: the obstacles are hidden and no walk is under way.</summary>
    public bool AcceptsRoad => canPressCell_ && inGameStatus_ == RR_InGameStatus.Playing && !LevelEnded;

    public override void InitGame()
    {
        HomeButton?.SetActive(true);
        inGameStatus_ = RR_InGameStatus.Starting;
        roadStack_.Clear();
        isDragging_ = false;
        canPressCell_ = false;
        numRondaAct = 1;
        sumaErrores = 0;
        // A fresh level never replays the turn of the one before.
        repesca = false;
        PopulatePanel();
        isGameRunning = true;
        StartRoutine(ShowObstacles());
        StartRoutine(AppearCells());
    }

    /// <summary>The level starts in <see cref="InitGame"/>; play begins when the obstacles hide.</summary>
    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = RR_InGameStatus.Playing;
    }

    // Help only while the road may be drawn: a panel over the show would leave its routines nothing to resume.
    public override void PressTutorialButton()
    {
        if (activeLayer_ == RR_Layer.Game && !canPressCell_)
            return;
        base.PressTutorialButton();
    }

    protected override void OnHelpPaused() => ResetRoad();

    /// <summary>The home button leaves for the menu, as the back key does.</summary>
    public void PressMenuButton() => LeaveToMenu();

    // ---- the grid ---------------------------------------------------------------------------

    public void PopulatePanel()
    {
        ClearCellsPanel();
        var level = currentLevel_!;
        RR_CellResizer.ComputeCellSize(level.panelMode_, out var cellSize, out var scale);
        if (cellContainer_.GetComponent<GridLayout>() is { } grid)
        {
            grid.CellSize = cellSize;
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = level.Side;
        }
        var boardSize = cellSize * level.Side;
        cellContainer_.Rect.SizeDelta = boardSize;
        driveLayer_.Rect.SizeDelta = boardSize;
        if (!repesca)
            cells = LevelModifier(level.Layout(numRondaAct));
        if (BGimage != null)
            BGimage.Color = playerColor;
        cellsInGame_.Clear();
        Sprite[] grounds = [playerGround1!, playerGround2!, playerGround3!];
        for (var i = 0; i < cells.Length; i++)
        {
            var node = cellPrefab_(cellContainer_);
            node.Name = "Cell_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var element = cells[i] switch
            {
                RR_CellType.Character => player,
                RR_CellType.Obstacle => obstaculo,
                RR_CellType.Goal => final,
                _ => null,
            };
            var cell = node.GetComponent<RR_Cell>()!;
            cell.Initialize(i, cells[i], grounds[Rand.Range(0, grounds.Length)], playerSolution!, element, scale);
            cellsInGame_.Add(cell);
        }
        roundMarks_?.Show(numRondaAct - 1, numRondas, sumaErrores);
    }

    public void ClearCellsPanel()
    {
        // Hidden at once: the destroyed cells go only at the end of the frame.
        foreach (var child in cellContainer_.Children)
            child.SetActive(false);
        cellContainer_.DestroyChildren();
        driveLayer_.DestroyChildren();
    }

    /// <summary>The layout turned clockwise by a random number of quarter turns.</summary>
    public RR_CellType[] LevelModifier(RR_CellType[] layout) => RoadLayout.Turned(layout, Rand.Range(0, 4));

    // ---- the show ---------------------------------------------------------------------------

    private IEnumerator AppearCells()
    {
        foreach (var cell in cellsInGame_.ToArray())
        {
            yield return null;
            if (cell.IsAlive)
                cell.Appear();
        }
    }

    private IEnumerator ShowObstacles()
    {
        startTime_ = Now;
        yield return Wait.Seconds(ShowDelay);
        if (activeLayer_ != RR_Layer.Game)
            yield break;
        showTimeBar_?.SetActive(true);
        foreach (var cell in cellsInGame_)
            cell.ShowObstacleToMemorize();
        inGameStatus_ = RR_InGameStatus.ShowTime;
        ShowHint(RR_TextCodes.Remember);
        StartRoutine(HideObstacles());
    }

    private IEnumerator HideObstacles()
    {
        startTime_ = Now;
        yield return Wait.Seconds(currentLevel_!.showTime_);
        if (activeLayer_ != RR_Layer.Game)
            yield break;
        showTimeBar_?.SetActive(false);
        foreach (var cell in cellsInGame_)
            cell.HideObstacle();
        canPressCell_ = true;
        startTime_ = Now;
        inGameStatus_ = RR_InGameStatus.Playing;
        ShowHint(RR_TextCodes.Drive);
    }

    protected override void GameUpdate()
    {
        if (activeLayer_ != RR_Layer.Game)
            return;
        if (inGameStatus_ == RR_InGameStatus.ShowTime)
            PrintShowTime();
        else if (inGameStatus_ == RR_InGameStatus.Starting)
            showTimeBar_?.SetActive(false);
    }

    public void PrintShowTime()
    {
        if (showTime_ != null && currentLevel_ is { } level)
        {
            // The fill is a pill that shortens, so its round ends keep their shape.
            showTime_.FillAmount = Math.Clamp((startTime_ - Now + level.showTime_) / level.showTime_, 0f, 1f);
            showTime_.Rect.AnchorMax = new Vector2(showTime_.FillAmount, 1f);
        }
    }

    private void ShowHint(string code)
    {
        if (hintText_ != null)
            hintText_.Text = code.Length == 0 ? "" : GameTextsContainer.Text(code);
    }

    // ---- drawing the road -------------------------------------------------------------------

    public void StartDrag(int cellIndex)
    {
        roadStack_.Clear();
        roadStack_.Push(cellIndex);
        isDragging_ = true;
    }

    public void Drag(int cellIndex)
    {
        if (!IsCorrectCell(cellIndex))
            return;
        if (dibujarCaminoLoop != null)
            Shell.PlaySound(dibujarCaminoLoop, 1f);
        var top = roadStack_.Peek();
        switch (RR_Rules.Drag(roadStack_, cellIndex, Side))
        {
            case RoadStep.SteppedBack:
                cellsInGame_[top].HideLine();
                cellsInGame_[top].SetNormalColor();
                break;
            case RoadStep.Added:
                cellsInGame_[cellIndex].SetSolutionColor();
                break;
        }
        SetLines();
    }

    public bool IsCorrectCell(int cellIndex) => RR_Rules.IsCorrectCell(roadStack_, cellIndex, Side);

    public void EndDrag()
    {
        isDragging_ = false;
        if (cells[roadStack_.Peek()] == RR_CellType.Goal)
        {
            canPressCell_ = false;
            CheckFinal();
            return;
        }
        ResetRoad();
    }

    /// <summary>Clears the road and its cells; drawing may start again at once.</summary>
    private void ResetRoad()
    {
        roadStack_.Clear();
        isDragging_ = false;
        foreach (var cell in cellsInGame_)
        {
            cell.SetNormalColor();
            cell.HideLine();
        }
    }

    public void SetLines()
    {
        if (roadStack_.Count == 1)
            cellsInGame_[roadStack_.Peek()].HideLine();
        RR_Rules.Lines(roadStack_, Side, lines);
        foreach (var (cell, from, to) in lines)
            cellsInGame_[cell].SetLine(from, to);
    }

    public RR_Position GetLinkPos(int fromIndex, int toIndex) => RR_Rules.GetLinkPos(fromIndex, toIndex, Side);

    // ---- the walk ---------------------------------------------------------------------------

    /// <summary>Reveals every obstacle, marks those on the road, and starts the walk.</summary>
    public void CheckFinal()
    {
        ShowHint("");
        foreach (var cell in cellsInGame_)
        {
            if (cell.type_ != RR_CellType.Obstacle)
                continue;
            cell.ShowElement();
            if (cell.isSelected_)
                cell.SetErrorColor();
        }
        StartRoutine(PaseoLoro());
    }

    /// <summary>The outcome is decided at once; the car then drives up to where the walk stopped.</summary>
    private IEnumerator PaseoLoro()
    {
        var road = roadStack_.ToArray();
        Array.Reverse(road);
        var (stop, reached) = RR_Rules.Walk(cells, roadStack_);
        if (reached)
        {
            repesca = false;
            numRondaAct++;
        }
        else
        {
            repesca = true;
            sumaErrores++;
        }
        var goesOn = numRondaAct <= numRondas && sumaErrores < MaxFailures;
        var drive = Drive(road, Array.IndexOf(road, stop));
        var driveTime = drive.Length;
        yield return drive.Steps;
        ShowOutcome(stop, reached, spoken: goesOn);
        roundMarks_?.Show(numRondaAct - 1, numRondas, sumaErrores);
        if (goesOn)
        {
            StartRoutine(SiguienteRonda(MathF.Max(1f, NextRoundDelay - driveTime)));
            yield break;
        }
        yield return Wait.Seconds(EndDelay);
        score_ = sumaErrores < MaxFailures ? 100 : 0;
        EndAnimation(sumaErrores >= MaxFailures);
    }

    /// <summary>The garage opens or the cone is hit; the last outcome of a level leaves its words to the level's end.</summary>
    private void ShowOutcome(int stop, bool reached, bool spoken)
    {
        if (reached)
        {
            cellsInGame_[stop].Element?.GetComponentInChildren<Animator>()?.SetTrigger("open");
            if (spoken)
                Shell.PlayFeedback(true);
            Pop(VictoryEffect, cellsInGame_[stop]);
            if (parrotCLip != null)
                Shell.PlaySound(parrotCLip, 1f);
        }
        else
        {
            if (spoken)
                Shell.PlayFeedback(false);
            if (chocarseClip != null)
                Shell.PlaySound(chocarseClip, 1f);
            Pop(DefeatEffect, cellsInGame_[stop]);
        }
    }

    /// <summary>Shows an effect over a cell, a little larger than the cell.</summary>
    private static void Pop(Node? effect, RR_Cell over)
    {
        if (effect is null)
            return;
        effect.SetActive(true);
        effect.Rect.SizeDelta = over.Node.Rect.Size * 1.5f;
        effect.Transform.Position = over.Transform.Position;
        effect.Transform.LocalScale = new Vector2(0.3f, 0.3f);
        effect.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>The car's drive along the road up to the cell at <paramref name="last"/> in drawing order.</summary>
    private (IEnumerator Steps, float Length) Drive(int[] road, int last)
    {
        var step = last > 0 ? MathF.Min(DriveStep, LongestDrive / last) : 0f;
        return (DriveSteps(road, last, step), step * last);
    }

    private IEnumerator DriveSteps(int[] road, int last, float step)
    {
        if (last <= 0 || cellsInGame_[road[0]].Element is not { } car)
            yield break;
        car.SetParent(driveLayer_, keepWorldPosition: true);
        for (var i = 1; i <= last; i++)
        {
            var from = cellsInGame_[road[i - 1]].Transform.Position;
            var to = cellsInGame_[road[i]].Transform.Position;
            car.Transform.LocalRotation = Heading(RoadLayout.Toward(road[i - 1], road[i], Side));
            var start = Now;
            while (Now - start < step)
            {
                car.Transform.Position = Vector2.Lerp(from, to, (Now - start) / step);
                yield return null;
            }
            car.Transform.Position = to;
        }
    }

    /// <summary>The car's turn for a heading: its picture faces up.</summary>
    private static float Heading(RR_Position toward) => toward switch
    {
        RR_Position.LEFT => 90f,
        RR_Position.DOWN => 180f,
        RR_Position.RIGHT => 270f,
        _ => 0f,
    };

    private IEnumerator SiguienteRonda(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!repesca)
            sumaErrores = 0;
        VictoryEffect?.SetActive(false);
        DefeatEffect?.SetActive(false);
        showTimeBar_?.SetActive(false);
        inGameStatus_ = RR_InGameStatus.Starting;
        roadStack_.Clear();
        isDragging_ = false;
        canPressCell_ = false;
        PopulatePanel();
        isGameRunning = true;
        StartRoutine(AppearCells());
        StartRoutine(ShowObstacles());
    }

    /// <summary>Hands the level over: a defeat after five failures on one layout, otherwise the victory.</summary>
    public void EndAnimation(bool fail) => EndLevel(!fail);

    public override void EndAnimation() => EndAnimation(sumaErrores >= MaxFailures);
}
