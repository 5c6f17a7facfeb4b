/*
 * Builds the road game's node tree in code and hands it to the manager and the tutorial script.
 * Build gives the frame two callbacks: Setup lays out the play screen and fills the manager's
 * fields, and Demo lays out the tutorial's board of 3 by 3 cells. Cells, car, cones and garage are
 * not made in Setup; the manager gets methods that make one under a given parent. TutorialClip
 * times the demonstration and reaches the script through method names, so Demo, the clip and the
 * script must agree on a road of five cells.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>The road game's scene: the frame's panels, the board with its grid, the marks and the demonstration.</summary>
public static class RiskyRoadScene
{
    /// <summary>The size of the car and the garage in grid units, before the element scale.</summary>
    public const float ElementSize = 64f;
    /// <summary>
    /// Both the spacing of the demo cells and the size of their grounds, so neighbours meet with no
    /// gap.
    /// </summary>
    public const float DemoCell = 120f;

    public static void Build(World world)
    {
        // The Demo callback fetches the script from the tutorial node and relies on its being
        // there, which is why RR_TutorialScript is one of the type arguments.
        FrameScene.Build<RR_GameManager, RR_FadeFunctions, RR_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = RR_TextCodes.Tutorial, UsesCountdown = false,
                ShowsClock = false, TutorialClip = TutorialClip(),
            },
            parts => Demo(parts.Tutorial.GetComponent<RR_TutorialScript>()!, parts.TutorialDemo),
            Setup);
    }

    /// <summary>
    /// Marks, hint and show bar are stacked below the top edge by their offsets of -16, -150 and
    /// -226, so a change to the height of one must be weighed against the offset of the next.
    /// </summary>
    private static void Setup(RR_GameManager manager, FrameSceneParts parts)
    {
        var content = parts.Content;
        manager.roundMarks_ = RoundMarks(content);
        var hint = Ui.Label(content, "", 40, Palette.TextLight, bold: true, name: "Hint");
        hint.Rect.Place(Anchors.Top, new Vector2(640, 64), new Vector2(0, -150));
        // Size 40 is the ceiling: a longer text shrinks to stay inside the box of 640 by 64.
        hint.AutoSize = true;
        hint.MaxSize = 40;
        hint.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        manager.hintText_ = hint;
        (manager.showTimeBar_, manager.showTime_) = ShowBar(content);

        Scenery(parts.Game);
        var board = Ui.Image(content, RR_Art.Board(), name: "Board");
        // The board gets no size here; slicing lets its picture take any size without distorting
        // the corners.
        board.Type = ImageType.Sliced;
        board.Rect.Anchor(Anchors.Center);
        board.RaycastTarget = false;
        manager.BGimage = board;
        var grid = Node.CreateUI("Cells", board.Node);
        grid.Rect.Anchor(Anchors.Center);
        var layout = grid.AddComponent<GridLayout>();
        layout.ChildAlignment = Alignment.MiddleCenter;
        grid.AddComponent<RR_CellResizer>();
        manager.cellContainer_ = grid;
        // Made after Cells, so it draws over them; the two effects below come later still and lie
        // on top of both.
        var drive = Node.CreateUI("Drive", board.Node);
        drive.Rect.Anchor(Anchors.Center);
        manager.driveLayer_ = drive;
        board.Node.AddComponent<RR_BoardFit>().grid_ = grid.Rect;
        manager.VictoryEffect = Effect(board.Node, "VictoryEffect", UiIcon.Tick, Palette.Success);
        manager.DefeatEffect = Effect(board.Node, "DefeatEffect", UiIcon.Cross, Palette.Failure);

        var home = Ui.Image(parts.Game, UiArt.IconButton(UiIcon.Home, parts.Accent), size: new Vector2(112, 118),
            name: "HomeButton");
        home.Rect.Place(Anchors.TopLeft, new Vector2(112, 118), new Vector2(28, -24));
        home.Node.AddComponent<Button>().OnClick += manager.PressMenuButton;
        home.Node.SetActive(false);
        manager.HomeButton = home.Node;

        // These four fields take methods, not finished nodes: each call makes a fresh node under
        // the parent it is given.
        manager.cellPrefab_ = Cell;
        manager.player = parent => Element(parent, RR_Art.Car(), "Car");
        manager.final = Garage;
        manager.obstaculo = Cone;
        manager.playerGround1 = RR_Art.Ground(0);
        manager.playerGround2 = RR_Art.Ground(1);
        manager.playerGround3 = RR_Art.Ground(2);
        // The demonstration marks its road with the same picture, so the player meets the look
        // that the tutorial taught.
        manager.playerSolution = RR_Art.Road();
        manager.dibujarCaminoLoop = SoundKit.Effect(Sfx.Step);
        manager.chocarseClip = SoundKit.Effect(Sfx.Crash);
        manager.parrotCLip = SoundKit.Effect(Sfx.Arrive);
    }

    /// <summary>Meadow hills and trees at the foot of the screen, behind the board, in one picture.</summary>
    private static void Scenery(Node game)
    {
        var scenery = Node.CreateUI("Scenery", game);
        scenery.Rect.Stretch();
        // First among its siblings, so it draws behind whatever else the game node holds.
        scenery.SetAsFirstSibling();
        var hills = Ui.Image(scenery, RR_Art.Hills(), name: "Hills");
        hills.Rect.StretchWidth(290, 0, anchorY: 0);
        // Pictures that only decorate are taken out of pointer hits, here and below, so that they
        // do not catch a press meant for a cell or a button.
        hills.RaycastTarget = false;
    }

    private static RR_RoundMarks RoundMarks(Node content)
    {
        var row = Node.CreateUI("Marks", content);
        row.Rect.Place(Anchors.Top, new Vector2(400, 120), new Vector2(0, -16));
        var marks = row.AddComponent<RR_RoundMarks>();
        for (var i = 0; i < 3; i++)
        {
            var star = Ui.Image(row, FxArt.Star(false), size: new Vector2(64, 64), name: "Round");
            // The offsets come to -84, 0 and 84, which centres the three stars.
            star.Rect.Place(Anchors.Top, new Vector2(64, 64), new Vector2((i - 1) * 84, -4));
            star.RaycastTarget = false;
            marks.rounds_.Add(star);
        }
        for (var i = 0; i < RR_GameManager.MaxFailures; i++)
        {
            var dot = Ui.Image(row, UiArt.Dot(), size: new Vector2(18, 18), name: "Try");
            // The third dot stands at x 0, so the 2 goes with a count of five, which spans -56 to
            // 56; a different MaxFailures would push the row off centre.
            dot.Rect.Place(Anchors.Top, new Vector2(18, 18), new Vector2((i - 2) * 28, -86));
            dot.RaycastTarget = false;
            marks.tries_.Add(dot);
        }
        return marks;
    }

    private static (Node Bar, Image Fill) ShowBar(Node content)
    {
        var track = Ui.Image(content, UiArt.ProgressTrack(), size: new Vector2(480, 36), name: "ShowTimeTrack");
        track.Type = ImageType.Sliced;
        track.Rect.Place(Anchors.Top, new Vector2(480, 36), new Vector2(0, -226));
        track.RaycastTarget = false;
        var fill = Ui.Image(track.Node, UiArt.ProgressFill(Palette.Gold), name: "ShowTime");
        fill.Rect.Stretch();
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        // The fill is a child of the track, so switching the track's node on or off does the same
        // for both.
        track.Node.SetActive(false);
        return (track.Node, fill);
    }

    /// <summary>A burst with a badge; it takes its size from the cell it is shown on.</summary>
    private static Node Effect(Node board, string name, UiIcon icon, Color colour)
    {
        var burst = Ui.Image(board, FxArt.Burst(), Palette.Gold, new Vector2(200, 200), name);
        burst.RaycastTarget = false;
        burst.Rect.Anchor(Anchors.Center);
        var badge = Ui.Image(burst.Node, UiArt.Button(ButtonShape.Circle, colour), name: "Badge");
        // Badge and icon are placed by fractions of their parent, so they follow whatever size the
        // burst takes: at 200 units the badge runs from 60 to 140 across.
        badge.Rect.Region(new Vector2(0.3f, 0.29f), new Vector2(0.7f, 0.71f));
        badge.RaycastTarget = false;
        var glyph = Ui.Image(badge.Node, UiIcons.Get(icon), name: "Icon");
        glyph.Rect.Region(new Vector2(0.2f, 0.22f), new Vector2(0.8f, 0.82f));
        glyph.RaycastTarget = false;
        burst.Node.SetActive(false);
        return burst.Node;
    }

    // ---- templates --------------------------------------------------------------------------

    private static AnimatorController? cellController, garageController;

    /// <summary>A cell: its ground (the pointer's target), the road line over it and the holder of its element.</summary>
    public static Node Cell(Node parent)
    {
        var node = Node.CreateUI("Cell", parent);
        var content = Node.CreateUI("Content", node);
        content.Rect.Stretch();
        // Zero scale keeps a new cell unseen until its Appear trigger fires. The scale sits on
        // Content rather than on the cell's node, so the animation leaves alone the node that the
        // grid lays out.
        content.Transform.LocalScale = Vector2.Zero;
        var ground = Ui.Image(content, RR_Art.Ground(0), name: "Ground");
        ground.Rect.Stretch();
        var line = Ui.Image(content, RR_Art.Line(RoadPiece.End), Color.White.WithAlpha(0f), name: "Line");
        line.Rect.Stretch();
        // The line and the holder cover the whole ground, so either would take the pointer from it
        // if left as a target.
        line.RaycastTarget = false;
        var holder = Ui.Image(content, null, Color.White.WithAlpha(0f), name: "Element");
        holder.Rect.Stretch();
        holder.RaycastTarget = false;
        var cell = node.AddComponent<RR_Cell>();
        cell.groundImage_ = ground;
        cell.lineImage_ = line;
        cell.linesRT = line.Rect;
        cell.elementImage_ = holder;
        cell.errorSprite_ = RR_Art.Error();
        cell.lines1 = RR_Art.Line(RoadPiece.End);
        cell.lines2 = RR_Art.Line(RoadPiece.Straight);
        cell.lines3 = RR_Art.Line(RoadPiece.Corner);
        var animator = node.AddComponent<Animator>();
        // Built for the first cell and shared by the later ones; each cell still has its own
        // Animator.
        animator.Controller = cellController ??= CellController();
        cell.animator = animator;
        return node;
    }

    private static AnimatorController CellController()
    {
        var controller = new AnimatorController().AddTrigger("Appear");
        // The path is the name of the child made in Cell; renaming one without the other leaves
        // the curve with nothing to move.
        controller.AddState("Hidden", new AnimationClip("Hidden", 0.1f).Curve("Content", AnimProperty.Scale, new Keyframe(0f, 0f)));
        // Content grows past its full size to 1.08 at 0.18 s, then settles at 1.
        controller.AddState("Appear", new AnimationClip("Appear", 0.28f)
            .Curve("Content", AnimProperty.Scale, new Keyframe(0f, 0f), new Keyframe(0.18f, 1.08f), new Keyframe(0.28f, 1f)));
        controller.AddAnyStateTransition("Appear").OnTrigger("Appear");
        return controller;
    }

    /// <summary>An element of fixed size in the middle of its cell, scaled by the grid's element scale.</summary>
    private static Node Element(Node parent, Sprite sprite, string name)
    {
        var image = Ui.Image(parent, sprite, size: new Vector2(ElementSize, ElementSize), name: name);
        image.Rect.Place(Anchors.Center, new Vector2(ElementSize, ElementSize));
        image.RaycastTarget = false;
        return image.Node;
    }

    /// <summary>A cone fills its cell, whatever the grid's side.</summary>
    private static Node Cone(Node parent)
    {
        var image = Ui.Image(parent, RR_Art.Cone(), name: "Cone");
        // A margin of 10 on each side: a cell of 120 leaves the cone a box of 100.
        image.Rect.Stretch(10, 10, 10, 10);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image.Node;
    }

    /// <summary>The garage, whose door rolls up on "open".</summary>
    private static Node Garage(Node parent)
    {
        var garage = Element(parent, RR_Art.Garage(), "Garage");
        var door = Ui.Image(garage, RR_Art.GarageDoor(), name: "Door");
        // Fractions of the garage's picture: at 64 units the door is about 31 wide and 26 high. A
        // new garage picture needs these checked against it.
        door.Rect.Region(new Vector2(0.26f, 0.10f), new Vector2(0.74f, 0.50f));
        // With the pivot on the top edge, shrinking the height draws the bottom edge upwards; a
        // central pivot would close the door towards its middle.
        door.Rect.Pivot = new Vector2(0.5f, 1f);
        door.RaycastTarget = false;
        garage.AddComponent<Animator>().Controller = garageController ??= GarageController();
        return garage;
    }

    private static AnimatorController GarageController()
    {
        // The trigger is matched by its text, so the code that opens the garage must use this
        // exact spelling.
        var controller = new AnimatorController().AddTrigger("open");
        controller.AddState("Closed", new AnimationClip("Closed", 0.1f).Curve("Door", AnimProperty.ScaleY, new Keyframe(0f, 1f)));
        // The door shrinks to 5 percent of its height by 0.4 s, while the garage itself, which is
        // the empty path, swells to 1.15 at 0.2 s and is back at 1 by 0.5 s.
        controller.AddState("Open", new AnimationClip("Open", 0.5f)
            .Curve("Door", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.4f, 0.05f))
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.2f, 1.15f), new Keyframe(0.5f, 1f)));
        controller.AddAnyStateTransition("Open").OnTrigger("open");
        return controller;
    }

    // ---- the demonstration ------------------------------------------------------------------

    // Demo grid (row, column) from the top left: the car at the bottom left, the garage at the top right,
    // cones in the middle and below it, so the road goes up and then right.
    private static readonly (int Row, int Column)[] DemoRoad = [(2, 0), (1, 0), (0, 0), (0, 1), (0, 2)];
    /// <summary>
    /// Neither cell may also be in DemoRoad, or the drawn road would run through a cone.
    /// </summary>
    private static readonly (int Row, int Column)[] DemoCones = [(1, 1), (2, 1)];

    /// <summary>
    /// The middle cell is the origin and y points up, so rows count against it: the car's cell (2,
    /// 0) lands at (-120, -120) and the garage's cell (0, 2) at (120, 120).
    /// </summary>
    private static Vector2 DemoAt((int Row, int Column) cell) => new((cell.Column - 1) * DemoCell, (1 - cell.Row) * DemoCell);

    private static void Demo(RR_TutorialScript script, Node demo)
    {
        // Three cells of 120 plus 32 make 392, which leaves a rim of 16 on each side.
        var board = Ui.Image(demo, RR_Art.Board(), size: new Vector2(3 * DemoCell + 32, 3 * DemoCell + 32), name: "Board");
        board.Type = ImageType.Sliced;
        board.Rect.Place(Anchors.Center, board.Rect.SizeDelta);
        board.RaycastTarget = false;
        board.Node.SetAsFirstSibling();
        // Both arrays are indexed by the place along the road, not on the board: 0 is the car's
        // cell and 4 the garage's.
        var grounds = new Image[DemoRoad.Length];
        var lines = new Image[DemoRoad.Length];
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++)
            {
                var ground = DemoImage(board.Node, RR_Art.Ground((r + c) % RR_Art.GroundVariants), DemoAt((r, c)), DemoCell, "Ground");
                // Tuples compare by value, so this gives the cell's step on the road, or -1 for
                // the four cells off it, whose grounds are drawn but not kept.
                var onRoad = Array.IndexOf(DemoRoad, (r, c));
                if (onRoad < 0)
                    continue;
                grounds[onRoad] = ground;
            }
        // The flat indexes that RoadLayout works with: 6, 3, 0, 1, 2.
        var road = DemoRoad.Select(cell => cell.Row * 3 + cell.Column).ToArray();
        for (var k = 0; k < road.Length; k++)
        {
            // CENTER stands for no neighbour, before the first cell and after the last. The car's
            // cell 6 gets CENTER and UP; the bend at cell 0 gets DOWN, back to 3, and RIGHT, on to
            // 1.
            var from = k == 0 ? RR_Position.CENTER : RoadLayout.Toward(road[k], road[k - 1], 3);
            var to = k + 1 < road.Length ? RoadLayout.Toward(road[k], road[k + 1], 3) : RR_Position.CENTER;
            var (piece, angle) = RR_Rules.Piece(from, to);
            // Lines are made in a second pass, once all the grounds exist, so no ground covers a
            // line.
            lines[k] = DemoImage(board.Node, RR_Art.Line(piece), DemoAt(DemoRoad[k]), DemoCell, "Line");
            lines[k].Transform.LocalRotation = angle;
        }
        script.normalSprite = RR_Art.Ground(0);
        script.solutionSprite = RR_Art.Road();
        (script.Cell1_ground, script.Cell2_ground, script.Cell3_ground, script.Cell4_ground, script.Cell5_ground) =
            (grounds[0], grounds[1], grounds[2], grounds[3], grounds[4]);
        (script.Cell1_line, script.Cell2_line, script.Cell3_line, script.Cell4_line, script.Cell5_line) =
            (lines[0], lines[1], lines[2], lines[3], lines[4]);
        // Cones, car and garage take 0.8 of a cell, 96 units, which leaves 12 free on each side.
        script.Obstacle1 = DemoImage(board.Node, RR_Art.Cone(), DemoAt(DemoCones[0]), DemoCell * 0.8f, "Cone");
        script.Obstacle2 = DemoImage(board.Node, RR_Art.Cone(), DemoAt(DemoCones[1]), DemoCell * 0.8f, "Cone");
        script.Rabbit = DemoImage(board.Node, RR_Art.Car(), DemoAt(DemoRoad[0]), DemoCell * 0.8f, "Car");
        script.Carrot = DemoImage(board.Node, RR_Art.Garage(), DemoAt(DemoRoad[^1]), DemoCell * 0.8f, "Garage");
        // Must come last, as it writes to the images and uses the sprites set above. It leaves the
        // cones on show and the car and garage hidden, just as the clip's first event does.
        script.NormalizeAllCells();
    }

    private static Image DemoImage(Node parent, Sprite sprite, Vector2 at, float size, string name)
    {
        var image = Ui.Image(parent, sprite, size: new Vector2(size, size), name: name);
        image.Rect.Place(Anchors.Center, new Vector2(size, size), at);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Nine seconds, over and over: the cones show, hide, and the car and garage appear; the hand draws the
    /// road one cell at a time; at the end the cones show again beside the road.
    /// </summary>
    public static AnimationClip TutorialClip()
    {
        const string hand = TutorialPanel.HandPath;
        var rest = new Vector2(210, -170);
        // The hand rests until 2.6 s, after the cones have gone at 2.2 s, and reaches the car at
        // 3.1 s, just before the finger goes down.
        var keys = new List<Vector2Key> { new(0f, rest), new(2.6f, rest), new(3.1f, DemoAt(DemoRoad[0])) };
        var clip = new AnimationClip("Tutorial", 9f, loop: true)
            .Event(0.02f, nameof(RR_TutorialScript.NormalizeAllCells))
            .Event(2.2f, nameof(RR_TutorialScript.HideObstacles))
            .Event(3.2f, nameof(TutorialScript.HandFingerDown));
        // One name for each cell after the first, which HandFingerDown lights. The loop reads
        // steps[i - 1], so a longer DemoRoad needs more names here.
        string[] steps = [nameof(RR_TutorialScript.ShowCell2), nameof(RR_TutorialScript.ShowCell3),
            nameof(RR_TutorialScript.ShowCell4), nameof(RR_TutorialScript.ShowCell5)];
        for (var i = 1; i < DemoRoad.Length; i++)
        {
            // Gives 3.7, 4.2, 4.7 and 5.2 s. The key and the event share this time, so a cell
            // lights as the hand arrives on it.
            var t = 3.2f + i * 0.5f;
            keys.Add(new Vector2Key(t, DemoAt(DemoRoad[i]), KeyInterpolation.Linear));
            clip.Event(t, steps[i - 1]);
        }
        // Repeats the last position to hold the hand on the garage from 5.2 to 5.6 s, so the
        // finger lifts at 5.4 s before the hand moves away.
        keys.Add(new Vector2Key(5.6f, DemoAt(DemoRoad[^1])));
        keys.Add(new Vector2Key(6.3f, rest));
        // The tap mark is switched off at time 0, so each round starts without it. From 6.6 s to
        // the end at 9 s the cones stand beside the finished road, until the event at 0.02 s of
        // the next round clears it.
        clip.Position(hand, keys.ToArray())
            .Active(TutorialPanel.TapPath, (0f, false))
            .Event(5.4f, nameof(TutorialScript.HandFingerUp))
            .Event(6.6f, nameof(RR_TutorialScript.ShowObstacles));
        return clip;
    }
}
