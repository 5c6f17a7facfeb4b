using System.Collections;
using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// The maze game: each visit carves a new maze, sized by the level and by the shape of the screen. A swipe
/// rolls the ball along its corridor to the next junction, turn or dead end; the ball on the goal wins the
/// level. There is no defeat. Swipes are measured in the world units of the scene's camera.
/// </summary>
public sealed class LB_GameManager : FreeGame
{
    public const float VictoryDelay = 1.5f;
    /// <summary>The rest after a roll before the ball takes the next swipe.</summary>
    public const float ArrivalPause = 0.2f;
    /// <summary>How near, in world units, the ball comes to its cell's middle before it stops.</summary>
    public const float ArrivalDistance = 0.01f;
    /// <summary>Seconds a point of the trail stays.</summary>
    public const float TrailTime = 0.6f;

    private static readonly InstanceSlot<LB_GameManager> Slot = new();
    public static LB_GameManager? Instance => Slot.Value;

    public readonly string PP_ColorMaster = GameCatalogue.Of(Game.Laberinto).TutorialKey!;
    /// <summary>The maze in play, with the ball's cell, the start and the goal.</summary>
    public LB_Level? play;
    /// <summary>The grid whose children are the cells, row by row from the top, each row from the left.</summary>
    public Node? glg;
    /// <summary>Draws the maze's walls over the grid's cells.</summary>
    public MazeWalls? walls;
    /// <summary>Room kept round the cells for the halves of the outer walls, in canvas units.</summary>
    public float padding;
    public Func<Node, LB_Cell>? cellPF;
    public Func<Node, LB_BallController>? bola;
    public LB_BallController? bolaInst;
    public int startingRows = LB_Rules.StartingRows;
    public int startingColums = LB_Rules.StartingRows;
    public float SwipeSpeed = 2f;
    public float bolaSpeed = 20f;
    public bool isMoving, isWin, isGameLoaded;
    /// <summary>The hint arrows round the resting ball, in the order down, right, up, left.</summary>
    public Node? dirs;
    /// <summary>The sparkles of the win, shown over the goal.</summary>
    public Node? winParticle;
    public AudioClip? musicLoop, swipeClip, arraiveClip;
    public Node? victoryEffect;
    public int lvlNumber;
    /// <summary>The usable size of the grid, in canvas units.</summary>
    public float width, height;
    public LB_Cell? endCell;

    private readonly List<LB_Cell> cells = new();
    private SwipeGesture? swipe;

    protected override string TutorialKey => PP_ColorMaster;
    protected override Node? LayoutArea => glg;

    /// <summary>Screen pixels per world unit: the swipes' and the ball's unit.</summary>
    private static float PixelsPerUnit => (Camera.Main ?? throw new InvalidOperationException("The maze scene needs a camera.")).PixelsPerUnit;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start()
    {
        swipe = new SwipeGesture(SwipeSpeed);
        Begin(musicLoop, banner: true);
    }

    /// <summary>Carves the level's maze for the grid's shape and lays out its cells; the ball follows a frame later.</summary>
    public override void LoadGame()
    {
        if (Hublo_GameManager.Instance is { } hub)
            lvlNumber = hub.LoadLvlNum();
        startingRows = LB_Rules.Rows(lvlNumber, startingRows);
        MeasureGrid();
        startingColums = LB_Rules.Columns(startingRows, width, height);
        play = LB_Level.Create(startingColums, startingRows, Rand.Shared);
        for (var y = 0; y < startingRows; y++)
            for (var x = 0; x < startingColums; x++)
            {
                var cell = cellPF!(glg!);
                cell.Node.Name = $"({x},{y})";
                cell.SetUpCellState(play.Maze[x, y]);
                cells.Add(cell);
            }
        endCell = CellAt(play.Goal);
        endCell.SetUpEmd();
        endCell.winParticle = winParticle;
        var start = CellAt(play.Start);
        start.SetupStart();
        Relayout();
        StartRoutine(SetUpBola(start));
    }

    protected override void LayOut()
    {
        if (play is null)
            return;
        MeasureGrid();
        var cell = LB_Rules.CellSize(width, height, startingColums, startingRows, Vector2.Zero);
        for (var i = 0; i < cells.Count; i++)
        {
            var (x, y) = (i % startingColums, i / startingColums);
            var centre = new Vector2(-width / 2 + cell.X * (x + 0.5f), height / 2 - cell.Y * (y + 0.5f));
            cells[i].Rect.Place(Anchors.Center, cell, centre);
        }
        walls!.Build(play.Maze, cell, LB_Rules.WallSize(startingRows));
        if (dirs != null)
            LayOutHints(cell);
        if (bolaInst != null)
            PlaceBall(cell);
    }

