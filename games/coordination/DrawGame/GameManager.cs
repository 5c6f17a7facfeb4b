using System.Globalization;
using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

public enum GameState { Prepare = 0, Playing = 1, Paused = 2, PreGameOver = 3, GameOver = 4 }

public enum Mode { LevelEditorMode = 0, GameplayMode = 1 }

/// <summary>
/// The line-drawing game: the stored level's two balls hang still among its obstacles; each stroke the player
/// draws becomes a solid line that falls, and the first line lets the balls and the loose obstacles go. The
/// balls meeting wins the level; a ball that bursts on something deadly or leaves the field at a side or at the
/// bottom loses it. A level ends once: after either ending nothing more is drawn, won or lost.
/// </summary>
public sealed class GameManager : FreeGame
{
    public const float EndDelay = 1.5f;
    public const string PP_LastSelectedLevel = "LAST_SELECTED_LEVEL";

    private static readonly InstanceSlot<GameManager> Slot = new();

    /// <summary>The level built without the hub.</summary>
    public int lvlNumber = 1;
    public AudioClip? musicLoopClip, sonidoPelotaClip, juntarPelotaClip, sonidoElectricidadClip, sonidoPelotaExplotar;
    private GameState _gameState;
    /// <summary>Builds <see cref="lvlNumber"/> even when the hub has a level.</summary>
    public bool testmode;
    public ObstacleManager? obstacleManager;
    /// <summary>Make the pink and the blue ball.</summary>
    public Func<Node>? pinkBall, blueBall;
    /// <summary>Start the burst of a lost ball (where, in what colour) and the sparkles of the meeting.</summary>
    public Func<Vector2, Color, ParticleSystem>? explores;
    public Func<Vector2, ParticleSystem>? winning;
    public bool gameOver, win;
    public Mode mode = Mode.GameplayMode;
    public Color lineColor = DrawGameArt.LineColour;

    public readonly List<Node> listLine = new();
    public readonly List<Vector2> listPoint = new();
    public Node? currentLine, currentColliderObject;
    public BoxCollider2D? currentCollider;
    public LineRenderer? lineRenderer;
    public Rigidbody2D? pinkBallRigid, blueBallRigid;
    public bool stopHolding;
    public bool allowDrawing = true;
    public readonly List<Rigidbody2D> listObstacleNonKinematic = new();
    /// <summary>The obstacles the level built.</summary>
    public readonly List<Node> obstacles = new();

    public readonly string PP_DrawGame = GameCatalogue.Of(Game.DrawGame).TutorialKey!;

    /// <summary>The level list; the shipped "Json/LevelsData" unless the scene gives its own.</summary>
    public IReadOnlyList<LevelData>? levels;
    /// <summary>The rectangle of the screen the field is shown in, and the camera that shows it there.</summary>
    public Node? playField;
    public Camera? fieldCamera;
    /// <summary>What lies behind the field, sized to the camera's whole view.</summary>
    public SpriteRenderer? backdrop;
    /// <summary>The level that was built, or null before.</summary>
    public LevelData? levelData;

    // The newest line's segment colliders, enabled once it is finished.
    private readonly List<BoxCollider2D> segments = new();

    public static GameManager? Instance => Slot.Value;

    public GameState GameState => _gameState;

    /// <summary>Once won or lost, the level takes nothing more.</summary>
    public bool IsOver => win || gameOver;

    /// <summary>
    /// The number of the level the solved record marks on a win: the last level built, kept under
    /// "LAST_SELECTED_LEVEL" (read once a run, 0 when unset).
    /// </summary>
    public static int LevelLoaded
    {
        get
        {
            var loaded = World.Current.Extension(static _ => new LoadedLevel());
            if (loaded.Number < 0)
                loaded.Number = Platform.Store.GetInt(PP_LastSelectedLevel, 0);
            return loaded.Number;
        }
        set
        {
            World.Current.Extension(static _ => new LoadedLevel()).Number = value;
            Platform.Store.SetInt(PP_LastSelectedLevel, value);
            Platform.Store.Save();
        }
    }

