using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// A tile on screen: its picture, and the timed life the board asks of it: the fall, the destruction (plain,
/// or firing its row, column, square or colour), the growth of a newly earned special tile, and the board's
/// grow-in and shrink-out. It moves only its own node; states and counts are the board's. Its timings are
/// stepped here each frame rather than run as routines and tweens, so a cascade makes nothing as it plays.
/// </summary>
public sealed class BlockView : Component
{
    /// <summary>Where a destruction stands: what happens when its wait is over.</summary>
    private enum Step
    {
        None,
        /// <summary>The shrink is over: the tile becomes its earned item or empties.</summary>
        Ending,
        /// <summary>The colour bomb takes its next target, or, when none is left, goes itself.</summary>
        BombTarget,
        /// <summary>The colour bomb has gone: the board runs again and the tile ends.</summary>
        BombDone,
    }

    private MatchContainer? container;
    private Block? block;
    private Image? mImage;
    private Glide motion;
    private Glide size;
    private bool falling;
    private double fallEnds;
    private Step step;
    private double stepAt;
    private List<Block>? targets;
    private int nextTarget;
    private bool resizing;
    private double resizeEnds;
    private Block.State resizeEnd;
    private int shownSprite = -1;

    public Block Block => block ?? throw new InvalidOperationException("The tile is not bound to a board.");
    private MatchContainer Container => container ?? throw new InvalidOperationException("The tile is not bound to a board.");
    private MatchBoard Board => Container.Board;
    private double Now => World.Time.GameTime;

    internal void Bind(MatchContainer board, Block tile, Image image)
    {
        container = board;
        block = tile;
        mImage = image;
    }

    /// <summary>Shows the picture of the tile's colour and item when it has changed.</summary>
    internal void ShowSprite(IReadOnlyList<Sprite> sprites)
    {
        var index = Block.SpriteIndex;
        if (index == shownSprite || mImage == null)
            return;
        shownSprite = index;
        mImage.Sprite = sprites[index];
    }

    protected override void Update()
    {
        if (block == null)
            return;
        var now = Now;
        if (motion.Running)
            Rect.AnchoredPosition = motion.At(now);
        if (size.Running)
            Transform.LocalScale = size.At(now);
        if (falling && IsDue(fallEnds, now))
            EndFall();
        if (step != Step.None && IsDue(stepAt, now))
            Advance();
        if (resizing && IsDue(resizeEnds, now))
        {
            resizing = false;
            Block.SetState(resizeEnd);
        }
    }

    // As a routine's wait: over once the time has come, give or take rounding.
    private static bool IsDue(double at, double now) => now >= at - 1e-6;

    /// <summary>Puts the tile at a cell's position at full size, ending whatever moved or scaled it.</summary>
    public void SetPosition(int row, int column)
    {
        size.Stop();
        PlaceAt(Container.IndexToPosition(row, column));
        Transform.LocalScale = Vector2.One;
    }

    public void SetIndexAndPosition() => SetPosition(Block.row, Block.column);

    /// <summary>Puts the tile at a point at once, ending whatever moved it.</summary>
    public void PlaceAt(Vector2 position)
    {
        motion.Stop();
        Rect.AnchoredPosition = position;
    }

    /// <summary>Slides from one cell's position to another's (a swap).</summary>
    public void Slide(Vector2 from, Vector2 to) => motion.Start(from, to, Now, Constants.swapDuration, Ease.OutSine);

    // ---- the fall -------------------------------------------------------------------------

    /// <summary>Falls to the tile's cell in 0.3 seconds; a tile already falling turns toward its new cell from where it is.</summary>
    public void Move()
    {
        motion.Start(Rect.AnchoredPosition, Container.IndexToPosition(Block.index), Now, Constants.moveDuration, Ease.OutBounce);
        fallEnds = Now + Constants.moveDuration;
        falling = true;
    }

    private void EndFall()
    {
        falling = false;
        PlaceAt(Container.IndexToPosition(Block.index));
        // A tile destroyed as it fell keeps shrinking.
        if (Block.state == Block.State.Move)
        {
            size.Stop();
            Transform.LocalScale = Vector2.One;
        }
        if (Board.EndMove(Block) > 0)
            Container.PlaySoundDestroyNormal();
    }

    // ---- destruction ----------------------------------------------------------------------

    /// <summary>Plays the destruction the board started: a plain tile shrinks; a special tile fires its area first.</summary>
    public void PlayDestroy()
    {
        switch (Block.item)
        {
            case ItemType.None:
                break;
            case ItemType.Ultimate:
                FireColourBomb();
                return;
            default:
                var c = Container;
                var list = c.RentList();
                var cause = ClearArea(list);
                Board.DestroyBlockList(list, cause);
                c.ReturnList(list);
                break;
        }
        DestroyProcess();
        After(Constants.destroyNormalDuration, Step.Ending);
    }