    // The usable area: the grid less its padding on every side.
    private void MeasureGrid()
    {
        var size = glg!.Rect.Size;
        (width, height) = (size.X - 2 * padding, size.Y - 2 * padding);
    }

    public LB_Cell CellAt(Point p) => cells[p.Y * startingColums + p.X];

    /// <summary>Puts the ball on the start cell once the cells stand, then opens the input.</summary>
    private IEnumerator SetUpBola(LB_Cell startCell)
    {
        yield return null;
        bolaInst = bola!(glg!.Parent!);
        var trail = bolaInst.trail!;
        trail.Time = TrailTime;
        trail.StartColor = LB_Art.TrailColours.Start;
        trail.EndColor = LB_Art.TrailColours.End;
        trail.Texture = LB_Art.Trail().Texture;
        PlaceBall(startCell.Rect.Size);
        ShowDirs();
        isGameLoaded = true;
    }

    // A new size of the screen: the ball keeps its cell, or its way to it, and its trail starts afresh.
    private void PlaceBall(Vector2 cell)
    {
        var ball = bolaInst!;
        ball.Rect.SizeDelta = LB_Rules.BallSize(cell);
        if (!isMoving)
            ball.Transform.Position = CellAt(play!.Ball).Transform.Position;
        var trail = ball.trail!;
        trail.StartWidth = LB_Rules.TrailStartWidth(lvlNumber) * PixelsPerUnit;
        trail.MinVertexDistance = trail.StartWidth * 0.1f;
        trail.Clear();
    }

    protected override void Update()
    {
        base.Update();
        // The tutorial's panel covers the maze: swipes on it are its own.
        if (!isGameLoaded || isWin || isMoving || Tutorial is { ActiveSelf: true })
            return;
        var at = Input.PointerWorld;
        if (Input.PointerPressed)
            swipe!.Press(at);
        if (Input.PointerHeld && swipe!.Drag(at) is { } direction)
            StartRoutine(MoveDir(LB_Level.Side(direction)));
    }

    /// <summary>
    /// One swipe: refused by a wall beside the ball (a new press is needed then), or a roll to the next stop,
    /// which wins at once when that stop is the goal.
    /// </summary>
    private IEnumerator MoveDir(CellState cellState)
    {
        isMoving = true;
        var move = play!.Move(cellState);
        if (move.Refused)
        {
            yield return null;
            isMoving = false;
            yield break;
        }
        var ball = bolaInst!;
        ball.SetTrigger(move.Trigger!);
        if (move.ReachesGoal)
            Win();
        HideDirs();
        Shell.PlaySound(swipeClip!);
        var target = CellAt(move.To).Transform;
        while (true)
        {
            var ppu = PixelsPerUnit;
            var position = MathUtil.MoveTowards(ball.Transform.Position, target.Position, bolaSpeed * ppu * World.Time.DeltaTime);
            ball.Transform.Position = position;
            if (Vector2.Distance(position, target.Position) <= ArrivalDistance * ppu)
                break;
            yield return null;
        }
        Shell.PlaySound(arraiveClip!);
        if (!isWin)
            ShowDirs();
        ball.SetTrigger(BallTriggers.Idle);
        yield return Wait.Seconds(ArrivalPause);
        if (isWin)
            ball.SetTrigger(BallTriggers.Win);
        isMoving = false;
        // A finger still held goes on steering from where it pressed.
        swipe!.Rearm();
    }

    public void Win()
    {
        isWin = true;
        // Over the ball, which is on its way to the goal.
        if (winParticle != null && endCell != null)
        {
            winParticle.SetAsLastSibling();
            winParticle.Transform.Position = endCell.Transform.Position;
        }
        endCell?.TriggerEnd();
        if (victoryEffect != null)
            victoryEffect.SetActive(true);
        Shell.PlayFeedback(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    /// <summary>Shows the arrows of the open sides round the ball's cell.</summary>
    public void ShowDirs()
    {
        var hints = dirs!;
        hints.Transform.Position = CellAt(play!.Ball).Transform.Position;
        var state = play.Maze[play.Ball];
        for (var i = 0; i < hints.ChildCount; i++)
            hints.GetChild(i).SetActive(HintArrows.IsShown(state, i));
        hints.SetActive(true);
    }

    public void HideDirs() => dirs?.SetActive(false);

    // Each arrow sits in the middle of the cell it points to, clear of the ball and of the wall between.
    private void LayOutHints(Vector2 cell)
    {
        var side = 0.45f * MathF.Min(cell.X, cell.Y);
        for (var i = 0; i < dirs!.ChildCount; i++)
            dirs.GetChild(i).Rect.Place(Anchors.Center, new Vector2(side), HintArrows.Way(HintArrows.Order[i]) * cell);
        if (dirs.ActiveSelf && play != null)
            dirs.Transform.Position = CellAt(play.Ball).Transform.Position;
    }
}
