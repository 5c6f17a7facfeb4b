using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>Builds the maze scene: the board the maze is laid out on, the ball, its hints, and the tutorial's small maze.</summary>
public static class LaberintoScene
{
    /// <summary>The side of a cell in the tutorial's maze.</summary>
    private const float DemoCell = 96f;
    /// <summary>The tutorial's ball rolls slower than the game's, so the eye can follow it.</summary>
    private const float DemoCellsPerSecond = 6f;
    private const string DemoBall = "DemoBall";
    /// <summary>The board's white edge round the maze, in canvas units.</summary>
    private const float BoardEdge = 20f;

    public static void Build(World world) =>
        FreeScene.Build<LB_GameManager, LB_TutorialScript>(Game.Laberinto, LB_TextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    private static void Setup(LB_GameManager game, FreeSceneParts parts)
    {
        // Swipes and the ball's speed are measured in this camera's world units.
        new Node("Camera").AddComponent<Camera>();
        game.musicLoop = GameSounds.Music(Game.Laberinto);
        game.swipeClip = SoundKit.Effect(Sfx.Swipe);
        game.arraiveClip = SoundKit.Effect(Sfx.Arrive);

        var prompt = GamePieces.Prompt(parts.Play, LB_TextCodes.Prompt);
        prompt.Rect.Region(new Vector2(0, 0.93f), Vector2.One);
        var board = Ui.Image(parts.Play, LB_Art.Board(), name: "Board");
        board.Type = ImageType.Sliced;
        board.RaycastTarget = false;
        board.Rect.Region(Vector2.Zero, new Vector2(1, 0.92f));
        var grid = Node.CreateUI("Grid", board.Node);
        grid.Rect.Stretch(BoardEdge, BoardEdge, BoardEdge, BoardEdge);
        game.glg = grid;
        // Over the cells, on the same rectangle.
        game.walls = Walls(board.Node);
        game.walls.Rect.Stretch(BoardEdge, BoardEdge, BoardEdge, BoardEdge);
        // The outer walls are centred on the grid's edge: half of the thickest lies outside the cells.
        game.padding = LB_Rules.WallSize(LB_Rules.StartingRows) / 2;
        game.cellPF = Cell;
        game.dirs = Hints(board.Node);
        game.bola = parent => Ball(parent, withTrail: true);
        game.winParticle = WinSparkles(board.Node);
        game.victoryEffect = GameEffects.Confetti(parts.Play);
        parts.Tutorial.Script.RequireComponent<LB_TutorialScript>().ball = parts.TutorialDemo.FindDeep(DemoBall)!.RequireComponent<LB_BallController>();
    }

    /// <summary>A cell and its goal's star, hidden until the cell is the goal.</summary>
    public static LB_Cell Cell(Node parent)
    {
        var node = Node.CreateUI("Cell", parent);
        var cell = node.AddComponent<LB_Cell>();
        var star = Ui.Image(node, LB_Art.Goal(), name: "Fondo");
        star.RaycastTarget = false;
        star.PreserveAspect = true;
        star.Rect.Stretch();
        star.Node.SetActive(false);
        cell.fondo = star.Node;
        return cell;
    }

    /// <summary>The walls of a maze, over its cells.</summary>
    public static MazeWalls Walls(Node parent)
    {
        var node = Node.CreateUI("Walls", parent);
        node.Rect.Stretch();
        var walls = node.AddComponent<MazeWalls>();
        walls.Sprite = LB_Art.Wall();
        return walls;
    }

    /// <summary>The ball: its character, over its trail.</summary>
    public static LB_BallController Ball(Node parent, bool withTrail)
    {
        var node = Node.CreateUI("Bola", parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        var ball = node.AddComponent<LB_BallController>();
        if (withTrail)
            ball.trail = node.AddComponent<TrailRenderer>();
        ball.character = MazeBall.Create(node);
        return ball;
    }

    private static Node Hints(Node parent)
    {
        var hints = Node.CreateUI("Hints", parent);
        hints.Rect.Place(Anchors.Center, Vector2.Zero);
        for (var i = 0; i < HintArrows.Order.Count; i++)
        {
            var arrow = Ui.Image(hints, LB_Art.HintArrow(), Palette.White.WithAlpha(0.85f), name: "Hint_" + i);
            arrow.RaycastTarget = false;
            var way = HintArrows.Way(HintArrows.Order[i]);
            arrow.Transform.LocalRotation = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI;
        }
        hints.SetActive(false);
        return hints;
    }

    private static Node WinSparkles(Node parent)
    {
        var node = Node.CreateUI("WinParticle", parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        var sparkles = node.AddComponent<ParticleSystem>();
        sparkles.Sprite = FxArt.Sparkle();
        sparkles.BurstCount = 28;
        sparkles.Speed = new FloatRange(140f, 320f);
        sparkles.Size = new FloatRange(16f, 34f);
        sparkles.Lifetime = new FloatRange(0.5f, 0.9f);
        sparkles.StartColor = Palette.Gold;
        sparkles.ColorOverLifeEnd = Palette.White.WithAlpha(0f);
        sparkles.SizeOverLifeEnd = 0.4f;
        sparkles.SimulationSpace = SimulationSpace.Local;
        node.SetActive(false);
        return node;
    }

    // The tutorial's maze: a swipe down rolls the ball through a corridor to a turn, a swipe right rolls it
    // through another and onto the star.
    private static readonly Point DemoStart = new(1, 0), DemoGoal = new(3, 2);
    public static IReadOnlyList<CellState> DemoSwipes { get; } = [CellState.Bottom, CellState.Right];
    /// <summary>
    /// Where the hand starts each swipe: right of the maze or above it, so it hides neither the ball's way nor,
    /// hanging below its fingertip, the rule's text.
    /// </summary>
    private static readonly Vector2[] DemoGrips = [new(205, 110), new(-60, 178)];
    /// <summary>The maze sits left of the middle, leaving the hand room on the right.</summary>
    private static readonly Vector2 DemoOffset = new(-20, 0);
    /// <summary>Where the hand waits: up on the right, clear of the goal.</summary>
    private static readonly Vector2 HandRest = new(218, 160);
    private const float SwipeLength = 110f, FirstSwipe = 0.7f, SwipeGap = 1.9f;

    /// <summary>A perfect 4 x 3 maze drawn for the demonstration.</summary>
    public static LB_Level DemoPlay()
    {
        var maze = new Maze(4, 3, new Rng(0));
        for (var x = 0; x < 4; x++)
            for (var y = 0; y < 3; y++)
                maze[x, y] = CellState.Initial | CellState.Visited;
        (int, int, int, int)[] openings =
        [
            (1, 0, 1, 1), (1, 1, 1, 2), (1, 2, 2, 2), (2, 2, 3, 2), (0, 0, 1, 0), (0, 0, 0, 1),
            (0, 1, 0, 2), (1, 0, 2, 0), (2, 0, 3, 0), (3, 0, 3, 1), (2, 0, 2, 1),
        ];
        foreach (var (ax, ay, bx, by) in openings)
        {
            var wall = bx > ax ? CellState.Right : CellState.Bottom;
            maze[ax, ay] &= ~wall;
            maze[bx, by] &= ~Extensions.OppositeWall(wall);
        }
        return new LB_Level(maze, DemoStart, DemoGoal);
    }

    private static Vector2 DemoAt(Point cell) => DemoOffset + new Vector2((cell.X - 1.5f) * DemoCell, (1f - cell.Y) * DemoCell);

    private static void BuildDemo(Node demo)
    {
        var play = DemoPlay();
        var board = Ui.Image(demo, LB_Art.Board(), name: "DemoBoard");
        board.Type = ImageType.Sliced;
        board.RaycastTarget = false;
        board.Rect.Place(Anchors.Center, new Vector2(4 * DemoCell + 44, 3 * DemoCell + 44), DemoOffset);
        for (var y = 0; y < play.Maze.Height; y++)
            for (var x = 0; x < play.Maze.Width; x++)
            {
                var cell = Cell(demo);
                cell.Node.Name = $"Demo({x},{y})";
                cell.Rect.Place(Anchors.Center, new Vector2(DemoCell), DemoAt(new Point(x, y)));
                cell.SetUpCellState(play.Maze[x, y]);
                if (new Point(x, y) == play.Goal)
                    cell.SetUpEmd();
            }
        var walls = Walls(demo);
        walls.Rect.Place(Anchors.Center, new Vector2(4, 3) * DemoCell, DemoOffset);
        walls.Build(play.Maze, new Vector2(DemoCell), LB_Rules.WallSize(LB_Rules.StartingRows));
        var ball = Ball(demo, withTrail: false);
        ball.Node.Name = DemoBall;
        ball.Rect.SizeDelta = LB_Rules.BallSize(new Vector2(DemoCell));
        ball.Rect.AnchoredPosition = DemoAt(play.Start);
    }

    /// <summary>
    /// The hand swipes the demonstration's two moves; the ball rolls as the rules roll it, each roll setting
    /// off its trigger, and the goal's star pops when the ball reaches it.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        var play = DemoPlay();
        var ballPath = TutorialPanel.InDemo(DemoBall);
        var ballKeys = new List<Vector2Key> { new(0f, DemoAt(play.Start), KeyInterpolation.Constant) };
        var hand = new List<Vector2Key> { new(0f, HandRest) };
        var events = new List<(float Time, string Method, object? Argument)>
        {
            (0f, nameof(LB_TutorialScript.BallTrigger), BallTriggers.Idle),
        };
        var end = 0f;
        for (var i = 0; i < DemoSwipes.Count; i++)
        {
            var start = FirstSwipe + i * SwipeGap;
            var grip = DemoGrips[i];
            var way = HintArrows.Way(DemoSwipes[i]);
            hand.Add(new Vector2Key(start - 0.5f, grip + way * -20f));
            hand.Add(new Vector2Key(start, grip));
            hand.Add(new Vector2Key(start + 0.4f, grip + way * SwipeLength));
            hand.Add(new Vector2Key(start + 0.7f, grip + way * SwipeLength));
            events.Add((start, nameof(TutorialScript.HandFingerDown), null));
            events.Add((start + 0.55f, nameof(TutorialScript.HandFingerUp), null));
            var move = play.Move(DemoSwipes[i]);
            var rolls = start + 0.25f;
            var arrives = rolls + (Math.Abs(move.To.X - move.From.X) + Math.Abs(move.To.Y - move.From.Y)) / DemoCellsPerSecond;
            ballKeys.Add(new Vector2Key(rolls, DemoAt(move.From), KeyInterpolation.Linear));
            ballKeys.Add(new Vector2Key(arrives, DemoAt(move.To), KeyInterpolation.Constant));
            events.Add((rolls, nameof(LB_TutorialScript.BallTrigger), move.Trigger));
            events.Add((arrives, nameof(LB_TutorialScript.BallTrigger), BallTriggers.Idle));
            if (move.ReachesGoal)
                events.Add((arrives + LB_GameManager.ArrivalPause, nameof(LB_TutorialScript.BallTrigger), BallTriggers.Win));
            end = arrives;
        }
        var length = end + 2.2f;
        hand.Add(new Vector2Key(FirstSwipe + (DemoSwipes.Count - 1) * SwipeGap + 1.3f, HandRest));
        var star = TutorialPanel.InDemo($"Demo({play.Goal.X},{play.Goal.Y})/Fondo");
        var clip = new AnimationClip("Tutorial", length, loop: true)
            .Position(TutorialPanel.HandPath, hand.ToArray())
            .Position(ballPath, ballKeys.ToArray())
            .Active(TutorialPanel.TapPath, (0f, false))
            .Curve(star, AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(end, 1f), new Keyframe(end + 0.15f, 1.35f), new Keyframe(end + 0.4f, 1f));
        foreach (var (time, method, argument) in events)
            clip.Event(time, method, argument);
        return clip;
    }
}