    protected override string TutorialKey => PP_DrawGame;
    protected override Node? LayoutArea => playField;
    protected override bool ClickOnFirstClose => true;
    // The balls and lines would move on behind the help.
    protected override bool HelpStopsTime => true;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start() => Begin(musicLoopClip, banner: true);

    /// <summary>Picks the level (the hub's next one, or <see cref="lvlNumber"/>) and builds it.</summary>
    public override void LoadGame()
    {
        if (lineRenderer != null)
            lineRenderer.Color = lineColor;
        if (mode != Mode.GameplayMode)
            return;
        _gameState = GameState.Prepare;
        var list = levels ?? ReadShipped();
        var wanted = Hublo_GameManager.Instance is { } hub && !testmode
            ? DrawGameRules.WantedLevel(hub.LoadLvlNum(), list.Count, Rand.Shared)
            : lvlNumber;
        if (DrawGameRules.Choose(list, wanted) is not { } level)
        {
            Log.Error("The line-drawing game has no level to play.");
            return;
        }
        if (level.levelNumber != wanted)
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"No level {wanted} in the level list; level {level.levelNumber} is played."));
        LevelLoaded = level.levelNumber;
        CreateLevel(level);
        _gameState = GameState.Playing;
        FreezeObstacles();
        // The bar counts levels from 0, as the menu stores them; the list numbers them from 1.
        Bar?.ShowLevel(level.levelNumber - 1);
    }

    /// <summary>Hangs the two balls, kinematic, and builds the obstacles in order; a name no template carries builds nothing.</summary>
    public void CreateLevel(LevelData data)
    {
        levelData = data;
        var pink = pinkBall!();
        var blue = blueBall!();
        pink.Transform.Position = data.pinkBallPosition;
        blue.Transform.Position = data.blueBallPosition;
        pinkBallRigid = Hang(pink, blue);
        blueBallRigid = Hang(blue, pink);
        foreach (var o in data.listObstacleData)
        {
            if (obstacleManager?.Find(o.id) is not { } template)
            {
                Log.Warn($"Level {data.levelNumber.ToString(CultureInfo.InvariantCulture)}: no obstacle is called '{o.id}'.");
                continue;
            }
            var node = template.Create();
            node.Transform.Position = o.position;
            node.Transform.Rotation = o.Angle;
            node.Transform.LocalScale = o.scale;
            if (node.GetComponent<ConveyorController>() is { } conveyor)
                (conveyor.rotateSpeed, conveyor.rotateDirection) = (o.rotatingSpeed, o.rotateDirection);
            node.GetComponent<ScaledShape>()?.Bake();
            obstacles.Add(node);
        }
    }

    private static Rigidbody2D Hang(Node ball, Node other)
    {
        if (ball.GetComponentInChildren<BallFace>() is { } face)
            face.other = other.Transform;
        var body = ball.RequireComponent<Rigidbody2D>();
        body.IsKinematic = true;
        return body;
    }

    // What would fall or tip holds still until the first line is down.
    private void FreezeObstacles()
    {
        foreach (var obstacle in obstacles)
            foreach (var body in obstacle.GetComponentsInChildren<Rigidbody2D>())
                if (body.Node.Tag == DrawGameTags.Obstacle && body.BodyType != RigidbodyType2D.Kinematic)
                {
                    listObstacleNonKinematic.Add(body);
                    body.IsKinematic = true;
                }
    }

    protected override void Update()
    {
        if (Input.BackPressed && Tutorial is { ActiveSelf: true })
        {
            CloseTutorial();
            return;
        }
        base.Update();
        // The help panel covers the field: its strokes are its own.
        if (Input.BackPressed || IsOver || _gameState != GameState.Playing || Tutorial is { ActiveSelf: true })
            return;
        if (Input.PointerPressed)
            Press();
        else if (Input.PointerHeld && currentLine != null && allowDrawing && !stopHolding)
            Hold(ClampToField(Input.PointerWorld));
        if (Input.PointerReleased && currentLine != null && allowDrawing && !stopHolding)
            FinishLine();
    }

    protected override void LateUpdate() => FitCamera();

    protected override void LayOut() => FitCamera();

    // A press on a button, or off the field, draws nothing; elsewhere it starts a line at the press, so a
    // quick stroke whose finger has moved on by the next frame still begins where it went down.
    private void Press()
    {
        var at = Input.PointerWorld;
        allowDrawing = !OnButton(Input.PointerPosition) && InField(at);
        if (!allowDrawing)
            return;
        stopHolding = false;
        listPoint.Clear();
        CreateLine();
        Hold(at);
    }

    private bool OnButton(Vector2 screen) => World.Events.Raycast(screen)?.GetComponentInParent<IPointerClickHandler>() != null;

    private static bool InField(Vector2 world) =>
        world.X >= DrawGameRules.FieldMin.X && world.X <= DrawGameRules.FieldMax.X
        && world.Y >= DrawGameRules.FieldMin.Y && world.Y <= DrawGameRules.FieldMax.Y;

    private static Vector2 ClampToField(Vector2 world) => Vector2.Clamp(world, DrawGameRules.FieldMin, DrawGameRules.FieldMax);

    private void CreateLine()
    {
        currentLine = new Node("Line");
        lineRenderer = currentLine.AddComponent<LineRenderer>();
        lineRenderer.UseWorldSpace = false;
        lineRenderer.Width = DrawGameRules.LineWidth;
        lineRenderer.Color = lineColor;
        lineRenderer.Cap = LineCap.Round;
        lineRenderer.SortingOrder = DrawGameObstacles.LineOrder;
        segments.Clear();
    }

    /// <summary>Adds the finger's point and the segment up to it, and ends the line where the segment runs into anything.</summary>
    private void Hold(Vector2 p)
    {
        if (listPoint.Count > 0 && listPoint[^1] == p)
            return;
        listPoint.Add(p);
        lineRenderer!.AddPosition(p);
        if (listPoint.Count < 2)
            return;
        var segment = new LineSegment(listPoint[^2], p);
        currentColliderObject = new Node("Collider", currentLine);
        currentColliderObject.Transform.LocalPosition = segment.Centre;
        currentColliderObject.Transform.LocalRotation = segment.Angle;
        currentCollider = currentColliderObject.AddComponent(new BoxCollider2D
        {
            Enabled = false, Size = new Vector2(segment.Length, DrawGameRules.LineWidth),
        });
        segments.Add(currentCollider);
        var rays = DrawGameRules.Rays(segment, p);
        var hit = Ray(rays.Centre, rays) ?? Ray(rays.FirstSide, rays) ?? Ray(rays.SecondSide, rays);
        if (hit is not { } met || met.Node.Parent == currentLine)
            return;
        currentColliderObject.Destroy();
        segments.RemoveAt(segments.Count - 1);
        listPoint.RemoveAt(listPoint.Count - 1);
        lineRenderer.PositionCount--;
        FinishLine();
        stopHolding = true;
    }

    private RaycastHit2D? Ray(Vector2 origin, SegmentRays rays) =>
        PhysicsWorld.For(World).Raycast(origin, rays.Direction, rays.Length, PhysicsWorld.AllLayers, hitTriggers: true);

    /// <summary>
    /// Makes the stroke a falling line, lets the balls go and wakes the frozen obstacles. A stroke without a
    /// segment (a tap, or one that ran into something at once) leaves no line and lets nothing go.
    /// </summary>
    private void FinishLine()
    {
        var line = currentLine!;
        currentLine = null;
        if (segments.Count == 0)
        {
            line.Destroy();
            return;
        }
        Release(pinkBallRigid);
        Release(blueBallRigid);
        foreach (var segment in segments)
            segment.Enabled = true;
        segments.Clear();
        listLine.Add(line);
        line.AddComponent<Rigidbody2D>();
        foreach (var body in listObstacleNonKinematic)
            body.IsKinematic = false;
        listObstacleNonKinematic.Clear();
    }

    private static void Release(Rigidbody2D? ball)
    {
        if (ball is { IsKinematic: true })
            ball.IsKinematic = false;
    }

    /// <summary>The balls met: the level is won once.</summary>
    public void Win()
    {
        if (IsOver)
            return;
        Shell.StopAllSounds();
        if (juntarPelotaClip != null)
            Shell.PlaySound(juntarPelotaClip);
        Shell.PlayFeedback(true);
        win = true;
        StopAllPhysics();
        foreach (var face in World.FindComponents<BallFace>())
            face.Beam();
        if (mode == Mode.GameplayMode && !LevelManager.IsLevelSolved(LevelLoaded))
            LevelManager.MarkLevelAsSolved(LevelLoaded);
        Shell.LoadVictoryInSeconds(EndDelay);
    }

    /// <summary>A ball was lost: the level is lost once, and never after a win.</summary>
    public void GameOver()
    {
        if (IsOver)
            return;
        Shell.StopAllSounds();
        if (sonidoPelotaExplotar != null)
            Shell.PlaySound(sonidoPelotaExplotar);
        Shell.PlayFeedback(false);
        gameOver = true;
        win = false;
        _gameState = GameState.GameOver;
        if (mode == Mode.GameplayMode)
            Shell.LoadDefeatInSeconds(EndDelay);
    }

    /// <summary>The balls and the lines freeze where they are; the obstacles go on moving.</summary>
    public void StopAllPhysics()
    {
        Freeze(pinkBallRigid);
        Freeze(blueBallRigid);
        foreach (var line in listLine)
            Freeze(line.GetComponent<Rigidbody2D>());
    }

    private static void Freeze(Rigidbody2D? body)
    {
        if (body is null)
            return;
        body.IsKinematic = true;
        body.Simulated = false;
    }

    /// <summary>The restart button: the level from the start. Once it has ended, its ending goes on instead.</summary>
    public void Restart()
    {
        if (IsOver)
            return;
        Shell.Click();
        World.Scenes.Reload();
    }

    public void PlayBounce()
    {
        if (sonidoPelotaClip != null)
            Shell.PlaySound(sonidoPelotaClip);
    }

    public void PlayBurst(Vector2 at, Color colour) => explores?.Invoke(at, colour);

    public void PlayWinning(Vector2 at) => winning?.Invoke(at);

    // The field's world rectangle fills its screen rectangle as far as it can, and the backdrop the rest of the view.
    private void FitCamera()
    {
        if (playField is null || fieldCamera is null)
            return;
        Span<Vector2> corners = stackalloc Vector2[4];
        playField.Rect.GetWorldCorners(corners);
        var (min, max) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0)
            return;
        var pixelsPerUnit = MathF.Min(size.X / DrawGameRules.FieldSize.X, size.Y / DrawGameRules.FieldSize.Y);
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        fieldCamera.OrthographicSize = screen.Y / (2f * pixelsPerUnit);
        fieldCamera.Transform.Position = -((min + max) / 2f - screen / 2f) / pixelsPerUnit;
        if (backdrop != null)
        {
            backdrop.Transform.Position = fieldCamera.Transform.Position;
            backdrop.Size = fieldCamera.ViewSize + Vector2.One;
        }
    }

    private static List<LevelData> ReadShipped()
    {
        var reading = LevelList.Load(Platform.Resources);
        foreach (var problem in reading.Problems)
            Log.Error(problem);
        return reading.Levels.ToList();
    }

    private sealed class LoadedLevel
    {
        public int Number = -1;
    }
}
