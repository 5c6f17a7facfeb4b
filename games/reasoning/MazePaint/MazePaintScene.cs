/*
 * Puts together the paint maze's scene, from the play area and its piece factories to an animated
 * tutorial on a small fixed maze. Build hands Setup and BuildDemo to FreeScene as callbacks, along
 * with the finished clip from DemoClip. BuildDemo creates the demo's nodes, and DemoClip animates
 * them by path, so both take node names from DemoBall and DemoTileName and positions from DemoAt.
 * Setup looks up the demo's ball, so the demo must be built before it runs. Tile, Block and Ball
 * serve the game and the demo alike.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>Builds the paint maze scene: the board the level's layout is built on, and the tutorial's small maze.</summary>
public static class MazePaintScene
{
    private const float DemoTile = 56f;
    /// <summary>The tutorial's ball rolls slower than the game's, so the eye can follow the paint.</summary>
    private const float DemoTilesPerSecond = 7f;
    /// <summary>
    /// Names the demo's ball node for BuildDemo, which sets it, Setup, which searches for it, and
    /// DemoClip, which animates it by path.
    /// </summary>
    private const string DemoBall = "DemoBall";
    /// <summary>
    /// Swipes start at 0.7, 2.3 and 3.9 seconds. A roll must end before the next begins 1.6 seconds
    /// later, which at 7 tiles a second allows at most 11 tiles; otherwise the ball's keys would
    /// overlap.
    /// </summary>
    private const float SwipeLength = 100f, FirstSwipe = 0.7f, SwipeGap = 1.6f;

    /// <summary>The tutorial's maze: three rolls, right, down and left, paint its nine tiles.</summary>
    public static readonly PM_Layout DemoLayout = PM_LayoutFormat.Parse("tutorial",
        "paint #FF6FB5\n" +
        "######\n" +
        "#@...#\n" +
        "####.#\n" +
        "#....#\n" +
        "######\n");

    /// <summary>
    /// The order matters: each roll starts where the last one stopped. Each entry also needs a grip
    /// at the same index in DemoGrips.
    /// </summary>
    public static IReadOnlyList<SwipeDirection> DemoRolls { get; } = [SwipeDirection.Right, SwipeDirection.Down, SwipeDirection.Left];

    /// <summary>
    /// Where the hand starts each swipe: above the maze or right of it, so it hides neither the ball's way nor,
    /// hanging below its fingertip, the rule's text.
    /// </summary>
    private static readonly Vector2[] DemoGrips = [new(-80, 185), new(205, 40), new(60, 185)];
    /// <summary>The maze sits low and left, leaving the hand room above it and on its right.</summary>
    private static readonly Vector2 DemoOffset = new(-40, -62);

    /// <summary>
    /// DemoClip runs while the arguments are evaluated, so rolls that leave the demo maze unpainted
    /// throw before FreeScene.Build is entered.
    /// </summary>
    public static void Build(World world) =>
        FreeScene.Build<PM_GameManager, PM_TutorialScript>(Game.MazePaint, PM_TextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    private static void Setup(PM_GameManager game, FreeSceneParts parts)
    {
        game.musicLoopClip = GameSounds.Music(Game.MazePaint);
        game.moveballClip = SoundKit.Effect(Sfx.Roll);
        var prompt = GamePieces.Prompt(parts.Play, PM_TextCodes.Prompt);
        prompt.Rect.Region(new Vector2(0, 0.93f), Vector2.One);
        var area = Node.CreateUI("Area", parts.Play);
        area.Rect.Region(Vector2.Zero, new Vector2(1, 0.92f));
        game.area = area;
        var board = Ui.Image(area, PM_Art.Board(), name: "Board");
        board.Type = ImageType.Sliced;
        board.RaycastTarget = false;
        var margin = PM_GameManager.BoardMargin;
        game.sceneLoadPoint = Node.CreateUI("SceneLoadPoint", board.Node);
        game.sceneLoadPoint.Rect.Stretch(margin, margin, margin, margin);
        // The game gets factories rather than finished pieces; each call makes a new piece under
        // the parent it is given.
        game.tilePF = Tile;
        game.blockPF = Block;
        game.ballPF = Ball;
        game.jellyTemplate = holder => Jelly.Create(holder);
        game.VictoryEffect = GameEffects.Confetti(parts.Play);
        // The character found here is the jelly that BuildDemo seats in the demo's ball; the
        // clip's JellyTrigger events are meant for this script.
        parts.Tutorial.Script.RequireComponent<PM_TutorialScript>().jelly =
            parts.TutorialDemo.FindDeep(DemoBall)!.GetComponentInChildren<Character>();
    }

    public static GroundBlock Tile(Node parent)
    {
        var image = Ui.Image(parent, PM_Art.Floor(), name: "Tile");
        image.RaycastTarget = false;
        var tile = image.Node.AddComponent<GroundBlock>();
        tile.image = image;
        return tile;
    }

    public static Node Block(Node parent)
    {
        var image = Ui.Image(parent, PM_Art.Block(), name: "Block");
        image.RaycastTarget = false;
        return image.Node;
    }

    /// <summary>The clear ball, the jelly's seat inside it, and the shine over both.</summary>
    public static PlayerController Ball(Node parent)
    {
        var node = Node.CreateUI("Ball", parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        var glass = Ui.Image(node, PM_Art.Ball(), name: "Glass");
        glass.RaycastTarget = false;
        glass.Rect.Stretch();
        // The seat is created between the glass and the shine so that the jelly sits over the one
        // and under the other.
        var seat = Node.CreateUI("Jelly", node);
        seat.Rect.Region(new Vector2(0.15f, 0.2f), new Vector2(0.85f, 0.78f));
        var shine = Ui.Image(node, PM_Art.BallShine(), name: "Shine");
        shine.RaycastTarget = false;
        shine.Rect.Stretch();
        var ball = node.AddComponent<PlayerController>();
        ball.jellySeat = seat;
        return ball;
    }

    /// <summary>
    /// Centres the maze on DemoOffset and flips Y, since rows count downwards while screen
    /// positions rise. The start cell (1,1) of the 6 by 5 maze gives x = -40 + (1 - 2.5) * 56 =
    /// -124 and y = -62 + (2 - 1) * 56 = -6.
    /// </summary>
    private static Vector2 DemoAt(Cell c) => DemoOffset +
        new Vector2((c.X - (DemoLayout.Width - 1) / 2f) * DemoTile, ((DemoLayout.Height - 1) / 2f - c.Y) * DemoTile);

    private static string DemoTileName(Cell c) => $"DemoTile({c.X},{c.Y})";

    private static void BuildDemo(Node demo)
    {
        var paint = PM_Art.Painted(DemoLayout.Paint);
        var board = Ui.Image(demo, PM_Art.Board(), name: "DemoBoard");
        board.Type = ImageType.Sliced;
        board.RaycastTarget = false;
        board.Rect.Place(Anchors.Center, new Vector2(DemoLayout.Width, DemoLayout.Height) * DemoTile + new Vector2(20), DemoOffset);
        for (var i = 0; i < DemoLayout.Width * DemoLayout.Height; i++)
        {
            var cell = DemoLayout.CellAt(i);
            if (!DemoLayout.IsFloor(cell))
            {
                Block(demo).Rect.Place(Anchors.Center, new Vector2(DemoTile), DemoAt(cell));
                continue;
            }
            var tile = Tile(demo);
            tile.Node.Name = DemoTileName(cell);
            tile.Rect.Place(Anchors.Center, new Vector2(DemoTile), DemoAt(cell));
            // The paint is a child image laid over the bare tile, which the clip shows by
            // switching the node on; the demo doesn't go through GroundBlock.ActiveColor. Its name
            // must match the "/Paint" path in DemoClip.
            var painted = Ui.Image(tile.Node, paint, name: "Paint");
            painted.RaycastTarget = false;
            painted.Rect.Stretch();
        }
        var ball = Ball(demo);
        ball.Node.Name = DemoBall;
        // The clip's position keys drive this ball, so its controller is switched off.
        ball.Enabled = false;
        ball.Rect.Place(Anchors.Center, new Vector2(DemoTile * PlayerController.BallScale), DemoAt(DemoLayout.Start));
        Jelly.Create(ball.jellySeat!);
    }

    /// <summary>
    /// The hand swipes the demonstration's three rolls; the ball rolls and paints as the rules have it, the
    /// jelly sloshing while it rolls, until the last tile is painted.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        var board = new PaintBoard(DemoLayout);
        // A constant key holds the ball still until the next key, and a linear one slides it
        // there, so the ball moves only between a roll's start and its arrival.
        var ballKeys = new List<Vector2Key> { new(0f, DemoAt(DemoLayout.Start), KeyInterpolation.Constant) };
        var hand = new List<Vector2Key> { new(0f, TutorialClips.Rest) };
        var paintAt = new Dictionary<Cell, float> { [DemoLayout.Start] = 0f };
        var events = new List<(float Time, string Method, object? Argument)> { (0f, nameof(PM_TutorialScript.JellyTrigger), Jelly.Idle) };
        var end = 0f;
        for (var i = 0; i < DemoRolls.Count; i++)
        {
            var start = FirstSwipe + i * SwipeGap;
            var grip = DemoGrips[i];
            var way = DemoRolls[i] switch
            {
                SwipeDirection.Up => Vector2.UnitY,
                SwipeDirection.Down => -Vector2.UnitY,
                SwipeDirection.Right => Vector2.UnitX,
                _ => -Vector2.UnitX,
            };
            // The hand comes in from 20 units behind the grip, presses at the start, travels for
            // 0.35 seconds and lifts at 0.5, before its last key at 0.6.
            hand.Add(new Vector2Key(start - 0.5f, grip - way * 20f));
            hand.Add(new Vector2Key(start, grip));
            hand.Add(new Vector2Key(start + 0.35f, grip + way * SwipeLength));
            hand.Add(new Vector2Key(start + 0.6f, grip + way * SwipeLength));
            events.Add((start, nameof(TutorialScript.HandFingerDown), null));
            events.Add((start + 0.5f, nameof(TutorialScript.HandFingerUp), null));
            // Rolling on the real rules board gives the path and advances its state, so the rolls
            // must be played in order.
            var roll = board.Roll(DemoRolls[i]);
            var rolls = start + 0.2f;
            var arrives = rolls + roll.Length / DemoTilesPerSecond;
            ballKeys.Add(new Vector2Key(rolls, DemoAt(roll.From), KeyInterpolation.Linear));
            ballKeys.Add(new Vector2Key(arrives, DemoAt(roll.To), KeyInterpolation.Constant));
            var at = roll.From;
            for (var step = 1; step <= roll.Length; step++)
            {
                at = at.Next(roll.Direction);
                // A tile is painted as the ball's centre crosses its near edge, half a tile before
                // its middle: the first at 0.9 + 0.5 / 7, about 0.97 seconds. TryAdd keeps the
                // earliest time if a tile is crossed again.
                paintAt.TryAdd(at, rolls + (step - 0.5f) / DemoTilesPerSecond);
            }
            var trigger = roll.Direction is SwipeDirection.Left or SwipeDirection.Right ? Jelly.Horizontal : Jelly.Vertical;
            events.Add((rolls, nameof(PM_TutorialScript.JellyTrigger), trigger));
            events.Add((arrives, nameof(PM_TutorialScript.JellyTrigger), Jelly.Idle));
            end = arrives;
        }
        if (!board.IsWon)
            throw new InvalidOperationException("The tutorial's rolls must paint its whole maze.");
        hand.Add(new Vector2Key(FirstSwipe + (DemoRolls.Count - 1) * SwipeGap + 1.2f, TutorialClips.Rest));
        // The last roll arrives at about 4.53 seconds, and two more seconds show the painted maze
        // before the loop restarts.
        var clip = new AnimationClip("Tutorial", end + 2f, loop: true)
            .Position(TutorialPanel.HandPath, hand.ToArray())
            .Position(TutorialPanel.InDemo(DemoBall), ballKeys.ToArray())
            .Active(TutorialPanel.TapPath, (0f, false));
        // Only the start tile has time 0 and is painted throughout; the others are hidden at 0,
        // which also clears their paint on each loop.
        foreach (var (cell, time) in paintAt)
            clip.Active(TutorialPanel.InDemo(DemoTileName(cell) + "/Paint"), time > 0f ? [(0f, false), (time, true)] : [(0f, true)]);
        foreach (var (time, method, argument) in events)
            clip.Event(time, method, argument);
        return clip;
    }
}