    private void After(float seconds, Step next)
    {
        step = next;
        stepAt = Now + seconds;
    }

    private void Advance()
    {
        var due = step;
        step = Step.None;
        switch (due)
        {
            case Step.Ending:
                Ending();
                break;
            case Step.BombTarget:
                NextBombTarget();
                break;
            case Step.BombDone:
                Board.ContainerStop(false);
                Ending();
                break;
        }
    }

    /// <summary>Takes the row, column or square of a line or square tile, shows and sounds its clearing, and says what clears it.</summary>
    private DestroyType ClearArea(List<Block> area)
    {
        var c = Container;
        var tile = Block;
        DestroyType cause;
        switch (tile.item)
        {
            case ItemType.Horizontal:
                Board.GetBlocksHorizontal(tile, area);
                c.EffectItemHorizontal(tile.index);
                c.PlaySoundDestroyHorizontal();
                cause = DestroyType.Horizontal;
                break;
            case ItemType.Vertical:
                Board.GetBlocksVertical(tile, area);
                c.EffectItemVertical(tile.index);
                c.PlaySoundDestroyVertical();
                cause = DestroyType.Vertical;
                break;
            default:
                Board.GetBlocksBox(tile, 3, area);
                c.EffectItemBox(tile.index);
                c.PlaySoundDestroyBox();
                cause = DestroyType.Box;
                break;
        }
        tile.SetDestroyType(cause);
        return cause;
    }

    /// <summary>
    /// The colour bomb stops the board and destroys every tile of its own colour, one every 0.1 seconds with a
    /// line to each; then it goes itself, worth the most of all, and lets the board run again.
    /// </summary>
    private void FireColourBomb()
    {
        var c = Container;
        var tile = Block;
        Board.ContainerStop(true);
        targets = c.RentList();
        Board.GetBlocksUltimate(tile.type, targets);
        tile.SetDestroyType(DestroyType.Ultimate);
        c.EffectItemUltimate(tile.index, targets.Count * Constants.destroyUltimateItemTick + Constants.destroyNormalDuration);
        nextTarget = 0;
        NextBombTarget();
    }

    private void NextBombTarget()
    {
        var c = Container;
        if (targets != null && nextTarget < targets.Count)
        {
            var t = targets[nextTarget++];
            Board.TryDestroy(t);
            c.EffectItemUltimateLine(Block.index, t.index);
            c.PlaySoundDestroyUltimate();
            After(Constants.destroyUltimateItemTick, Step.BombTarget);
            return;
        }
        if (targets != null)
            c.ReturnList(targets);
        targets = null;
        DestroyProcess();
        After(Constants.destroyNormalDuration, Step.BombDone);
    }

    /// <summary>The tile shrinks away, and its points are added at once.</summary>
    private void DestroyProcess()
    {
        ScaleTo(1f, 0f, Constants.destroyNormalDuration, Ease.InOutSine);
        Board.ScoreDestroyed(Block);
    }

    /// <summary>The tile becomes the special tile its line earned and grows back, or empties for gravity.</summary>
    private void Ending()
    {
        if (Board.FinishDestroy(Block) == ItemType.None)
            return;
        Container.PlaySoundChangeToItemBlock();
        ScaleTo(0f, 1f, Constants.changeToItemBlockDuration, Ease.InOutSine);
    }

    /// <summary>The two swapped tiles of a combination shrink away.</summary>
    public void ShrinkAway() => ScaleTo(1f, 0f, Constants.destroyNormalDuration, Ease.InOutSine);

    // ---- the board's grow-in and shrink-out -----------------------------------------------

    public void SetOn()
    {
        Node.SetActive(true);
        Resize(0f, 1f, Ease.OutBack, Block.State.Idle);
    }

    /// <summary>The tile shrinks away and stays busy until it grows in again.</summary>
    public void SetOff() => Resize(1f, 0f, Ease.InOutSine, Block.State.Action);

    private void Resize(float from, float to, Ease ease, Block.State end)
    {
        Block.SetState(Block.State.Action);
        ScaleTo(from, to, Constants.blocksOnDuration, ease);
        resizing = true;
        resizeEnds = Now + Constants.blocksOnDuration;
        resizeEnd = end;
    }

    private void ScaleTo(float from, float to, float seconds, Ease ease)
    {
        Transform.LocalScale = new Vector2(from);
        size.Start(new Vector2(from), new Vector2(to), Now, seconds, ease);
    }
}
