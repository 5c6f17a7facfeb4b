using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// The star line game: the stored level's constellation is drawn on the night sky, and the player travels
/// every edge in one path, dragging from dot to dot. Red edges take more than one pass, arrows allow one way
/// only; undo takes the last pass back and reset starts the constellation again. The level ends only with a
/// win: no defeat, no clock, no score.
/// </summary>
public sealed class PathReader : FreeGame, IST_BoardEvents
{
    /// <summary>Room kept round the constellation inside the sky, in board units.</summary>
    public const float SkyMargin = 0.45f;
    /// <summary>The finger is followed in steps no longer than this, in board units, so a quick drag misses no dot.</summary>
    public const float DragStep = ST_Board.Reach / 2f;

    private static readonly InstanceSlot<PathReader> Slot = new();
    public static PathReader? Instance => Slot.Value;

    public AudioClip? sonidoEstrella, musicaFondo;
    public readonly string PP_ColorMaster = GameCatalogue.Of(Game.StarLine).TutorialKey!;
    /// <summary>The 0-based package and level being played.</summary>
    public int package, level;
    /// <summary>The level played when no hub exists.</summary>
    public int lvlNumber;
    public List<Ways> ways = new();
    public ST_Board? board;
    /// <summary>The night sky the constellation is drawn on; the board fits inside it.</summary>
    public Node? sky;
    public ST_Constellation? constellation;
    public UIControllerForGame? ui;
    public Label? levelLabel;

    private Vector2 lastPointer;

    protected override string TutorialKey => PP_ColorMaster;
    protected override Node? LayoutArea => sky;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start() => Begin(musicaFondo, banner: true);

    /// <summary>The stored level's constellation, not yet travelled.</summary>
    public override void LoadGame()
    {
        if (Hublo_GameManager.Instance is { } hub)
        {
            BannerRoom.ShowBanner(playArea);
            lvlNumber = hub.LoadLvlNum();
        }
        var loaded = ST_LevelLoader.LoadFor(Platform.Resources, lvlNumber, Rand.Shared);
        (package, level) = (loaded.Choice.Package, loaded.Choice.Level);
        (LevelData.worldSelected, LevelData.levelSelected) = (loaded.Choice.FilePackage, loaded.Choice.FileLevel);
        ways = loaded.Edges.ToList();
        if (levelLabel != null)
            levelLabel.Text = GameTextsContainer.Text(TextCodes.Level) + " " + (lvlNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        resetGame();
    }

    /// <summary>The reset button: the constellation as it was, nothing travelled.</summary>
    public void resetGame()
    {
        if (board is { IsWon: true } || ways.Count == 0)
            return;
        board = new ST_Board(ways, this);
        constellation!.Build(board, ThemeChanger.current);
        Relayout();
    }

    /// <summary>The undo button: the last pass taken back.</summary>
    public void revertConnection() => board?.revertConnection();

    protected override void LayOut()
    {
        if (board is null)
            return;
        var (min, max) = Bounds();
        var room = sky!.Rect.Size;
        var scale = MathF.Min(room.X / (max.X - min.X), room.Y / (max.Y - min.Y));
        constellation!.Fit(scale, (min + max) / 2f);
    }

    protected override void Update()
    {
        base.Update();
        // The help panel covers the sky: strokes on it are its own.
        if (board is null || board.IsWon || Tutorial is { ActiveSelf: true })
            return;
        var at = constellation!.ToBoard(Input.PointerPosition);
        if (Input.PointerPressed)
        {
            board.Press(at);
            lastPointer = at;
        }
        if (Input.PointerHeld && board.isLineStarted)
            Follow(at);
        if (Input.PointerReleased)
            board.Release();
        constellation.ShowRubber(board.isLineStarted && Input.PointerHeld, board.LineStart, at);
    }

    // The held finger, from where it was last frame to where it is, reaches every offered dot it passes.
    private void Follow(Vector2 at)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(lastPointer, at) / DragStep));
        for (var i = 1; i <= steps && board!.isLineStarted && !board.IsWon; i++)
            board.Hold(Vector2.Lerp(lastPointer, at, i / (float)steps));
        lastPointer = at;
    }

    public void Clicked(ST_Dot dot) => constellation!.Clicked(dot);

    public void Travelled(ST_Dot reached)
    {
        constellation!.Travelled(reached);
        if (sonidoEstrella != null)
            Shell.PlaySound(sonidoEstrella);
    }

    public void Undone(int edge, Vector2 markerTo, bool markerShown) => constellation!.Undone(edge, markerTo, markerShown);

    public void Won()
    {
        constellation!.Won();
        ui!.ShowAnimationOnAllNodes();
    }

    // The constellation's dots with room round them, never smaller than the grid every level fits in, so dots
    // keep one size from level to level.
    private (Vector2 Min, Vector2 Max) Bounds()
    {
        var grid = GridManager.GetGridManger();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var way in ways)
            foreach (var number in new[] { way.startingGridPosition, way.endGridPositon })
            {
                var p = grid.GetPosForGrid(number);
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }
        var centre = (min + max) / 2f;
        var half = Vector2.Max((max - min) / 2f, ST_LevelGenerator.RegionSize / 2f) + new Vector2(SkyMargin);
        return (centre - half, centre + half);
    }
}
