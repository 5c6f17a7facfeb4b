using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The match-three board on screen: it lays out one tile per cell under its own rectangle (whose origin is
/// the middle of its bottom edge), reads the player's drags, and carries a swap through its timed routines
/// (the swap, the combinations, gravity, the reshuffle, the score count-up) over the rules of
/// <see cref="MatchBoard"/>. Once the level's objectives are met it raises <see cref="ObjectivesMet"/> and its
/// sounds fall silent.
/// </summary>
public sealed partial class MatchContainer : Component, IBoardEvents, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string BlockTag = "Block";
    /// <summary>Seconds between building the tiles and dealing them.</summary>
    public const float DealDelay = 0.2f;

    private BlockView[] views = [];
    private IReadOnlyList<Sprite> blockSprites = [];
    private BlockLists lists = new(0);
    private Rng rng = Rand.Shared;
    private Routine? gravity;
    private int preScore;

    /// <summary>A normalised drag past this on one axis picks the neighbour on that side.</summary>
    public float dragSensitive = 0.5f;
    public Label? scoreLabel;
    public Label? comboLabel;
    public EffectPool? effectPool;
    public SoundController? soundController;
    public Block? firstBlock;
    public Block? secondBlock;

    /// <summary>Raised once, on the first frame with every objective met.</summary>
    public event Action? ObjectivesMet;

    public MatchScore Score { get; } = new();
    public MatchBoard Board => board ?? throw new InvalidOperationException("The board is not loaded.");
    public BoardGeometry Geometry => geometry ?? throw new InvalidOperationException("The board is not loaded.");
    public bool IsLoaded => board != null;
    /// <summary>The board is dealt and play has begun.</summary>
    public bool GameStarted { get; private set; }
    /// <summary>The level's objectives are met: the end of the level has begun, and the board's sounds are silent.</summary>
    public bool endgameStarted { get; private set; }
    public bool isScoreChange { get; private set; }
    /// <summary>A board with no move left is being dealt again.</summary>
    public bool IsReshuffling { get; private set; }

    private MatchBoard? board;
    private BoardGeometry? geometry;

    public BlockView View(Block block) => views[block.Id];

    /// <summary>
    /// Lays the board out for its rows: it takes five sixths of its parent's width, keeps its height, and
    /// makes a tile for each cell; the tiles are dealt <see cref="DealDelay"/> seconds later.
    /// </summary>
    public void Load(int rowSize, IReadOnlyList<Sprite> sprites, Rng? random = null)
    {
        if (board != null)
            throw new InvalidOperationException("The board is loaded already.");
        if (sprites.Count != Block.SpriteCount)
            throw new ArgumentException($"A board needs {Block.SpriteCount} tile pictures, not {sprites.Count}.", nameof(sprites));
        var parent = Node.Parent?.Rect ?? throw new InvalidOperationException("The board needs a parent rectangle.");
        rng = random ?? Rand.Shared;
        blockSprites = sprites;
        geometry = new BoardGeometry(parent.Width, Rect.Height, rowSize);
        Rect.SetSize(geometry.Width, geometry.Height);
        board = new MatchBoard(rowSize, geometry.columnSize, rng, Score) { Events = this };
        lists = new BlockLists(rowSize * geometry.columnSize);
        InitBlocks();
        StartRoutine(DealAfter(DealDelay));
    }

    private void InitBlocks()
    {
        endgameStarted = false;
        var b = Board;
        views = new BlockView[b.rowSize * b.columnSize];
        foreach (var block in b.blocks)
        {
            var node = Node.CreateUI($"{block.row} {block.column}", Node);
            node.Tag = BlockTag;
            node.Rect.Anchor(Anchors.Bottom, Anchors.Center);
            node.Rect.SetSize(Geometry.blockSize, Geometry.blockSize);
            node.Rect.AnchoredPosition = new Vector2(-600, -600);
            var view = node.AddComponent<BlockView>();
            view.Bind(this, block, node.AddComponent<Image>());
            views[block.Id] = view;
        }
    }

    private System.Collections.IEnumerator DealAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ResetGame();
    }

    /// <summary>A new game on the board: no points, every tile at its cell with a new colour and no item, then the tiles grow in.</summary>
    public void ResetGame()
    {
        Score.Reset();
        preScore = 0;
        if (scoreLabel != null)
            scoreLabel.Text = "0";
        ResetAllBlockPosition();
        foreach (var b in Board.blocks)
            b.SetItem(ItemType.None);
        Board.ResetAllBlockTypeRandom_R();
        foreach (var b in Board.blocks)
            b.SetState(Block.State.Idle);
        ContainerOn();
        AllBlockOn();
        GameStarted = true;
    }

    /// <summary>Turns the board on and starts gravity, once.</summary>
    public void ContainerOn()
    {
        if (Board.ContainerOn() && gravity is not { IsDone: false })
            gravity = StartRoutine(UpdateBlockEmptyCheck_C());
    }

    public void ResetAllBlockPosition()
    {
        foreach (var view in views)
            view.SetIndexAndPosition();
    }

    public void AllBlockOn()
    {
        foreach (var view in views)
            view.SetOn();
    }

    public void AllBlockOff()
    {
        foreach (var view in views)
            view.SetOff();
    }

    internal List<Block> RentList() => lists.Rent();

    internal void ReturnList(List<Block> list) => lists.Return(list);

    public Vector2 IndexToPosition(Index cell) => Geometry.IndexToPosition(cell);

    public Vector2 IndexToPosition(int row, int column) => Geometry.IndexToPosition(row, column);

    // ---- what the rules ask of the screen -------------------------------------------------

    void IBoardEvents.Place(Block block, int row, int column) => View(block).SetPosition(row, column);

    void IBoardEvents.Move(Block block) => View(block).Move();

    void IBoardEvents.Destroy(Block block) => View(block).PlayDestroy();

    // ---- the player's drags ---------------------------------------------------------------

    public void OnBeginDrag(PointerEventData e)
    {
        // Each drag is a pair of its own: a pair left over from a refused drag never swaps.
        secondBlock = null;
        firstBlock = null;
        // The tile the finger went down on, even if the drag has already left it.
        var hit = World.Events.Raycast(e.PressPosition);
        if (board == null || hit is not { Tag: BlockTag } || hit.Parent != Node || hit.GetComponent<BlockView>() is not { } view)
            return;
        if (view.Block.state != Block.State.Action)
            firstBlock = view.Block;
    }

    public void OnDrag(PointerEventData e)
    {
        if (firstBlock == null || secondBlock != null || e.Delta == Vector2.Zero)
            return;
        var d = Vector2.Normalize(e.Delta);
        var s = dragSensitive;
        var (row, column) = (firstBlock.row, firstBlock.column);
        Index? target =
            d.Y > s && row >= 1 ? new Index(row - 1, column) :
            d.Y < -s && row + 1 < Board.rowSize ? new Index(row + 1, column) :
            d.X < -s && column >= 1 ? new Index(row, column - 1) :
            d.X > s && column + 1 < Board.columnSize ? new Index(row, column + 1) :
            null;
        if (target is not { } cell)
            return;
        secondBlock = Board[cell];
        DragComplete();
    }

    public void OnEndDrag(PointerEventData e) => DragComplete();

    /// <summary>Takes the pair to the swap unless the board is stopped; the pair is cleared either way.</summary>
    public void DragComplete()
    {
        if (board != null && !board.IsStopped)
            StartRoutine(DragComplete_C(firstBlock, secondBlock));
        firstBlock = null;
        secondBlock = null;
    }

    // ---- score, objectives and combo, each frame -----------------------------------------

    protected override void Update()
    {
        if (!GameStarted)
            return;
        StepScoreCount();
        if (preScore != Score.curScore && !isScoreChange && scoreLabel != null)
        {
            ScoreChange_C(preScore, Score.curScore);
            preScore = Score.curScore;
        }
        if (!endgameStarted && Score.ObjectivesMet())
        {
            endgameStarted = true;
            ObjectivesMet?.Invoke();
        }
        if (Score.TickComboClock(Time.DeltaTime))
            ShowCombo();
    }

    protected override void LateUpdate()
    {
        foreach (var view in views)
            view.ShowSprite(blockSprites);
    }

    /// <summary>One more scoring swap: the combo rises, and its label says so.</summary>
    public void AddCombo()
    {
        Score.AddCombo();
        ShowCombo();
    }

    private void ShowCombo()
    {
        if (comboLabel == null)
            return;
        Tweens.Kill(comboLabel.Node);
        if (Score.combo == 0)
        {
            comboLabel.FadeTo(0f, 0.3f).SetEase(Ease.InOutSine);
            return;
        }
        comboLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, BrainGames.Shell.GameTextsContainer.Text(Match3TextCodes.Combo), Score.combo);
        comboLabel.FadeTo(1f, 0.3f).From(0f).SetEase(Ease.OutExpo);
        comboLabel.Transform.ScaleTo(1f, 0.3f).From(new Vector2(1.4f)).SetEase(Ease.OutExpo);
    }
}
