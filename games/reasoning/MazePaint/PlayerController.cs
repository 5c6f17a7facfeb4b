using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// The paint maze's ball: a swipe of a tile's length sends it rolling until the next square is an obstacle,
/// painting each tile as it enters it. Its unit is the tile: swipes and speed count in tiles.
/// </summary>
public sealed class PlayerController : Component
{
    /// <summary>The ball is a little smaller than its tile.</summary>
    public const float BallScale = 0.9f;

    public float PlayerSpeed = 15f;
    public int SwipeSpeed = 1;
    public bool isItMoving;
    public bool win;
    /// <summary>Every floor tile, by its square's index in the layout.</summary>
    public GroundBlock?[] CalculateAllGroundBlocks = [];
    /// <summary>Where the jelly sits inside the ball, and the jelly there.</summary>
    public Node? jellySeat;
    public Character? jellyAnimator;
    public PM_GameManager? manager;

    private SwipeGesture? swipe;
    private PaintRoll roll;
    // Tiles rolled so far, from the resting tile's middle.
    private float travelled;
    private int paintedSteps;
    // The last tile the roll has painted.
    private Cell painting;
    private double rollSoundEnds;

    protected override void Start() => swipe = new SwipeGesture(SwipeSpeed);

    protected override void Update()
    {
        if (isItMoving)
        {
            RollOn();
            return;
        }
        if (win)
        {
            jellyAnimator?.SetTrigger(Jelly.Idle);
            return;
        }
        // The tutorial's panel covers the maze: swipes on it are its own.
        if (manager!.Tutorial is { ActiveSelf: true })
            return;
        var at = TouchPoint();
        if (Input.PointerPressed)
            swipe!.Press(at);
        if (Input.PointerHeld && swipe!.Drag(at) is { } direction)
            StartDes(direction);
    }

    /// <summary>Starts a roll; against an obstacle right beside it the ball stays, and a finger still held may swipe again.</summary>
    public void StartDes(SwipeDirection direction)
    {
        roll = manager!.board!.Roll(direction);
        if (!roll.Moved)
        {
            swipe!.Rearm(TouchPoint());
            return;
        }
        (travelled, paintedSteps, painting, isItMoving) = (0f, 0, roll.From, true);
        jellyAnimator?.SetTrigger(direction is SwipeDirection.Left or SwipeDirection.Right ? Jelly.Horizontal : Jelly.Vertical);
        var now = World.Time.GameTime;
        if (now >= rollSoundEnds && manager.moveballClip is { } clip)
        {
            GameShell.Of(World).PlaySound(clip);
            rollSoundEnds = now + clip.Length;
        }
    }

    private void RollOn()
    {
        travelled = MathF.Min(roll.Length, travelled + PlayerSpeed * World.Time.DeltaTime);
        // A tile takes paint as the ball's middle enters it.
        while (paintedSteps < roll.Length && travelled >= paintedSteps + 0.5f)
        {
            paintedSteps++;
            painting = painting.Next(roll.Direction);
            CalculateAllGroundBlocks[manager!.loadedLevel!.Index(painting)]?.ActiveColor();
            if (paintedSteps == roll.WinningStep)
                NextLevel();
        }
        Rect.AnchoredPosition = Vector2.Lerp(manager!.TileCentre(roll.From), manager.TileCentre(roll.To), travelled / roll.Length);
        if (travelled < roll.Length)
            return;
        isItMoving = false;
        jellyAnimator?.SetTrigger(Jelly.Idle);
        // A finger still held swipes on from where it is.
        if (Input.PointerHeld)
            swipe!.Rearm(TouchPoint());
    }

    public void NextLevel()
    {
        win = true;
        manager!.Win();
    }

    // The finger in tiles of the maze as it is on screen.
    private Vector2 TouchPoint() => Input.PointerPosition / (manager!.TileSize * Transform.Parent!.LossyScale.X);
}
